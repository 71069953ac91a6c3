using System.Diagnostics;
using Raylib_cs;
using Tovrel.Engine;

namespace Tovrel.Desktop;

/// <summary>The game's typeface in its regular and bold faces, each loaded once per pixel size it is drawn at.</summary>
/// <remarks>Sizes snap up to a ladder of about 10 % steps, so text that scales in an animation loads a handful of atlases
/// and is drawn at most a tenth smaller than its atlas, with bilinear filtering: crisp, never blocky. Without the typeface,
/// raylib's own font serves, with one warning. Atlases asked for ahead (<see cref="Prepare"/>) are drawn on worker threads, side
/// by side, and only put on the graphics card on the main thread, a few a frame unless a text needs one at once: a screen's first
/// frame no longer makes its fonts one by one (four sizes took 16 ms of the game's second frame), nor uploads all of them (the
/// fifteen sizes of the game's screens took another 13).</remarks>
internal sealed unsafe class FontLibrary : IDisposable
{
    private static readonly int[] Sizes =
        [8, 9, 10, 11, 12, 13, 14, 15, 16, 18, 20, 22, 24, 26, 28, 30, 32, 35, 38, 42, 46, 50, 55, 60, 66, 72, 80, 88, 96, 106, 116, 128, 140, 154, 170, 188, 208];

    private static readonly int[] Codepoints = BuildCodepoints();

    /// <summary>Uploads of atlases drawn ahead stop for the frame once they have taken this long.</summary>
    private const double UploadBudgetMs = 1.0;

    private readonly string?[] paths = new string?[2];
    private readonly Dictionary<int, FontFace> loaded = [];
    private readonly Dictionary<int, Task<Glyphs?>> drawing = [];
    private readonly List<int> order = [];
    private FontFace? builtIn;

    public FontLibrary()
    {
        paths[0] = FontFinder.Find(bold: false);
        paths[1] = FontFinder.Find(bold: true) ?? paths[0];
        if (paths[0] is null) Log.Warning("DejaVu Sans was not found (install fonts-dejavu-core for the game's typeface); text uses raylib's built-in font");
    }

    /// <summary>The face to draw text of <paramref name="pixelSize"/> pixels with.</summary>
    public FontFace Get(bool bold, float pixelSize)
    {
        int size = SnapSize(pixelSize);
        int key = (size << 1) | (bold ? 1 : 0);
        if (loaded.TryGetValue(key, out var face)) return face;
        face = drawing.Remove(key, out var glyphs) ? Upload(glyphs.Result, paths[bold ? 1 : 0], size) : Load(paths[bold ? 1 : 0], size);
        loaded.Add(key, face);
        return face;
    }

    /// <summary>Starts drawing the atlas for text of <paramref name="pixelSize"/> pixels on a worker, unless it is made or under way.</summary>
    public void Prepare(bool bold, float pixelSize)
    {
        int size = SnapSize(pixelSize);
        int key = (size << 1) | (bold ? 1 : 0);
        var path = paths[bold ? 1 : 0];
        if (path is null || loaded.ContainsKey(key) || drawing.ContainsKey(key)) return;
        drawing.Add(key, Task.Run(() => Glyphs.Draw(path, size, Codepoints)));
        order.Add(key);
    }

    /// <summary>Puts atlases drawn ahead that are ready on the graphics card, in the order they were asked for, until this frame's
    /// share of time is spent (one at least); one that a text needs at once <see cref="Get"/> puts there itself.</summary>
    public void UploadReady()
    {
        long start = Stopwatch.GetTimestamp();
        int kept = 0;
        for (int i = 0; i < order.Count; i++)
        {
            int key = order[i];
            // Gone: put there by Get meanwhile.
            if (!drawing.TryGetValue(key, out var task)) continue;
            if (!task.IsCompleted || Stopwatch.GetElapsedTime(start).TotalMilliseconds >= UploadBudgetMs)
            {
                order[kept++] = key;
                continue;
            }
            drawing.Remove(key);
            loaded.Add(key, Upload(task.Result, paths[key & 1], key >> 1));
        }
        order.RemoveRange(kept, order.Count - kept);
    }

    /// <summary>The atlas size that text of <paramref name="pixelSize"/> pixels is drawn from: the smallest at least as big, or the largest.</summary>
    internal static int SnapSize(float pixelSize)
    {
        foreach (var s in Sizes)
            if (s >= pixelSize) return s;
        return Sizes[^1];
    }

    public void Dispose()
    {
        foreach (var task in drawing.Values) task.Result?.Free();
        drawing.Clear();
        foreach (var face in loaded.Values)
            if (!face.BuiltIn) Raylib.UnloadFont(face.Font);
        loaded.Clear();
    }

    /// <summary>The face from an atlas drawn ahead, or, when drawing it failed, as <see cref="Load"/> makes it.</summary>
    private FontFace Upload(Glyphs? glyphs, string? path, int size)
    {
        if (glyphs is null) return Load(path, size);
        var font = glyphs.Upload();
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return new FontFace(font, builtIn: false);
    }

    private FontFace Load(string? path, int size)
    {
        if (path is not null)
        {
            Font font;
            fixed (int* codepoints = Codepoints)
            {
                using var name = path.ToUtf8Buffer();
                font = Raylib.LoadFontEx(name.AsPointer(), size, codepoints, Codepoints.Length);
            }
            if (Raylib.IsFontValid(font))
            {
                Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
                return new FontFace(font, builtIn: false);
            }
            Log.Warning($"The font {path} could not be loaded at {size} pixels; text uses raylib's built-in font");
            paths[0] = paths[1] = null;
        }
        return builtIn ??= new FontFace(Raylib.GetFontDefault(), builtIn: true);
    }

    /// <summary>Printable ASCII, Latin-1 and the punctuation, currency and arrows a game's texts use.</summary>
    private static int[] BuildCodepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 160; c < 256; c++) list.Add(c);
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2122, 0x2190, 0x2191, 0x2192, 0x2193, 0x2212, 0x221E, 0x2605, 0x2713, 0x2715]);
        return [.. list];
    }
}
