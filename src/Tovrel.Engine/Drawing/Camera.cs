using System.Numerics;

namespace Tovrel.Engine;

/// <summary>A view of the world from its object along its forward axis, with a vertical field of view and clip planes.</summary>
/// <remarks>The main camera is the first enabled camera on an active object tagged <see cref="MainCameraTag"/>. Screen points
/// are in pixels of the engine's screen with the origin at the bottom left and y up.</remarks>
public sealed class Camera : Behaviour
{
    /// <summary>The tag that makes a camera the main one.</summary>
    public const string MainCameraTag = "MainCamera";

    private float fieldOfView = 60f;
    private float nearClip = 0.3f;
    private float farClip = 1000f;

    /// <summary>The main camera of the current engine, or null.</summary>
    public static Camera? Main => GameEngine.Current.DrawingModule.MainCamera;

    /// <summary>The vertical field of view in degrees, between 0 and 180 (60 by default).</summary>
    public float FieldOfView
    {
        get => fieldOfView;
        set => fieldOfView = value is > 0f and < 180f ? value : throw new ArgumentOutOfRangeException(nameof(value), $"{this} needs a field of view between 0 and 180 degrees, not {value}");
    }

    /// <summary>The distance of the near clip plane, above 0 (0.3 by default).</summary>
    public float NearClip
    {
        get => nearClip;
        set => nearClip = value > 0f && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), $"{this} needs a near clip distance above 0, not {value}");
    }

    /// <summary>The distance of the far clip plane, beyond the near one (1000 by default).</summary>
    public float FarClip
    {
        get => farClip;
        set => farClip = value > 0f && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), $"{this} needs a far clip distance above 0, not {value}");
    }

    /// <summary>The colour the view is cleared to before drawing: the sky.</summary>
    public Color BackgroundColor { get; set; } = Color.FromHex("BFD8EA");

    /// <summary>The screen's width over its height.</summary>
    public float Aspect => (float)SceneObject.Engine.ScreenWidth / SceneObject.Engine.ScreenHeight;

    /// <summary>Where a world point appears: x and y in pixels from the bottom left, z its distance in front of the camera
    /// (negative behind it, where x and y mirror).</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var t = Transform;
        var offset = world - t.Position;
        var rotation = t.Rotation;
        float depth = Vector3.Dot(offset, Vector3.Transform(Vector3.UnitZ, rotation));
        float x = Vector3.Dot(offset, Vector3.Transform(Vector3.UnitX, rotation));
        float y = Vector3.Dot(offset, Vector3.Transform(Vector3.UnitY, rotation));
        float tanHalf = MathF.Tan(fieldOfView * MathF.PI / 360f);
        float safeDepth = MathF.Abs(depth) < 1e-6f ? MathF.CopySign(1e-6f, depth) : depth;
        float ndcX = x / (safeDepth * tanHalf * Aspect);
        float ndcY = y / (safeDepth * tanHalf);
        var engine = SceneObject.Engine;
        return new Vector3((ndcX + 1f) * 0.5f * engine.ScreenWidth, (ndcY + 1f) * 0.5f * engine.ScreenHeight, depth);
    }

    /// <summary>The ray from the near plane through a screen point in pixels (origin bottom left, y up).</summary>
    public Ray ScreenPointToRay(Vector2 pixels)
    {
        var engine = SceneObject.Engine;
        float ndcX = pixels.X / engine.ScreenWidth * 2f - 1f;
        float ndcY = pixels.Y / engine.ScreenHeight * 2f - 1f;
        float tanHalf = MathF.Tan(fieldOfView * MathF.PI / 360f);
        var rotation = Transform.Rotation;
        var direction = Vector3.Transform(new Vector3(ndcX * tanHalf * Aspect, ndcY * tanHalf, 1f), rotation);
        return new Ray(Transform.Position + direction * nearClip, direction);
    }
}
