/*
 * Checks how MeshParts cuts a wide mesh into pieces, and that SceneBatches can then leave out
 * pieces behind the camera. Strip builds the long test mesh, and Triangles turns a mesh into
 * comparable text, so the pieces together can be held against the whole. Meshes that are small or
 * cover little ground must come back as one piece.
 */
using System.Numerics;
using Tovrel.Engine;

namespace Tovrel.Desktop.Tests;

public sealed class MeshPartsTests
{
    [Fact]
    public void The_pieces_of_a_wide_mesh_hold_its_triangles_exactly_once_each_near_its_own_ground()
    {
        var strip = Strip(across: 40, colored: true);

        var pieces = MeshParts.Of(strip);

        Assert.True(pieces.Length > 1);
        // Sorting makes the order of pieces irrelevant but keeps duplicates, so a triangle that is
        // lost or that lands in two pieces both make the lists differ.
        Assert.Equal(Triangles(strip).Order(), pieces.SelectMany(Triangles).Order());
        foreach (var piece in pieces)
            Assert.InRange(piece.Bounds.Size.X, 0f, MeshParts.PieceSize + 2f);
    }

    [Fact]
    public void Small_or_narrow_meshes_stay_whole()
    {
        var narrow = new MeshBuilder();
        // Has 800 boxes but covers only about 20 by 40 units, so it is the small extent, not a low
        // vertex count, that must keep it whole.
        for (int i = 0; i < 800; i++) narrow.AddBox(new Vector3(i % 20, 0f, i / 20), Vector3.One, Color.White);
        var small = Strip(across: 4, colored: false);

        Assert.Same(Mesh.Sphere, Assert.Single(MeshParts.Of(Mesh.Sphere)));
        Assert.Single(MeshParts.Of(narrow.Build("Narrow")));
        Assert.Single(MeshParts.Of(small));
    }

    [Fact]
    public void Only_the_pieces_in_view_are_drawn()
    {
        using var host = new Testing.TestEngine();
        var renderer = new SceneObject("Block").AddComponent<MeshRenderer>();
        renderer.Mesh = Strip(across: 40, colored: false);
        renderer.Material = new Material(Color.White);
        // The eye along the strip, looking down its length: the pieces behind the eye are out of view.
        var eye = new Vector3(renderer.Mesh.Bounds.Min.X + 2.5f * MeshParts.PieceSize, 10f, 0f);
        var view = new ViewFrustum(eye, Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY, 60f, 16f / 9f, 0.3f, 400f);
        var batches = new SceneBatches();

        batches.Build([renderer], [], eye, view);

        int pieces = MeshParts.Of(renderer.Mesh).Length;
        // The renderer is one object, yet each piece in view gets its own run, so the count is all
        // pieces less the two behind the eye.
        Assert.Equal(pieces - 2, batches.Runs.Count);
        Assert.All(batches.Runs, run => Assert.True(run.Mesh.Bounds.Max.X > eye.X));
    }

    // A row of boxes 12 units apart along x, enough to be split when long.
    private static Mesh Strip(int across, bool colored)
    {
        var b = new MeshBuilder();
        for (int i = 0; i < across; i++)
            for (int j = 0; j < 6; j++)
                b.AddBox(new Vector3(i * 12f + j, 0f, j * 3f), Vector3.One, colored ? new Color(i / 40f, j / 6f, 0.5f) : Color.White);
        var mesh = b.Build("Strip");
        // Stops a long strip that falls short of the splitting threshold, for instance after
        // SplitFrom is raised, with a clear message instead of a puzzling failure in a test.
        return mesh.Vertices.Length >= MeshParts.SplitFrom || across < 10 ? mesh : throw new InvalidOperationException("the strip is too small to split");
    }

    /// <summary>
    /// Writes each triangle as its corners' positions, normals and, if the mesh has them, colours.
    /// Indices are left out of the text because a piece may number its vertices differently from
    /// the whole mesh.
    /// </summary>
    private static IEnumerable<string> Triangles(Mesh mesh)
    {
        var list = new List<string>();
        var v = mesh.Vertices;
        var n = mesh.Normals;
        var c = mesh.Colors;
        var i = mesh.Indices;
        for (int t = 0; t < i.Length; t += 3)
            list.Add($"{v[i[t]]}{v[i[t + 1]]}{v[i[t + 2]]} {n[i[t]]}{n[i[t + 1]]}{n[i[t + 2]]} {(c.IsEmpty ? "" : $"{c[i[t]]}{c[i[t + 1]]}{c[i[t + 2]]}")}");
        return list;
    }
}
