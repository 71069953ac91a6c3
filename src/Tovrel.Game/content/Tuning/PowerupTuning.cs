namespace Tovrel.Game.Content;

/// <summary>What the powerups give. Credits are the economy's income: a good run of three minutes collects some twenty.</summary>
public static class PowerupTuning
{
    /// <summary>A coin's credits.</summary>
    public const int CoinCredits = 500;

    /// <summary>Slow motion: the world at this fraction of its speed ...</summary>
    public const float SlowFactor = 0.4f;

    /// <summary>... for this long (in game time, so it feels longer) ...</summary>
    public const float SlowSeconds = 2f;

    /// <summary>... easing in and out over this long, and paying this many credits.</summary>
    public const float SlowFade = 0.4f;

    public const int SlowCredits = 200;

    /// <summary>A boost: this much faster for this long, easing in and out, paying more for the risk.</summary>
    public const float BoostFactor = 1.3f;

    public const float BoostSeconds = 2f;

    public const float BoostFadeIn = 0.5f;

    public const float BoostFadeOut = 1f;

    public const int BoostCredits = 500;
}
