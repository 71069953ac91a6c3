using Raylib_cs;

namespace Tovrel.Desktop;

/// <summary>A font's glyphs drawn into an atlas image at one pixel size, in memory: the part of loading a font that needs no
/// graphics context, so it can be done on any thread. <see cref="Upload"/> then makes the font on the main thread.</summary>
internal sealed unsafe class Glyphs
{
    // As raylib's own loader: four pixels round every glyph, packed by its default method.
    private const int Padding = 4;

    private GlyphInfo* glyphs;
    private Rectangle* recs;
    private Image atlas;
    private readonly int count;
    private readonly int size;

    private Glyphs(GlyphInfo* glyphs, Rectangle* recs, Image atlas, int count, int size)
    {
        this.glyphs = glyphs;
        this.recs = recs;
        this.atlas = atlas;
        this.count = count;
        this.size = size;
    }

    /// <summary>Draws <paramref name="codepoints"/> of the typeface at <paramref name="path"/>; null when it cannot be read.</summary>
    public static Glyphs? Draw(string path, int size, int[] codepoints)
    {
        byte[] file;
        try
        {
            file = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        GlyphInfo* glyphs;
        fixed (byte* data = file)
        fixed (int* wanted = codepoints)
            glyphs = Raylib.LoadFontData(data, file.Length, size, wanted, codepoints.Length, FontType.Default);
        if (glyphs is null) return null;
        Rectangle* recs = null;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, Padding, 0);
        return new Glyphs(glyphs, recs, atlas, codepoints.Length, size);
    }

    /// <summary>Makes the font, its atlas a texture; call it on the main thread, once.</summary>
    public Font Upload()
    {
        var font = new Font
        {
            BaseSize = size,
            GlyphCount = count,
            GlyphPadding = Padding,
            Texture = Raylib.LoadTextureFromImage(atlas),
            Recs = recs,
            Glyphs = glyphs,
        };
        Raylib.UnloadImage(atlas);
        glyphs = null;
        recs = null;
        return font;
    }

    /// <summary>Frees what was drawn, when it is never uploaded.</summary>
    public void Free()
    {
        if (glyphs is null) return;
        Raylib.UnloadImage(atlas);
        Raylib.UnloadFontData(glyphs, count);
        Raylib.MemFree(recs);
        glyphs = null;
        recs = null;
    }
}
