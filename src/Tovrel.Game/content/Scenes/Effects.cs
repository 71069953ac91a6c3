using System.Numerics;

namespace Tovrel.Game.Content;

/// <summary>The craft's fire and wreck: a flash, an orange fireball and rising dark smoke, made of particles alone.</summary>
internal static class Effects
{
    private static readonly Vector3 Up = new(-90f, 0f, 0f);

    /// <summary>What is left where the craft died; it cleans itself up.</summary>
    public static Template Wreck { get; } = new("Wreck", root =>
    {
        Burst(root, "Flash", 1, 0.25f, 0f, 14f, Palette.Flash, ParticleBlend.Additive, 0f);
        Burst(root, "Fireball", 24, 1.1f, 9f, 4f, Palette.Fire, ParticleBlend.Additive, -0.2f);
        Burst(root, "Smoke", 30, 3.5f, 6f, 5f, Palette.Smoke, ParticleBlend.Alpha, -0.15f);
        root.AddComponent<DesrtroyOnTime>().destroyTime = CombatTuning.WreckSeconds;
    });

    /// <summary>A puff of smoke from a badly hurt craft; the craft removes it after a while.</summary>
    public static Template Burn { get; } = new("Burn", root => Burst(root, "Smoke", 3, 1.6f, 5f, 2.5f, Palette.Smoke, ParticleBlend.Alpha, -0.1f));

    private static void Burst(SceneObject root, string name, int count, float lifetime, float speed, float size, Color color, ParticleBlend blend, float gravity)
    {
        var o = ModelParts.Empty(root, name, Vector3.Zero);
        o.Transform.LocalEulerAngles = Up;
        var p = o.AddComponent<ParticleSystem>();
        p.Looping = false;
        p.EmissionRate = 0f;
        p.Bursts = [new ParticleBurst(0f, count)];
        p.MaxParticles = count;
        p.StartLifetime = lifetime;
        p.StartSpeed = speed;
        p.StartSize = size;
        p.EndSizeScale = 2.5f;
        p.ConeAngle = 70f;
        p.Variation = 0.4f;
        p.Drag = 1.5f;
        p.GravityModifier = gravity;
        p.StartColor = color;
        p.Blend = blend;
        p.ColorOverLifetime = new Gradient((0f, Color.White), (0.6f, Color.White.WithAlpha(0.7f)), (1f, Color.White.WithAlpha(0f)));
        p.SimulationSpace = SimulationSpace.World;
        if (name == "Flash") o.AddComponent<FlashStrength>();
    }
}
