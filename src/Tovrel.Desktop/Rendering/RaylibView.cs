using System.Numerics;
using Raylib_cs;
using Tovrel.Engine;

namespace Tovrel.Desktop;

/// <summary>The engine's camera as raylib's: the left-handed world seen in raylib's right-handed space by negating z.</summary>
/// <remarks>The mirrored pass then scales z by -1 again, so that what it draws is given in game coordinates.</remarks>
internal readonly record struct RaylibView(Camera3D Camera, Vector3 Eye, Vector3 Right, Vector3 Up, Vector3 Forward)
{
    public static RaylibView From(Camera camera)
    {
        var t = camera.Transform;
        var eye = t.Position;
        var forward = t.Forward;
        var up = t.Up;
        var raylib = new Camera3D(Mirror(eye), Mirror(eye + forward), Mirror(up), camera.FieldOfView, CameraProjection.Perspective);
        return new RaylibView(raylib, eye, t.Right, up, forward);
    }

    /// <summary>A game point or direction in raylib's space, and back.</summary>
    public static Vector3 Mirror(Vector3 v) => new(v.X, v.Y, -v.Z);
}
