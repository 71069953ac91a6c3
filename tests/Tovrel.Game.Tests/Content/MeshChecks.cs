/*
 * Geometry checks and helpers shared by the model tests. AssertSolidAndOutward walks the triangles
 * once to check normals, count directed edges and join corners into connected parts, then walks
 * them again to sum a signed volume for each part. The second walk needs the finished parts, as a
 * part's root can change until the last triangle is joined. Corners are matched by rounded
 * position, not by index, because flat-shaded faces repeat a vertex for each normal.
 */
using System.Numerics;
using Tovrel.Engine;

namespace Tovrel.Game.Tests.Content;

/// <summary>What every model mesh must be: within the 16-bit index range, each normal the one its winding gives, every part
/// closed, and every part facing outward (a positive volume by the divergence theorem).</summary>
internal static class MeshChecks
{
    public static void AssertSolidAndOutward(Mesh mesh)
    {
        Assert.InRange(mesh.Vertices.Length, 3, Mesh.MaxVertices);
        var vertices = mesh.Vertices;
        var normals = mesh.Normals;
        var indices = mesh.Indices;
        // Counts each edge by direction. In a closed, consistently wound surface, a triangle using
        // an edge from P to Q has a neighbour using it from Q to P.
        var edges = new Dictionary<(Vector3, Vector3), int>();
        var parts = new PartFinder();
        for (int t = 0; t < indices.Length; t += 3)
        {
            var (a, b, c) = (vertices[indices[t]], vertices[indices[t + 1]], vertices[indices[t + 2]]);
            // The length of this cross product is twice the triangle's area, so a squared length
            // under 1e-14 means an area below about 5e-8, too small to give a dependable normal.
            var winding = Vector3.Cross(b - a, c - a);
            Assert.True(winding.LengthSquared() > 1e-14f, $"{mesh.Name} has a degenerate triangle at {a}");
            var expected = Vector3.Normalize(winding);
            for (int k = 0; k < 3; k++)
            {
                var n = normals[indices[t + k]];
                Assert.True(Vector3.Distance(expected, n) < 2e-3f, $"{mesh.Name}: the normal {n} at {a} is not the one its clockwise winding gives ({expected})");
            }
            var (ka, kb, kc) = (Key(a), Key(b), Key(c));
            foreach (var edge in new[] { (ka, kb), (kb, kc), (kc, ka) })
                edges[edge] = edges.GetValueOrDefault(edge) + 1;
            // Two joins are enough to put all three corners in one part.
            parts.Join(ka, kb);
            parts.Join(ka, kc);
        }
        // Comparing counts, not mere presence, also allows an edge shared by four triangles, as
        // long as two run each way.
        foreach (var ((from, to), count) in edges)
            Assert.True(edges.GetValueOrDefault((to, from)) == count, $"{mesh.Name} is open along the edge from {from} to {to}");

        var volumes = new Dictionary<Vector3, float>();
        for (int t = 0; t < indices.Length; t += 3)
        {
            var (a, b, c) = (vertices[indices[t]], vertices[indices[t + 1]], vertices[indices[t + 2]]);
            var root = parts.Root(Key(a));
            // The signed volume of the tetrahedron from the root to the triangle. Over a closed
            // part the sum does not depend on the reference point, and a point on the part keeps
            // the numbers small.
            volumes[root] = volumes.GetValueOrDefault(root) + Vector3.Dot(a - root, Vector3.Cross(b - root, c - root)) / 6f;
        }
        foreach (var (part, volume) in volumes)
            Assert.True(volume > 0f, $"{mesh.Name} has a part at {part} that faces inward (volume {volume})");
    }

    /// <summary>The triangles of a mesh, as placed by <paramref name="transform"/>.</summary>
    public static IEnumerable<(Vector3 A, Vector3 B, Vector3 C)> Triangles(Mesh mesh, Matrix4x4 transform)
    {
        // As an iterator, this copies the arrays when enumeration begins, not when the method is
        // called.
        var vertices = mesh.Vertices.ToArray();
        var indices = mesh.Indices.ToArray();
        for (int t = 0; t < indices.Length; t += 3)
            yield return (Vector3.Transform(vertices[indices[t]], transform), Vector3.Transform(vertices[indices[t + 1]], transform), Vector3.Transform(vertices[indices[t + 2]], transform));
    }

    /// <summary>Adds the area each colour of <paramref name="mesh"/> covers to <paramref name="area"/>.</summary>
    public static void AddColourAreas(Mesh mesh, Dictionary<Color, float> area)
    {
        var v = mesh.Vertices;
        var ix = mesh.Indices;
        for (int t = 0; t < ix.Length; t += 3)
        {
            float a = Vector3.Cross(v[ix[t + 1]] - v[ix[t]], v[ix[t + 2]] - v[ix[t]]).Length() / 2f;
            // The first corner's colour stands for the whole triangle, and a mesh without colours
            // counts as white.
            var c = mesh.Colors.IsEmpty ? Color.White : mesh.Colors[ix[t]];
            area[c] = area.GetValueOrDefault(c) + a;
        }
    }

    /// <summary>
    /// Four decimals, so corners that differ only by rounding error become one point.
    /// </summary>
    private static Vector3 Key(Vector3 p) => new(MathF.Round(p.X, 4), MathF.Round(p.Y, 4), MathF.Round(p.Z, 4));

    /// <summary>
    /// Disjoint sets over points: each point leads to a parent, and a point that is its own parent
    /// names its part.
    /// </summary>
    private sealed class PartFinder
    {
        private readonly Dictionary<Vector3, Vector3> parent = [];

        public Vector3 Root(Vector3 p)
        {
            while (parent.TryGetValue(p, out var up) && up != p)
            {
                // Points each visited node at its grandparent, which shortens the chain for later
                // lookups.
                var grand = parent[up];
                parent[p] = grand;
                p = grand;
            }
            return p;
        }

        public void Join(Vector3 a, Vector3 b)
        {
            // A point seen for the first time starts as a part of its own; TryAdd leaves known
            // points where they are.
            parent.TryAdd(a, a);
            parent.TryAdd(b, b);
            var ra = Root(a);
            var rb = Root(b);
            if (ra != rb) parent[ra] = rb;
        }
    }
}
