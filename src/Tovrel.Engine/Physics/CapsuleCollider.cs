using System.Numerics;

namespace Tovrel.Engine;

/// <summary>A capsule collider: a cylinder with round ends, <see cref="Height"/> long in total along <see cref="Direction"/>.</summary>
public sealed class CapsuleCollider : Collider
{
    private float radius = 0.5f;
    private float height = 2f;

    /// <summary>The radius in the object's own space (0.5 by default).</summary>
    public float Radius
    {
        get => radius;
        set => radius = NonNegative(value, nameof(Radius), this);
    }

    /// <summary>The length from end to end, round ends included (2 by default); below twice the radius it is a sphere.</summary>
    public float Height
    {
        get => height;
        set => height = NonNegative(value, nameof(Height), this);
    }

    /// <summary>The object's own axis the capsule lies along (y by default).</summary>
    public Axis Direction { get; set; } = Axis.Y;

    internal override WorldShape PlaceShape(in Matrix4x4 toWorld)
    {
        int along = (int)Direction;
        var axis = WorldAxis(toWorld, along, Vector3.UnitY, out float lengthScale);
        WorldAxis(toWorld, (along + 1) % 3, Vector3.UnitX, out float s1);
        WorldAxis(toWorld, (along + 2) % 3, Vector3.UnitZ, out float s2);
        float r = radius * MathF.Max(s1, s2);
        float half = MathF.Max(0f, height * 0.5f * lengthScale - r);
        var c = Vector3.Transform(Center, toWorld);
        return WorldShape.Capsule(c - axis * half, c + axis * half, r);
    }
}
