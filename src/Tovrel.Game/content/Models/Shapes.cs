using System.Numerics;

namespace Tovrel.Game.Content;

/// <summary>Low-poly solids for the models: lofts through rings of points, frustums, cones, ellipsoids and extruded outlines.</summary>
/// <remarks>Every solid is closed and every face is turned away from the inside of its part, whatever order its points come in,
/// so the models stay outward-facing however they are put together.</remarks>
public static class Shapes
{
    /// <summary>Joins consecutive rings of points (each convex, all of the same count, or a single point for a tip) into one closed solid.</summary>
    public static MeshBuilder AddLoft(this MeshBuilder b, IReadOnlyList<Vector3[]> rings, Color color)
    {
        if (rings.Count < 2) throw new ArgumentException("A loft needs at least two rings", nameof(rings));
        int n = 1;
        foreach (var ring in rings) n = Math.Max(n, ring.Length);
        foreach (var ring in rings)
            if (ring.Length != n && ring.Length != 1) throw new ArgumentException($"Every ring of a loft has {n} points or is a single tip", nameof(rings));
        // Faces wound alike by their place in the rings, so that neighbours agree; the sign of the volume then says
        // whether that winding turned them all inward.
        var faces = new List<Vector3[]>();
        for (int i = 0; i + 1 < rings.Count; i++)
        {
            var a = rings[i];
            var c = rings[i + 1];
            for (int k = 0; k < n; k++)
            {
                int k1 = (k + 1) % n;
                var p00 = a[a.Length == 1 ? 0 : k];
                var p01 = a[a.Length == 1 ? 0 : k1];
                var p10 = c[c.Length == 1 ? 0 : k];
                var p11 = c[c.Length == 1 ? 0 : k1];
                if (a.Length == 1) faces.Add([p00, p11, p10]);
                else if (c.Length == 1) faces.Add([p00, p01, p10]);
                else faces.Add([p00, p01, p11, p10]);
            }
        }
        if (rings[0].Length > 2) faces.Add([.. rings[0].Reverse()]);
        if (rings[^1].Length > 2) faces.Add([.. rings[^1]]);
        var origin = rings[0][0];
        float volume = 0f;
        foreach (var face in faces)
            for (int i = 1; i + 1 < face.Length; i++)
                volume += Vector3.Dot(face[0] - origin, Vector3.Cross(face[i] - origin, face[i + 1] - origin));
        foreach (var face in faces)
        {
            if (volume < 0f) Array.Reverse(face);
            Facet(b, color, face);
        }
        return b;
    }

    /// <summary>A dome about the y axis (a canopy, a balloon's envelope) of <paramref name="gores"/> wedges, each a solid of its own,
    /// alternating between <paramref name="a"/> and <paramref name="b2"/>: through <paramref name="profile"/> (heights and radii) to
    /// <paramref name="apex"/>.</summary>
    public static MeshBuilder AddGoredDome(this MeshBuilder b, ReadOnlySpan<(float Y, float R)> profile, float apex, int gores, Color a, Color b2)
    {
        for (int g = 0; g < gores; g++)
        {
            float a0 = MathF.Tau * g / gores, a1 = MathF.Tau * (g + 1) / gores;
            var rings = new List<Vector3[]>();
            foreach (var (y, r) in profile)
                rings.Add([new(0f, y, 0f), new(MathF.Cos(a0) * r, y, MathF.Sin(a0) * r), new(MathF.Cos(a1) * r, y, MathF.Sin(a1) * r)]);
            rings.Add([new(0f, apex, 0f)]);
            b.AddLoft(rings, g % 2 == 0 ? a : b2);
        }
        return b;
    }

    /// <summary>A solid of <paramref name="sides"/> sides from <paramref name="from"/> to <paramref name="to"/>, its radius going
    /// from <paramref name="fromRadius"/> to <paramref name="toRadius"/> (0 makes a cone).</summary>
    public static MeshBuilder AddFrustum(this MeshBuilder b, Vector3 from, Vector3 to, float fromRadius, float toRadius, int sides, Color color)
    {
        var axis = to - from;
        var (u, v) = Perpendiculars(axis);
        return b.AddLoft([RingAround(from, u, v, fromRadius, fromRadius, sides), RingAround(to, u, v, toRadius, toRadius, sides)], color);
    }

    /// <summary>A cylinder of <paramref name="sides"/> sides from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static MeshBuilder AddCylinder(this MeshBuilder b, Vector3 from, Vector3 to, float radius, int sides, Color color) =>
        b.AddFrustum(from, to, radius, radius, sides, color);

    /// <summary>An ellipsoid of <paramref name="radii"/> about <paramref name="centre"/>, <paramref name="sides"/> round and
    /// <paramref name="bands"/> from pole to pole.</summary>
    public static MeshBuilder AddEllipsoid(this MeshBuilder b, Vector3 centre, Vector3 radii, int sides, int bands, Color color)
    {
        var rings = new List<Vector3[]> { new[] { centre + new Vector3(0f, radii.Y, 0f) } };
        for (int i = 1; i < bands; i++)
        {
            float a = MathF.PI * i / bands;
            float r = MathF.Sin(a);
            var middle = centre + new Vector3(0f, MathF.Cos(a) * radii.Y, 0f);
            rings.Add(RingAround(middle, Vector3.UnitX, Vector3.UnitZ, r * radii.X, r * radii.Z, sides));
        }
        rings.Add([centre - new Vector3(0f, radii.Y, 0f)]);
        return b.AddLoft(rings, color);
    }

    /// <summary>A convex <paramref name="outline"/> drawn on the plane through <paramref name="origin"/> spanned by
    /// <paramref name="across"/> and <paramref name="up"/>, pushed out along <paramref name="depth"/>.</summary>
    public static MeshBuilder AddExtrusion(this MeshBuilder b, ReadOnlySpan<Vector2> outline, Vector3 origin, Vector3 across, Vector3 up, Vector3 depth, Color color)
    {
        var front = new Vector3[outline.Length];
        var back = new Vector3[outline.Length];
        for (int i = 0; i < outline.Length; i++)
        {
            front[i] = origin + across * outline[i].X + up * outline[i].Y;
            back[i] = front[i] + depth;
        }
        return b.AddLoft([front, back], color);
    }

    /// <summary>The box between two opposite corners.</summary>
    public static MeshBuilder AddBlock(this MeshBuilder b, Vector3 min, Vector3 max, Color color) =>
        b.AddBox((min + max) * 0.5f, Vector3.Abs(max - min), color);

    /// <summary>A ring of <paramref name="sides"/> points round <paramref name="centre"/> in the plane of <paramref name="u"/> and
    /// <paramref name="v"/>, with radii <paramref name="ru"/> and <paramref name="rv"/> along them.</summary>
    public static Vector3[] RingAround(Vector3 centre, Vector3 u, Vector3 v, float ru, float rv, int sides, float turn = 0f)
    {
        if (sides < 3) throw new ArgumentOutOfRangeException(nameof(sides), "A ring has at least three sides");
        if (ru <= 0f && rv <= 0f) return [centre];
        var ring = new Vector3[sides];
        for (int i = 0; i < sides; i++)
        {
            float a = turn + MathF.Tau * i / sides;
            ring[i] = centre + u * (MathF.Cos(a) * ru) + v * (MathF.Sin(a) * rv);
        }
        return ring;
    }

    /// <summary>A cross-section across the z axis at <paramref name="z"/>: an octagon <paramref name="width"/> wide from
    /// <paramref name="bottom"/> to <paramref name="top"/>, its corners cut by <paramref name="bevel"/>.</summary>
    public static Vector3[] Section(float z, float width, float bottom, float top, float bevel)
    {
        float h = width * 0.5f;
        float c = MathF.Min(bevel, MathF.Min(h, (top - bottom) * 0.5f) * 0.9f);
        return
        [
            new(-h, bottom + c, z), new(-h + c, bottom, z), new(h - c, bottom, z), new(h, bottom + c, z),
            new(h, top - c, z), new(h - c, top, z), new(-h + c, top, z), new(-h, top - c, z),
        ];
    }

    /// <summary>The placement of a copy: turned by <paramref name="yawDegrees"/> about y, scaled, then moved to <paramref name="position"/>.</summary>
    public static Matrix4x4 Place(Vector3 position, float yawDegrees = 0f, float scale = 1f) =>
        Matrix4x4.CreateScale(scale) * Matrix4x4.CreateRotationY(yawDegrees * MathF.PI / 180f) * Matrix4x4.CreateTranslation(position);

    /// <summary>The placement of a copy scaled by <paramref name="scale"/> per axis, turned about y and moved.</summary>
    public static Matrix4x4 Place(Vector3 position, float yawDegrees, Vector3 scale) =>
        Matrix4x4.CreateScale(scale) * Matrix4x4.CreateRotationY(yawDegrees * MathF.PI / 180f) * Matrix4x4.CreateTranslation(position);

    /// <summary>Adds a convex face as wound: a flat quad whole, anything else as triangles, leaving out those of no area.</summary>
    private static void Facet(MeshBuilder b, Color color, Vector3[] face)
    {
        if (face.Length == 4 && IsFlatQuad(face))
        {
            b.AddQuad(face[0], face[1], face[2], face[3], color);
            return;
        }
        for (int i = 1; i + 1 < face.Length; i++)
            if (Vector3.Cross(face[i] - face[0], face[i + 1] - face[0]).LengthSquared() > 1e-12f) b.AddTriangle(face[0], face[i], face[i + 1], color);
    }

    private static bool IsFlatQuad(Vector3[] q)
    {
        var n = Vector3.Cross(q[1] - q[0], q[2] - q[0]);
        var m = Vector3.Cross(q[2] - q[0], q[3] - q[0]);
        if (n.LengthSquared() < 1e-12f || m.LengthSquared() < 1e-12f) return false;
        float size = MathF.Max(MathF.Max((q[2] - q[0]).Length(), (q[3] - q[1]).Length()), 1f);
        return MathF.Abs(Vector3.Dot(Vector3.Normalize(n), q[3] - q[0])) <= 1e-4f * size && Vector3.Dot(n, m) > 0f;
    }

    private static (Vector3 U, Vector3 V) Perpendiculars(Vector3 axis)
    {
        var a = Vector3.Normalize(axis);
        var helper = MathF.Abs(a.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX;
        var u = Vector3.Normalize(Vector3.Cross(helper, a));
        return (u, Vector3.Cross(a, u));
    }
}
