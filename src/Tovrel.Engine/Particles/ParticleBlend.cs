namespace Tovrel.Engine;

/// <summary>How particles mix with what lies behind them.</summary>
public enum ParticleBlend
{
    /// <summary>By their alpha (smoke, dust).</summary>
    Alpha,

    /// <summary>Added to it, so overlapping particles glow (fire, flashes, sparks).</summary>
    Additive,
}
