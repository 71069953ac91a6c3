using System.Numerics;

namespace Tovrel.Engine;

/// <summary>Places every element of a canvas from its anchors and lists what is to be drawn, in hierarchy order.</summary>
internal static class UiLayout
{
    public static void LayOutCanvas(Canvas canvas, int pass, float screenWidth, float screenHeight, bool mobile, List<UiGraphic> graphics)
    {
        float scale = screenHeight / Canvas.ReferenceHeight;
        var size = new Vector2(screenWidth / scale, Canvas.ReferenceHeight);
        canvas.Scale = scale;
        canvas.Size = size;
        var rect = canvas.Rect;
        var toCanvas = Matrix3x2.CreateTranslation(size * rect.Pivot);
        float alpha = rect.Group?.Alpha ?? 1f;
        rect.SetLayout(pass, canvas, size, toCanvas, Vector2.One, 0f, alpha);
        Collect(rect, alpha, graphics);
        var space = new Space(-size * rect.Pivot, size, toCanvas, Vector2.One, 0f, alpha);
        LayOutChildren(rect, canvas, pass, in space, mobile, graphics);
    }

    private static void LayOutChildren(UiRect parent, Canvas canvas, int pass, in Space space, bool mobile, List<UiGraphic> graphics)
    {
        var children = parent.ChildList;
        for (int i = 0; i < children.Count; i++)
            if (children[i] is UiRect child) LayOut(child, canvas, pass, in space, mobile, graphics);
    }

    private static void LayOut(UiRect rect, Canvas canvas, int pass, in Space parent, bool mobile, List<UiGraphic> graphics)
    {
        // On-screen virtual buttons belong to the phone; the desktop neither shows them nor lets them take the pointer.
        if (!rect.SceneObject.ActiveInHierarchy || (!mobile && rect.Selectable is VirtualButton)) return;
        var anchorMin = parent.Min + parent.Size * rect.AnchorMin;
        var span = parent.Size * (rect.AnchorMax - rect.AnchorMin);
        var size = span + rect.SizeDelta;
        var pivotAt = anchorMin + span * rect.Pivot + rect.AnchoredPosition;
        float angle = ZAngle(rect.LocalRotation);
        var ownScale = new Vector2(rect.LocalScale.X, rect.LocalScale.Y);
        var toCanvas = Matrix3x2.CreateScale(ownScale) * Matrix3x2.CreateRotation(angle) * Matrix3x2.CreateTranslation(pivotAt) * parent.ToCanvas;
        var lossyScale = parent.LossyScale * Vector2.Abs(ownScale);
        float totalAngle = parent.Angle + angle;
        float alpha = parent.Alpha * (rect.Group?.Alpha ?? 1f);
        rect.SetLayout(pass, canvas, size, toCanvas, lossyScale, totalAngle, alpha);
        Collect(rect, alpha, graphics);
        var space = new Space(-size * rect.Pivot, size, toCanvas, lossyScale, totalAngle, alpha);
        LayOutChildren(rect, canvas, pass, in space, mobile, graphics);
    }

    private static void Collect(UiRect rect, float alpha, List<UiGraphic> graphics)
    {
        if (alpha <= 0f || rect.Graphic is not { } graphic) return;
        graphic.SetDrawColor(alpha);
        graphics.Add(graphic);
    }

    /// <summary>The turn about z in radians, counter-clockwise; the same roll as <see cref="Euler.FromQuaternion(Quaternion)"/>.</summary>
    private static float ZAngle(Quaternion q)
    {
        if (q.IsIdentity) return 0f;
        return MathF.Atan2(2f * (q.X * q.Y + q.W * q.Z), 1f - 2f * (q.X * q.X + q.Z * q.Z));
    }

    /// <summary>A parent's own space as its children see it: its rectangle, its place on the canvas, and what it passes down.</summary>
    private readonly struct Space(Vector2 min, Vector2 size, Matrix3x2 toCanvas, Vector2 lossyScale, float angle, float alpha)
    {
        public Vector2 Min { get; } = min;

        public Vector2 Size { get; } = size;

        public Matrix3x2 ToCanvas { get; } = toCanvas;

        public Vector2 LossyScale { get; } = lossyScale;

        public float Angle { get; } = angle;

        public float Alpha { get; } = alpha;
    }
}
