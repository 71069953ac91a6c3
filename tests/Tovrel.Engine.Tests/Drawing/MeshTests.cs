/*
 * Checks the shape of the built-in meshes, the models joined by MeshBuilder, the vertex limit and
 * the reading of hex colours. Triangles walks a mesh's index list three at a time and, on the way,
 * asserts that the corners of a face share one normal. The tests then compare that normal with the
 * winding and with the direction away from the solid's middle. Round and AssertNear absorb float
 * error, the first for dictionary keys and the second for comparisons.
 */
using System.Numerics;

namespace Tovrel.Engine.Tests;

public sealed class MeshTests
{
    public static TheoryData<string, Vector3, Vector3> Primitives => new()
    {
        { "Box", new(-0.5f), new(0.5f) },
        { "Sphere", new(-0.5f), new(0.5f) },
        { "Cylinder", new(-0.5f), new(0.5f) },
        { "Cone", new(-0.5f), new(0.5f) },
        { "Capsule", new(-0.5f, -1f, -0.5f), new(0.5f, 1f, 0.5f) },
    };

    [Theory]
    [MemberData(nameof(Primitives))]
    public void Each_solid_primitive_is_closed_flat_shaded_and_faces_outward(string name, Vector3 min, Vector3 max)
    {
        var mesh = Primitive(name);

        Assert.Equal(name, mesh.Name);
        AssertNear(min, mesh.Bounds.Min);
        AssertNear(max, mesh.Bounds.Max);
        // Counts directed edges by position, not by vertex index, because flat shading gives
        // neighbouring faces separate vertices at the same place.
        var edges = new Dictionary<(Vector3, Vector3), int>();
        foreach (var (a, b, c, normal) in Triangles(mesh))
        {
            var winding = Vector3.Cross(b - a, c - a);
            // A triangle with no area has no direction; normalizing its zero cross product would
            // give NaN.
            if (winding.LengthSquared() < 1e-12f) continue;
            AssertNear(Vector3.Normalize(winding), normal);
            // The solids are centred on the origin, so a face's middle also serves as the
            // direction outward.
            Assert.True(Vector3.Dot(normal, (a + b + c) / 3f) > 0f, $"a face of {name} at {(a + b + c) / 3f} faces inward");
            foreach (var (from, to) in new[] { (a, b), (b, c), (c, a) })
            {
                var key = (Round(from), Round(to));
                edges[key] = edges.GetValueOrDefault(key) + 1;
            }
        }
        // Closed and consistently wound: every edge is walked once each way.
        foreach (var ((from, to), uses) in edges)
        {
            // Two neighbouring faces wound the same way cross their shared edge in opposite
            // directions. A second use of one direction means a flipped or doubled face, and a
            // missing reverse means a hole.
            Assert.Equal(1, uses);
            Assert.True(edges.ContainsKey((to, from)), $"{name} has an open edge from {from} to {to}");
        }
    }

    [Fact]
    public void The_plane_is_one_square_facing_up_and_primitives_are_built_once()
    {
        var plane = Mesh.Plane;
        Assert.Equal(2, plane.TriangleCount);
        Assert.All(Triangles(plane), t => AssertNear(Vector3.UnitY, t.Normal));
        Assert.Same(Mesh.Box, Mesh.Box);
        Assert.Equal(6, new[] { Mesh.Box, Mesh.Sphere, Mesh.Cylinder, Mesh.Cone, Mesh.Capsule, Mesh.Plane }.Select(m => m.Id).Distinct().Count());
    }

    [Fact]
    public void A_built_model_joins_placed_coloured_parts_and_keeps_mirrored_parts_facing_out()
    {
        var red = Color.FromHex("C0392B");
        var mesh = new MeshBuilder()
            .AddBox(new Vector3(0f, 1f, 0f), new Vector3(2f, 1f, 4f), red)
            .AddMesh(Mesh.Cone, Matrix4x4.CreateScale(1f, -1f, 1f) * Matrix4x4.CreateTranslation(0f, -1f, 0f), Color.White)
            .Build("Toy");

        Assert.Equal(Mesh.Box.Vertices.Length + Mesh.Cone.Vertices.Length, mesh.Vertices.Length);
        Assert.Equal(red, mesh.Colors[0]);
        // The box spans y 0.5 to 1.5 and the moved cone -1.5 to -0.5; the box also sets the width
        // and depth.
        AssertNear(new Vector3(-1f, -1.5f, -2f), mesh.Bounds.Min);
        AssertNear(new Vector3(1f, 1.5f, 2f), mesh.Bounds.Max);
        var centres = new[] { new Vector3(0f, 1f, 0f), new Vector3(0f, -1f, 0f) };
        foreach (var (a, b, c, normal) in Triangles(mesh))
        {
            var middle = (a + b + c) / 3f;
            // The parts lie on either side of y = 0 with a gap between, so the sign of Y tells
            // which one a face belongs to.
            var centre = middle.Y > 0f ? centres[0] : centres[1];
            AssertNear(Vector3.Normalize(Vector3.Cross(b - a, c - a)), normal);
            Assert.True(Vector3.Dot(normal, middle - centre) > 0f, $"a face at {middle} faces inward");
        }
    }

    [Fact]
    public void A_mesh_holds_at_most_65535_vertices()
    {
        var builder = new MeshBuilder();
        // 65535 / 4 rounds down to 16383 quads, or 65,532 vertices. Three places remain, so a
        // further quad of four must be refused.
        for (int i = 0; i < Mesh.MaxVertices / 4; i++) builder.AddQuad(Vector3.Zero, Vector3.UnitY, Vector3.One, Vector3.UnitX, Color.White);
        Assert.Equal(65_532, builder.VertexCount);
        var e = Assert.Throws<InvalidOperationException>(() => builder.AddQuad(Vector3.Zero, Vector3.UnitY, Vector3.One, Vector3.UnitX, Color.White));
        Assert.Contains("65535", e.Message);
        // Index 2 of the list points at vertex 1, but the mesh has just vertex 0.
        Assert.Throws<ArgumentException>(() => new Mesh("Bad", [Vector3.Zero], [Vector3.UnitY], null, [0, 0, 1]));
    }

    [Theory]
    [InlineData("6DB33F", 0x6D, 0xB3, 0x3F, 0xFF)]
    [InlineData("#101820CC", 0x10, 0x18, 0x20, 0xCC)]
    [InlineData("ffc21a", 0xFF, 0xC2, 0x1A, 0xFF)]
    public void Hex_colours_read_as_written(string hex, int r, int g, int b, int a)
    {
        var color = Color.FromHex(hex);
        Assert.Equal(new Color(r / 255f, g / 255f, b / 255f, a / 255f), color);
        // The text form has eight upper-case digits and no #, so "ffc21a" comes back as
        // "FFC21AFF", with full alpha filled in.
        Assert.Equal($"{r:X2}{g:X2}{b:X2}{a:X2}", color.ToString());
    }

    [Theory]
    [InlineData("")]
    [InlineData("12345")]
    [InlineData("GGGGGG")]
    [InlineData("#12 456")]
    public void A_bad_hex_colour_is_refused(string hex) => Assert.Throws<FormatException>(() => Color.FromHex(hex));

    /// <summary>
    /// Any other name falls through to the capsule, and the test's name check then catches a
    /// mistyped one.
    /// </summary>
    private static Mesh Primitive(string name) => name switch
    {
        "Box" => Mesh.Box,
        "Sphere" => Mesh.Sphere,
        "Cylinder" => Mesh.Cylinder,
        "Cone" => Mesh.Cone,
        _ => Mesh.Capsule,
    };

    /// <summary>
    /// Runs lazily, so its normal checks happen as the caller walks the triangles.
    /// </summary>
    private static IEnumerable<(Vector3 A, Vector3 B, Vector3 C, Vector3 Normal)> Triangles(Mesh mesh)
    {
        var v = mesh.Vertices.ToArray();
        var n = mesh.Normals.ToArray();
        var idx = mesh.Indices.ToArray();
        for (int i = 0; i < idx.Length; i += 3)
        {
            Assert.Equal(n[idx[i]], n[idx[i + 1]]);
            Assert.Equal(n[idx[i]], n[idx[i + 2]]);
            yield return (v[idx[i]], v[idx[i + 1]], v[idx[i + 2]], n[idx[i]]);
        }
    }

    /// <summary>
    /// Four decimals bring together corners computed along different paths. Adding 0f turns
    /// negative zero into positive zero, so keys hold a single form of it.
    /// </summary>
    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 4) + 0f, MathF.Round(v.Y, 4) + 0f, MathF.Round(v.Z, 4) + 0f);

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
