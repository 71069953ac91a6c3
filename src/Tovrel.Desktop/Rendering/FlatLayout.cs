using System.Numerics;
using System.Runtime.InteropServices;
using Tovrel.Engine;

namespace Tovrel.Desktop;

/// <summary>A flat-shaded mesh laid out so that faces share vertices yet each keeps its own normal: every triangle gets a vertex
/// of its own as its last one, which carries the face's normal, and the shader takes a face's light from its last vertex.</summary>
/// <remarks>The engine gives every face corners of its own; on the software renderer the vertices are much of a frame's cost,
/// and this layout needs about a third of them (a sphere: 130 instead of 264). One layout is reused mesh after mesh, so that only
/// a mesh bigger than any before it allocates.</remarks>
internal sealed class FlatLayout
{
    private readonly Dictionary<(Vector3, Color), int> shared = [];
    private readonly List<Vector3> positions = [];
    private readonly List<Vector3> normals = [];
    private readonly List<Color> colors = [];
    private readonly List<bool> taken = [];
    private readonly List<ushort> indices = [];

    public ReadOnlySpan<Vector3> Positions => CollectionsMarshal.AsSpan(positions);

    /// <summary>The normal of the face each vertex is the last of (any unit vector for a vertex that is last of none).</summary>
    public ReadOnlySpan<Vector3> Normals => CollectionsMarshal.AsSpan(normals);

    public ReadOnlySpan<Color> Colors => CollectionsMarshal.AsSpan(colors);

    /// <summary>Three per triangle, in the mesh's winding, the face's own vertex last.</summary>
    public ReadOnlySpan<ushort> Indices => CollectionsMarshal.AsSpan(indices);

    /// <summary>Lays out a mesh of per-face corners in place of the one laid out before; <paramref name="meshColors"/> may be
    /// empty for white.</summary>
    public FlatLayout Lay(ReadOnlySpan<Vector3> vertices, ReadOnlySpan<Vector3> meshNormals, ReadOnlySpan<Color> meshColors, ReadOnlySpan<ushort> meshIndices)
    {
        Clear();
        Span<int> corner = stackalloc int[3];
        for (int t = 0; t < meshIndices.Length; t += 3)
        {
            for (int k = 0; k < 3; k++)
            {
                int v = meshIndices[t + k];
                var key = (vertices[v], meshColors.IsEmpty ? Color.White : meshColors[v]);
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
                corner[2] = Add(positions[corner[2]], colors[corner[2]]);
            }
            taken[corner[own]] = true;
            normals[corner[own]] = meshNormals[meshIndices[t + own]];
            // Turn the triangle, keeping its winding, until its own vertex comes last.
            for (int k = 0; k < 3; k++) indices.Add((ushort)corner[(own + 1 + k) % 3]);
        }
        // Past 16-bit indices, the mesh's own corners (each already with its face's normal) serve as they are.
        if (positions.Count > ushort.MaxValue) KeepAsItIs(vertices, meshNormals, meshColors, meshIndices);
        return this;
    }

    private int Add(Vector3 position, Color color)
    {
        positions.Add(position);
        normals.Add(Vector3.UnitY);
        colors.Add(color);
        taken.Add(false);
        return positions.Count - 1;
    }

    private void KeepAsItIs(ReadOnlySpan<Vector3> vertices, ReadOnlySpan<Vector3> meshNormals, ReadOnlySpan<Color> meshColors, ReadOnlySpan<ushort> meshIndices)
    {
        Clear();
        positions.AddRange(vertices);
        normals.AddRange(meshNormals);
        if (meshColors.IsEmpty)
        {
            CollectionsMarshal.SetCount(colors, vertices.Length);
            CollectionsMarshal.AsSpan(colors).Fill(Color.White);
        }
        else
        {
            colors.AddRange(meshColors);
        }
        indices.AddRange(meshIndices);
    }

    private void Clear()
    {
        shared.Clear();
        positions.Clear();
        normals.Clear();
        colors.Clear();
        taken.Clear();
        indices.Clear();
    }
}
