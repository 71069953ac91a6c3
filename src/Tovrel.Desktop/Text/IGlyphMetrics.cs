namespace Tovrel.Desktop;

/// <summary>How far each character moves the pen, for laying text out without drawing it.</summary>
internal interface IGlyphMetrics
{
    /// <summary>The advance of <paramref name="codepoint"/> in pixels at a size of <paramref name="size"/> pixels.</summary>
    float Advance(int codepoint, float size);

    /// <summary>The extra space between two characters at <paramref name="size"/> pixels.</summary>
    float Spacing(float size);
}
