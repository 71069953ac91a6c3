namespace Tovrel.Game.Content;

/// <summary>The kinds of powerup that have a model.</summary>
public enum PowerupKind
{
    /// <summary>Bonus credits: a gold coin.</summary>
    Credits,

    /// <summary>Slow motion: a cyan hourglass.</summary>
    SlowMotion,

    /// <summary>Speed boost: orange chevrons.</summary>
    SpeedBoost,

    /// <summary>A shield: a blue bubble round an emblem.</summary>
    Shield,
}
