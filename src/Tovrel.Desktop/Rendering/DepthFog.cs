using System.Numerics;

namespace Tovrel.Desktop;

/// <summary>The scene's linear fog: none before <see cref="Start"/>, all at the end, by the depth along the view.</summary>
/// <remarks>The shader and what is drawn without it (lines, particles) use the same formula. An end before the start makes the
/// fog a wall at the start.</remarks>
internal readonly record struct DepthFog(bool Enabled, Vector3 Eye, Vector3 Forward, float Start, float End)
{
    /// <summary>The depth over which the fog thickens, never zero.</summary>
    public float Span => MathF.Max(End - Start, 0.001f);

    /// <summary>How far along the view anything can be told from the sky: the far clip, or a little past the fog's end when the
    /// fog has the sky's colour (everything beyond is drawn in it). The margin keeps rounding from ever showing a fogged edge.</summary>
    public float VisibleDepth(float farClip, bool fogIsSky) => Enabled && fogIsSky ? MathF.Min(farClip, Start + Span + 1f) : farClip;

    /// <summary>How much of a point at <paramref name="position"/> the fog hides, 0 to 1.</summary>
    public float Amount(Vector3 position)
    {
        if (!Enabled) return 0f;
        float depth = Vector3.Dot(position - Eye, Forward);
        return Math.Clamp((depth - Start) / Span, 0f, 1f);
    }
}
