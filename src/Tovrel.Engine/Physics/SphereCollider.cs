using System.Numerics;

namespace Tovrel.Engine;

/// <summary>A sphere collider of <see cref="Radius"/> about <see cref="Collider.Center"/>; it grows with the largest scale of its object.</summary>
public sealed class SphereCollider : Collider
{
    private float radius = 0.5f;

    /// <summary>The radius in the object's own space (0.5 by default).</summary>
    public float Radius
    {
        get => radius;
        set => radius = NonNegative(value, nameof(Radius), this);
    }

    internal override WorldShape PlaceShape(in Matrix4x4 toWorld)
    {
        WorldAxis(toWorld, 0, Vector3.UnitX, out float sx);
        WorldAxis(toWorld, 1, Vector3.UnitY, out float sy);
        WorldAxis(toWorld, 2, Vector3.UnitZ, out float sz);
        var c = Vector3.Transform(Center, toWorld);
        return WorldShape.Capsule(c, c, radius * MathF.Max(sx, MathF.Max(sy, sz)));
    }
}
