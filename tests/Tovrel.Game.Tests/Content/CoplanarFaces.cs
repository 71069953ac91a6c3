using System.Numerics;
using Tovrel.Engine;

namespace Tovrel.Game.Tests.Content;

/// <summary>Finds faces of different colours that lie in one plane, face the same way and overlap: which of them shows would
/// depend on the order they are drawn in, not on depth.</summary>
internal static class CoplanarFaces
{
    // Coarser than float noise in placed props, finer than any lift meant to part two layers.
    private const float NormalStep = 2e-3f, DistanceStep = 2e-3f, Overlap = 1e-3f;

    /// <summary>Up to <paramref name="limit"/> descriptions of such overlaps among the triangles of <paramref name="meshes"/>.</summary>
    public static List<string> Overlaps(IEnumerable<Mesh> meshes, int limit = 20)
    {
        var planes = new Dictionary<(int, int, int, int, int), List<Face>>();
        foreach (var mesh in meshes)
        {
            var vertices = mesh.Vertices;
            var colors = mesh.Colors;
            var indices = mesh.Indices;
            for (int t = 0; t < indices.Length; t += 3)
            {
                var (a, b, c) = (vertices[indices[t]], vertices[indices[t + 1]], vertices[indices[t + 2]]);
                var n = Vector3.Normalize(Vector3.Cross(b - a, c - a));
                if (FacesAwayFromEye(a, n)) continue;
                var face = new Face(mesh.Name, colors.IsEmpty ? Color.White : colors[indices[t]], Flatten(a, n), Flatten(b, n), Flatten(c, n), a);
                var (nx, ny, nz) = ((int)MathF.Round(n.X / NormalStep), (int)MathF.Round(n.Y / NormalStep), (int)MathF.Round(n.Z / NormalStep));
                // Two grids of distance half a step apart: planes closer than half a step share a cell in one of them.
                float d = Vector3.Dot(n, a) / DistanceStep;
                for (int grid = 0; grid < 2; grid++)
                {
                    var key = (nx, ny, nz, (int)MathF.Floor(d + grid * 0.5f), grid);
                    if (!planes.TryGetValue(key, out var faces)) planes.Add(key, faces = []);
                    faces.Add(face);
                }
            }
        }
        var found = new List<string>();
        foreach (var faces in planes.Values)
        {
            faces.Sort(static (p, q) => p.Left.CompareTo(q.Left));
            for (int i = 0; i < faces.Count && found.Count < limit; i++)
            {
                var f = faces[i];
                for (int j = i + 1; j < faces.Count && faces[j].Left < f.Right - Overlap; j++)
                {
                    var g = faces[j];
                    if (f.Color == g.Color || !Overlapping(f, g)) continue;
                    found.Add($"{f.Mesh} {f.Color} and {g.Mesh} {g.Color} at {f.At}");
                    break;
                }
            }
        }
        return found;
    }

    /// <summary>True for the faces the eye, high over the middle of the strip, never sees the front of: bottoms, and the
    /// outer ends of the strip.</summary>
    private static bool FacesAwayFromEye(Vector3 p, Vector3 n) =>
        n.Y < -0.99f || (MathF.Abs(n.X) > 0.99f && MathF.Abs(p.X) > 300f && n.X * p.X > 0f);

    /// <summary>The point in two coordinates of the plane, dropping the axis the normal leans on most.</summary>
    private static Vector2 Flatten(Vector3 p, Vector3 n)
    {
        var m = Vector3.Abs(n);
        if (m.Y >= m.X && m.Y >= m.Z) return new(p.X, p.Z);
        return m.X >= m.Z ? new(p.Y, p.Z) : new(p.X, p.Y);
    }

    /// <summary>True when the triangles share more than an edge or a corner (separating axes on their six edges).</summary>
    private static bool Overlapping(in Face f, in Face g)
    {
        ReadOnlySpan<Vector2> p = [f.A, f.B, f.C], q = [g.A, g.B, g.C];
        for (int side = 0; side < 2; side++)
        {
            var corners = side == 0 ? p : q;
            for (int k = 0; k < 3; k++)
            {
                var edge = corners[(k + 1) % 3] - corners[k];
                var axis = Vector2.Normalize(new Vector2(-edge.Y, edge.X));
                var (p0, p1) = Span(p, axis);
                var (q0, q1) = Span(q, axis);
                if (MathF.Min(p1, q1) - MathF.Max(p0, q0) < Overlap) return false;
            }
        }
        return true;
    }

    private static (float Min, float Max) Span(ReadOnlySpan<Vector2> corners, Vector2 axis)
    {
        float a = Vector2.Dot(corners[0], axis), b = Vector2.Dot(corners[1], axis), c = Vector2.Dot(corners[2], axis);
        return (MathF.Min(a, MathF.Min(b, c)), MathF.Max(a, MathF.Max(b, c)));
    }

    private readonly record struct Face(string Mesh, Color Color, Vector2 A, Vector2 B, Vector2 C, Vector3 At)
    {
        public float Left => MathF.Min(A.X, MathF.Min(B.X, C.X));

        public float Right => MathF.Max(A.X, MathF.Max(B.X, C.X));
    }
}
