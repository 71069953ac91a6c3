namespace Tovrel.Engine;

/// <summary>The curve that maps a tween's progress to how far its value has gone from start to end.</summary>
public enum Ease
{
    /// <summary>1 - (1 - t)^3: fast at first, settling at the end; the default.</summary>
    OutCubic,

    /// <summary>t^3: slow at first, fast at the end.</summary>
    InCubic,

    /// <summary>t: an even pace.</summary>
    Linear,

    /// <summary>Reaches the end value after 30 % of the time (1 - (1 - t/0.3)^3), then eases back to the start (1 - (3u^2 - 2u^3), u = (t - 0.3)/0.7).</summary>
    Kick,
}
