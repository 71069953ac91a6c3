namespace Tovrel.Game.Content;

/// <summary>Where an enemy dies: the big blast, its push on what lies about, wreckage thrown up, a bang, and a shake of the
/// camera when the craft is near. A wreck on the ground is left under the block the enemy stood on, so it goes with the ground;
/// one in the air keeps up with the world as it scrolls.</summary>
internal sealed class EnemyWrecks(SoundBank bank)
{
    /// <summary>How near a kill sounds at full volume.</summary>
    private const float HeardWithin = 70f;

    /// <summary>For enemies on a block: made under the block.</summary>
    public Template OnGround { get; } = Wreck("Wreck", bank[ClipNames.Explosion], scrolls: false);

    /// <summary>For enemies at the scene root.</summary>
    public Template InAir { get; } = Wreck("AirWreck", bank[ClipNames.Explosion], scrolls: true);

    private static Template Wreck(string name, AudioClip sound, bool scrolls) => new(name, root =>
    {
        Detonations.BuildBigBlast(root);
        var source = root.AddComponent<AudioSource>();
        source.Spatial = true;
        source.MinDistance = HeardWithin;
        var push = root.AddComponent<Explosion>();
        (push.Force, push.Radius, push.Sounds) = (CombatTuning.DeathBlastForce, CombatTuning.DeathBlastRadius, [sound]);
        var wreckage = root.AddComponent<ExplosionObject>();
        (wreckage.Prefab, wreckage.Num, wreckage.Scale, wreckage.Force) = (GunEffects.Debris, CombatTuning.DeathDebris, 1, CombatTuning.DeathDebrisThrow);
        if (scrolls) root.AddComponent<WorldScroll>();
    })
    { ReuseCopies = true };
}
