using System.Numerics;

namespace Tovrel.Engine;

/// <summary>The physics of one engine: integration, collision, contact and trigger events in each fixed step, and the casts.</summary>
/// <remarks>In parts: settings and ignored pairs here, the casts in PhysicsModule.Queries, the fixed step in PhysicsModule.Step.</remarks>
public sealed partial class PhysicsModule : EngineModule
{
    /// <summary>How close two solid colliders must come to count as touching.</summary>
    internal const float ContactSkin = 0.02f;

    /// <summary>Motion of a transform-moved collider beyond this in one step is a jump to a new place, not a sweep.</summary>
    internal const float TeleportDistance = 50f;

    /// <summary>Steps a touch is remembered after the pair last touched: frames move transforms while steps move bodies, so a
    /// body pushed along by a scrolled collider parts and meets it again every few steps, which is one touch, not many.</summary>
    internal const int ContactMemorySteps = 10;

    /// <summary>Speeds into a surface below this do not bounce, so that bodies come to rest.</summary>
    private const float RestingSpeed = 0.5f;

    private readonly GameEngine engine;
    private readonly HashSet<long> ignoredPairs = [];

    internal PhysicsModule(GameEngine engine) => this.engine = engine;

    /// <summary>The pull on bodies that use gravity, in units per second squared.</summary>
    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>The height of a ground plane that bodies with colliders rest on, or null for none; casts do not see it.</summary>
    public float? GroundHeight { get; set; }

    /// <summary>Makes collisions between two colliders be ignored (or heeded again); casts are not affected.</summary>
    public void IgnoreCollision(Collider a, Collider b, bool ignore = true)
    {
        ArgumentNullException.ThrowIfNull(a);
        ArgumentNullException.ThrowIfNull(b);
        if (a == b || !a.Exists() || !b.Exists()) return;
        long key = PairKey(a, b);
        if (ignore)
        {
            if (!ignoredPairs.Add(key)) return;
            (a.IgnoredWith ??= []).Add(b);
            (b.IgnoredWith ??= []).Add(a);
        }
        else if (ignoredPairs.Remove(key))
        {
            a.IgnoredWith?.Remove(b);
            b.IgnoredWith?.Remove(a);
        }
    }

    /// <summary>True when collisions between the two colliders are ignored.</summary>
    public bool GetIgnoreCollision(Collider a, Collider b) => a != b && ignoredPairs.Contains(PairKey(a, b));

    /// <inheritdoc />
    protected internal override void SceneUnloaded()
    {
        lastTouchStep.Clear();
        inside.Clear();
        ignoredPairs.Clear();
        events.Clear();
    }

    internal void Forget(Collider c)
    {
        if (c.IgnoredWith is null) return;
        foreach (var other in c.IgnoredWith)
        {
            ignoredPairs.Remove(PairKey(c, other));
            other.IgnoredWith?.Remove(c);
        }
        c.IgnoredWith.Clear();
    }

    private static long PairKey(Collider a, Collider b)
    {
        int lo = Math.Min(a.Id, b.Id), hi = Math.Max(a.Id, b.Id);
        return ((long)lo << 32) | (uint)hi;
    }

    private static bool Pending(Component c) => c.DestroyPending || c.SceneObject.DestroyPending;

    private static bool TakesPart(Collider c) => c.IsActiveAndEnabled && !Pending(c);
}
