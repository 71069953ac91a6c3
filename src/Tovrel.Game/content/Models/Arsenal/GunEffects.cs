using System.Numerics;

namespace Tovrel.Game.Content;

/// <summary>What a gun throws off besides its rounds: the muzzle flash, the spent shell case, and the wreckage an explosion throws.
/// Shell cases and debris are tagged "Particle", which projectiles pass through, and end by themselves; every copy is reused
/// once it has gone.</summary>
public static class GunEffects
{
    /// <summary>The tag projectiles ignore.</summary>
    public const string ParticleTag = "Particle";

    private static readonly Lazy<Mesh> StarMesh = new(BuildStar);
    private static readonly Lazy<Mesh> CasingMesh = new(() => new MeshBuilder()
        .AddCylinder(new(0f, 0f, -0.22f), new(0f, 0f, 0.16f), 0.1f, 6, Palette.Brass)
        .AddFrustum(new(0f, 0f, 0.16f), new(0f, 0f, 0.24f), 0.1f, 0.07f, 6, Palette.Brass)
        .Build("ShellCasing"));
    private static readonly Lazy<Mesh[]> DebrisMeshes = new(BuildDebris);

    private static readonly Material StarGlow = new(Palette.Flash, "MuzzleFlash") { Emission = new Color(1f, 0.85f, 0.45f) };
    private static readonly Material Painted = ModelParts.VertexColoured("Debris");
    private static readonly Color[] DebrisColours = [Palette.EnemyOlive, Palette.EnemyTan, Palette.Metal, Palette.Smoke, Palette.EnemyOlive];

    // One material per colour, shared by every piece.
    private static readonly Dictionary<Color, Material> DebrisMaterials = DebrisColours.Distinct().ToDictionary(c => c, c => new Material(c, "Debris"));

    /// <summary>The size of the shell case's box.</summary>
    public static readonly Vector3 CasingSize = new(0.2f, 0.2f, 0.46f);

    /// <summary>The star of a muzzle flash, the shell case and the debris pieces.</summary>
    public static IReadOnlyList<Mesh> Meshes => [StarMesh.Value, CasingMesh.Value, .. DebrisMeshes.Value];

    /// <summary>A muzzle flash facing +z: a glowing star with a spike forward and a halo, shown for a moment at a random roll and
    /// size (the gun removes the copy after its muzzle lifetime).</summary>
    public static Template MuzzleFlash { get; } = new("MuzzleFlash", root =>
    {
        var star = ModelParts.Drawn(root, "Star", StarMesh.Value, StarGlow);
        var halo = ModelParts.Empty(root, "Halo", Vector3.Zero).AddComponent<ParticleSystem>();
        halo.Looping = false;
        halo.Duration = 0.1f;
        halo.EmissionRate = 0f;
        halo.Bursts = [new ParticleBurst(0f, 1)];
        halo.MaxParticles = 1;
        halo.StartLifetime = 0.07f;
        halo.StartSpeed = 0f;
        halo.StartSize = 3.2f;
        halo.StartColor = Palette.Flash;
        halo.Blend = ParticleBlend.Additive;
        halo.ColorOverLifetime = new Gradient((0f, Color.White), (1f, Color.White.WithAlpha(0f)));
        root.AddComponent<MuzzleFlicker>().star = star;
    })
    { ReuseCopies = true };

    /// <summary>A spent brass case with a body that the gun's ejection force throws; it bounces on a ground and goes after 2.5 s.</summary>
    public static Template ShellCasing { get; } = new("ShellCasing", root =>
    {
        root.Tag = ParticleTag;
        ModelParts.Draw(root, CasingMesh.Value, Painted);
        Throwable(root, CasingSize, 0.4f, 2.5f, 0.5f);
    })
    { ReuseCopies = true };

    /// <summary>A piece of wreckage, about a metre across: one of three shapes in the enemies' colours, spinning, with a body to throw
    /// and bounce; it shrinks away over its last half second and goes after 2 s (a debris thrower's default piece lifetime), riding the world's scroll.
    /// Modelled at full size: thrown at a scale of 1.</summary>
    public static Template Debris { get; } = new("Debris", root =>
    {
        root.Tag = ParticleTag;
        var meshes = DebrisMeshes.Value;
        var mesh = meshes[Rng.Range(0, meshes.Length)];
        var colour = DebrisColours[Rng.Range(0, DebrisColours.Length)];
        ModelParts.Draw(root, mesh, MaterialOf(colour));
        var body = Throwable(root, mesh.Bounds.Size, 0.35f, 2f, 0.5f);
        body.AngularVelocity = Rng.InsideUnitSphere * 12f;
        // Thrown out at the scene root, it keeps to the ground it fell on as the world scrolls.
        root.AddComponent<WorldScroll>();
    })
    { ReuseCopies = true };

    private static Material MaterialOf(Color colour) => DebrisMaterials.TryGetValue(colour, out var m) ? m : Painted;

    private static Rigidbody Throwable(SceneObject root, Vector3 size, float bounce, float seconds, float fade)
    {
        root.AddComponent<BoxCollider>().Size = size;
        var body = root.AddComponent<Rigidbody>();
        body.Bounciness = bounce;
        body.Drag = 0.2f;
        body.AngularDrag = 0.5f;
        var dwindle = root.AddComponent<Dwindle>();
        dwindle.seconds = seconds;
        dwindle.fade = fade;
        return body;
    }

    private static Mesh BuildStar()
    {
        var b = new MeshBuilder();
        // Five spikes round the muzzle, which is what the camera behind the gun sees, and a long one forward.
        for (int i = 0; i < 5; i++)
        {
            float a = MathF.Tau * i / 5f;
            var out1 = new Vector3(MathF.Cos(a), MathF.Sin(a), 0f);
            var across = new Vector3(-out1.Y, out1.X, 0f);
            b.AddLoft([[Vector3.Zero - out1 * 0.1f], [out1 * 0.3f + across * 0.14f, out1 * 0.3f + Vector3.UnitZ * 0.12f, out1 * 0.3f - across * 0.14f, out1 * 0.3f - Vector3.UnitZ * 0.12f], [out1 * 1.05f + Vector3.UnitZ * 0.2f]], Color.White);
        }
        b.AddLoft([[new Vector3(0f, 0f, -0.05f)], Shapes.RingAround(new(0f, 0f, 0.45f), Vector3.UnitX, Vector3.UnitY, 0.32f, 0.32f, 5), [new Vector3(0f, 0f, 1.9f)]], Color.White);
        return b.Build("MuzzleStar");
    }

    private static Mesh[] BuildDebris()
    {
        var white = Color.White;
        var chunk = new MeshBuilder().AddBox(Vector3.Zero, new(0.9f, 0.6f, 0.75f), white).Build("DebrisChunk");
        var plate = new MeshBuilder().AddBox(Vector3.Zero, new(1.2f, 0.16f, 0.8f), white).Build("DebrisPlate");
        var wedge = new MeshBuilder()
            .AddExtrusion([new(-0.5f, -0.3f), new(0.6f, -0.3f), new(-0.2f, 0.45f)], new(0f, 0f, -0.3f), Vector3.UnitX, Vector3.UnitY, new(0f, 0f, 0.6f), white)
            .Build("DebrisWedge");
        return [chunk, plate, wedge];
    }
}
