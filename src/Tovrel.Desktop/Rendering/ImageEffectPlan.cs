using System.Numerics;
using Tovrel.Engine;

namespace Tovrel.Desktop;

/// <summary>What the camera's image effects ask of one frame: how far the screen blur is faded in and how far it spreads, and the
/// motion smear as a flow over the screen. With neither, the frame is drawn straight to the screen, with no pass of its own.</summary>
/// <remarks>Screen coordinates are 0..1 across and up the screen. The smear follows the flow a camera moving through a still
/// world sees: it streams out of the point the motion heads for, in proportion to the distance from it, so what lies ahead stays
/// sharp; <c>flow(uv) = Zoom * (uv - 0.5) - Shift</c>, the same formula as the shader's.</remarks>
internal readonly record struct ImageEffectPlan(float ScreenBlur, float BlurRadius, bool Smear, float Zoom, Vector2 Shift)
{
    /// <summary>The plan of a frame with no effect.</summary>
    public static readonly ImageEffectPlan None = default;

    /// <summary>True when the frame needs a pass of its own.</summary>
    public bool Any => ScreenBlur > 0f || Smear;

    /// <summary>The plan for the effects <paramref name="drawing"/> gathered for the view <paramref name="camera"/> on a screen
    /// <paramref name="screenHeight"/> pixels high.</summary>
    public static ImageEffectPlan For(DrawingModule drawing, Camera camera, int screenHeight)
    {
        var blur = drawing.ScreenBlur;
        float amount = blur?.Amount ?? 0f;
        float radius = blur is null ? 0f : blur.Strength * screenHeight;
        if (drawing.MotionBlur is not { } motion) return new ImageEffectPlan(amount, radius, false, 0f, Vector2.Zero);
        // The motion in the camera's axes.
        var t = camera.Transform;
        var v = motion.PreviewScale * motion.Strength;
        float side = Vector3.Dot(v, t.Right), up = Vector3.Dot(v, t.Up), ahead = Vector3.Dot(v, t.Forward);
        // A direction (x, y, 1) in the camera's axes lies at 0.5 + (x, y) / (2 tan(fov / 2) (aspect, 1)) on the screen.
        float tanHalf = MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        var shift = new Vector2(side / (2f * tanHalf * camera.Aspect), up / (2f * tanHalf));
        return new ImageEffectPlan(amount, radius, true, ahead, shift);
    }

    /// <summary>How far the smear reaches at <paramref name="uv"/>, in screen fractions.</summary>
    public Vector2 FlowAt(Vector2 uv) => Smear ? Zoom * (uv - new Vector2(0.5f)) - Shift : Vector2.Zero;
}
