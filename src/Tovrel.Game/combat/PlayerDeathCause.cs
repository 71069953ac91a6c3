namespace Tovrel.Game;

/// <summary>What destroyed the player's craft.</summary>
public enum PlayerDeathCause
{
    /// <summary>Its health reached 0 from hits.</summary>
    Damage,

    /// <summary>Its energy drained away.</summary>
    Energy,
}
