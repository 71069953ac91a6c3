using Tovrel.Engine;
using RaylibColor = Raylib_cs.Color;

namespace Tovrel.Desktop;

/// <summary>The engine's colours (0..1 floats) as raylib's (bytes).</summary>
internal static class Colors
{
    /// <summary>The colour in bytes, each channel clamped and rounded to the nearest step.</summary>
    public static RaylibColor ToRaylib(this Color c) => new(Channel(c.R), Channel(c.G), Channel(c.B), Channel(c.A));

    /// <summary>The colour with its alpha multiplied by <paramref name="alpha"/>.</summary>
    public static RaylibColor ToRaylib(this Color c, float alpha) => new(Channel(c.R), Channel(c.G), Channel(c.B), Channel(c.A * alpha));

    private static byte Channel(float v) => float.IsNaN(v) ? (byte)0 : (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
}
