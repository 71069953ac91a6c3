/*
 * Checks the geometry of the terrain blocks: the ground strip, the props on it, the looks that
 * share a ground, and the copies placed in a scene. Most tests run once per look name and fetch
 * the look again through Look. Surface heights come from TopAt, which searches the triangles from
 * MeshChecks under a point. Only the copy test needs an engine, since the others read the shared
 * meshes directly.
 */
using System.Numerics;
using Tovrel.Engine;
using Tovrel.Game.Content;
using Tovrel.Testing;

namespace Tovrel.Game.Tests.Content;

public sealed class TerrainBlockTests
{
    /// <summary>
    /// Looks are passed by name, which keeps the test cases readable, and Look turns the name back
    /// into the object.
    /// </summary>
    public static TheoryData<string> Looks => [.. TerrainBlocks.All.Select(l => l.Name)];

    [Theory]
    [MemberData(nameof(Looks))]
    public void The_ground_fills_the_strip_without_a_hole_at_the_ground_height(string name)
    {
        var ground = Look(name).Ground;
        var bounds = ground.Bounds;
        Assert.Equal(0f, bounds.Min.Z, 0.01f);
        Assert.Equal(TerrainBlocks.Depth, bounds.Max.Z, 0.01f);
        Assert.True(bounds.Size.X >= 640f, $"{name} is {bounds.Size.X} wide, short of the view at the horizon");
        Assert.Equal(0f, bounds.Center.X, 0.01f);

        var triangles = MeshChecks.Triangles(ground, Matrix4x4.Identity).ToArray();
        // Samples 17 columns, 40 units apart, at depths 0.5, 8.375, 16.25 and so on. The start at
        // 0.5 keeps the points off the strip's front edge.
        for (float x = -320f; x <= 320f; x += 40f)
        {
            for (float z = 0.5f; z < TerrainBlocks.Depth; z += 7.875f)
            {
                float? top = TopAt(triangles, x, z);
                Assert.True(top is not null, $"{name} has a hole in its ground at ({x}, {z})");
                // Dunes rise out of the ground, water lies a little below it.
                Assert.InRange(top!.Value, TerrainBlocks.GroundY - 0.8f, TerrainBlocks.GroundY + 7f);
                // Within 40 units of the centre line the upper limit drops from 7 to 0.5 above the
                // ground, so dunes may rise only at the sides.
                if (MathF.Abs(x) <= 40f) Assert.InRange(top.Value, TerrainBlocks.GroundY - 0.8f, TerrainBlocks.GroundY + 0.5f);
            }
        }
    }

    [Theory]
    [MemberData(nameof(Looks))]
    public void The_props_stand_in_the_strip_well_below_the_craft(string name)
    {
        var props = Look(name).Props.Bounds;
        // The two X ranges meet at 0, so the props have to reach both sides of the centre line
        // without leaving the strip's width.
        Assert.InRange(props.Min.X, -TerrainBlocks.Width / 2f, 0f);
        Assert.InRange(props.Max.X, 0f, TerrainBlocks.Width / 2f);
        Assert.InRange(props.Min.Z, -3f, 10f);
        Assert.InRange(props.Max.Z, 50f, TerrainBlocks.Depth + 3f);
        // Each look of a set stands a few centimetres above the one before it.
        Assert.InRange(props.Min.Y, TerrainBlocks.GroundY - 3f, TerrainBlocks.GroundY + 0.1f);
        // The craft's skids hang about 2 units below its origin: nothing may reach up to them.
        Assert.True(props.Max.Y < -5f, $"{name} has a prop reaching up to {props.Max.Y}");
    }

    [Theory]
    [MemberData(nameof(Looks))]
    public void Ground_and_props_are_closed_and_face_outward(string name)
    {
        MeshChecks.AssertSolidAndOutward(Look(name).Ground);
        // The full model is checked here and not the drawn props, because those lack their
        // downward faces and so are not closed.
        MeshChecks.AssertSolidAndOutward(Look(name).PropsModel);
    }

    [Theory]
    [MemberData(nameof(Looks))]
    public void The_drawn_props_leave_out_only_faces_turned_straight_down_and_look_the_same_from_above(string name)
    {
        var look = Look(name);
        var model = MeshChecks.Triangles(look.PropsModel, Matrix4x4.Identity).ToArray();
        var drawn = MeshChecks.Triangles(look.Props, Matrix4x4.Identity).ToArray();
        // Triangles match only if their corners are equal and in the same order, so the drawn mesh
        // must keep the model's vertices exactly for the subset check to hold.
        var left = new HashSet<(Vector3, Vector3, Vector3)>(drawn);
        Assert.Subset(new HashSet<(Vector3, Vector3, Vector3)>(model), left);
        var dropped = model.Where(t => !left.Contains(t)).ToArray();
        Assert.NotEmpty(dropped);
        // The cross product gives the face normal from the winding. A Y below -0.999 allows a lean
        // of about 2.5 degrees from straight down.
        foreach (var (a, b, c) in dropped)
            Assert.True(Vector3.Normalize(Vector3.Cross(b - a, c - a)).Y < -0.999f, $"{name} left out a face at {a} that does not look straight down");
        // Seen from the craft's height, every point shows the same surface as before.
        var bounds = look.PropsModel.Bounds;
        // Heights must match exactly, and points with no surface must give null in both meshes.
        for (float x = bounds.Min.X; x <= bounds.Max.X; x += 3.7f)
            for (float z = bounds.Min.Z; z <= bounds.Max.Z; z += 2.9f)
                Assert.Equal(TopAt(model, x, z), TopAt(drawn, x, z));
    }

    [Fact]
    public void The_looks_of_a_random_set_share_one_ground_and_differ_in_what_stands_on_it()
    {
        var sets = TerrainBlocks.RandomSets;
        Assert.True(sets.Count >= 6, "fewer than six themes");
        foreach (var set in sets)
        {
            Assert.True(set.Count >= 2, $"{set[0].Name} has no variety");
            // Same compares the instance, so one ground mesh has to serve the whole set. The
            // props, in contrast, must be a different mesh for each look.
            Assert.All(set, look => Assert.Same(set[0].Ground, look.Ground));
            Assert.Equal(set.Count, set.Select(l => l.Props).Distinct().Count());
        }
        Assert.Equal(sets.Count, sets.Select(s => s[0].Ground).Distinct().Count());
        var all = TerrainBlocks.All;
        Assert.Equal(all.Count, all.Select(l => l.Name).Distinct().Count());
        Assert.Same(CountrysideBlocks.Farm.Ground, CountrysideBlocks.Idle.Ground);
    }

    [Fact]
    public void A_copy_draws_the_shared_meshes_and_carries_spawn_points_at_the_craft_height_to_both_sides()
    {
        using var host = new TestEngine();
        var copies = new List<SceneObject>();
        host.LoadScene(() =>
        {
            // Copies are placed at Z 128 and not at the origin, so the spawn point check further
            // down also shows that the points move with their block.
            foreach (var look in TerrainBlocks.All)
                copies.Add(Scene.Instantiate(look.Template, new Vector3(0f, 0f, 128f), Quaternion.Identity));
        });

        // Zip pairs by position, which works because the copies were added in the order of
        // TerrainBlocks.All.
        foreach (var (copy, look) in copies.Zip(TerrainBlocks.All))
        {
            Assert.Equal(look.Name, copy.Name);
            Assert.Same(look.Ground, copy.Transform.Find("Ground")!.SceneObject.GetComponent<MeshRenderer>()!.Mesh);
            Assert.Same(look.Props, copy.Transform.Find("Props")!.SceneObject.GetComponent<MeshRenderer>()!.Mesh);
            var spawns = copy.Transform.Children.Where(c => c.SceneObject.Name == "PowerupSpawn").Select(c => c.Position).ToList();
            Assert.True(spawns.Count >= 3, $"{look.Name} has {spawns.Count} spawn points");
            Assert.All(spawns, p =>
            {
                Assert.Equal(0f, p.Y, 0.001f);
                Assert.InRange(p.X, -60f, 60f);
                Assert.InRange(p.Z, 128f, 128f + TerrainBlocks.Depth);
            });
            Assert.True(spawns.Min(p => p.X) <= -40f && spawns.Max(p => p.X) >= 40f, $"{look.Name} does not spread its spawn points to both sides");
        }
        // All renderers of all copies must share a single material instance.
        var materials = copies.SelectMany(c => c.GetComponentsInChildren<MeshRenderer>()).Select(r => r.Material).Distinct();
        Assert.Single(materials);
    }

    public static TheoryData<string> Grounds => [.. TerrainBlocks.All.Select(l => l.Ground).Distinct().Select(g => g.Name)];

    /// <summary>Every look of a set may lie on one ground in the same row, so their props are checked together.</summary>
    [Theory]
    [MemberData(nameof(Grounds))]
    public void No_two_faces_of_different_colours_lie_in_one_plane_over_each_other(string ground)
    {
        var looks = TerrainBlocks.All.Where(l => l.Ground.Name == ground).ToArray();
        // The shared ground goes in once, followed by the props of each look on it, so clashes
        // between the props of different looks are found too.
        var overlaps = CoplanarFaces.Overlaps([looks[0].Ground, .. looks.Select(l => l.Props)]);
        Assert.True(overlaps.Count == 0, $"{ground}:\n{string.Join("\n", overlaps)}");
    }

    /// <summary>
    /// Single throws on a missing or repeated name, so look names must be unique.
    /// </summary>
    private static BlockLook Look(string name) => TerrainBlocks.All.Single(l => l.Name == name);

    /// <summary>The height of the highest surface under (x, z), looking straight down.</summary>
    private static float? TopAt((Vector3 A, Vector3 B, Vector3 C)[] triangles, float x, float z)
    {
        float? best = null;
        var p = new Vector2(x, z);
        foreach (var (a, b, c) in triangles)
        {
            // Barycentric test in the ground plane, then the height of the plane at the point.
            Vector2 a2 = new(a.X, a.Z), b2 = new(b.X, b.Z), c2 = new(c.X, c.Z);
            // Twice the signed area of the triangle seen from above. It is near zero for a
            // vertical face, which has no height at a point and is skipped.
            float d = (b2.Y - c2.Y) * (a2.X - c2.X) + (c2.X - b2.X) * (a2.Y - c2.Y);
            if (MathF.Abs(d) < 1e-9f) continue;
            float u = ((b2.Y - c2.Y) * (p.X - c2.X) + (c2.X - b2.X) * (p.Y - c2.Y)) / d;
            float v = ((c2.Y - a2.Y) * (p.X - c2.X) + (a2.X - c2.X) * (p.Y - c2.Y)) / d;
            // The small tolerance keeps a point on an edge shared by two triangles from falling
            // between them and looking like a hole.
            if (u < -1e-5f || v < -1e-5f || u + v > 1f + 1e-5f) continue;
            // The weights u, v and 1 - u - v blend the corner heights. With corners (0, 0), (4, 0)
            // and (0, 4) at heights 0, 4 and 8, the point (1, 1) gets weights 0.5, 0.25 and 0.25
            // and so height 3.
            float y = u * a.Y + v * b.Y + (1f - u - v) * c.Y;
            if (best is null || y > best) best = y;
        }
        return best;
    }
}
