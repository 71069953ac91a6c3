/*
 * Checks that FlatLayout rearranges a mesh's vertices so that each triangle's normal sits on a
 * last vertex no other triangle ends on, while shape and colours stay the same. The tests lay
 * built-in meshes or a small built one and compare the result with the source; SameCycle and
 * Primitive are their helpers.
 */
using System.Numerics;
using Tovrel.Engine;

namespace Tovrel.Desktop.Tests;

public sealed class FlatLayoutTests
{
    public static TheoryData<string> Primitives => ["Box", "Sphere", "Cylinder", "Cone", "Capsule", "Plane"];

    [Theory]
    [MemberData(nameof(Primitives))]
    public void Every_face_keeps_its_corners_winding_and_normal_on_its_own_last_vertex(string name)
    {
        var mesh = Primitive(name);
        var layout = new FlatLayout().Lay(mesh.Vertices, mesh.Normals, mesh.Colors, mesh.Indices);

        Assert.Equal(mesh.Indices.Length, layout.Indices.Length);
        var lastOf = new HashSet<int>();
        for (int t = 0; t < mesh.Indices.Length; t += 3)
        {
            // Triangles are compared by position in the index list, so the layout must also keep
            // their order.
            Span<Vector3> before = [mesh.Vertices[mesh.Indices[t]], mesh.Vertices[mesh.Indices[t + 1]], mesh.Vertices[mesh.Indices[t + 2]]];
            Span<Vector3> after = [layout.Positions[layout.Indices[t]], layout.Positions[layout.Indices[t + 1]], layout.Positions[layout.Indices[t + 2]]];
            Assert.True(SameCycle(before, after), $"triangle {t / 3} of the {name} changed its corners or its winding");
            int last = layout.Indices[t + 2];
            Assert.True(lastOf.Add(last), $"vertex {last} of the {name} ends two faces");
            // The first corner's normal stands for the whole face, which holds only for meshes
            // whose faces are flat.
            Assert.Equal(mesh.Normals[mesh.Indices[t]], layout.Normals[last]);
        }
    }

    [Fact]
    public void Faces_share_vertices_so_a_sphere_needs_about_half_of_its_corners()
    {
        var sphere = Mesh.Sphere;
        var layout = new FlatLayout().Lay(sphere.Vertices, sphere.Normals, sphere.Colors, sphere.Indices);
        // The lower bound follows from the rule above: every triangle needs a last vertex of its
        // own, so there cannot be fewer vertices than triangles.
        Assert.InRange(layout.Positions.Length, sphere.TriangleCount, sphere.Vertices.Length * 0.6);
    }

    [Fact]
    public void A_layout_used_again_lays_the_next_mesh_as_a_fresh_one_does()
    {
        var layout = new FlatLayout();
        var capsule = Mesh.Capsule;
        // Leaves another mesh's data in the layout, so anything not cleared would show up in the
        // comparison with the fresh one.
        layout.Lay(capsule.Vertices, capsule.Normals, capsule.Colors, capsule.Indices);
        var box = Mesh.Box;
        layout.Lay(box.Vertices, box.Normals, box.Colors, box.Indices);

        var fresh = new FlatLayout().Lay(box.Vertices, box.Normals, box.Colors, box.Indices);
        Assert.Equal(fresh.Positions.ToArray(), layout.Positions.ToArray());
        Assert.Equal(fresh.Normals.ToArray(), layout.Normals.ToArray());
        Assert.Equal(fresh.Colors.ToArray(), layout.Colors.ToArray());
        Assert.Equal(fresh.Indices.ToArray(), layout.Indices.ToArray());
    }

    [Fact]
    public void Corners_of_different_colours_stay_apart()
    {
        // The triangles share two positions and face the same way, so only the colour can keep
        // those corners apart.
        var mesh = new MeshBuilder()
            .AddTriangle(new Vector3(0, 0, 0), new Vector3(0, 1, 0), new Vector3(1, 0, 0), Color.White)
            .AddTriangle(new Vector3(1, 0, 0), new Vector3(0, 1, 0), new Vector3(1, 1, 0), new Color(1, 0, 0))
            .Build("Two colours");
        var layout = new FlatLayout().Lay(mesh.Vertices, mesh.Normals, mesh.Colors, mesh.Indices);
        for (int i = 0; i < layout.Indices.Length; i++)
        {
            // The first three indices belong to the white triangle, the rest to the red one.
            var expected = i < 3 ? Color.White : new Color(1, 0, 0);
            Assert.Equal(expected, layout.Colors[layout.Indices[i]]);
        }
    }

    /// <summary>
    /// Accepts the three rotations of a triangle, since the layout may start it at another corner:
    /// PQR matches RPQ at shift 1. The mirrored PRQ matches at no shift, so a flipped winding
    /// fails.
    /// </summary>
    private static bool SameCycle(ReadOnlySpan<Vector3> a, ReadOnlySpan<Vector3> b)
    {
        for (int shift = 0; shift < 3; shift++)
            if (a[0] == b[shift] && a[1] == b[(shift + 1) % 3] && a[2] == b[(shift + 2) % 3]) return true;
        return false;
    }

    /// <summary>
    /// Any other name gives the plane, so a name added to Primitives needs its own arm here.
    /// </summary>
    private static Mesh Primitive(string name) => name switch
    {
        "Box" => Mesh.Box,
        "Sphere" => Mesh.Sphere,
        "Cylinder" => Mesh.Cylinder,
        "Cone" => Mesh.Cone,
        "Capsule" => Mesh.Capsule,
        _ => Mesh.Plane,
    };
}
