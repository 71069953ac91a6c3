namespace Tovrel.Game;

/// <summary>How strongly the screen flashes: the hurt overlay and the explosions' flashes.</summary>
public enum FlashLevel
{
    /// <summary>As designed.</summary>
    On,

    /// <summary>At a third of their strength.</summary>
    Reduced,

    /// <summary>Not at all.</summary>
    Off,
}
