/*
 * Builds each kind of enemy on a test engine and checks that the parts its components rely on
 * exist, face forward and are the ones EnemyParts refers to. Further tests cover closed meshes,
 * colours, triangle counts and size, then behaviour over time: the hit flash, the turning rotors,
 * and the resting poses of the gun site and the boat. Models are built inside LoadScene, and their
 * parts are read afterwards through the returned object.
 */
using System.Numerics;
using Tovrel.Engine;
using Tovrel.Game.Content;
using Tovrel.Testing;

namespace Tovrel.Game.Tests.Content;

public sealed class EnemyModelTests : IDisposable
{
    /// <summary>
    /// Colours are looked up by exact value when areas are summed, so these blends must use the
    /// same weights as the models do.
    /// </summary>
    private static readonly Color[] EnemyColours = [Palette.EnemyOlive, Palette.EnemyTan, Color.Lerp(Palette.EnemyOlive, Palette.Smoke, 0.45f), Color.Lerp(Palette.EnemyOlive, Palette.Rock, 0.25f)];

    private readonly TestEngine host = new();

    public void Dispose() => host.Dispose();

    public static TheoryData<string> MeshNames => [.. EnemyModels.Meshes.Select(m => m.Name)];

    [Theory]
    [MemberData(nameof(MeshNames))]
    public void Each_mesh_is_closed_and_faces_outward(string name) =>
        MeshChecks.AssertSolidAndOutward(EnemyModels.Meshes.Single(m => m.Name == name));

    /// <summary>
    /// The first string lists child paths that must exist, the second the expected muzzles in
    /// order. A truck has no gun, hence its empty second string.
    /// </summary>
    [Theory]
    [InlineData(EnemyKind.Tank, "Hull Turret Turret/Barrel Turret/Barrel/Muzzle Smoke", "Turret/Barrel/Muzzle")]
    [InlineData(EnemyKind.Truck, "Body Smoke", "")]
    [InlineData(EnemyKind.Jeep, "Body Turret Turret/Barrel Turret/Barrel/Muzzle Smoke", "Turret/Barrel/Muzzle")]
    [InlineData(EnemyKind.PatrolBoat, "Hull Turret Turret/Barrel Turret/Barrel/Muzzle Wake Smoke", "Turret/Barrel/Muzzle")]
    [InlineData(EnemyKind.GunSite, "Emplacement Turret Turret/Barrel Turret/Barrel/Muzzle Turret/Barrel/Muzzle2 Smoke", "Turret/Barrel/Muzzle Turret/Barrel/Muzzle2")]
    [InlineData(EnemyKind.Helicopter, "Body MainRotor MainRotor/RotorDisc TailRotor Turret Turret/Barrel Turret/Barrel/Muzzle PodLeft PodRight Smoke", "Turret/Barrel/Muzzle PodLeft PodRight")]
    [InlineData(EnemyKind.Jet, "Body Muzzle Muzzle2 Exhaust Smoke", "Muzzle Muzzle2")]
    public void Each_kind_names_the_parts_its_components_turn_and_fire_from(EnemyKind kind, string children, string muzzles)
    {
        EnemyParts parts = null!;
        host.LoadScene(() => parts = EnemyModels.Build(new SceneObject("Enemy"), kind));
        var root = parts.Root.Transform;

        foreach (var path in children.Split(' '))
            Assert.True(root.Find(path) is not null, $"{kind} has no \"{path}\"");
        // Find gives null for a kind without a turret, such as the truck or the jet, and the part
        // must then be null too.
        Assert.Equal(root.Find("Turret"), parts.Turret);
        Assert.Equal(root.Find("Turret/Barrel"), parts.Barrel);
        // Order and number both count. Removing empty entries turns the truck's empty string into
        // no paths, where a plain split would yield one empty path.
        Assert.Equal(muzzles.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(root.Find), parts.Muzzles);
        Assert.Same(root.Find("Smoke")!.SceneObject.GetComponent<ParticleSystem>(), parts.Smoke);
        Assert.Same(parts.Root.GetComponent<HitFlash>(), parts.Flash);
        foreach (var muzzle in parts.Muzzles)
        {
            // A fire point faces out of the front of what fires it, at the end of the gun.
            Assert.True(Vector3.Dot(muzzle.Forward, Vector3.UnitZ) > 0.8f, $"{kind}'s {muzzle.SceneObject.Name} faces {muzzle.Forward}");
            // A kind without a barrel, such as the jet, is measured against its whole body
            // instead.
            var gun = parts.Barrel ?? root;
            // Every enemy is built at the origin facing +Z, so the largest Z of the bounds is how
            // far the gun reaches forward.
            float reach = gun.SceneObject.GetComponentsInChildren<MeshRenderer>().Max(r => Vector3.Dot(r.Bounds.Max, Vector3.UnitZ));
            // Only muzzles hung directly on the barrel are measured along it; the helicopter's
            // pods and the jet's muzzles skip this.
            if (muzzle.Parent == parts.Barrel)
                Assert.InRange(Vector3.Dot(muzzle.Position - parts.Barrel!.Position, parts.Barrel.Forward), 1f, 6f);
            Assert.True(muzzle.Position.Z > 0f && muzzle.Position.Z <= reach + 0.6f, $"{kind}'s {muzzle.SceneObject.Name} is not at the front");
        }
    }

    /// <summary>
    /// Taken from the enum, so a kind added there is checked as well.
    /// </summary>
    public static TheoryData<EnemyKind> Kinds => [.. Enum.GetValues<EnemyKind>()];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Each_kind_is_olive_and_tan_with_the_red_mark_within_its_triangle_budget_and_big_enough_to_read_far_off(EnemyKind kind)
    {
        EnemyParts parts = null!;
        host.LoadScene(() => parts = EnemyModels.Build(new SceneObject("Enemy"), kind));
        var renderers = parts.Root.GetComponentsInChildren<MeshRenderer>();

        Assert.InRange(renderers.Sum(r => r.Mesh!.TriangleCount), 50, 600);
        var area = new Dictionary<Color, float>();
        // Transparent parts are left out, so that they do not dilute the share of olive and tan.
        foreach (var r in renderers.Where(r => !r.Material!.IsTransparent)) MeshChecks.AddColourAreas(r.Mesh!, area);
        Assert.True(area.GetValueOrDefault(Palette.EnemyMark) > 0.5f, $"{kind} has no red mark");
        // A colour that the model lacks counts as zero area, so a kind need not use all four.
        float enemy = EnemyColours.Sum(c => area.GetValueOrDefault(c));
        Assert.True(enemy > 0.45f * area.Values.Sum(), $"{kind} is only {enemy / area.Values.Sum():P0} olive and tan");
        // Takes the largest extent on each axis over single renderers, not the box around them
        // all, so one part alone must be 4 to 16 long or wide.
        var size = renderers.Select(r => r.Bounds.Size).Aggregate(Vector3.Max);
        Assert.InRange(MathF.Max(size.X, size.Z), 4f, 16f);
        Assert.False(parts.Smoke.IsPlaying, $"{kind} smokes before it is hurt");
    }

    [Fact]
    public void A_hit_flash_lights_every_part_for_a_moment_and_a_second_hit_keeps_it_lit()
    {
        EnemyParts parts = null!;
        host.LoadScene(() => parts = TankModel.Build(new SceneObject("Tank")));
        host.Step();
        var renderers = parts.Root.GetComponentsInChildren<MeshRenderer>();
        // ToList copies the materials now; a lazy query would run only at the last assertion and
        // compare the final materials with themselves.
        var own = renderers.Select(r => r.Material).ToList();

        parts.Flash.Flash();
        Assert.All(renderers, r => Assert.Same(HitFlash.Glow, r.Material));
        host.StepSeconds(parts.Flash.seconds * 0.6f);
        parts.Flash.Flash();
        // By now 1.2 flash lengths have passed since the first hit but only 0.6 since the second,
        // so the parts are still lit only if the second hit restarted the time.
        host.StepSeconds(parts.Flash.seconds * 0.6f);
        Assert.True(parts.Flash.Flashing, "the second hit did not keep the flash");
        host.StepSeconds(parts.Flash.seconds);
        Assert.False(parts.Flash.Flashing);
        // Each renderer must get its own material back, in the same order, rather than one shared
        // by all.
        Assert.Equal(own, renderers.Select(r => r.Material));
    }

    [Fact]
    public void The_helicopters_rotors_turn_under_the_rotor_animation()
    {
        EnemyHelicopterParts parts = null!;
        host.LoadScene(() =>
        {
            parts = EnemyHelicopterModel.Build(new SceneObject("Gunship"));
            // The animation is attached by hand, because the model supplies only the rotor
            // transforms; engine and speed are set before the first step.
            var rotors = parts.Enemy.Root.AddComponent<AH_AnimationHelper>();
            rotors.mainRotor = parts.MainRotor;
            rotors.tailRotor = parts.TailRotor;
            rotors.engineOn = true;
            rotors.targetRPM = 1f;
        });
        var main = parts.MainRotor.LocalRotation;
        var tail = parts.TailRotor.LocalRotation;
        host.Step(3);
        Assert.NotEqual(main, parts.MainRotor.LocalRotation);
        Assert.NotEqual(tail, parts.TailRotor.LocalRotation);
        // The tail rotor spins about its own z axis, which runs across the helicopter at its tail.
        Assert.True(MathF.Abs(Vector3.Transform(Vector3.UnitZ, parts.TailRotor.Rotation).X) > 0.99f);
        Assert.True(parts.TailRotor.Position.Z < -8f);
        Assert.Empty(host.LogLines(LogLevel.Warning));
    }

    [Fact]
    public void The_gun_site_rests_looking_up_and_the_boat_floats_on_its_waterline_leaving_a_wake()
    {
        EnemyParts site = null!, boat = null!;
        host.LoadScene(() =>
        {
            site = GunSiteModel.Build(new SceneObject("Site"));
            boat = PatrolBoatModel.Build(new SceneObject("Boat"));
        });
        // A forward Y above 0.35 means the guns are raised by more than about 20 degrees.
        Assert.All(site.Muzzles, m => Assert.True(m.Forward.Y > 0.35f, $"the guns point {m.Forward}"));
        var hull = boat.Root.Transform.Find("Hull")!.SceneObject.GetComponent<MeshRenderer>()!.Bounds;
        // The boat's root stands at height 0, the waterline, so the hull's lowest point must lie
        // 0.3 to 1.5 below it.
        Assert.InRange(hull.Min.Y, -1.5f, -0.3f);
        Assert.True(boat.Root.Transform.Find("Wake")!.SceneObject.GetComponent<ParticleSystem>()!.PlayOnAwake);
    }
}
