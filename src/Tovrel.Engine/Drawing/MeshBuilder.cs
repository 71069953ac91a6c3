using System.Numerics;

namespace Tovrel.Engine;

/// <summary>Puts a flat-shaded mesh together from triangles, quads and placed copies of other meshes, each with a colour.</summary>
/// <remarks>A model made of many coloured parts becomes one mesh (one draw), coloured per vertex.</remarks>
public sealed class MeshBuilder
{
    private readonly List<Vector3> vertices = [];
    private readonly List<Vector3> normals = [];
    private readonly List<Color> colors = [];
    private readonly List<ushort> indices = [];

    /// <summary>The vertices added so far.</summary>
    public int VertexCount => vertices.Count;

    /// <summary>Adds a triangle whose corners wind clockwise seen from its front.</summary>
    public MeshBuilder AddTriangle(Vector3 a, Vector3 b, Vector3 c, Color color) => AddFace(color, [0, 1, 2], [a, b, c]);

    /// <summary>Adds a flat quad whose corners wind clockwise seen from its front.</summary>
    public MeshBuilder AddQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color color) => AddFace(color, [0, 1, 2, 0, 2, 3], [a, b, c, d]);

    /// <summary>Adds a copy of <paramref name="mesh"/> placed by <paramref name="transform"/>, tinted by <paramref name="color"/>.</summary>
    public MeshBuilder AddMesh(Mesh mesh, Matrix4x4 transform, Color color)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        Reserve(mesh.Vertices.Length);
        Matrix4x4.Invert(transform, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        // A mirroring placement turns the winding inside out; turn it back.
        bool mirrored = transform.GetDeterminant() < 0f;
        int first = vertices.Count;
        var source = mesh.Colors;
        for (int i = 0; i < mesh.Vertices.Length; i++)
        {
            var n = Vector3.TransformNormal(mesh.Normals[i], normalMatrix);
            Add(Vector3.Transform(mesh.Vertices[i], transform), n.LengthSquared() > 0f ? Vector3.Normalize(n) : n, source.IsEmpty ? color : source[i] * color);
        }
        var triangles = mesh.Indices;
        for (int i = 0; i < triangles.Length; i += 3)
        {
            indices.Add((ushort)(first + triangles[i]));
            indices.Add((ushort)(first + triangles[mirrored ? i + 2 : i + 1]));
            indices.Add((ushort)(first + triangles[mirrored ? i + 1 : i + 2]));
        }
        return this;
    }

    /// <summary>Adds a box of <paramref name="size"/> centred on <paramref name="center"/>, turned by <paramref name="rotation"/>.</summary>
    public MeshBuilder AddBox(Vector3 center, Vector3 size, Color color, Quaternion? rotation = null) =>
        AddMesh(Mesh.Box, Matrix4x4.CreateScale(size) * Matrix4x4.CreateFromQuaternion(rotation ?? Quaternion.Identity) * Matrix4x4.CreateTranslation(center), color);

    /// <summary>The mesh of everything added.</summary>
    public Mesh Build(string name) => new(name, [.. vertices], [.. normals], [.. colors], [.. indices]);

    /// <summary>The unit normal of a clockwise face (zero for a degenerate one).</summary>
    internal static Vector3 FaceNormal(Vector3 a, Vector3 b, Vector3 c)
    {
        var n = Vector3.Cross(b - a, c - a);
        return n.LengthSquared() > 1e-20f ? Vector3.Normalize(n) : Vector3.Zero;
    }

    private MeshBuilder AddFace(Color color, ReadOnlySpan<int> triangles, ReadOnlySpan<Vector3> corners)
    {
        Reserve(corners.Length);
        var normal = FaceNormal(corners[0], corners[1], corners[2]);
        int first = vertices.Count;
        foreach (var corner in corners) Add(corner, normal, color);
        foreach (int i in triangles) indices.Add((ushort)(first + i));
        return this;
    }

    private void Reserve(int more)
    {
        if (vertices.Count + more > Mesh.MaxVertices)
            throw new InvalidOperationException($"A mesh holds at most {Mesh.MaxVertices} vertices; this one would have {vertices.Count + more}: split the model");
    }

    private void Add(Vector3 position, Vector3 normal, Color color)
    {
        vertices.Add(position);
        normals.Add(normal);
        colors.Add(color);
    }
}
