namespace Tovrel.Game.Content;

/// <summary>The settings of the weapons' and the enemies' running particle effects: each sets up a particle system that emits
/// along its object's forward axis (point the object the way the smoke or fire should leave).</summary>
/// <remarks>Trails are simulated in the world, so that they stay behind what flies; what sits on something that rides the
/// world's scroll (a burning enemy, a boat's wake, a fire on the ground) is simulated in its object's space, so that it moves with it.</remarks>
public static class Trails
{
    private static readonly Gradient FadeOut = new((0f, Color.White), (0.7f, Color.White.WithAlpha(0.6f)), (1f, Color.White.WithAlpha(0f)));
    private static readonly Gradient FireOut = new((0f, Color.White), (0.5f, new Color(1f, 0.55f, 0.3f, 0.8f)), (1f, new Color(0.5f, 0.2f, 0.1f, 0f)));

    /// <summary>A rocket's trail: white smoke, dense enough at a rocket's speed to read as one line, that widens and fades within a second.</summary>
    public static ParticleSystem RocketSmoke(ParticleSystem p) =>
        Set(p, rate: 90f, max: 84, lifetime: 0.9f, speed: 1.5f, size: 1.1f, grow: 3f, cone: 8f, Palette.Marking.WithAlpha(0.5f), ParticleBlend.Alpha, SimulationSpace.World, FadeOut);

    /// <summary>A guided missile's trail: a thicker white smoke that hangs longer, so that its curving path stays in view.</summary>
    public static ParticleSystem MissileSmoke(ParticleSystem p) =>
        Set(p, rate: 100f, max: 170, lifetime: 1.7f, speed: 1.5f, size: 1.3f, grow: 3.5f, cone: 6f, Palette.Marking.WithAlpha(0.6f), ParticleBlend.Alpha, SimulationSpace.World, FadeOut);

    /// <summary>The flame at a rocket's nozzle: short bright flickers.</summary>
    public static ParticleSystem RocketFlame(ParticleSystem p) =>
        Set(p, rate: 90f, max: 12, lifetime: 0.09f, speed: 9f, size: 0.9f, grow: 0.3f, cone: 6f, Palette.Flash, ParticleBlend.Additive, SimulationSpace.World, FireOut);

    /// <summary>A grenade's faint grey trace through its arc.</summary>
    public static ParticleSystem GrenadeSmoke(ParticleSystem p) =>
        Set(p, rate: 50f, max: 32, lifetime: 0.6f, speed: 0.5f, size: 0.75f, grow: 2.5f, cone: 20f, Palette.Rock.WithAlpha(0.45f), ParticleBlend.Alpha, SimulationSpace.World, FadeOut);

    /// <summary>Flames licking up from a fire bomb's patch on the ground, over a disc of <paramref name="radius"/>.</summary>
    public static ParticleSystem NapalmFire(ParticleSystem p, float radius)
    {
        Set(p, rate: 45f, max: 60, lifetime: 0.85f, speed: 4.5f, size: 2.2f, grow: 0.4f, cone: 12f, Palette.Fire, ParticleBlend.Alpha, SimulationSpace.Local, FireOut);
        p.ShapeRadius = radius;
        p.GravityModifier = -0.3f;
        return p;
    }

    /// <summary>Black smoke rolling up from a fire bomb's patch over a disc of <paramref name="radius"/>.</summary>
    public static ParticleSystem NapalmSmoke(ParticleSystem p, float radius)
    {
        Set(p, rate: 10f, max: 30, lifetime: 2.6f, speed: 3f, size: 2.6f, grow: 3f, cone: 15f, Palette.Smoke.WithAlpha(0.8f), ParticleBlend.Alpha, SimulationSpace.Local, FadeOut);
        p.ShapeRadius = radius * 0.7f;
        p.GravityModifier = -0.12f;
        return p;
    }

    /// <summary>Dark smoke pouring from a damaged enemy; it does not play until told to.</summary>
    public static ParticleSystem DamageSmoke(ParticleSystem p)
    {
        Set(p, rate: 14f, max: 40, lifetime: 2.2f, speed: 3f, size: 1.4f, grow: 3.5f, cone: 12f, Palette.Smoke.WithAlpha(0.85f), ParticleBlend.Alpha, SimulationSpace.Local, FadeOut);
        p.GravityModifier = -0.1f;
        p.PlayOnAwake = false;
        return p;
    }

    /// <summary>The white water a boat leaves: foam that streams back from its stern and spreads.</summary>
    public static ParticleSystem Wake(ParticleSystem p)
    {
        Set(p, rate: 24f, max: 48, lifetime: 1.9f, speed: 5f, size: 1.3f, grow: 3f, cone: 18f, Palette.Foam.WithAlpha(0.8f), ParticleBlend.Alpha, SimulationSpace.Local, FadeOut);
        p.Drag = 0.8f;
        return p;
    }

    /// <summary>A jet's afterburner: a short hot glow behind its nozzle.</summary>
    public static ParticleSystem Afterburner(ParticleSystem p) =>
        Set(p, rate: 60f, max: 16, lifetime: 0.14f, speed: 14f, size: 1.3f, grow: 0.4f, cone: 4f, Palette.Fire, ParticleBlend.Additive, SimulationSpace.Local, FireOut);

    /// <summary>Sets up <paramref name="p"/> as a looping effect of the settings given, for effects of other places that want the same kind.</summary>
    internal static ParticleSystem Set(ParticleSystem p, float rate, int max, float lifetime, float speed, float size, float grow, float cone,
        Color color, ParticleBlend blend, SimulationSpace space, Gradient overLife)
    {
        ArgumentNullException.ThrowIfNull(p);
        p.Looping = true;
        p.EmissionRate = rate;
        p.MaxParticles = max;
        p.StartLifetime = lifetime;
        p.StartSpeed = speed;
        p.StartSize = size;
        p.EndSizeScale = grow;
        p.ConeAngle = cone;
        p.Variation = 0.35f;
        p.Drag = 1f;
        p.StartColor = color;
        p.Blend = blend;
        p.SimulationSpace = space;
        p.ColorOverLifetime = overLife;
        return p;
    }
}
