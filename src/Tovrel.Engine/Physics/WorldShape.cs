using System.Numerics;

namespace Tovrel.Engine;

/// <summary>A collider's shape placed in the world for one physics step or query.</summary>
internal struct WorldShape
{
    public ShapeKind Kind;

    /// <summary>The middle of the shape.</summary>
    public Vector3 Center;

    /// <summary>A box's unit axes and half sizes along them.</summary>
    public Vector3 AxisX, AxisY, AxisZ, Half;

    /// <summary>A capsule's segment ends and radius (a sphere has both ends at its centre).</summary>
    public Vector3 A, B;

    public float Radius;

    /// <summary>The world bounds.</summary>
    public Vector3 Min, Max;

    /// <summary>The radius of the largest sphere about the centre that fits inside: what a fast body sweeps.</summary>
    public readonly float CoreRadius => Kind == ShapeKind.Box ? MathF.Min(Half.X, MathF.Min(Half.Y, Half.Z)) : Radius;

    public static WorldShape Capsule(Vector3 a, Vector3 b, float radius)
    {
        var r = new Vector3(radius);
        return new WorldShape
        {
            Kind = ShapeKind.Capsule,
            Center = (a + b) * 0.5f,
            A = a,
            B = b,
            Radius = radius,
            Min = Vector3.Min(a, b) - r,
            Max = Vector3.Max(a, b) + r,
        };
    }

    public static WorldShape Box(Vector3 center, Vector3 axisX, Vector3 axisY, Vector3 axisZ, Vector3 half)
    {
        var extent = Vector3.Abs(axisX) * half.X + Vector3.Abs(axisY) * half.Y + Vector3.Abs(axisZ) * half.Z;
        return new WorldShape
        {
            Kind = ShapeKind.Box,
            Center = center,
            AxisX = axisX,
            AxisY = axisY,
            AxisZ = axisZ,
            Half = half,
            A = center,
            B = center,
            Min = center - extent,
            Max = center + extent,
        };
    }

    public void Translate(Vector3 offset)
    {
        Center += offset;
        A += offset;
        B += offset;
        Min += offset;
        Max += offset;
    }

    /// <summary>A box's point in its own axes.</summary>
    public readonly Vector3 ToLocal(Vector3 world)
    {
        var d = world - Center;
        return new Vector3(Vector3.Dot(d, AxisX), Vector3.Dot(d, AxisY), Vector3.Dot(d, AxisZ));
    }

    /// <summary>A box's local point in the world.</summary>
    public readonly Vector3 ToWorld(Vector3 local) => Center + AxisX * local.X + AxisY * local.Y + AxisZ * local.Z;

    /// <summary>A box's local direction in the world.</summary>
    public readonly Vector3 Axis(int index) => index switch { 0 => AxisX, 1 => AxisY, _ => AxisZ };
}
