namespace Tovrel.Game.Content;

/// <summary>Every sound of the game, synthesized at start-up: the three pools of the sound manager and the clips passed by
/// hand (the powerups' pick-up sounds, the weapons', the enemies').</summary>
/// <remarks>The clips are made in parallel, each from its own generator seeded from the bank's seed and its name, so a bank
/// is the same whatever the order the work runs in. Effects are at 48 kHz; the music and the rotor at 24 kHz, mono.</remarks>
public sealed class SoundBank
{
    /// <summary>The rate of the short effects.</summary>
    public const int EffectRate = 48_000;

    /// <summary>The rate of the music and the rotor loop.</summary>
    public const int MusicRate = 24_000;

    private static readonly Lazy<SoundBank> SharedBank = new(() => Create(1));

    // Name, pool, rate, level (the peak the clip is normalized to) and how to make it.
    private static readonly Recipe[] Recipes =
    [
        new(ClipNames.ButtonPress, Pool.Sounds, EffectRate, 0.7f, SoundEffects.Click),
        new(ClipNames.ButtonInvalid, Pool.Sounds, EffectRate, 0.6f, SoundEffects.Refusal),
        new(ClipNames.ButtonPress01, Pool.Sounds, EffectRate, 0.5f, SoundEffects.SoftClick),
        new(ClipNames.ButtonPress02, Pool.Sounds, EffectRate, 0.7f, SoundEffects.Coin),
        new(ClipNames.Explosion, Pool.Sounds, EffectRate, 0.95f, SoundEffects.Explosion),
        new(ClipNames.Pause, Pool.Sounds, EffectRate, 0.55f, SoundEffects.Pause),
        new(ClipNames.GunShot, Pool.Sounds, EffectRate, 0.6f, SoundEffects.GunShot),
        new(ClipNames.RocketWhoosh, Pool.Sounds, EffectRate, 0.75f, SoundEffects.RocketWhoosh),
        new(ClipNames.CollectCredits, Pool.None, EffectRate, 0.7f, SoundEffects.CollectCredits),
        new(ClipNames.CollectSlowMotion, Pool.None, EffectRate, 0.7f, SoundEffects.CollectSlowMotion),
        new(ClipNames.CollectSpeedBoost, Pool.None, EffectRate, 0.7f, SoundEffects.CollectSpeedBoost),
        new(ClipNames.CollectShield, Pool.None, EffectRate, 0.7f, SoundEffects.CollectShield),
        new(ClipNames.ChainGun, Pool.None, EffectRate, 0.65f, WeaponSounds.ChainGun),
        new(ClipNames.CannonShot, Pool.None, EffectRate, 0.8f, WeaponSounds.CannonShot),
        new(ClipNames.RocketLaunch, Pool.None, EffectRate, 0.7f, WeaponSounds.RocketLaunch),
        new(ClipNames.MissileLaunch, Pool.None, EffectRate, 0.75f, WeaponSounds.MissileLaunch),
        new(ClipNames.GrenadeLaunch, Pool.None, EffectRate, 0.65f, WeaponSounds.GrenadeLaunch),
        new(ClipNames.BombRelease, Pool.None, EffectRate, 0.6f, WeaponSounds.BombRelease),
        new(ClipNames.ExplosionSmall, Pool.None, EffectRate, 0.7f, WeaponSounds.ExplosionSmall),
        new(ClipNames.ExplosionMedium, Pool.None, EffectRate, 0.85f, WeaponSounds.ExplosionMedium),
        new(ClipNames.Reload, Pool.None, EffectRate, 0.6f, WeaponSounds.Reload),
        new(ClipNames.EmptyClick, Pool.None, EffectRate, 0.5f, WeaponSounds.EmptyClick),
        new(ClipNames.LockOn, Pool.None, EffectRate, 0.4f, WeaponSounds.LockOn),
        new(ClipNames.Locked, Pool.None, EffectRate, 0.4f, WeaponSounds.Locked),
        new(ClipNames.WeaponSwitch, Pool.None, EffectRate, 0.5f, WeaponSounds.WeaponSwitch),
        new(ClipNames.BulletImpact, Pool.None, EffectRate, 0.5f, WeaponSounds.BulletImpact),
        new(ClipNames.EnemyGun, Pool.None, EffectRate, 0.6f, WeaponSounds.EnemyGun),
        new(ClipNames.JetFlyby, Pool.None, EffectRate, 0.8f, WeaponSounds.JetFlyby),
        new(ClipNames.AmmoPickup, Pool.None, EffectRate, 0.6f, PickupSounds.AmmoPickup),
        new(ClipNames.ShieldRaise, Pool.None, EffectRate, 0.6f, PickupSounds.ShieldRaise),
        new(ClipNames.ShieldHit, Pool.None, EffectRate, 0.5f, PickupSounds.ShieldHit),
        new(ClipNames.ShieldBreak, Pool.None, EffectRate, 0.75f, PickupSounds.ShieldBreak),
        new(ClipNames.RecordBeacon, Pool.None, EffectRate, 0.6f, SoundEffects.RecordBeacon),
        new(ClipNames.TitleStamp, Pool.None, EffectRate, 0.75f, SoundEffects.TitleStamp),
        new(ClipNames.TitleChime, Pool.None, EffectRate, 0.6f, SoundEffects.TitleChime),
        new(ClipNames.IntroLoop, Pool.Music, MusicRate, 0.85f, (rate, rng) => IntroLoop.Compose(rate).Render((int)rng.NextUInt(), 1f)),
        new(ClipNames.Helicopter, Pool.Music, MusicRate, 0.5f, RotorLoop.Render),
        new(ClipNames.GameLoop, Pool.SlowMusic, MusicRate, 0.85f, (rate, rng) => GameLoop.Compose(rate).Render((int)rng.NextUInt(), 1f)),
    ];

    private readonly Dictionary<string, AudioClip> byName;

    private SoundBank(AudioClip[] clips)
    {
        All = clips;
        byName = clips.ToDictionary(c => c.Name);
        Sounds = Select(Pool.Sounds);
        Music = Select(Pool.Music);
        SlowMusic = Select(Pool.SlowMusic);
    }

    private enum Pool
    {
        None,
        Sounds,
        Music,
        SlowMusic,
    }

    /// <summary>The bank of this process, made on first use with seed 1 and shared by every scene that loads.</summary>
    public static SoundBank Shared => SharedBank.Value;

    /// <summary>Every clip.</summary>
    public IReadOnlyList<AudioClip> All { get; }

    /// <summary>The effects pool: the buttons, the chimes, the explosion and the weapons.</summary>
    public IReadOnlyList<AudioClip> Sounds { get; }

    /// <summary>The music pool: "IntroLoop" and the rotor loop "Helicopter".</summary>
    public IReadOnlyList<AudioClip> Music { get; }

    /// <summary>The second music pool: "GameLoop".</summary>
    public IReadOnlyList<AudioClip> SlowMusic { get; }

    /// <summary>The clip named <paramref name="name"/>.</summary>
    public AudioClip this[string name] => byName.TryGetValue(name, out var clip) ? clip : throw new KeyNotFoundException($"The sound bank has no clip named \"{name}\"");

    /// <summary>Makes every clip from <paramref name="seed"/>.</summary>
    public static SoundBank Create(int seed)
    {
        var clips = new AudioClip[Recipes.Length];
        Parallel.For(0, Recipes.Length, i => clips[i] = Recipes[i].Make(seed));
        return new SoundBank(clips);
    }

    /// <summary>The sound of picking up <paramref name="kind"/>.</summary>
    public AudioClip CollectSound(PowerupKind kind) => this[kind switch
    {
        PowerupKind.Credits => ClipNames.CollectCredits,
        PowerupKind.SlowMotion => ClipNames.CollectSlowMotion,
        PowerupKind.SpeedBoost => ClipNames.CollectSpeedBoost,
        PowerupKind.Shield => ClipNames.CollectShield,
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "No sound for this powerup"),
    }];

    private AudioClip[] Select(Pool pool) => [.. Recipes.Where(r => r.Pool == pool).Select(r => byName[r.Name])];

    private sealed record Recipe(string Name, Pool Pool, int Rate, float Level, Func<int, RandomSource, float[]> Synthesize)
    {
        public AudioClip Make(int seed)
        {
            int salt = 0;
            foreach (char c in Name) salt = salt * 31 + c;
            var samples = Synthesize(Rate, new RandomSource(seed ^ salt));
            Signal.Normalize(samples, Level);
            bool loops = Pool is Pool.Music or Pool.SlowMusic;
            // A one-shot ends in silence, whatever its recipe left in its last milliseconds.
            if (!loops) Signal.FadeOut(samples, Rate / 200);
            return new AudioClip(Name, samples, Rate, 1);
        }
    }
}
