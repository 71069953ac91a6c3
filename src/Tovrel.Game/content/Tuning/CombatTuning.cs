namespace Tovrel.Game.Content;

/// <summary>The craft's health, lives and the hurt overlay.</summary>
public static class CombatTuning
{
    /// <summary>The price of an extra life: two or three good runs.</summary>
    public const int LifeCost = 15000;

    /// <summary>How long the red overlay stays after a hit.</summary>
    public const float HurtSeconds = 2f;

    /// <summary>How long the wreck's explosion lives before it is cleaned up.</summary>
    public const float WreckSeconds = 4f;
}
