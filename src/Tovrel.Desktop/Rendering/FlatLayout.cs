using System.Numerics;
using Tovrel.Engine;

namespace Tovrel.Desktop;

/// <summary>A flat-shaded mesh laid out so that faces share vertices yet each keeps its own normal: every triangle gets a vertex
/// of its own as its last one, which carries the face's normal, and the shader takes a face's light from its last vertex.</summary>
/// <remarks>The engine gives every face corners of its own; on the software renderer the vertices are much of a frame's cost,
/// and this layout needs about a third of them (a sphere: 130 instead of 264).</remarks>
internal sealed class FlatLayout
{
    private FlatLayout(Vector3[] positions, Vector3[] normals, Color[] colors, ushort[] indices)
    {
        Positions = positions;
        Normals = normals;
        Colors = colors;
        Indices = indices;
    }

    public Vector3[] Positions { get; }

    /// <summary>The normal of the face each vertex is the last of (any unit vector for a vertex that is last of none).</summary>
    public Vector3[] Normals { get; }

    public Color[] Colors { get; }

    /// <summary>Three per triangle, in the mesh's winding, the face's own vertex last.</summary>
    public ushort[] Indices { get; }

    /// <summary>Lays out a mesh of per-face corners; <paramref name="colors"/> may be empty for white.</summary>
    public static FlatLayout Of(ReadOnlySpan<Vector3> vertices, ReadOnlySpan<Vector3> normals, ReadOnlySpan<Color> colors, ReadOnlySpan<ushort> indices)
    {
        var shared = new Dictionary<(Vector3, Color), int>();
        var positions = new List<Vector3>();
        var faceNormals = new List<Vector3>();
        var cornerColors = new List<Color>();
        var taken = new List<bool>();
        var laid = new ushort[indices.Length];
        Span<int> corner = stackalloc int[3];
        for (int t = 0; t < indices.Length; t += 3)
        {
            for (int k = 0; k < 3; k++)
            {
                int v = indices[t + k];
                var key = (vertices[v], colors.IsEmpty ? Color.White : colors[v]);
                if (!shared.TryGetValue(key, out corner[k]))
                {
                    corner[k] = Add(key.Item1, key.Item2);
                    shared.Add(key, corner[k]);
                }
            }
            int own = !taken[corner[2]] ? 2 : !taken[corner[0]] ? 0 : !taken[corner[1]] ? 1 : -1;
            if (own < 0)
            {
                // All three corners already carry another face's normal: this face gets a copy of one.
                own = 2;
                corner[2] = Add(positions[corner[2]], cornerColors[corner[2]]);
            }
            taken[corner[own]] = true;
            faceNormals[corner[own]] = normals[indices[t + own]];
            // Turn the triangle, keeping its winding, until its own vertex comes last.
            for (int k = 0; k < 3; k++) laid[t + k] = (ushort)corner[(own + 1 + k) % 3];
        }
        // Past 16-bit indices, the mesh's own corners (each already with its face's normal) serve as they are.
        if (positions.Count > ushort.MaxValue) return new FlatLayout(vertices.ToArray(), normals.ToArray(), colors.IsEmpty ? [.. Enumerable.Repeat(Color.White, vertices.Length)] : colors.ToArray(), indices.ToArray());
        return new FlatLayout([.. positions], [.. faceNormals], [.. cornerColors], laid);

        int Add(Vector3 position, Color color)
        {
            positions.Add(position);
            faceNormals.Add(Vector3.UnitY);
            cornerColors.Add(color);
            taken.Add(false);
            return positions.Count - 1;
        }
    }
}
