/*
 * Checks the scenery and pickup models from two sides. Meshes are tested on their own for closed,
 * outward geometry and a triangle budget, while built models are tested for the child names,
 * pivots and sharing that the code animating them needs. Model names in the test data go through
 * the Build helper, which makes a root object and hands it to the matching builder. Objects are
 * built inside a LoadScene callback so that they belong to a scene of the test engine.
 */
using System.Numerics;
using Tovrel.Engine;
using Tovrel.Game.Content;
using Tovrel.Testing;

namespace Tovrel.Game.Tests.Content;

public sealed class SceneryModelTests : IDisposable
{
    private readonly TestEngine host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Only names are passed as test data, so each mesh is a separately named case; the test looks
    /// the mesh up again.
    /// </summary>
    public static TheoryData<string> MeshNames => [.. SceneryModels.Meshes.Concat(PickupModels.Meshes).Select(m => m.Name)];

    [Theory]
    [MemberData(nameof(MeshNames))]
    public void Each_mesh_is_closed_faces_outward_and_is_cheap_enough_to_stand_many_times_in_a_row(string name)
    {
        // Single also fails if two meshes share a name.
        var mesh = SceneryModels.Meshes.Concat(PickupModels.Meshes).Single(m => m.Name == name);
        MeshChecks.AssertSolidAndOutward(mesh);
        // Four triangles make a tetrahedron, the least that can close a solid.
        Assert.InRange(mesh.TriangleCount, 4, 1200);
    }

    /// <summary>
    /// Each key has to match a case in Build. "Napalm" has none and reaches the default branch, so
    /// a misspelt key would build the napalm item and then fail on its child names.
    /// </summary>
    public static TheoryData<string, string[]> Models => new()
    {
        { "Windmill", ["Tower", "Sails"] },
        { "Wind turbine", ["Tower", "Rotor"] },
        { "Water mill", ["House", "Wheel"] },
        { "Balloon", ["Envelope", "Basket", "Flame"] },
        { "Buoy", ["Float", "Lamp"] },
        { "Ferry", ["Hull", "Funnel", "Wake"] },
        { "Tug", ["Hull", "Funnel", "Wake"] },
        { "Locomotive", ["Body", "Exhaust"] },
        { "Coach", ["Body"] },
        { "Van", ["Body"] },
        { "Ammo crate", ["Crate", "Parachute"] },
        { "Napalm", ["Model"] },
    };

    [Theory]
    [MemberData(nameof(Models))]
    public void The_parts_a_component_moves_are_children_of_the_root_by_the_names_it_looks_up(string model, string[] children)
    {
        SceneObject root = null!;
        host.LoadScene(() => root = Build(model));
        foreach (var child in children)
            Assert.True(root.Transform.Find(child) is not null, $"{model} has no child \"{child}\"");
        Assert.NotEmpty(root.GetComponentsInChildren<MeshRenderer>());
    }

    [Theory]
    [InlineData("Windmill", "Sails")]
    [InlineData("Wind turbine", "Rotor")]
    [InlineData("Water mill", "Wheel")]
    public void A_turning_part_turns_about_its_own_origin_on_its_own_z_so_it_does_not_wobble(string model, string part)
    {
        SceneObject root = null!;
        host.LoadScene(() => root = Build(model));
        var turning = root.Transform.Find(part)!.SceneObject.GetComponent<MeshRenderer>()!;
        var (min, max) = LocalBounds(turning.Mesh!);
        var centre = Centroid(turning.Mesh!);
        // Half the larger of the two extents, so the limits below scale with the part: for a
        // radius of 10 the centre may be 0.5 off the axle and the depth must stay under 5.
        float radius = MathF.Max(max.X - min.X, max.Y - min.Y) / 2f;
        Assert.True(MathF.Abs(centre.X) < radius * 0.05f && MathF.Abs(centre.Y) < radius * 0.05f, $"{part} turns about {centre}, off its hub");
        Assert.True(max.Z - min.Z < radius * 0.5f, $"{part} is not flat across its own z");
    }

    [Fact]
    public void Copies_of_a_model_share_their_meshes_and_materials()
    {
        SceneObject a = null!, b = null!;
        host.LoadScene(() =>
        {
            a = Build("Windmill");
            b = Build("Windmill");
        });
        var ra = a.GetComponentsInChildren<MeshRenderer>();
        var rb = b.GetComponentsInChildren<MeshRenderer>();
        // Compares the two lists in order, so both copies must also list their renderers in the
        // same sequence.
        Assert.Equal(ra.Select(r => r.Mesh), rb.Select(r => r.Mesh));
        Assert.Equal(ra.Select(r => r.Material), rb.Select(r => r.Material));
    }

    [Fact]
    public void Every_ammunition_kind_has_an_item_of_its_own_colour_and_title_and_an_unknown_kind_is_refused()
    {
        // If two kinds shared a colour, the distinct count would fall below the number of kinds.
        Assert.Equal(PickupModels.AmmoKinds.Count, PickupModels.AmmoKinds.Select(PickupModels.ColourOf).Distinct().Count());
        Assert.Equal(PickupModels.AmmoKinds.Count, PickupModels.AmmoKinds.Select(PickupModels.TitleOf).Distinct().Count());
        host.LoadScene(() =>
        {
            var meshes = PickupModels.AmmoKinds.Select(k => PickupModels.BuildAmmo(new SceneObject(k), k).GetComponent<MeshRenderer>()!.Mesh).ToList();
            Assert.Equal(meshes.Count, meshes.Distinct().Count());
            // An unknown kind must throw instead of falling back to some default item.
            Assert.Throws<ArgumentOutOfRangeException>(() => PickupModels.BuildAmmo(new SceneObject("Odd"), "bullet_laser"));
        });
    }

    [Fact]
    public void The_parachute_opens_over_the_crate_wider_than_it()
    {
        SceneObject crate = null!;
        host.LoadScene(() => crate = Build("Ammo crate"));
        // Bounds of the placed renderers, not of the raw meshes, because the check compares how
        // crate and parachute sit relative to each other.
        var box = crate.Transform.Find("Crate")!.SceneObject.GetComponent<MeshRenderer>()!.Bounds;
        var chute = crate.Transform.Find("Parachute")!.SceneObject.GetComponent<MeshRenderer>()!.Bounds;
        Assert.Equal(PickupModels.CrateSize, box.Size.X, 0.05f);
        // The canopy's lowest point may dip 0.01 into the crate's top, to allow for rounding.
        Assert.True(chute.Min.Y >= box.Max.Y - 0.01f, "the canopy's lines start inside the crate");
        Assert.True(chute.Size.X > box.Size.X * 1.5f, "the canopy is not wider than the crate");
    }

    /// <summary>
    /// Turns a model name from the test data into a built object. Must be called inside a LoadScene
    /// callback, as the SceneObject it creates goes into the scene being loaded.
    /// </summary>
    private static SceneObject Build(string model)
    {
        var root = new SceneObject(model);
        switch (model)
        {
            case "Windmill": WindmillModel.Build(root); break;
            case "Wind turbine": WindTurbineModel.Build(root); break;
            case "Water mill": WaterWheelModel.Build(root); break;
            case "Balloon": BalloonModel.Build(root, 0); break;
            case "Buoy": BuoyModel.Build(root); break;
            case "Ferry": ShipModels.Build(root, ShipKind.Ferry); break;
            case "Tug": ShipModels.Build(root, ShipKind.Tug); break;
            case "Locomotive": TrainModels.Build(root, TrainCar.Locomotive); break;
            case "Coach": TrainModels.Build(root, TrainCar.Coach); break;
            case "Van": CarModels.Build(root, CarStyle.Van, 1); break;
            case "Ammo crate": PickupModels.BuildCrate(root, parachute: true); break;
            // Takes every name without a case of its own.
            default: PickupModels.BuildAmmo(root, "bullet_napam"); break;
        }
        return root;
    }

    // The centre of the surface, weighted by area, which a balanced wheel has on its axle.
    private static Vector3 Centroid(Mesh mesh)
    {
        var sum = Vector3.Zero;
        float total = 0f;
        foreach (var (a, b, c) in MeshChecks.Triangles(mesh, Matrix4x4.Identity))
        {
            // Twice the true area. The factor is in both the sum and the total, so it cancels in
            // the division.
            float area = Vector3.Cross(b - a, c - a).Length();
            sum += (a + b + c) / 3f * area;
            total += area;
        }
        return sum / total;
    }

    private static (Vector3 Min, Vector3 Max) LocalBounds(Mesh mesh)
    {
        // Starts at the opposite extremes so that the first vertex replaces both. A mesh without
        // vertices would return them unchanged, with Min above Max.
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var v in mesh.Vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }
        return (min, max);
    }
}
