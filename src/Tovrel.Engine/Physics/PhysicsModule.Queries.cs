using System.Numerics;
using System.Runtime.InteropServices;

namespace Tovrel.Engine;

/// <summary>Ray, sphere and overlap casts against the colliders as they stand now; they do not see the ground plane.</summary>
public sealed partial class PhysicsModule
{
    /// <summary>The first collider on the ray within <paramref name="maxDistance"/> on the layers of <paramref name="layerMask"/>.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask) =>
        CastFirst(origin, direction, 0f, maxDistance, layerMask, out hit);

    /// <summary>The first collider a sphere of <paramref name="radius"/> meets as it moves along the ray; colliders it starts in are not seen.</summary>
    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask)
    {
        if (!(radius >= 0f)) throw new ArgumentOutOfRangeException(nameof(radius), $"A sphere cast needs a radius of 0 or more, not {radius}");
        return CastFirst(origin, direction, radius, maxDistance, layerMask, out hit);
    }

    /// <summary>Every collider on the ray within <paramref name="maxDistance"/>, nearest first, appended to <paramref name="results"/>; returns how many.</summary>
    public int RaycastAll(Vector3 origin, Vector3 direction, List<RaycastHit> results, float maxDistance, int layerMask)
    {
        ArgumentNullException.ThrowIfNull(results);
        if (!TryDirection(direction, out var unit)) return 0;
        int first = results.Count;
        foreach (var (c, shape) in Queried(layerMask))
        {
            if (!Geometry.RayTouchesBounds(shape, origin, unit, maxDistance, 0f)) continue;
            if (Geometry.Cast(shape, origin, unit, 0f, maxDistance, out float distance, out var point, out var normal))
                results.Add(new RaycastHit(point, normal, distance, c));
        }
        CollectionsMarshal.AsSpan(results)[first..].Sort(static (x, y) => x.Distance.CompareTo(y.Distance));
        return results.Count - first;
    }

    /// <summary>Every collider that overlaps or touches the sphere, appended to <paramref name="results"/>; returns how many.</summary>
    public int OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask)
    {
        ArgumentNullException.ThrowIfNull(results);
        int first = results.Count;
        foreach (var (c, shape) in Queried(layerMask))
        {
            if (center.X + radius < shape.Min.X || center.X - radius > shape.Max.X ||
                center.Y + radius < shape.Min.Y || center.Y - radius > shape.Max.Y ||
                center.Z + radius < shape.Min.Z || center.Z - radius > shape.Max.Z) continue;
            if (Geometry.OverlapsSphere(shape, center, radius)) results.Add(c);
        }
        return results.Count - first;
    }

    private bool CastFirst(Vector3 origin, Vector3 direction, float radius, float maxDistance, int layerMask, out RaycastHit hit)
    {
        hit = default;
        if (!TryDirection(direction, out var unit)) return false;
        float best = maxDistance;
        bool found = false;
        foreach (var (c, shape) in Queried(layerMask))
        {
            if (!Geometry.RayTouchesBounds(shape, origin, unit, best, radius)) continue;
            if (!Geometry.Cast(shape, origin, unit, radius, best, out float distance, out var point, out var normal)) continue;
            best = distance;
            hit = new RaycastHit(point, normal, distance, c);
            found = true;
        }
        return found;
    }

    /// <summary>The colliders a cast on <paramref name="layerMask"/> sees, each with its shape as placed now.</summary>
    private QueriedColliders Queried(int layerMask) => new(engine.SceneGraph.AllOfType<Collider>(), layerMask);

    private static bool TryDirection(Vector3 direction, out Vector3 unit)
    {
        float length = direction.Length();
        unit = length > 1e-9f && float.IsFinite(length) ? direction / length : default;
        return length > 1e-9f && float.IsFinite(length);
    }

    /// <summary>Walks the enabled colliders of active objects on a layer mask without allocating.</summary>
    private struct QueriedColliders(IReadOnlyList<Component> all, int layerMask)
    {
        private int index = -1;

        public (Collider Collider, WorldShape Shape) Current { get; private set; }

        public readonly QueriedColliders GetEnumerator() => this;

        public bool MoveNext()
        {
            while (++index < all.Count)
            {
                var c = (Collider)all[index];
                if (!c.IsActiveAndEnabled || (layerMask & (1 << c.SceneObject.Layer)) == 0) continue;
                Current = (c, c.PlaceShape());
                return true;
            }
            return false;
        }
    }
}
