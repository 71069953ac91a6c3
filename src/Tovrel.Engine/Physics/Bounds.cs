using System.Numerics;

namespace Tovrel.Engine;

/// <summary>An axis-aligned box in world or mesh space, given by its corners.</summary>
public readonly record struct Bounds(Vector3 Min, Vector3 Max)
{
    /// <summary>The middle of the box.</summary>
    public Vector3 Center => (Min + Max) * 0.5f;

    /// <summary>The full size along each axis.</summary>
    public Vector3 Size => Max - Min;

    /// <summary>True when <paramref name="point"/> lies inside or on the box.</summary>
    public bool Contains(Vector3 point) =>
        point.X >= Min.X && point.Y >= Min.Y && point.Z >= Min.Z &&
        point.X <= Max.X && point.Y <= Max.Y && point.Z <= Max.Z;

    /// <summary>The axis-aligned box round this box placed by <paramref name="m"/> (a mesh's box in the world, say).</summary>
    public Bounds Transformed(in Matrix4x4 m)
    {
        var centre = Vector3.Transform(Center, m);
        var half = Size * 0.5f;
        var extent = Vector3.Abs(new Vector3(m.M11, m.M12, m.M13)) * half.X +
            Vector3.Abs(new Vector3(m.M21, m.M22, m.M23)) * half.Y +
            Vector3.Abs(new Vector3(m.M31, m.M32, m.M33)) * half.Z;
        return new Bounds(centre - extent, centre + extent);
    }

    /// <summary>True when the two boxes overlap or touch.</summary>
    public bool Intersects(Bounds other) =>
        Min.X <= other.Max.X && Max.X >= other.Min.X &&
        Min.Y <= other.Max.Y && Max.Y >= other.Min.Y &&
        Min.Z <= other.Max.Z && Max.Z >= other.Min.Z;
}
