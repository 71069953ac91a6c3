using System.Numerics;

namespace Tovrel.Engine;

/// <summary>A shape that takes part in the physics step and the casts while it is enabled and its object active.</summary>
/// <remarks>It belongs to the nearest <see cref="Rigidbody"/> on its object or above it; without one it is static (moved only by its
/// transform). A trigger reports overlaps instead of pushing.</remarks>
public abstract class Collider : Behaviour
{
    private static int lastId;
    private Vector3 center;
    [ReusedAsIs]
    private List<Collider>? ignoredWith;
    private Rigidbody? attached;
    private int attachedAt = -1;

    /// <summary>The shape's centre in the object's own space.</summary>
    public Vector3 Center
    {
        get => center;
        set => center = float.IsFinite(value.X + value.Y + value.Z) ? value : throw new ArgumentOutOfRangeException(nameof(value), $"{this} needs a finite centre, not {value}");
    }

    /// <summary>Whether the collider only reports overlaps (trigger enter and exit) and never pushes.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>The rigid body this collider moves with, or null for a static collider.</summary>
    public Rigidbody? AttachedRigidbody
    {
        get
        {
            if (IsDestroyed) return null;
            var graph = SceneObject.Engine.SceneGraph;
            if (attachedAt == graph.BodyLinks && (attached is null || !attached.IsDestroyed)) return attached;
            attached = SceneObject.GetComponentInParent<Rigidbody>();
            // A copy still being built may gain its body after this; it is looked at again.
            attachedAt = SceneObject.UnderConstruction ? -1 : graph.BodyLinks;
            return attached;
        }
    }

    /// <summary>The world bounds of the shape as it is placed now.</summary>
    public Bounds Bounds
    {
        get
        {
            var shape = PlaceShape();
            return new Bounds(shape.Min, shape.Max);
        }
    }

    internal int Id { get; private set; } = Interlocked.Increment(ref lastId);

    /// <summary>The world centre at the end of the last physics step this collider took part in.</summary>
    internal Vector3 LastStepCenter { get; set; }

    internal bool HasLastStep { get; set; }

    /// <summary>The game time of that step, and the velocity the collider's transform motion had then.</summary>
    internal double LastStepTime { get; set; }

    internal Vector3 LastVelocity { get; set; }

    /// <summary>The colliders this one ignores (see <see cref="Physics.IgnoreCollision"/>), or null; a reused copy keeps the
    /// emptied list of its last life.</summary>
    internal List<Collider>? IgnoredWith
    {
        get => ignoredWith;
        set => ignoredWith = value;
    }

    internal WorldShape PlaceShape() => PlaceShape(Transform.LocalToWorld);

    /// <inheritdoc />
    internal override void Revive(bool enabled)
    {
        base.Revive(enabled);
        // A new identity: what the physics remembers of the last life's touches and overlaps is not this one's.
        Id = Interlocked.Increment(ref lastId);
    }

    internal abstract WorldShape PlaceShape(in Matrix4x4 toWorld);

    /// <inheritdoc />
    protected override void OnDestroy() => SceneObject.Engine.PhysicsModule.Forget(this);

    /// <summary>The unit world direction of a local axis and the scale along it.</summary>
    private protected static Vector3 WorldAxis(in Matrix4x4 m, int axis, Vector3 fallback, out float scale)
    {
        var row = axis switch
        {
            0 => new Vector3(m.M11, m.M12, m.M13),
            1 => new Vector3(m.M21, m.M22, m.M23),
            _ => new Vector3(m.M31, m.M32, m.M33),
        };
        scale = row.Length();
        return scale > 1e-9f ? row / scale : fallback;
    }

    private protected static float NonNegative(float value, string what, Collider owner) =>
        value >= 0f && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(what, $"{owner} needs {what} 0 or more, not {value}");
}
