using System.Numerics;

namespace Tovrel.Engine;

/// <summary>A box collider: <see cref="Size"/> in the object's own space about <see cref="Collider.Center"/>.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 size = Vector3.One;

    /// <summary>The full size along the object's own axes (1 x 1 x 1 by default).</summary>
    public Vector3 Size
    {
        get => size;
        set => size = new Vector3(NonNegative(value.X, nameof(Size), this), NonNegative(value.Y, nameof(Size), this), NonNegative(value.Z, nameof(Size), this));
    }

    internal override WorldShape PlaceShape(in Matrix4x4 toWorld)
    {
        var x = WorldAxis(toWorld, 0, Vector3.UnitX, out float sx);
        var y = WorldAxis(toWorld, 1, Vector3.UnitY, out float sy);
        var z = WorldAxis(toWorld, 2, Vector3.UnitZ, out float sz);
        return WorldShape.Box(Vector3.Transform(Center, toWorld), x, y, z, size * 0.5f * new Vector3(sx, sy, sz));
    }
}
