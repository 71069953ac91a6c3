/*
 * Checks the built models of rounds, weapon mounts, blasts and gun effects by measuring them, not
 * by comparing pictures. Tests build or instantiate an object inside LoadScene, step the engine
 * where time matters, and then read bounds, colours, directions, particle counts or scale. Models
 * point along +Z, so length is the Z size and the back is the smallest Z. Meshes gathers the
 * meshes for the solidity test, and the private helpers count live particles and find the main
 * colour of a mesh.
 */
using System.Numerics;
using Tovrel.Engine;
using Tovrel.Game.Content;
using Tovrel.Testing;

namespace Tovrel.Game.Tests.Content;

public sealed class ArsenalModelTests : IDisposable
{
    private readonly TestEngine host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Passes names instead of Mesh objects, so a test runner can list each case by a readable
    /// text. The test finds the mesh again with Single, so two meshes with one name would fail.
    /// </summary>
    public static TheoryData<string> MeshNames => [.. Meshes().Select(m => m.Name)];

    [Theory]
    [MemberData(nameof(MeshNames))]
    public void Each_mesh_is_closed_faces_outward_and_stays_within_a_projectiles_budget(string name)
    {
        var mesh = Meshes().Single(m => m.Name == name);
        MeshChecks.AssertSolidAndOutward(mesh);
        // Four triangles, a tetrahedron, is the fewest that can close a solid.
        Assert.InRange(mesh.TriangleCount, 4, 100);
    }

    /// <summary>
    /// The columns after the kind are the shortest and longest allowed length along the flight, the
    /// colour that covers most of the mesh, and whether it glows.
    /// </summary>
    [Theory]
    [InlineData(ProjectileKind.Tracer, 3f, 5f, "FFD34D", true)]
    [InlineData(ProjectileKind.CannonShell, 1.2f, 2.5f, "FFD34D", true)]
    [InlineData(ProjectileKind.MiniRocket, 1.5f, 2.5f, "F2F2F2", false)]
    [InlineData(ProjectileKind.Missile, 2.4f, 3.5f, "F2F2F2", false)]
    [InlineData(ProjectileKind.Grenade, 0.8f, 1.2f, "3B4146", false)]
    [InlineData(ProjectileKind.FireBomb, 2f, 3f, "6F7F6A", false)]
    [InlineData(ProjectileKind.EnemyTracer, 2.5f, 4f, "FFD34D", true)]
    [InlineData(ProjectileKind.EnemyShell, 1f, 1.5f, "FFFFFF", true)]
    public void Each_round_is_drawn_large_enough_to_read_from_the_chase_camera_and_faces_its_flight(ProjectileKind kind, float shortest, float longest, string mainColour, bool glows)
    {
        ProjectileParts parts = null!;
        host.LoadScene(() => parts = ProjectileModels.Build(new SceneObject("Round"), kind));

        var renderer = parts.Model.GetComponent<MeshRenderer>()!;
        var bounds = renderer.Bounds;
        Assert.InRange(bounds.Size.Z, shortest, longest);
        // Height gets one per cent of slack, so a round body whose height and length come out
        // nearly equal still passes: a height of 1 needs a length of 0.99.
        Assert.True(bounds.Size.Z >= bounds.Size.X && bounds.Size.Z >= bounds.Size.Y * 0.99f, $"{kind} is not longest along its flight");
        Assert.Equal(Color.FromHex(mainColour), MostColour(renderer.Mesh!));
        // Red is enough to tell a glow, because the yellow and the red emissions compared in the
        // next test both have a strong red part.
        Assert.Equal(glows, renderer.Material!.Emission.R > 0.3f);
        // The trail leaves from the back, pointing back.
        Assert.Equal(bounds.Min.Z, parts.Tail.Position.Z, 3f);
        // For unit vectors a dot product above 0.99 means within about 8 degrees of the wanted
        // direction.
        Assert.True(Vector3.Dot(parts.Tail.Forward, -Vector3.UnitZ) > 0.99f);
    }

    [Fact]
    public void The_enemies_rounds_glow_red_and_the_crafts_tracer_yellow()
    {
        MeshRenderer ours = null!, theirs = null!;
        host.LoadScene(() =>
        {
            ours = ProjectileModels.Build(new SceneObject("Ours"), ProjectileKind.Tracer).Model.GetComponent<MeshRenderer>()!;
            theirs = ProjectileModels.Build(new SceneObject("Theirs"), ProjectileKind.EnemyTracer).Model.GetComponent<MeshRenderer>()!;
        });
        var yellow = ours.Material!.Emission;
        var red = theirs.Material!.Emission;
        // Both checks compare channels with each other, so they judge the hue and hold however
        // bright the glow is.
        Assert.True(yellow.G > 0.7f * yellow.R, $"the craft's tracer glows {yellow}");
        Assert.True(red.R > 4f * red.G, $"the enemy tracer glows {red}");
    }

    [Theory]
    [InlineData(ProjectileKind.MiniRocket)]
    [InlineData(ProjectileKind.Missile)]
    public void A_rockets_flame_is_short_beside_its_body(ProjectileKind kind)
    {
        ProjectileParts parts = null!;
        host.LoadScene(() => parts = ProjectileModels.Build(new SceneObject("Rocket"), kind));
        var flame = parts.Tail.Find("Flame")!.SceneObject.GetComponent<MeshRenderer>()!.Bounds;
        var body = parts.Model.GetComponent<MeshRenderer>()!.Bounds;
        // The upper limit scales with the body: one 3 long allows a flame of up to 1.8. The lower
        // limit fails a flame too small to see.
        Assert.InRange(flame.Size.Z, 0.3f, body.Size.Z * 0.6f);
        // The flame's front end may not pass the body's back end; the 0.01 allows for rounding.
        Assert.True(flame.Max.Z <= body.Min.Z + 0.01f, "the flame reaches into the body");
    }

    [Fact]
    public void A_tracers_streak_trails_it_as_far_as_it_has_come_and_no_further_than_its_length()
    {
        SceneObject round = null!;
        host.LoadScene(() =>
        {
            round = new SceneObject("Round");
            // Placed before Build, so the streak starts from 10 and not from the origin.
            round.Transform.Position = new Vector3(0f, 0f, 10f);
            ProjectileModels.Build(round, ProjectileKind.Tracer);
        });
        var line = round.GetComponentInChildren<LineRenderer>()!;
        var streak = round.GetComponentInChildren<TracerStreak>()!;
        host.Step();
        // The round has not moved yet, so both ends of the line coincide and no streak shows.
        Assert.Equal(line.GetPosition(0), line.GetPosition(1));

        round.Transform.Position = new Vector3(0f, 0f, 13f);
        host.Step();
        Assert.Equal(new Vector3(0f, 0f, 13f), line.GetPosition(0));
        Assert.Equal(10f, line.GetPosition(1).Z, 3f);
        // The round has now come 50 from its start. That has to exceed the streak's length for the
        // cap to show, with the tail end held at that length behind the round.
        round.Transform.Position = new Vector3(0f, 0f, 60f);
        host.Step();
        Assert.Equal(60f - streak.length, line.GetPosition(1).Z, 3f);
    }

    [Fact]
    public void The_crafts_weapon_points_sit_on_its_gun_pods_and_rails_facing_the_way_each_fires()
    {
        CraftMountPoints mounts = null!;
        HelicopterParts craft = null!;
        host.LoadScene(() =>
        {
            craft = HelicopterModel.Build(new SceneObject("Craft"), Palette.CraftBody, Palette.CraftAccent);
            mounts = CraftMounts.Add(craft);
        });
        var root = craft.Root.Transform;
        // Requires the very node beneath the guns, not another one at the same place, so the
        // muzzle goes along when the guns turn.
        Assert.Same(root.Find("GunPod/Guns/GunMuzzle"), mounts.GunMuzzle);
        Assert.True(Vector3.Dot(mounts.GunMuzzle.Forward, Vector3.UnitZ) > 0.99f);
        Assert.True(mounts.GunMuzzle.Position.Z > craft.GunPod.Position.Z + 1.4f, "the muzzle is not at the end of the barrels");
        // +X is the craft's right and -Y is down, so a spent case leaves mostly sideways and
        // falls.
        Assert.True(mounts.ShellPort.Forward.X > 0.8f && mounts.ShellPort.Forward.Y < 0f, "spent cases do not fly out to the right and down");
        foreach (var point in mounts.Pods.Concat(mounts.Rails))
            Assert.True(Vector3.Dot(point.Forward, Vector3.UnitZ) > 0.99f, $"{point.SceneObject.Name} faces {point.Forward}");
        // Checks order as well as side: the left pod comes first. The rails below alternate left
        // and right, so code that takes them in turn changes sides with each shot.
        Assert.Equal([-1, 1], mounts.Pods.Select(p => MathF.Sign(p.Position.X)));
        Assert.Equal([-1, 1, -1, 1], mounts.Rails.Select(p => MathF.Sign(p.Position.X)));
        // The tube must point at least about 6 degrees up, and the bomb rack below at least about
        // 24 degrees down.
        Assert.True(mounts.GrenadeTube.Forward.Y > 0.1f, "grenades would not arc");
        Assert.True(mounts.BombRack.Forward.Y < -0.4f, "bombs would not fall away");
        // The points lie within the wings' span and beside the meshes that show them.
        var details = root.Find("Details")!.SceneObject.GetComponent<MeshRenderer>()!.Bounds;
        foreach (var point in mounts.Pods.Concat(mounts.Rails))
            Assert.InRange(point.Position.X, details.Min.X, details.Max.X);
    }

    public static TheoryData<string> DetonationNames => [.. Game.Content.Detonations.All.Select(t => t.Name)];

    [Theory]
    [MemberData(nameof(DetonationNames))]
    public void Each_detonation_shows_at_once_and_is_gone_within_its_three_seconds(string name)
    {
        var template = Game.Content.Detonations.All.Single(t => t.Name == name);
        SceneObject copy = null!;
        // Works on a copy, since the template is shared between tests and the copy is gone by the
        // end.
        host.LoadScene(() => copy = Scene.Instantiate(template, new Vector3(0f, -20f, 50f), Quaternion.Identity));

        host.Step(2);
        Assert.True(Particles(copy) > 0, $"{name} shows nothing");
        // The fire patch burns for its own FirePatchSeconds, so it is given that time instead of
        // the three seconds. The two frames already stepped leave a little slack.
        host.StepSeconds(name == "FirePatch" ? Game.Content.Detonations.FirePatchSeconds : 3f);
        Assert.False(copy.Exists(), $"{name} is still there");
        Assert.Empty(host.LogLines(LogLevel.Warning));
    }

    [Fact]
    public void The_three_blasts_grow_in_size_and_in_what_they_throw()
    {
        var templates = new[] { Game.Content.Detonations.Hit, Game.Content.Detonations.Blast, Game.Content.Detonations.BigBlast };
        // Stays empty until the LoadScene callback fills it; the compiler needs a value because
        // the lambda assigns it.
        SceneObject[] copies = [];
        host.LoadScene(() => copies = [.. templates.Select(t => Scene.Instantiate(t))]);
        host.StepSeconds(0.3f);
        // Takes the largest start size and the sum of the particle limits for each blast, in the
        // order Hit, Blast, BigBlast. These are settings and not live counts, so chance in the
        // emission cannot upset the comparison.
        var sizes = copies.Select(c => c.GetComponentsInChildren<ParticleSystem>())
            .Select(systems => (Spread: systems.Max(s => s.StartSize), Particles: systems.Sum(s => s.MaxParticles))).ToList();
        Assert.True(sizes[0].Spread < sizes[1].Spread && sizes[1].Spread < sizes[2].Spread, string.Join(", ", sizes));
        Assert.True(sizes[0].Particles < sizes[1].Particles && sizes[1].Particles < sizes[2].Particles, string.Join(", ", sizes));
    }

    [Fact]
    public void The_fire_burns_down_before_it_goes()
    {
        SceneObject fire = null!;
        host.LoadScene(() => fire = Scene.Instantiate(Game.Content.Detonations.FirePatch));
        host.StepSeconds(2f);
        // After two seconds the fire must still be at full size, so the shrinking is confined to
        // its end.
        Assert.Equal(Vector3.One, fire.Transform.LocalScale);
        Assert.True(Particles(fire) > 20, "the fire is not burning");
        // With the two seconds already run, this stops 0.4 seconds before the end: the fire still
        // exists but has begun to shrink and emits no more.
        host.StepSeconds(Game.Content.Detonations.FirePatchSeconds - 2f - 0.4f);
        Assert.InRange(fire.Transform.LocalScale.X, 0.01f, 0.9f);
        Assert.All(fire.GetComponentsInChildren<ParticleSystem>(), p => Assert.False(p.IsEmitting));
    }

    public static TheoryData<string> Thrown => ["ShellCasing", "Debris"];

    [Theory]
    [MemberData(nameof(Thrown))]
    public void Shell_cases_and_debris_are_passed_through_by_rounds_bounce_on_the_ground_and_shrink_away(string name)
    {
        var template = name == "Debris" ? GunEffects.Debris : GunEffects.ShellCasing;
        SceneObject piece = null!;
        host.LoadScene(() =>
        {
            // The ground is set before the piece exists, so the piece has a floor 10 below its
            // starting point from its first frame.
            Physics.GroundHeight = -20f;
            piece = Scene.Instantiate(template, new Vector3(0f, -10f, 0f), Quaternion.Identity);
        });
        Assert.Equal(GunEffects.ParticleTag, piece.Tag);
        var body = piece.GetComponent<Rigidbody>()!;
        Assert.NotNull(piece.GetComponent<BoxCollider>());
        Assert.True(body.Bounciness > 0f);
        body.Velocity = new Vector3(2f, 0f, 0f);

        float lowest = float.MaxValue;
        bool shrank = false;
        for (int frame = 0; frame < 180 && piece.Exists(); frame++)
        {
            host.Step();
            // The piece may be removed during the step just taken, so it is checked again before
            // its transform is read.
            if (!piece.Exists()) break;
            lowest = MathF.Min(lowest, piece.Transform.Position.Y);
            float scale = piece.Transform.LocalScale.X;
            // Latched, because the shrinking lasts a short while and the piece is gone when the
            // loop ends. A scale of exactly 0 does not count.
            shrank |= scale is > 0f and < 0.9f;
        }
        // The lowest point must come within 0.8 of the ground at -20 without sinking below it,
        // which shows that the piece really landed.
        Assert.InRange(lowest, -20f, -19.2f);
        Assert.True(shrank, "it does not shrink before it goes");
        Assert.False(piece.Exists(), "it is still there after three seconds");
    }

    [Fact]
    public void A_muzzle_flash_shows_its_star_for_a_moment_only()
    {
        SceneObject flash = null!;
        host.LoadScene(() => flash = Scene.Instantiate(GunEffects.MuzzleFlash, Vector3.Zero, Quaternion.Identity));
        // Looked up while the star is still active, and kept so that its state can be read after
        // it has been switched off.
        var star = flash.Transform.Find("Star")!.SceneObject;
        host.Step();
        Assert.True(star.ActiveSelf);
        host.StepSeconds(0.1f);
        Assert.False(star.ActiveSelf);
        Assert.True(flash.Exists(), "the gun, not the flash, removes the copy");
    }

    /// <summary>
    /// Feeds both the case names and the lookup by name, so a new mesh is tested once it is in one
    /// of these lists.
    /// </summary>
    private static IEnumerable<Mesh> Meshes() => [.. ProjectileModels.Meshes, .. GunEffects.Meshes, Game.Content.Detonations.Scorch];

    private static int Particles(SceneObject o) => o.GetComponentsInChildren<ParticleSystem>().Sum(p => p.ParticleCount);

    /// <summary>The colour that covers the largest area of the mesh.</summary>
    private static Color MostColour(Mesh mesh)
    {
        var area = new Dictionary<Color, float>();
        // Adds up triangle areas by colour, so a few large faces outweigh many small ones. A mesh
        // that yields no colours would make MaxBy throw, as a key-value pair cannot be null.
        MeshChecks.AddColourAreas(mesh, area);
        return area.MaxBy(p => p.Value).Key;
    }
}
