/*
 * Tells how placed boxes and capsules meet each other, rays and moving spheres, with no state kept
 * between calls. A capsule is treated as a segment with a radius, while points and rays are taken
 * into a box's own axes, where the box is a plain range per coordinate. Cast gets a distance from
 * a box or capsule routine, then works out normal and point from where the sphere's centre
 * stopped. Penetration picks its routine by the kinds of the pair. The module's ray and sphere
 * queries call RayTouchesBounds first, to skip Cast for shapes out of reach. Directions must have
 * unit length.
 */
using System.Numerics;

namespace Tovrel.Engine;

/// <summary>The intersection tests behind the physics step and the casts: closest points, ray and sphere casts, penetration.</summary>
/// <remarks>Normals of a penetration point from the second shape toward the first. A cast that starts inside a shape does not hit it.</remarks>
internal static class Geometry
{
    /// <summary>
    /// Compared with squared lengths as well as plain ones: against a squared length it treats a
    /// segment shorter than about 0.001 as a point.
    /// </summary>
    private const float Epsilon = 1e-6f;

    /// <summary>
    /// Projects p onto the line and clamps to the ends. With a = (0,0,0), b = (4,0,0) and p =
    /// (6,3,0), t is 24 / 16 = 1.5, clamped to 1, which gives b.
    /// </summary>
    public static Vector3 ClosestOnSegment(Vector3 p, Vector3 a, Vector3 b)
    {
        var ab = b - a;
        float lengthSquared = ab.LengthSquared();
        // A segment with no length would divide by zero below; either end is the answer then.
        if (lengthSquared < Epsilon) return a;
        float t = Math.Clamp(Vector3.Dot(p - a, ab) / lengthSquared, 0f, 1f);
        return a + ab * t;
    }

    /// <summary>
    /// A point inside the box comes back as itself, so a distance of zero to the result means
    /// inside or on the surface.
    /// </summary>
    public static Vector3 ClosestOnBox(in WorldShape box, Vector3 p)
    {
        var local = box.ToLocal(p);
        return box.ToWorld(Vector3.Clamp(local, -box.Half, box.Half));
    }

    /// <summary>The closest points of two segments (after Ericson, Real-Time Collision Detection, 5.1.9).</summary>
    public static void ClosestBetweenSegments(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, out Vector3 c1, out Vector3 c2)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        float a = d1.LengthSquared(), e = d2.LengthSquared(), f = Vector3.Dot(d2, r);
        float s, t;
        // Segments shrunk to points are split off first, because each division below needs a or e
        // to be above zero.
        if (a < Epsilon && e < Epsilon)
        {
            s = t = 0f;
        }
        else if (a < Epsilon)
        {
            s = 0f;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            float c = Vector3.Dot(d1, r);
            if (e < Epsilon)
            {
                t = 0f;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                float b = Vector3.Dot(d1, d2);
                float denominator = a * e - b * b;
                // Parallel segments have a denominator near zero and many equally close pairs, so
                // s starts at the first end and t follows from it.
                s = denominator > Epsilon ? Math.Clamp((b * f - c * e) / denominator, 0f, 1f) : 0f;
                // The best t for this s. When it falls off the second segment it is clamped, and s
                // must be found again for that end. For (0,0,0)-(2,0,0) and (3,1,0)-(3,5,0), t is
                // -4 / 16 = -0.25, so t becomes 0 and s is 6 / 4 clamped to 1, giving (2,0,0) and
                // (3,1,0).
                t = (b * s + f) / e;
                if (t < 0f)
                {
                    t = 0f;
                    s = Math.Clamp(-c / a, 0f, 1f);
                }
                else if (t > 1f)
                {
                    t = 1f;
                    s = Math.Clamp((b - c) / a, 0f, 1f);
                }
            }
        }
        c1 = p1 + d1 * s;
        c2 = p2 + d2 * t;
    }

    /// <summary>True when a sphere overlaps or touches the shape.</summary>
    public static bool OverlapsSphere(in WorldShape shape, Vector3 center, float radius)
    {
        // Squared distances avoid a root, and a centre inside the box has distance zero, so it
        // counts as an overlap.
        if (shape.Kind == ShapeKind.Box) return Vector3.DistanceSquared(center, ClosestOnBox(shape, center)) <= radius * radius;
        float reach = shape.Radius + radius;
        return Vector3.DistanceSquared(center, ClosestOnSegment(center, shape.A, shape.B)) <= reach * reach;
    }

    /// <summary>True when the AABB, grown by <paramref name="grow"/>, is entered by the ray within <paramref name="maxDistance"/>.</summary>
    public static bool RayTouchesBounds(in WorldShape shape, Vector3 origin, Vector3 direction, float maxDistance, float grow)
    {
        // Growing the bounds by the sphere's radius lets the path of its centre be tested as a
        // plain ray.
        var min = shape.Min - new Vector3(grow);
        var max = shape.Max + new Vector3(grow);
        // The stretch of the ray still inside all slabs tested so far. It starts at 0, so an
        // origin within the bounds passes, unlike in RaySlab.
        float near = 0f, far = maxDistance;
        for (int i = 0; i < 3; i++)
        {
            float o = origin[i], d = direction[i];
            // A ray parallel to this pair of planes never crosses them, so it passes only if it
            // already runs between them; dividing by d would be unusable.
            if (MathF.Abs(d) < Epsilon)
            {
                if (o < min[i] || o > max[i]) return false;
                continue;
            }
            float t1 = (min[i] - o) / d, t2 = (max[i] - o) / d;
            if (t1 > t2) (t1, t2) = (t2, t1);
            near = MathF.Max(near, t1);
            far = MathF.Min(far, t2);
            if (near > far) return false;
        }
        return true;
    }

    /// <summary>Casts a sphere of <paramref name="radius"/> (0 for a ray) along a unit direction; on a hit gives the distance travelled,
    /// the point on the shape's surface and its normal.</summary>
    public static bool Cast(in WorldShape shape, Vector3 origin, Vector3 direction, float radius, float maxDistance,
        out float distance, out Vector3 point, out Vector3 normal)
    {
        point = normal = default;
        bool hit = shape.Kind == ShapeKind.Box
            ? CastBox(shape, origin, direction, radius, out distance)
            : RayCapsule(origin, direction, shape.A, shape.B, shape.Radius + radius, out distance);
        if (!hit || distance > maxDistance) return false;
        // Where the sphere's centre is at the hit; stepping back along the normal by the radius
        // gives the touched surface point, which for a ray is the centre itself.
        var centre = origin + direction * distance;
        normal = SurfaceNormal(shape, centre);
        point = centre - normal * radius;
        return true;
    }

    /// <summary>How deep <paramref name="a"/> sinks into <paramref name="b"/> (negative: how far apart, up to a rough bound),
    /// with the normal from <paramref name="b"/> toward <paramref name="a"/> and a point of the touch.</summary>
    public static float Penetration(in WorldShape a, in WorldShape b, out Vector3 normal, out Vector3 point)
    {
        if (a.Kind == ShapeKind.Capsule && b.Kind == ShapeKind.Capsule) return CapsuleCapsule(a, b, out normal, out point);
        if (a.Kind == ShapeKind.Capsule) return CapsuleBox(a, b, out normal, out point);
        if (b.Kind == ShapeKind.Capsule)
        {
            // The shapes are passed in swapped order, so the normal comes back pointing from a
            // toward b and has to be turned round.
            float depth = CapsuleBox(b, a, out normal, out point);
            normal = -normal;
            return depth;
        }
        return BoxBox(a, b, out normal, out point);
    }

    /// <summary>
    /// Sinking is the sum of the radii less the gap between the core segments. With both radii 1
    /// and a gap of 1.5 the depth is 0.5, and the point lies 0.75 from pb, in the middle of the
    /// overlap. Segments that cross give no direction, so the line between centres stands in.
    /// </summary>
    private static float CapsuleCapsule(in WorldShape a, in WorldShape b, out Vector3 normal, out Vector3 point)
    {
        ClosestBetweenSegments(a.A, a.B, b.A, b.B, out var pa, out var pb);
        normal = SafeDirection(pa - pb, a.Center - b.Center);
        float depth = a.Radius + b.Radius - Vector3.Distance(pa, pb);
        point = pb + normal * (b.Radius - depth * 0.5f);
        return depth;
    }

    private static float CapsuleBox(in WorldShape capsule, in WorldShape box, out Vector3 normal, out Vector3 point)
    {
        // Alternating closest points converge quickly for the segment lengths colliders have.
        var p = ClosestOnSegment(box.Center, capsule.A, capsule.B);
        var q = ClosestOnBox(box, p);
        // A capsule whose ends coincide has only one candidate for p, so repeating would change
        // nothing.
        for (int i = 0; i < 4 && capsule.A != capsule.B; i++)
        {
            p = ClosestOnSegment(q, capsule.A, capsule.B);
            q = ClosestOnBox(box, p);
        }
        var gap = p - q;
        float distance = gap.Length();
        if (distance > Epsilon)
        {
            normal = gap / distance;
            point = q;
            return capsule.Radius - distance;
        }
        // The segment reaches inside the box: leave through the nearest face.
        var local = box.ToLocal(p);
        int axis = 0;
        float least = float.MaxValue;
        for (int i = 0; i < 3; i++)
        {
            // Distance from p to the nearer face on this axis. With half extents of 1, p at (0.7,
            // 0, 0) and a radius of 0.5, the least room is 0.3 on the first axis, so the depth
            // returned is 0.8: out to the face, then one radius further.
            float room = box.Half[i] - MathF.Abs(local[i]);
            if (room < least)
            {
                least = room;
                axis = i;
            }
        }
        normal = box.Axis(axis) * (local[axis] < 0f ? -1f : 1f);
        point = p;
        return capsule.Radius + least;
    }

    /// <summary>
    /// Separating axis test: the axis with the least overlap gives the normal. A negative overlap
    /// is a gap and does not end the loop, so boxes slightly apart still get a normal and a
    /// negative depth for the contact skin check.
    /// </summary>
    private static float BoxBox(in WorldShape a, in WorldShape b, out Vector3 normal, out Vector3 point)
    {
        var between = b.Center - a.Center;
        float best = float.MaxValue;
        normal = Vector3.UnitY;
        for (int i = 0; i < 15; i++)
        {
            // Three face axes of each box, then the nine cross products of their edges; i = 10
            // pairs axis 1 of a with axis 1 of b.
            var axis = i switch
            {
                < 3 => a.Axis(i),
                < 6 => b.Axis(i - 3),
                _ => Vector3.Cross(a.Axis((i - 6) / 3), b.Axis((i - 6) % 3)),
            };
            float lengthSquared = axis.LengthSquared();
            // Parallel edges have no usable cross product, and dividing by its length would spoil
            // the scores.
            if (lengthSquared < 1e-6f) continue;
            if (i >= 6) axis /= MathF.Sqrt(lengthSquared);
            float reach = Reach(a, axis) + Reach(b, axis);
            float along = Vector3.Dot(between, axis);
            float overlap = reach - MathF.Abs(along);
            // Edge axes win only when clearly better, so that resting boxes keep a face normal.
            float score = i >= 6 ? overlap * 1.05f + 1e-4f : overlap;
            // An edge overlap of 0.10 scores 0.1051, so it loses to a face overlap of 0.102.
            if (score < best)
            {
                best = score;
                // The vector between runs from a to b while the normal must run from b to a, hence
                // the flip when along is positive.
                normal = along > 0f ? -axis : axis;
            }
        }
        point = (ClosestOnBox(a, b.Center) + ClosestOnBox(b, a.Center)) * 0.5f;
        // Measured afresh, because best may hold a weighted score rather than a true depth.
        return Reach(a, normal) + Reach(b, normal) - MathF.Abs(Vector3.Dot(between, normal));
    }

    /// <summary>
    /// Half the length of the box's shadow on a unit axis; absolute values pick the furthest corner
    /// whichever way the axis points.
    /// </summary>
    private static float Reach(in WorldShape box, Vector3 axis) =>
        box.Half.X * MathF.Abs(Vector3.Dot(box.AxisX, axis)) +
        box.Half.Y * MathF.Abs(Vector3.Dot(box.AxisY, axis)) +
        box.Half.Z * MathF.Abs(Vector3.Dot(box.AxisZ, axis));

    private static bool CastBox(in WorldShape box, Vector3 origin, Vector3 direction, float radius, out float distance)
    {
        distance = float.MaxValue;
        // A sphere that already touches the box does not hit it. The capsule tests below also rely
        // on this, as they report nothing from a start inside.
        if (Vector3.DistanceSquared(origin, ClosestOnBox(box, origin)) <= radius * radius) return false;
        var o = box.ToLocal(origin);
        // A direction is only turned into the box's axes, not shifted by its centre as a point is.
        // Lengths stay the same, so local distances hold in the world.
        var d = new Vector3(Vector3.Dot(direction, box.AxisX), Vector3.Dot(direction, box.AxisY), Vector3.Dot(direction, box.AxisZ));
        if (radius <= 0f) return RaySlab(o, d, box.Half, out distance);
        // A box grown by a sphere: most hits land on a face of the box grown by the radius, found by one slab test;
        // the rest meet three boxes grown along one axis each, or a capsule round an edge.
        var grown = box.Half + new Vector3(radius);
        // A centre near an edge or corner can be inside the grown box yet clear of the rounded
        // shape. RaySlab finds no hit from inside, so such a start must skip the shortcut.
        bool startsInGrown = MathF.Abs(o.X) <= grown.X && MathF.Abs(o.Y) <= grown.Y && MathF.Abs(o.Z) <= grown.Z;
        if (!startsInGrown)
        {
            if (!RaySlab(o, d, grown, out float t)) return false;
            var p = o + d * t;
            // Counts the axes on which the hit lies beyond the original box. With half extents of
            // 1 and radius 0.5, (1.5, 0.4, 0) counts one and is a true face hit, while (1.5, 1.2,
            // 0) counts two and lies where the real surface is rounded.
            int outside = (MathF.Abs(p.X) > box.Half.X ? 1 : 0) + (MathF.Abs(p.Y) > box.Half.Y ? 1 : 0) + (MathF.Abs(p.Z) > box.Half.Z ? 1 : 0);
            if (outside <= 1)
            {
                distance = t;
                return true;
            }
        }
        bool hit = false;
        for (int axis = 0; axis < 3; axis++)
        {
            var half = box.Half;
            half[axis] += radius;
            if (RaySlab(o, d, half, out float t) && t < distance)
            {
                distance = t;
                hit = true;
            }
        }
        var h = box.Half;
        for (int axis = 0; axis < 3; axis++)
        {
            int u = (axis + 1) % 3, v = (axis + 2) % 3;
            for (int corner = 0; corner < 4; corner++)
            {
                var from = Vector3.Zero;
                // The two bits of corner choose the signs on the other two axes, giving the four
                // edges parallel to this one; corner 2 is low on u and high on v.
                from[u] = (corner & 1) == 0 ? -h[u] : h[u];
                from[v] = (corner & 2) == 0 ? -h[v] : h[v];
                var to = from;
                from[axis] = -h[axis];
                to[axis] = h[axis];
                if (RayCapsule(o, d, from, to, radius, out float t) && t < distance)
                {
                    distance = t;
                    hit = true;
                }
            }
        }
        return hit;
    }

    /// <summary>
    /// Intersects the ray's entry and exit ranges over three axes. From x = -5 heading along +x to
    /// a half extent of 1, it enters at 4 and leaves at 6, so distance is 4. The distance means
    /// something only when true is returned.
    /// </summary>
    private static bool RaySlab(Vector3 o, Vector3 d, Vector3 half, out float distance)
    {
        distance = 0f;
        float far = float.MaxValue;
        bool inside = true;
        for (int i = 0; i < 3; i++)
        {
            float oi = o[i], di = d[i], hi = half[i];
            if (oi < -hi || oi > hi) inside = false;
            if (MathF.Abs(di) < Epsilon)
            {
                if (oi < -hi || oi > hi) return false;
                continue;
            }
            float t1 = (-hi - oi) / di, t2 = (hi - oi) / di;
            if (t1 > t2) (t1, t2) = (t2, t1);
            distance = MathF.Max(distance, t1);
            far = MathF.Min(far, t2);
            if (distance > far) return false;
        }
        return !inside && far > 0f;
    }

    /// <summary>
    /// Tests the straight side first, then a sphere at each end, keeping the nearest hit.
    /// </summary>
    private static bool RayCapsule(Vector3 origin, Vector3 direction, Vector3 a, Vector3 b, float radius, out float distance)
    {
        distance = float.MaxValue;
        float radiusSquared = radius * radius;
        if (Vector3.DistanceSquared(origin, ClosestOnSegment(origin, a, b)) < radiusSquared) return false;
        bool hit = false;
        var ab = b - a;
        float length = ab.Length();
        if (length > Epsilon)
        {
            var axis = ab / length;
            var oa = origin - a;
            // Removing the parts along the axis leaves a ray against a circle, solved as a
            // quadratic in t.
            var dPerp = direction - axis * Vector3.Dot(direction, axis);
            var oPerp = oa - axis * Vector3.Dot(oa, axis);
            float qa = dPerp.LengthSquared(), qb = 2f * Vector3.Dot(dPerp, oPerp), qc = oPerp.LengthSquared() - radiusSquared;
            float disc = qb * qb - 4f * qa * qc;
            // With qa near zero the ray runs along the axis and can enter only through an end
            // sphere.
            if (qa > Epsilon && disc >= 0f)
            {
                float t = (-qb - MathF.Sqrt(disc)) / (2f * qa);
                float along = Vector3.Dot(oa + direction * t, axis);
                // The quadratic is for an endless cylinder, so a hit counts only between the two
                // ends.
                if (t >= 0f && along >= 0f && along <= length)
                {
                    distance = t;
                    hit = true;
                }
            }
        }
        hit |= RaySphere(origin, direction, a, radiusSquared, ref distance);
        if (length > Epsilon) hit |= RaySphere(origin, direction, b, radiusSquared, ref distance);
        return hit;
    }

    /// <summary>
    /// Accepts only a hit nearer than the distance passed in, which must therefore be set
    /// beforehand. The unit direction drops the leading factor of the quadratic: from 5 away, aimed
    /// at the centre of a unit sphere, b = -5, h = 25 - 24 = 1 and t = 4.
    /// </summary>
    private static bool RaySphere(Vector3 origin, Vector3 direction, Vector3 centre, float radiusSquared, ref float distance)
    {
        var oc = origin - centre;
        float b = Vector3.Dot(oc, direction);
        float h = b * b - (oc.LengthSquared() - radiusSquared);
        if (h < 0f) return false;
        float t = -b - MathF.Sqrt(h);
        if (t < 0f || t >= distance) return false;
        distance = t;
        return true;
    }

    private static Vector3 SurfaceNormal(in WorldShape shape, Vector3 p)
    {
        if (shape.Kind == ShapeKind.Capsule) return SafeDirection(p - ClosestOnSegment(p, shape.A, shape.B), Vector3.UnitY);
        var gap = p - ClosestOnBox(shape, p);
        // A sphere's centre stops off the surface, so the gap gives the normal, rounded at edges.
        // A ray ends on the surface, where the gap is too small to give a direction.
        if (gap.LengthSquared() > 1e-8f) return Vector3.Normalize(gap);
        // On the surface: the face the point lies on.
        var local = shape.ToLocal(p);
        int axis = 0;
        float best = float.MinValue;
        for (int i = 0; i < 3; i++)
        {
            // The largest value marks the face: for half extents of 1 and local (-1, 0.3, 0) the
            // values are 0, -0.7 and -1, so the first axis wins with a negative sign.
            float outside = MathF.Abs(local[i]) - shape.Half[i];
            if (outside > best)
            {
                best = outside;
                axis = i;
            }
        }
        return shape.Axis(axis) * (local[axis] < 0f ? -1f : 1f);
    }

    /// <summary>
    /// Falls back twice so that coinciding points still yield a unit normal instead of a division
    /// by zero.
    /// </summary>
    private static Vector3 SafeDirection(Vector3 v, Vector3 fallback)
    {
        float lengthSquared = v.LengthSquared();
        if (lengthSquared > 1e-12f) return v / MathF.Sqrt(lengthSquared);
        lengthSquared = fallback.LengthSquared();
        return lengthSquared > 1e-12f ? fallback / MathF.Sqrt(lengthSquared) : Vector3.UnitY;
    }
}
