using System.Numerics;

namespace Tovrel.Engine;

/// <summary>Two solid colliders that began to touch, seen from one side (<see cref="Own"/>).</summary>
/// <param name="Own">This side's collider.</param>
/// <param name="Other">The collider touched.</param>
/// <param name="Point">A point of the touch, in the world.</param>
/// <param name="Normal">The unit surface normal at the touch, pointing from <see cref="Other"/> toward <see cref="Own"/>.</param>
/// <param name="RelativeVelocity">This side's velocity minus the other's, as they met.</param>
public readonly record struct Contact(Collider Own, Collider Other, Vector3 Point, Vector3 Normal, Vector3 RelativeVelocity)
{
    /// <summary>The rigid body of the collider touched, or null.</summary>
    public Rigidbody? OtherBody => Other.AttachedRigidbody;

    /// <summary>The object of the collider touched.</summary>
    public SceneObject OtherObject => Other.SceneObject;

    /// <summary>The contact as the other side sees it.</summary>
    public Contact Flipped => new(Other, Own, Point, -Normal, -RelativeVelocity);
}
