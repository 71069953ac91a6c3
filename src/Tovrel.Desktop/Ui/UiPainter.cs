/*
 * Walks a list of UI graphics once a call and paints them through raylib in list order, so a later
 * graphic covers an earlier one. Each graphic goes to the image or the label path, then gets its
 * selection outline if it shows one. Images split again by texture, fill and shape, while labels
 * are turned into a style and handed to the text painter. The painting methods work in unturned
 * screen coordinates; rotation lives only in raylib's matrix stack, which must be balanced before
 * the next graphic.
 */
using System.Numerics;
using Raylib_cs;
using Tovrel.Engine;
using Image = Tovrel.Engine.Image;
using RaylibColor = Raylib_cs.Color;

namespace Tovrel.Desktop;

/// <summary>Draws the UI's graphics in their order: shapes with their fills, text, the selection outline.</summary>
internal sealed unsafe class UiPainter(TextPainter text, TextureCache textures)
{
    /// <summary>The outline of the selected control: the game's amber accent.</summary>
    private static readonly RaylibColor SelectionColor = new(0xFF, 0xB3, 0x00, 0xFF);

    public void Draw(IReadOnlyList<UiGraphic> graphics, double time)
    {
        for (int i = 0; i < graphics.Count; i++)
        {
            var graphic = graphics[i];
            // A fully transparent graphic loses its selection outline too; skipping before the
            // push keeps the matrix stack balanced.
            if (graphic.DrawColor.A <= 0f) continue;
            var rect = graphic.Rect;
            float rotation = rect.ScreenRotation;
            // Tiny angles count as unturned, which spares the matrix work and leaves the scissor
            // usable in DrawImage.
            bool turned = MathF.Abs(rotation) > 0.001f;
            if (turned)
            {
                Rlgl.PushMatrix();
                // The call made last acts on the vertices first: the pivot moves to the origin,
                // the turn happens there, and the pivot moves back, so the pivot itself stays put.
                Rlgl.Translatef(rect.ScreenPivot.X, rect.ScreenPivot.Y, 0f);
                Rlgl.Rotatef(rotation, 0f, 0f, 1f);
                Rlgl.Translatef(-rect.ScreenPivot.X, -rect.ScreenPivot.Y, 0f);
            }
            if (graphic is Image image) DrawImage(image, rect, turned);
            else if (graphic is TextLabel label) DrawLabel(label, rect, time);
            // Drawn before the pop so that the outline turns with its graphic.
            if (graphic.ShowsSelection) DrawSelection(graphic, rect);
            if (turned) Rlgl.PopMatrix();
        }
    }

    private void DrawImage(Image image, UiRect rect, bool turned)
    {
        var r = rect.ScreenRect;
        var color = image.DrawColor.ToRaylib();
        // A texture takes precedence: shape and fill are ignored, and the whole picture is drawn,
        // tinted by the colour.
        if (image.Texture is { } picture)
        {
            var uploaded = textures.Get(picture);
            Raylib.DrawTexturePro(uploaded, new Rectangle(0f, 0f, picture.Width, picture.Height), ToRectangle(image.PictureRect(r)), Vector2.Zero, 0f, color);
            return;
        }
        float amount = image.Fill == ImageFill.None ? 1f : image.FillAmount;
        if (amount <= 0f) return;
        if (amount >= 1f)
        {
            DrawShape(image, rect, r, color);
            return;
        }
        if (image.Fill == ImageFill.Radial)
        {
            DrawRadial(image, rect, r, amount, color);
            return;
        }
        // Horizontal keeps the left edge. The other case grows from the bottom, as y runs down: Y
        // 10, height 40 and amount 0.25 give a part from 40 to 50.
        var part = image.Fill == ImageFill.Horizontal
            ? r with { Width = r.Width * amount }
            : new Rect(r.X, r.YMax - r.Height * amount, r.Width, r.Height * amount);
        if (image.Shape == ImageShape.Rectangle || turned)
        {
            // A turned picture cannot be cut by the screen-aligned scissor: its shape is drawn in the filled part instead.
            DrawShape(image, rect, part, color);
            return;
        }
        // The whole shape is drawn and only cut, so its curves keep their form as the fill
        // changes. The scissor must end here, or it would clip later graphics too.
        Raylib.BeginScissorMode((int)MathF.Floor(part.X), (int)MathF.Floor(part.Y), (int)MathF.Ceiling(part.Width), (int)MathF.Ceiling(part.Height));
        DrawShape(image, rect, r, color);
        Raylib.EndScissorMode();
    }

    private static void DrawShape(Image image, UiRect rect, Rect r, RaylibColor color)
    {
        switch (image.Shape)
        {
            case ImageShape.Rectangle:
                Raylib.DrawRectangleRec(ToRectangle(r), color);
                break;
            case ImageShape.RoundedRectangle:
                Raylib.DrawRectangleRounded(ToRectangle(r), Roundness(image.CornerRadius * rect.ScreenScale, r), 0, color);
                break;
            case ImageShape.Circle:
                Raylib.DrawCircleSector(r.Center, Radius(r), 0f, 360f, 0, color);
                break;
            case ImageShape.Ring:
                float outer = Radius(r);
                // A thickness beyond the radius clamps the hole to nothing, leaving a full disc.
                Raylib.DrawRing(r.Center, MathF.Max(0f, outer - image.RingThickness * rect.ScreenScale), outer, 0f, 360f, 0, color);
                break;
        }
    }

    private static void DrawRadial(Image image, UiRect rect, Rect r, float amount, RaylibColor color)
    {
        // Clockwise from the top: raylib's angles grow clockwise on screen from the right (0) and the top is -90.
        float end = -90f + 360f * amount;
        switch (image.Shape)
        {
            case ImageShape.Circle:
                Raylib.DrawCircleSector(r.Center, Radius(r), -90f, end, 0, color);
                return;
            case ImageShape.Ring:
                float outer = Radius(r);
                Raylib.DrawRing(r.Center, MathF.Max(0f, outer - image.RingThickness * rect.ScreenScale), outer, -90f, end, 0, color);
                return;
            default:
                // Seven points suffice: centre, top middle, up to four corners and the end of the
                // sweep. Half a turn on a square passes two corners and gives five.
                Span<Vector2> points = stackalloc Vector2[RadialFill.MaxPoints];
                int n = RadialFill.Outline(r, amount, points);
                fixed (Vector2* p = points)
                    Raylib.DrawTriangleFan(p, n, color);
                return;
        }
    }

    private void DrawLabel(TextLabel label, UiRect rect, double time)
    {
        float scale = rect.ScreenScale;
        float alpha = rect.EffectiveAlpha;
        var style = new TextPainter.Style(
            label.FontSize * scale, label.Bold, label.Alignment, label.DrawColor.ToRaylib(),
            label.OutlineWidth * scale, label.OutlineColor.ToRaylib(alpha),
            new Vector2(label.ShadowOffset.X, -label.ShadowOffset.Y) * scale, label.ShadowColor.ToRaylib(alpha));
        text.Draw(label.Characters, rect.ScreenRect, style, label.ShowsCaret, time);
    }

    private static void DrawSelection(UiGraphic graphic, UiRect rect)
    {
        // These are screen pixels, not multiplied by ScreenScale, so the outline stays equally
        // thick at any UI scale.
        const float Gap = 3f, Thickness = 3f;
        var r = rect.ScreenRect;
        // Clamped first, because a product outside 0 to 255 would not survive the cast to a byte.
        var color = SelectionColor with { A = (byte)(255 * Math.Clamp(rect.EffectiveAlpha, 0f, 1f)) };
        if (graphic is Image { Shape: ImageShape.Circle or ImageShape.Ring })
        {
            float radius = Radius(r) + Gap;
            Raylib.DrawRing(r.Center, radius, radius + Thickness, 0f, 360f, 0, color);
            return;
        }
        // raylib draws the line outside the rectangle it is given.
        var outer = new Rect(r.X - Gap, r.Y - Gap, r.Width + 2 * Gap, r.Height + 2 * Gap);
        // Adding the gap keeps the outline's corners concentric with the shape's: radius 8 at
        // scale 1 becomes 11.
        float corner = graphic is Image { Shape: ImageShape.RoundedRectangle } image ? image.CornerRadius * rect.ScreenScale + Gap : Gap;
        Raylib.DrawRectangleRoundedLinesEx(ToRectangle(outer), Roundness(corner, outer), 0, Thickness, color);
    }

    private static float Radius(Rect r) => MathF.Min(r.Width, r.Height) * 0.5f;

    /// <summary>raylib's roundness: the corner radius as a fraction of half the shorter side.</summary>
    private static float Roundness(float radius, Rect r)
    {
        float shorter = MathF.Min(r.Width, r.Height);
        // Radius 10 in a 100 by 40 rectangle gives 0.5; a radius of half the shorter side or more
        // gives 1, and an empty rectangle gives 0 instead of a division by zero.
        return shorter <= 0f ? 0f : Math.Clamp(2f * radius / shorter, 0f, 1f);
    }

    private static Rectangle ToRectangle(Rect r) => new(r.X, r.Y, r.Width, r.Height);
}
