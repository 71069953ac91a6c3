using System.Text;
using Tovrel.Engine;

namespace Tovrel.Desktop;

/// <summary>Breaks text into lines that fit a width and places them in a rectangle by its alignment, reusing its buffers.</summary>
/// <remarks>Lines break at spaces, and inside a word only when the word alone is wider than the line; a newline always
/// breaks. Spaces at the end of a line take no room. The layout is kept until the next call, for drawing.</remarks>
internal sealed class TextLayout
{
    private int[] codepoints = new int[256];
    private readonly List<TextLine> lines = [];

    /// <summary>The code points of the text laid out last.</summary>
    public ReadOnlySpan<int> Codepoints => codepoints.AsSpan(0, Length);

    /// <summary>The number of code points.</summary>
    public int Length { get; private set; }

    /// <summary>The lines of the text laid out last.</summary>
    public IReadOnlyList<TextLine> Lines => lines;

    /// <summary>The height of one line in pixels.</summary>
    public float LineHeight { get; private set; }

    /// <summary>Lays <paramref name="text"/> out at <paramref name="size"/> pixels in <paramref name="rect"/>; a width of 0 or less does not wrap.</summary>
    public void Layout(ReadOnlySpan<char> text, IGlyphMetrics metrics, float size, Rect rect, TextAlignment alignment)
    {
        Decode(text);
        LineHeight = size;
        BreakLines(metrics, size, rect.Width);
        Place(rect, alignment);
    }

    private void Decode(ReadOnlySpan<char> text)
    {
        if (codepoints.Length < text.Length) codepoints = new int[Math.Max(text.Length, codepoints.Length * 2)];
        int n = 0;
        var rest = text;
        while (!rest.IsEmpty)
        {
            Rune.DecodeFromUtf16(rest, out var rune, out int used);
            codepoints[n++] = rune.Value;
            rest = rest[used..];
        }
        Length = n;
    }

    private void BreakLines(IGlyphMetrics metrics, float size, float maxWidth)
    {
        lines.Clear();
        float spacing = metrics.Spacing(size);
        bool wraps = maxWidth > 0f;
        int start = 0;
        while (true)
        {
            int end = start, lastSpace = -1;
            float width = 0f;
            while (end < Length && codepoints[end] != '\n')
            {
                float advance = metrics.Advance(codepoints[end], size) + (end > start ? spacing : 0f);
                if (codepoints[end] == ' ') lastSpace = end;
                else if (wraps && end > start && width + advance > maxWidth) break;
                width += advance;
                end++;
            }
            bool wrapped = end < Length && codepoints[end] != '\n';
            if (wrapped && lastSpace > start) end = lastSpace;
            int shown = end;
            while (shown > start && codepoints[shown - 1] == ' ') shown--;
            lines.Add(new TextLine(start, shown - start, MeasureWidth(metrics, size, start, shown), 0f, 0f));
            if (end >= Length) return;
            if (wrapped)
            {
                while (end < Length && codepoints[end] == ' ') end++;
                if (end >= Length) return;
            }
            else
            {
                end++;
            }
            start = end;
        }
    }

    private float MeasureWidth(IGlyphMetrics metrics, float size, int start, int end)
    {
        float spacing = metrics.Spacing(size), width = 0f;
        for (int i = start; i < end; i++) width += metrics.Advance(codepoints[i], size) + (i > start ? spacing : 0f);
        return width;
    }

    private void Place(Rect rect, TextAlignment alignment)
    {
        float blockHeight = lines.Count * LineHeight;
        float top = ((int)alignment / 3) switch
        {
            0 => rect.Y,
            1 => rect.Y + (rect.Height - blockHeight) * 0.5f,
            _ => rect.YMax - blockHeight,
        };
        int column = (int)alignment % 3;
        for (int i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            float x = column switch
            {
                0 => rect.X,
                1 => rect.X + (rect.Width - line.Width) * 0.5f,
                _ => rect.XMax - line.Width,
            };
            lines[i] = line with { X = x, Y = top + i * LineHeight };
        }
    }
}

/// <summary>One laid-out line: which code points, how wide, and where its top left corner sits in pixels.</summary>
internal readonly record struct TextLine(int Start, int Count, float Width, float X, float Y);
