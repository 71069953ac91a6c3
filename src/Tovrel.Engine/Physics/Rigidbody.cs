using System.Numerics;

namespace Tovrel.Engine;

/// <summary>Makes its object move under velocity, forces and gravity in the physics step, and collide through the colliders on it and below it.</summary>
/// <remarks>A kinematic body is moved only by its transform: it is not pushed, but its colliders report contacts and triggers.</remarks>
public sealed class Rigidbody : Component
{
    private float mass = 1f;
    private float drag;
    private float angularDrag = 0.05f;
    private float bounciness;
    private Vector3 velocity;
    private Vector3 angularVelocity;

    /// <summary>The mass in kilograms, above 0 (1 by default).</summary>
    public float Mass
    {
        get => mass;
        set => mass = value > 0f && float.IsFinite(value) ? value : throw Invalid(nameof(Mass), value, "above 0");
    }

    /// <summary>The velocity in units per second, in world axes.</summary>
    public Vector3 Velocity
    {
        get => velocity;
        set => velocity = IsFinite(value) ? value : throw Invalid(nameof(Velocity), value, "finite");
    }

    /// <summary>The angular velocity in radians per second about world axes.</summary>
    public Vector3 AngularVelocity
    {
        get => angularVelocity;
        set => angularVelocity = IsFinite(value) ? value : throw Invalid(nameof(AngularVelocity), value, "finite");
    }

    /// <summary>Whether gravity pulls the body (true by default).</summary>
    public bool UseGravity { get; set; } = true;

    /// <summary>Whether the body is moved only by its transform.</summary>
    public bool IsKinematic { get; set; }

    /// <summary>How quickly the velocity dies away, per second (0 by default).</summary>
    public float Drag
    {
        get => drag;
        set => drag = value >= 0f && float.IsFinite(value) ? value : throw Invalid(nameof(Drag), value, "0 or more");
    }

    /// <summary>How quickly the spin dies away, per second (0.05 by default).</summary>
    public float AngularDrag
    {
        get => angularDrag;
        set => angularDrag = value >= 0f && float.IsFinite(value) ? value : throw Invalid(nameof(AngularDrag), value, "0 or more");
    }

    /// <summary>The share of the speed into a surface that comes back out of it, 0 (dead) to 1 (fully elastic).</summary>
    public float Bounciness
    {
        get => bounciness;
        set => bounciness = value is >= 0f and <= 1f ? value : throw Invalid(nameof(Bounciness), value, "within 0..1");
    }

    /// <summary>The body's world position (its object's).</summary>
    public Vector3 Position => Transform.Position;

    /// <summary>Force waiting to be applied in the next physics step.</summary>
    internal Vector3 PendingForce { get; set; }

    /// <summary>The body's slot in the current physics step, or -1.</summary>
    internal int StepIndex { get; set; } = -1;

    /// <summary>Pushes the body; a kinematic body ignores it.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (!IsFinite(force)) throw Invalid("force", force, "finite");
        if (IsKinematic) return;
        switch (mode)
        {
            case ForceMode.Force: PendingForce += force; break;
            case ForceMode.Impulse: velocity += force / mass; break;
            case ForceMode.VelocityChange: velocity += force; break;
        }
    }

    /// <summary>Pushes the body away from an explosion: full <paramref name="force"/> at the centre, falling linearly to 0 at
    /// <paramref name="radius"/> (0 for no fall-off); the push comes from <paramref name="upwardsModifier"/> units below the centre, to lift.</summary>
    public void AddExplosionForce(float force, Vector3 centre, float radius, float upwardsModifier = 0f, ForceMode mode = ForceMode.Force)
    {
        var position = Position;
        float distance = Vector3.Distance(position, centre);
        if (radius > 0f && distance >= radius) return;
        float share = radius > 0f ? 1f - distance / radius : 1f;
        var away = position - (centre - Vector3.UnitY * upwardsModifier);
        var direction = away.LengthSquared() > 1e-12f ? Vector3.Normalize(away) : Vector3.UnitY;
        AddForce(direction * (force * share), mode);
    }

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    private ArgumentOutOfRangeException Invalid(string what, object value, string rule) =>
        new(what, $"{this} needs {what} {rule}, not {value}");
}
