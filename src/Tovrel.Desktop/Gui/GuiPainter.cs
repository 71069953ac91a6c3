/*
 * Paints one frame's recorded commands in a single pass, so where two overlap the later one covers
 * the earlier. Draw branches on each command's kind: a label goes straight to the text painter, a
 * button or toggle first gets a box coloured by its pointer state, and a texture is fetched
 * through the cache, which uploads it if needed. Nothing is remembered between frames, and since
 * it issues raylib draw calls it has to run on the thread with the graphics context, while a frame
 * is being drawn.
 */
using System.Numerics;
using Raylib_cs;
using Tovrel.Engine;
using RaylibColor = Raylib_cs.Color;

namespace Tovrel.Desktop;

/// <summary>Draws the immediate-mode GUI's commands of this frame over the UI, in the order they were recorded.</summary>
internal sealed class GuiPainter(TextPainter text, TextureCache textures)
{
    private static readonly RaylibColor Box = new(0x10, 0x18, 0x20, 0xCC);
    private static readonly RaylibColor BoxHover = new(0x2A, 0x36, 0x44, 0xE0);
    private static readonly RaylibColor BoxPressed = new(0x5A, 0x44, 0x10, 0xF0);
    private static readonly RaylibColor Edge = new(0xFF, 0xFF, 0xFF, 0x40);
    private static readonly RaylibColor Accent = new(0xFF, 0xB3, 0x00, 0xFF);
    private static readonly RaylibColor Shadow = new(0, 0, 0, 0x70);
    /// <summary>
    /// Raylib takes this as a fraction of half the shorter side, so a box 20 high gets corners of
    /// radius 2.5.
    /// </summary>
    private const float Roundness = 0.25f;

    public void Draw(IReadOnlyList<GuiCommand> commands)
    {
        for (int i = 0; i < commands.Count; i++)
        {
            var c = commands[i];
            switch (c.Kind)
            {
                case GuiCommandKind.Label:
                    text.Draw(c.Text, c.Rect, Style(c, TextAlignment.UpperLeft));
                    break;
                case GuiCommandKind.Button:
                    DrawBox(c.Rect, c);
                    text.Draw(c.Text, c.Rect, Style(c, TextAlignment.MiddleCenter));
                    break;
                case GuiCommandKind.Toggle:
                    DrawToggle(c);
                    break;
                // A texture command without a texture fails this guard, matches no other case and
                // draws nothing.
                case GuiCommandKind.Texture when c.Texture is { } texture:
                    var uploaded = textures.Get(texture);
                    // The source is the whole picture, so it is stretched to the command's
                    // rectangle without keeping its proportions.
                    var source = new Rectangle(0, 0, uploaded.Width, uploaded.Height);
                    Raylib.DrawTexturePro(uploaded, source, new Rectangle(c.Rect.X, c.Rect.Y, c.Rect.Width, c.Rect.Height), Vector2.Zero, 0f, RaylibColor.White);
                    break;
            }
        }
    }

    private static void DrawBox(Rect r, in GuiCommand c)
    {
        var rectangle = new Rectangle(r.X, r.Y, r.Width, r.Height);
        // Pressed is tested before hover because a held button is usually hovered too. Zero
        // segments lets raylib choose how finely to round the corners.
        Raylib.DrawRectangleRounded(rectangle, Roundness, 0, c.Pressed ? BoxPressed : c.Hover ? BoxHover : Box);
        Raylib.DrawRectangleRoundedLinesEx(rectangle, Roundness, 0, 1f, c.Hover ? Accent : Edge);
    }

    private void DrawToggle(in GuiCommand c)
    {
        // Font size 16 gives a side of 20; size 8 gives 10, raised to 12; a row only 10 high caps
        // either at 10.
        float side = MathF.Min(c.Rect.Height, MathF.Max(12f, c.Style.FontSize * 1.25f));
        var box = new Rect(c.Rect.X, c.Rect.Y + (c.Rect.Height - side) * 0.5f, side, side);
        DrawBox(box, c);
        if (c.On)
        {
            float inset = MathF.Round(side * 0.22f);
            Raylib.DrawRectangleRounded(new Rectangle(box.X + inset, box.Y + inset, side - 2 * inset, side - 2 * inset), Roundness, 0, Accent);
        }
        float gap = side * 0.4f;
        // With side 20 and gap 8, a row 100 wide leaves 72 for the caption; a row narrower than 28
        // leaves zero, not a negative width.
        var caption = new Rect(box.XMax + gap, c.Rect.Y, MathF.Max(0f, c.Rect.Width - side - gap), c.Rect.Height);
        text.Draw(c.Text, caption, Style(c, TextAlignment.MiddleLeft));
    }

    // A soft shadow keeps the GUI's text readable on whatever the scene shows behind it.
    private static TextPainter.Style Style(in GuiCommand c, TextAlignment alignment) =>
        new(c.Style.FontSize, false, alignment, c.Style.Color.ToRaylib(), ShadowOffset: new Vector2(1f, 1f), ShadowColor: Shadow);
}
