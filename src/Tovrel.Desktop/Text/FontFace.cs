using Raylib_cs;

namespace Tovrel.Desktop;

/// <summary>One loaded font atlas: a face at one pixel size, with its advances known without asking raylib.</summary>
internal sealed unsafe class FontFace : IGlyphMetrics
{
    private const int Ascii = 128;
    private readonly float[] asciiAdvance = new float[Ascii];
    private readonly Dictionary<int, float> otherAdvance = [];
    private readonly float fallbackAdvance;

    public FontFace(Font font, bool builtIn)
    {
        Font = font;
        BuiltIn = builtIn;
        Array.Fill(asciiAdvance, float.NaN);
        for (int i = 0; i < font.GlyphCount; i++)
        {
            var glyph = font.Glyphs[i];
            float advance = glyph.AdvanceX != 0 ? glyph.AdvanceX : font.Recs[i].Width + glyph.OffsetX;
            if ((uint)glyph.Value < Ascii) asciiAdvance[glyph.Value] = advance;
            else otherAdvance[glyph.Value] = advance;
        }
        // raylib draws an unknown character as '?'.
        fallbackAdvance = float.IsNaN(asciiAdvance['?']) ? font.BaseSize * 0.5f : asciiAdvance['?'];
        for (int i = 0; i < Ascii; i++)
            if (float.IsNaN(asciiAdvance[i])) asciiAdvance[i] = fallbackAdvance;
    }

    public Font Font { get; }

    /// <summary>True for raylib's own bitmap font, the fallback when no typeface is found.</summary>
    public bool BuiltIn { get; }

    /// <summary>The pixel size the atlas was made at.</summary>
    public int BaseSize => Font.BaseSize;

    public float Advance(int codepoint, float size)
    {
        float advance = (uint)codepoint < Ascii ? asciiAdvance[codepoint]
            : otherAdvance.TryGetValue(codepoint, out var a) ? a : fallbackAdvance;
        return advance * size / Font.BaseSize;
    }

    // raylib's bitmap font is drawn with a pixel of space per ten pixels of size, as its own text functions do.
    public float Spacing(float size) => BuiltIn ? MathF.Max(1f, size / 10f) : 0f;
}
