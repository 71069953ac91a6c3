using System.Numerics;
using Raylib_cs;
using Tovrel.Engine;
using RaylibColor = Raylib_cs.Color;

namespace Tovrel.Desktop;

/// <summary>Draws text in a rectangle with the game's fonts: wrapped, aligned, with an outline, a drop shadow and a caret.</summary>
/// <remarks>Text goes to raylib as code points from a reused buffer, so drawing it allocates nothing.</remarks>
internal sealed unsafe class TextPainter(FontLibrary fonts)
{
    private const float CaretBlinkSeconds = 0.53f;
    private readonly TextLayout layout = new();

    /// <summary>The look of one piece of text; sizes in pixels.</summary>
    public readonly record struct Style(
        float Size, bool Bold, TextAlignment Alignment, RaylibColor Color,
        float OutlineWidth = 0f, RaylibColor OutlineColor = default, Vector2 ShadowOffset = default, RaylibColor ShadowColor = default);

    /// <summary>Draws <paramref name="text"/> in <paramref name="rect"/>; with <paramref name="caret"/>, a caret blinks after it.</summary>
    public void Draw(ReadOnlySpan<char> text, Rect rect, in Style style, bool caret = false, double time = 0)
    {
        if (style.Size < 1f) return;
        var face = fonts.Get(style.Bold, style.Size);
        layout.Layout(text, face, style.Size, rect, style.Alignment);
        float spacing = face.Spacing(style.Size);
        if (style.ShadowOffset != Vector2.Zero && style.ShadowColor.A > 0)
            DrawLines(face, style.Size, spacing, style.ShadowOffset, style.ShadowColor);
        if (style.OutlineWidth > 0f && style.OutlineColor.A > 0)
        {
            float w = MathF.Max(1f, MathF.Round(style.OutlineWidth));
            for (int dx = -1; dx <= 1; dx++)
                for (int dy = -1; dy <= 1; dy++)
                    if (dx != 0 || dy != 0) DrawLines(face, style.Size, spacing, new Vector2(dx * w, dy * w), style.OutlineColor);
        }
        DrawLines(face, style.Size, spacing, Vector2.Zero, style.Color);
        if (caret && time % (2 * CaretBlinkSeconds) < CaretBlinkSeconds) DrawCaret(style);
    }

    private void DrawLines(FontFace face, float size, float spacing, Vector2 offset, RaylibColor color)
    {
        fixed (int* all = layout.Codepoints)
        {
            for (int i = 0; i < layout.Lines.Count; i++)
            {
                var line = layout.Lines[i];
                if (line.Count == 0) continue;
                // Whole pixels keep glyphs drawn at their atlas size sharp.
                var at = new Vector2(MathF.Round(line.X + offset.X), MathF.Round(line.Y + offset.Y));
                Raylib.DrawTextCodepoints(face.Font, all + line.Start, line.Count, at, size, spacing, color);
            }
        }
    }

    private void DrawCaret(in Style style)
    {
        var last = layout.Lines[^1];
        float width = MathF.Max(1f, MathF.Round(style.Size / 12f));
        float x = MathF.Round(last.X + last.Width + width);
        Raylib.DrawRectangleRec(new Rectangle(x, MathF.Round(last.Y + style.Size * 0.1f), width, MathF.Round(style.Size * 0.85f)), style.Color);
    }
}
