using System.Numerics;

namespace Tovrel.Game.Content;

/// <summary>Leaves out of a block's props the faces turned straight down: the bottoms of boxes, trunks and the caps under the
/// firs' cones.</summary>
/// <remarks>The camera flies above the craft and every prop stands below it, so such a face is only ever seen from behind, and
/// the graphics card culls it after paying for its vertices. Over the forest they were about a third of the triangles.</remarks>
internal static class Undersides
{
    /// <summary>How closely a face must turn down to go: straight down, give or take rounding.</summary>
    private const float Down = -0.999f;

    /// <summary><paramref name="mesh"/> without its faces turned straight down; the mesh itself when it has none.</summary>
    public static Mesh Trimmed(Mesh mesh)
    {
        var vertices = mesh.Vertices;
        var indices = mesh.Indices;
        var kept = new List<ushort>(indices.Length);
        for (int t = 0; t < indices.Length; t += 3)
        {
            var (a, b, c) = (vertices[indices[t]], vertices[indices[t + 1]], vertices[indices[t + 2]]);
            var winding = Vector3.Cross(b - a, c - a);
            if (winding.LengthSquared() > 0f && Vector3.Normalize(winding).Y < Down) continue;
            kept.Add(indices[t]);
            kept.Add(indices[t + 1]);
            kept.Add(indices[t + 2]);
        }
        if (kept.Count == indices.Length) return mesh;
        // The vertices only the dropped faces used stay: the renderer lays out only those that triangles name.
        return new Mesh(mesh.Name, mesh.Vertices.ToArray(), mesh.Normals.ToArray(), mesh.Colors.IsEmpty ? null : mesh.Colors.ToArray(), [.. kept]);
    }
}
