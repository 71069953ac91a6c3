using System.Numerics;

namespace Tovrel.Game;

/// <summary>A sun or moon that circles the world's origin about the world X axis, always facing it.</summary>
public sealed class DayNight : Behaviour
{
    public float speed;

    protected override void Update()
    {
        float radians = speed * Clock.Delta * MathF.PI / 180f;
        Transform.Position = Vector3.Transform(Transform.Position, Quaternion.CreateFromAxisAngle(Vector3.UnitX, radians));
        if (Transform.Position != Vector3.Zero) Transform.LookAt(Vector3.Zero, Up());
    }

    // Facing the origin from straight above or below, the world's up is no use; the circle's own tangent is.
    private Vector3 Up() => MathF.Abs(Vector3.Normalize(Transform.Position).Y) > 0.999f ? Vector3.UnitZ : Vector3.UnitY;
}
