using System.Numerics;
using Tovrel.Engine;

namespace Tovrel.Desktop;

/// <summary>A big mesh cut into pieces side by side on the ground, so that the pieces out of view are left out of the frame.</summary>
/// <remarks>A terrain block is a strip as wide as the world and much shallower: near the eye only a little of its width is in
/// view, and the software renderer pays for every triangle handed to it, seen or not. Each triangle goes whole to the piece its
/// centre lies in, so the pieces together draw exactly what the mesh does.</remarks>
internal static class MeshParts
{
    /// <summary>Meshes with fewer vertices than this are drawn whole.</summary>
    public const int SplitFrom = 4096;

    /// <summary>The width and depth of one piece, in the mesh's own units.</summary>
    public const float PieceSize = 96f;

    /// <summary>The mesh's pieces: the mesh alone when it is small or narrow.</summary>
    public static Mesh[] Of(Mesh mesh)
    {
        var size = mesh.Bounds.Size;
        int across = Math.Max(1, (int)MathF.Ceiling(size.X / PieceSize));
        int deep = Math.Max(1, (int)MathF.Ceiling(size.Z / PieceSize));
        if (mesh.Vertices.Length < SplitFrom || across * deep == 1) return [mesh];

        var vertices = mesh.Vertices;
        var indices = mesh.Indices;
        var min = mesh.Bounds.Min;
        var cellOf = new int[mesh.TriangleCount];
        var trianglesIn = new int[across * deep];
        for (int t = 0; t < cellOf.Length; t++)
        {
            var centre = (vertices[indices[3 * t]] + vertices[indices[3 * t + 1]] + vertices[indices[3 * t + 2]]) / 3f;
            int x = Math.Clamp((int)((centre.X - min.X) / PieceSize), 0, across - 1);
            int z = Math.Clamp((int)((centre.Z - min.Z) / PieceSize), 0, deep - 1);
            cellOf[t] = z * across + x;
            trianglesIn[cellOf[t]]++;
        }
        var pieces = new List<Mesh>();
        var newIndexOf = new int[vertices.Length];
        for (int cell = 0; cell < trianglesIn.Length; cell++)
            if (trianglesIn[cell] > 0) pieces.Add(Piece(mesh, cellOf, cell, trianglesIn[cell], newIndexOf, pieces.Count));
        return [.. pieces];
    }

    private static Mesh Piece(Mesh mesh, int[] cellOf, int cell, int triangles, int[] newIndexOf, int number)
    {
        Array.Fill(newIndexOf, -1);
        var indices = mesh.Indices;
        var pieceIndices = new ushort[triangles * 3];
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var colors = new List<Color>();
        int n = 0;
        for (int t = 0; t < cellOf.Length; t++)
        {
            if (cellOf[t] != cell) continue;
            for (int k = 0; k < 3; k++)
            {
                int v = indices[3 * t + k];
                if (newIndexOf[v] < 0)
                {
                    newIndexOf[v] = positions.Count;
                    positions.Add(mesh.Vertices[v]);
                    normals.Add(mesh.Normals[v]);
                    if (!mesh.Colors.IsEmpty) colors.Add(mesh.Colors[v]);
                }
                pieceIndices[n++] = (ushort)newIndexOf[v];
            }
        }
        return new Mesh($"{mesh.Name} #{number}", [.. positions], [.. normals], mesh.Colors.IsEmpty ? null : [.. colors], pieceIndices);
    }
}
