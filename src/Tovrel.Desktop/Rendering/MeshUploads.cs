using System.Numerics;
using Raylib_cs;
using EngineMesh = Tovrel.Engine.Mesh;
using RaylibMesh = Raylib_cs.Mesh;

namespace Tovrel.Desktop;

/// <summary>The engine's meshes made ready to draw, each once, by its id: laid out for flat shading over shared vertices
/// (see <see cref="FlatLayout"/>), and uploaded to the graphics card when first drawn on their own.</summary>
/// <remarks>Meshes never change once built, so nothing is refreshed; a mesh not drawn for ten seconds' worth of frames is let go
/// (a scene built again builds its models again, as new meshes).</remarks>
internal sealed unsafe class MeshUploads : IDisposable
{
    private const int KeptFrames = 600;

    private readonly Dictionary<int, (RaylibMesh Mesh, int LastDrawn)> uploaded = [];
    private readonly List<int> unused = [];
    private readonly HashSet<int> kept = [];
    private readonly FlatLayout layout = new();

    /// <summary>The mesh on the graphics card, drawn in frame <paramref name="frame"/>.</summary>
    public RaylibMesh Uploaded(EngineMesh mesh, int frame)
    {
        if (!uploaded.TryGetValue(mesh.Id, out var entry))
        {
            var laid = layout.Lay(mesh.Vertices, mesh.Normals, mesh.Colors, mesh.Indices);
            entry.Mesh = Upload(laid.Positions, laid.Normals, laid.Colors, laid.Indices);
        }
        var gpu = entry.Mesh;
        uploaded[mesh.Id] = (gpu, frame);
        return gpu;
    }

    /// <summary>Uploads <paramref name="mesh"/> if it is not yet, and keeps it however long it is not drawn.</summary>
    public void Keep(EngineMesh mesh, int frame)
    {
        kept.Add(mesh.Id);
        Uploaded(mesh, frame);
    }

    /// <summary>Uploads a mesh laid out ahead, if it is not yet, and keeps it however long it is not drawn.</summary>
    public void Keep(LaidMesh laid, int frame)
    {
        kept.Add(laid.Mesh.Id);
        if (!uploaded.ContainsKey(laid.Mesh.Id)) uploaded[laid.Mesh.Id] = (Upload(laid.Positions, laid.Normals, laid.Colors, laid.Indices), frame);
    }

    /// <summary>Lets go of the meshes not drawn for a while before <paramref name="frame"/>.</summary>
    public void Evict(int frame)
    {
        foreach (var (id, entry) in uploaded)
            if (frame - entry.LastDrawn > KeptFrames && !kept.Contains(id)) unused.Add(id);
        foreach (var id in unused)
        {
            Raylib.UnloadMesh(uploaded[id].Mesh);
            uploaded.Remove(id);
        }
        unused.Clear();
    }

    public void Dispose()
    {
        foreach (var (mesh, _) in uploaded.Values) Raylib.UnloadMesh(mesh);
        uploaded.Clear();
    }

    private static RaylibMesh Upload(ReadOnlySpan<Vector3> positions, ReadOnlySpan<Vector3> normals, ReadOnlySpan<Engine.Color> sourceColors, ReadOnlySpan<ushort> indices)
    {
        var mesh = new RaylibMesh(positions.Length, indices.Length / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocColors();
        mesh.AllocIndices();
        positions.CopyTo(mesh.VerticesAs<Vector3>());
        normals.CopyTo(mesh.NormalsAs<Vector3>());
        var colors = mesh.ColorsAs<Raylib_cs.Color>();
        for (int i = 0; i < colors.Length; i++) colors[i] = sourceColors[i].ToRaylib();
        indices.CopyTo(mesh.IndicesAs<ushort>());
        Raylib.UploadMesh(&mesh, false);
        return mesh;
    }
}
