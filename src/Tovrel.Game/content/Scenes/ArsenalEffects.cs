namespace Tovrel.Game.Content;

/// <summary>The detonations of the craft's rounds as a run shows them: the blasts of the art with their sounds, riding the world
/// as it scrolls past, each copy reused once it has burnt out.</summary>
public sealed class ArsenalEffects
{
    /// <summary>How near a blast plays at full volume; beyond it the sound falls off, so that far blasts are softer.</summary>
    private const float HeardWithin = 60f;

    public ArsenalEffects(SoundBank bank)
    {
        Hit = Effect("Hit", Detonations.BuildHit, bank[ClipNames.BulletImpact], 0.5f);
        Blast = Effect("Blast", Detonations.BuildBlast, bank[ClipNames.ExplosionSmall], 0.9f);
        BigBlast = Effect("BigBlast", Detonations.BuildBigBlast, bank[ClipNames.ExplosionMedium], 1f);
        FirePatch = Effect("FirePatch", Detonations.BuildFirePatch, bank[ClipNames.Explosion], 0.8f);
        var patch = FirePatch;
        FireBombBurst = new Template("FireBombBurst", root => root.AddComponent<Ignite>().fire = patch) { ReuseCopies = true };
        EnemyDeath = Death(bank[ClipNames.Explosion]);
    }

    /// <summary>An enemy's end: the big blast, its push on what lies about, wreckage thrown up, a bang and, near the craft, a shake
    /// of its camera.</summary>
    public Template EnemyDeath { get; }

    /// <summary>A round's hit on the ground or on something: sparks and dust.</summary>
    public Template Hit { get; }

    /// <summary>A shell's, a rocket's or a grenade's burst.</summary>
    public Template Blast { get; }

    /// <summary>A missile's burst, and a target's end on the range.</summary>
    public Template BigBlast { get; }

    /// <summary>The fire a fire bomb leaves on the ground.</summary>
    public Template FirePatch { get; }

    /// <summary>Where a fire bomb goes off: it lights a <see cref="FirePatch"/> on the ground under it, which burns on long after
    /// the three seconds a damage component keeps its effect.</summary>
    public Template FireBombBurst { get; }

    private static Template Death(AudioClip sound) => new("EnemyDeath", root =>
    {
        Detonations.BuildBigBlast(root);
        var source = root.AddComponent<AudioSource>();
        source.Spatial = true;
        source.MinDistance = HeardWithin;
        var push = root.AddComponent<Explosion>();
        (push.Force, push.Radius, push.Sounds) = (CombatTuning.DeathBlastForce, CombatTuning.DeathBlastRadius, [sound]);
        var wreckage = root.AddComponent<ExplosionObject>();
        (wreckage.Prefab, wreckage.Num, wreckage.Scale, wreckage.Force) = (GunEffects.Debris, CombatTuning.DeathDebris, 1, CombatTuning.DeathDebrisThrow);
        root.AddComponent<WorldScroll>();
    })
    { ReuseCopies = true };

    /// <summary>A blast of the art with its sound, riding the scroll, each copy reused once it has burnt out.</summary>
    public static Template Effect(string name, Action<SceneObject> build, AudioClip sound, float volume) => new(name, root =>
    {
        build(root);
        var source = root.AddComponent<AudioSource>();
        source.Spatial = true;
        source.MinDistance = HeardWithin;
        source.Volume = volume;
        root.AddComponent<EffectSound>().clip = sound;
        root.AddComponent<WorldScroll>();
    })
    { ReuseCopies = true };
}
