using System.Numerics;

namespace Tovrel.Game.Content;

/// <summary>What a projectile leaves where it goes off, in three sizes, and the fire a fire bomb lights: a flash, a fireball,
/// sparks and rising smoke, made of particles alone. Each copy ends by itself well within the three seconds a damage
/// component keeps its impact effect, so that a template also serves as a death effect that nobody removes.</summary>
public static class Detonations
{
    private static readonly Vector3 Up = new(-90f, 0f, 0f);
    private static readonly Gradient Fade = new((0f, Color.White), (0.6f, Color.White.WithAlpha(0.7f)), (1f, Color.White.WithAlpha(0f)));
    private static readonly Gradient Rise = new((0f, Color.White.WithAlpha(0f)), (0.2f, Color.White.WithAlpha(0.85f)), (0.65f, Color.White.WithAlpha(0.55f)), (1f, Color.White.WithAlpha(0f)));
    // From the flash's yellow through orange to a sooty fade.
    private static readonly Gradient Cool = new((0f, Color.White), (0.3f, new Color(1f, 0.62f, 0.45f)), (0.7f, new Color(0.75f, 0.35f, 0.2f, 0.8f)), (1f, new Color(0.3f, 0.25f, 0.25f, 0f)));
    private static readonly Color Dust = Color.Lerp(Palette.DarkSand, Palette.Rock, 0.5f);
    private static readonly Lazy<Mesh> ScorchMesh = new(BuildScorch);

    /// <summary>How far a fire bomb's fire spreads from its centre.</summary>
    public const float FirePatchRadius = 5.5f;

    /// <summary>The seconds a fire bomb's fire burns, its last second dying down.</summary>
    public const float FirePatchSeconds = 6f;

    /// <summary>The mesh of the fire's scorched ground.</summary>
    public static Mesh Scorch => ScorchMesh.Value;

    /// <summary>A bullet's hit: a spark of light, a spray of sparks and a puff of dust, gone within a second.</summary>
    public static Template Hit { get; } = new("Hit", BuildHit);

    /// <summary>A cannon shell's, a rocket's or a grenade's blast, some 8 m across: flash, fireball, sparks and a smoke cloud.</summary>
    public static Template Blast { get; } = new("Blast", BuildBlast);

    /// <summary>A missile's or a bomb's blast, some 16 m across, and an enemy's death: a double flash, a big fireball round a yellow
    /// core, a shower of sparks and a tall column of smoke.</summary>
    public static Template BigBlast { get; } = new("BigBlast", BuildBigBlast);

    /// <summary>A fire bomb's fire on the ground: a scorched disc with flames and black smoke over it, which burns down and ends by itself.</summary>
    public static Template FirePatch { get; } = new("FirePatch", BuildFirePatch);

    /// <summary>Builds <see cref="Hit"/> under <paramref name="root"/>, for templates that add to it.</summary>
    public static void BuildHit(SceneObject root)
    {
        Upright(root);
        Burst(root, "Flash", 1, 0.08f, 0f, 2.8f, 1f, Palette.Flash, ParticleBlend.Additive, 0f, sphere: true, lift: 1f);
        Burst(root, "Sparks", 10, 0.35f, 14f, 0.35f, 0.5f, Palette.Flash, ParticleBlend.Additive, 1f, sphere: true);
        Burst(root, "Dust", 5, 0.7f, 3f, 1.2f, 2.5f, Dust, ParticleBlend.Alpha, -0.05f, sphere: false);
        root.AddComponent<DesrtroyOnTime>().destroyTime = 1f;
    }

    /// <summary>Builds <see cref="Blast"/> under <paramref name="root"/>.</summary>
    public static void BuildBlast(SceneObject root)
    {
        Upright(root);
        Burst(root, "Flash", 1, 0.15f, 0f, 8f, 1.4f, Palette.Flash, ParticleBlend.Additive, 0f, sphere: true, lift: 3.5f);
        Burst(root, "Fireball", 16, 0.7f, 7f, 3.2f, 2f, Palette.Flash, ParticleBlend.Alpha, -0.2f, sphere: true, cool: true, lift: 1.2f);
        Burst(root, "Sparks", 16, 0.6f, 22f, 0.45f, 0.4f, Palette.Flash, ParticleBlend.Additive, 1f, sphere: true);
        Burst(root, "Smoke", 12, 2.2f, 5f, 2.6f, 3f, Palette.Smoke, ParticleBlend.Alpha, -0.15f, sphere: false, delay: 0.35f, lift: 2f).ShapeRadius = 1.5f;
        root.AddComponent<DesrtroyOnTime>().destroyTime = 2.6f;
    }

    /// <summary>Builds <see cref="BigBlast"/> under <paramref name="root"/>.</summary>
    public static void BuildBigBlast(SceneObject root)
    {
        Upright(root);
        Burst(root, "Flash", 2, 0.22f, 0f, 15f, 1.5f, Palette.Flash, ParticleBlend.Additive, 0f, sphere: true, lift: 7f);
        Burst(root, "Fireball", 28, 1f, 10f, 5f, 2f, Palette.Flash, ParticleBlend.Alpha, -0.25f, sphere: true, cool: true, lift: 2.5f).ShapeRadius = 1.5f;
        Burst(root, "Core", 8, 0.45f, 4f, 4f, 1.5f, Color.Lerp(Palette.Flash, Color.White, 0.6f), ParticleBlend.Alpha, 0f, sphere: true, cool: true, lift: 2.5f);
        Burst(root, "Sparks", 24, 0.9f, 30f, 0.55f, 0.4f, Palette.Flash, ParticleBlend.Additive, 1.2f, sphere: true);
        Burst(root, "Smoke", 22, 2.8f, 6f, 4f, 3f, Palette.Smoke, ParticleBlend.Alpha, -0.2f, sphere: false, delay: 0.5f, lift: 3.5f).ShapeRadius = 2.5f;
        root.AddComponent<DesrtroyOnTime>().destroyTime = 3f;
    }

    /// <summary>Builds <see cref="FirePatch"/> under <paramref name="root"/>.</summary>
    public static void BuildFirePatch(SceneObject root)
    {
        Upright(root);
        ModelParts.Drawn(root, "Scorch", Scorch, ModelParts.VertexColoured("Scorch"));
        Burst(root, "Flash", 1, 0.3f, 0f, 10f, 1.3f, Palette.Flash, ParticleBlend.Additive, 0f, sphere: true, lift: 5f);
        Trails.NapalmFire(Facing(root, "Fire", Up).AddComponent<ParticleSystem>(), FirePatchRadius * 0.8f);
        Trails.NapalmSmoke(Facing(root, "Smoke", Up).AddComponent<ParticleSystem>(), FirePatchRadius * 0.8f);
        var dwindle = root.AddComponent<Dwindle>();
        dwindle.seconds = FirePatchSeconds;
        dwindle.fade = 1f;
    }

    /// <summary>Every template, for the gallery and for checks.</summary>
    public static IReadOnlyList<Template> All => [Hit, Blast, BigBlast, FirePatch];

    // Burnt ground: overlapping low discs of charred earth, so that the patch has a ragged edge rather than a round one.
    private static Mesh BuildScorch()
    {
        var charred = Color.Lerp(Palette.Smoke, Palette.Soil, 0.25f);
        var b = new MeshBuilder();
        b.AddCylinder(Vector3.Zero, new(0f, 0.06f, 0f), FirePatchRadius * 0.75f, 8, charred);
        for (int i = 0; i < 4; i++)
        {
            float a = MathF.Tau * i / 4f + 0.4f;
            var at = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a)) * (FirePatchRadius * 0.42f);
            b.AddCylinder(at, at + new Vector3(0f, 0.04f + 0.005f * i, 0f), FirePatchRadius * (0.5f - 0.04f * i), 5, Color.Lerp(charred, Palette.Smoke, 0.3f * (i % 2)));
        }
        return b.Build("Scorch");
    }

    private static SceneObject Facing(SceneObject root, string name, Vector3 euler)
    {
        var o = ModelParts.Empty(root, name, Vector3.Zero);
        o.Transform.LocalEulerAngles = euler;
        return o;
    }

    // Whatever way the round was flying, the smoke rises and the fire stands on the ground.
    private static void Upright(SceneObject root) => root.AddComponent<Upright>();

    /// <summary>A burst of <paramref name="count"/> particles after <paramref name="delay"/> seconds, <paramref name="lift"/> above the
    /// centre so that a big sprite is not cut in half by the ground it goes off on.</summary>
    internal static ParticleSystem Burst(SceneObject root, string name, int count, float lifetime, float speed, float size, float grow, Color color,
        ParticleBlend blend, float gravity, bool sphere, bool cool = false, float delay = 0f, float lift = 0f)
    {
        var o = Facing(root, name, Up);
        o.Transform.LocalPosition = new Vector3(0f, lift, 0f);
        var p = o.AddComponent<ParticleSystem>();
        p.Looping = false;
        p.Duration = delay + 0.1f;
        p.EmissionRate = 0f;
        p.Bursts = [new ParticleBurst(delay, count)];
        p.MaxParticles = count;
        p.StartLifetime = lifetime;
        p.StartSpeed = speed;
        p.StartSize = size;
        p.EndSizeScale = grow;
        p.Shape = sphere ? EmitterShape.Sphere : EmitterShape.Cone;
        p.ConeAngle = 60f;
        p.ShapeRadius = sphere ? 0.5f : 1f;
        p.Variation = 0.4f;
        p.Drag = 1.5f;
        p.GravityModifier = gravity;
        p.StartColor = color;
        p.Blend = blend;
        p.ColorOverLifetime = cool ? Cool : blend == ParticleBlend.Alpha && delay > 0f ? Rise : Fade;
        p.SimulationSpace = SimulationSpace.World;
        if (name == "Flash") o.AddComponent<FlashStrength>();
        return p;
    }
}
