using System.Numerics;

namespace Tovrel.Engine;

/// <summary>The transform of a UI object: a rectangle placed by anchors in its parent's rectangle, in UI units.</summary>
/// <remarks>
/// UI units have y up, like the world: an anchor of (0, 0) is the parent's bottom left corner and (1, 1) its top right, and a
/// positive anchored y moves up. The rectangle's size is the distance between its anchors plus <see cref="SizeDelta"/>;
/// its pivot sits at <see cref="AnchoredPosition"/> from the point between the anchors that the pivot marks. The local scale
/// (x, y) and the rotation about z (positive turns counter-clockwise) apply about the pivot and to the children. The layout,
/// run before every draw, gives the screen rectangle in pixels with the origin top left.
/// </remarks>
public sealed class UiRect : Transform
{
    private static readonly Vector2 Middle = new(0.5f, 0.5f);

    private int layoutPass;

    /// <summary>The lower left anchor, as a fraction of the parent's size.</summary>
    public Vector2 AnchorMin { get; set; } = Middle;

    /// <summary>The upper right anchor, as a fraction of the parent's size.</summary>
    public Vector2 AnchorMax { get; set; } = Middle;

    /// <summary>The point, as a fraction of this rectangle, that sits at the anchored position and about which it scales and turns.</summary>
    public Vector2 Pivot { get; set; } = Middle;

    /// <summary>The pivot's offset from its anchor point, in UI units.</summary>
    public Vector2 AnchoredPosition { get; set; }

    /// <summary>The size added to the distance between the anchors, in UI units (the whole size when the anchors meet).</summary>
    public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    /// <summary>The size in UI units at the last layout, before scale.</summary>
    public Vector2 Size { get; private set; }

    /// <summary>The rectangle on screen in pixels (origin top left) at the last layout, scaled but before its rotation.</summary>
    public Rect ScreenRect { get; private set; }

    /// <summary>The pivot on screen in pixels; <see cref="ScreenRotation"/> turns the rectangle about it.</summary>
    public Vector2 ScreenPivot { get; private set; }

    /// <summary>The rotation on screen in degrees, clockwise as seen (the sense a y-down drawing library takes).</summary>
    public float ScreenRotation { get; private set; }

    /// <summary>Pixels per UI unit at this element, its own and its parents' vertical scale included (for text sizes).</summary>
    public float ScreenScale { get; private set; }

    /// <summary>The product of the alphas of the enabled UI groups from the canvas down to this element.</summary>
    public float EffectiveAlpha { get; private set; }

    /// <summary>True when the last layout placed this element: it is active, under an active canvas, and shown.</summary>
    public bool IsLaidOut => layoutPass != 0 && layoutPass == SceneObject.Engine.UiModule.LayoutPass;

    internal UiGroup? Group { get; set; }

    internal UiGraphic? Graphic { get; set; }

    internal Selectable? Selectable { get; set; }

    /// <summary>From this element's own space (origin at the pivot, unscaled UI units) to its canvas (origin bottom left).</summary>
    internal Matrix3x2 LocalToCanvas { get; private set; }

    internal Canvas? Canvas { get; private set; }

    /// <summary>Anchors the rectangle to the whole of its parent, inset by <paramref name="inset"/> UI units on every side.</summary>
    public void Stretch(float inset = 0f)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        AnchoredPosition = Vector2.Zero;
        SizeDelta = new Vector2(-2f * inset, -2f * inset);
    }

    /// <summary>True when the pixel <paramref name="screenPoint"/> (origin top left) lies in the rectangle as laid out, rotation and scale included.</summary>
    public bool ContainsScreenPoint(Vector2 screenPoint)
    {
        if (!IsLaidOut || Canvas is null) return false;
        float scale = Canvas.Scale;
        var canvasPoint = new Vector2(screenPoint.X / scale, Canvas.Size.Y - screenPoint.Y / scale);
        if (!Matrix3x2.Invert(LocalToCanvas, out var toLocal)) return false;
        var local = Vector2.Transform(canvasPoint, toLocal);
        var min = -Size * Pivot;
        var max = min + Size;
        return local.X >= min.X && local.X < max.X && local.Y >= min.Y && local.Y < max.Y;
    }

    internal void SetLayout(int pass, Canvas canvas, Vector2 size, Matrix3x2 localToCanvas, Vector2 lossyScale, float angle, float alpha)
    {
        layoutPass = pass;
        Canvas = canvas;
        Size = size;
        LocalToCanvas = localToCanvas;
        EffectiveAlpha = alpha;
        float scale = canvas.Scale;
        var pivot = localToCanvas.Translation;
        var pixelPivot = new Vector2(pivot.X * scale, (canvas.Size.Y - pivot.Y) * scale);
        float width = MathF.Max(0f, size.X * lossyScale.X * scale);
        float height = MathF.Max(0f, size.Y * lossyScale.Y * scale);
        ScreenPivot = pixelPivot;
        ScreenRect = new Rect(pixelPivot.X - width * Pivot.X, pixelPivot.Y - height * (1f - Pivot.Y), width, height);
        ScreenRotation = -angle * (180f / MathF.PI);
        ScreenScale = lossyScale.Y * scale;
    }
}
