using System.Numerics;

namespace Tovrel.Game.Content;

/// <summary>The enemies a run meets, one template per kind: the model facing the craft with a box to hit, its mover, its health,
/// the credits it carries, its wounds and wreck, and, on the armed ones, an aimer with its guns. Every copy is tagged "Enemy",
/// also those that spawners leave at the scene root; those in the air end at the boundary behind the craft.</summary>
internal sealed class EnemyTemplates
{
    public const string Tag = "Enemy";

    /// <summary>The tag of enemy rounds: they pass through each other.</summary>
    public const string RoundTag = "EnemyFire";

    /// <summary>Turned to face the craft, which flies toward them along +z.</summary>
    private static readonly Quaternion FacingCraft = Euler.ToQuaternion(0f, 180f, 0f);

    /// <summary>Turned to sail along -x, across the flight line.</summary>
    private static readonly Quaternion SailingAcross = Euler.ToQuaternion(0f, -90f, 0f);

    private const float ClearOfHull = 2f;

    private readonly SoundBank bank;
    private readonly EnemyWrecks wrecks;

    // Where enemy rounds strike: the art of the craft's, under names of their own.
    private readonly Template hit;
    private readonly Template blast;

    public EnemyTemplates(SoundBank bank)
    {
        this.bank = bank;
        wrecks = new EnemyWrecks(bank);
        hit = ArsenalEffects.Effect("EnemyHit", Detonations.BuildHit, bank[ClipNames.BulletImpact], 0.4f);
        blast = ArsenalEffects.Effect("EnemyBlast", Detonations.BuildBlast, bank[ClipNames.ExplosionSmall], 0.7f);
        Tank = Make(EnemyKind.Tank, FacingCraft, root =>
        {
            var drift = root.AddComponent<TankController>();
            (drift.amplitudeZ, drift.speedZ) = (EnemyTuning.TankCreep, EnemyTuning.TankCreepSpeed);
        });
        Truck = Make(EnemyKind.Truck, FacingCraft, root => Drive(root, z: true));
        Jeep = Make(EnemyKind.Jeep, FacingCraft, root =>
        {
            var drift = root.AddComponent<TankController>();
            (drift.amplitudeX, drift.speedX) = (EnemyTuning.JeepWeave, EnemyTuning.JeepWeaveSpeed);
        });
        SeaBoat = Make(EnemyKind.PatrolBoat, FacingCraft, root => Drive(root, z: true, speed: EnemyTuning.BoatSpeed));
        RiverBoat = Make(EnemyKind.PatrolBoat, SailingAcross, root => Drive(root, x: true, speed: EnemyTuning.BoatSpeed));
        GunSite = Make(EnemyKind.GunSite, FacingCraft, null);
        Helicopter = Make(EnemyKind.Helicopter, Quaternion.Identity, root =>
        {
            root.AddComponent<MoveHelicopterAI>().speed = EnemyTuning.HelicopterSpeed;
            root.AddComponent<DestroyMe>();
        });
        Jet = Make(EnemyKind.Jet, Quaternion.Identity, root =>
        {
            root.AddComponent<MoveHelicopterAI>().speed = EnemyTuning.JetSpeed;
            root.AddComponent<DestroyMe>();
            var roar = root.AddComponent<AudioSource>();
            (roar.Spatial, roar.MinDistance, roar.Volume) = (true, 40f, 0.7f);
            root.AddComponent<EffectSound>().clip = bank[ClipNames.JetFlyby];
        });
    }

    public Template Tank { get; }

    public Template Truck { get; }

    public Template Jeep { get; }

    /// <summary>A patrol boat sailing toward the craft, for the open sea.</summary>
    public Template SeaBoat { get; }

    /// <summary>A patrol boat sailing across the flight line, along a river or a beach.</summary>
    public Template RiverBoat { get; }

    public Template GunSite { get; }

    /// <summary>For an air spawner, turned as it is (toward the craft).</summary>
    public Template Helicopter { get; }

    /// <summary>For an air spawner, turned as it is (toward the craft).</summary>
    public Template Jet { get; }

    /// <summary>Every template, for checks.</summary>
    public IReadOnlyList<Template> All => [Tank, Truck, Jeep, SeaBoat, RiverBoat, GunSite, Helicopter, Jet];

    /// <summary>The template a land or air spawner uses for <paramref name="kind"/>.</summary>
    public Template Of(EnemyKind kind) => kind switch
    {
        EnemyKind.Tank => Tank,
        EnemyKind.Truck => Truck,
        EnemyKind.Jeep => Jeep,
        EnemyKind.PatrolBoat => SeaBoat,
        EnemyKind.GunSite => GunSite,
        EnemyKind.Helicopter => Helicopter,
        EnemyKind.Jet => Jet,
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "No template for this enemy"),
    };

    private Template Make(EnemyKind kind, Quaternion rotation, Action<SceneObject>? move)
    {
        var tuning = EnemyTuning.Of(kind);
        // A tank fires shells that burst; the rest fire tracers.
        var round = tuning.Damage <= 0 ? null : kind == EnemyKind.Tank
            ? Round("EnemyShell", ProjectileKind.EnemyShell, blast, tuning.Damage, explosive: true)
            : Round(kind + "Tracer", ProjectileKind.EnemyTracer, hit, tuning.Damage, explosive: false);
        return new(kind.ToString(), root => Build(root, kind, tuning, round, move), rotation: rotation);
    }

    private void Build(SceneObject root, EnemyKind kind, EnemyTuning.Kind tuning, Template? round, Action<SceneObject>? move)
    {
        root.Tag = Tag;
        var parts = Model(root, kind);
        EnemyKit.Hull(root);
        var health = root.AddComponent<DamageManager>();
        health.HP = tuning.Hp;
        bool flies = EnemyModels.Flies(kind);
        var life = root.AddComponent<EnemyLife>();
        (life.health, life.flash, life.smoke, life.wreck) = (health, parts.Flash, parts.Smoke, flies ? wrecks.InAir : wrecks.OnGround);
        Bounty(root, kind, tuning.Credits);
        move?.Invoke(root);
        if (round is not null) Arm(root, kind, parts, tuning, round);
    }

    private static EnemyParts Model(SceneObject root, EnemyKind kind)
    {
        if (kind != EnemyKind.Helicopter) return EnemyModels.Build(root, kind);
        var heli = EnemyHelicopterModel.Build(root);
        var rotors = root.AddComponent<AH_AnimationHelper>();
        rotors.mainRotor = heli.MainRotor;
        rotors.tailRotor = heli.TailRotor;
        rotors.engineOn = true;
        rotors.targetRPM = CraftTuning.RotorRpm;
        return heli.Enemy;
    }

    private static void Drive(SceneObject root, bool x = false, bool z = false, float speed = EnemyTuning.TruckSpeed)
    {
        var drive = root.AddComponent<boatMove>();
        (drive.x, drive.z, drive.speed) = (x, z, speed);
    }

    // The credits a kill pays, carried as a powerup that the enemy's death hands over.
    private void Bounty(SceneObject root, EnemyKind kind, int credits)
    {
        root.AddComponent<PowerupCollectable>();
        var bonus = new SceneObject("Bounty", root).AddComponent<BonusCredits>();
        bonus.infoText = Label(kind) + " destroyed";
        bonus.bonusAmount = credits;
        bonus.collectedSfx = bank.CollectSound(PowerupKind.Credits);
    }

    private static string Label(EnemyKind kind) => kind switch
    {
        EnemyKind.PatrolBoat => "Patrol boat",
        EnemyKind.GunSite => "Gun site",
        _ => kind.ToString(),
    };

    // The aimer sits where the turret turns (or at the nose of what has none) and looks at the craft; the guns ride on it at the
    // muzzles, so that they fire where it looks, and the turret and barrel are turned to match.
    private void Arm(SceneObject root, EnemyKind kind, EnemyParts parts, EnemyTuning.Kind tuning, Template round)
    {
        Matrix4x4.Invert(root.Transform.LocalToWorld, out var toRoot);
        Vector3 InRoot(Transform t) => Vector3.Transform(t.Position, toRoot);
        var pivot = parts.Turret is { } turret ? InRoot(turret) : parts.Muzzles.Count > 0 ? InRoot(parts.Muzzles[0]) with { X = 0f } : Vector3.Zero;
        var aim = ModelParts.Empty(root, "Aim", pivot);
        var look = aim.AddComponent<AILook>();
        look.TargetTag = ["Player"];
        look.getRdius = tuning.Range;
        var controller = aim.AddComponent<WeaponController>();
        var launchers = new List<SceneObject>();
        foreach (var muzzle in parts.Muzzles)
        {
            // Clear of the enemy's own box, which reaches the muzzle: its rounds would burst on it.
            var gun = ModelParts.Empty(aim, "Gun", InRoot(muzzle) - pivot + Vector3.UnitZ * ClearOfHull);
            var launcher = gun.AddComponent<WeaponLauncher>();
            launcher.Owner = root;
            launcher.TargetTag = ["Player"];
            launcher.Missile = round;
            launcher.FireRate = tuning.FireRate;
            launcher.Ammo = launcher.AmmoMax = tuning.Clip;
            launcher.ReloadTime = tuning.Reload;
            launcher.Spread = tuning.Spread;
            launcher.ShowHUD = false;
            launcher.Muzzle = GunEffects.MuzzleFlash;
            launcher.MuzzleLifeTime = WeaponTuning.MuzzleSeconds;
            launcher.SoundGun = [bank[ClipNames.EnemyGun]];
            var sound = gun.AddComponent<AudioSource>();
            (sound.Spatial, sound.MinDistance, sound.Volume) = (true, 50f, 0.5f);
            launcher.audio = sound;
            launchers.Add(gun);
        }
        controller.WeaponLists = [.. launchers];
        if (parts.Turret is null) return;
        var follow = root.AddComponent<TurretAim>();
        (follow.aim, follow.turret, follow.barrel) = (aim.Transform, parts.Turret, parts.Barrel);
        follow.turretPitches = kind == EnemyKind.GunSite;
    }

    // An enemy round: the art's model, a body and a ball, flying straight, hurting the craft (a shell bursts); tagged so that rounds
    // pass through each other, and reused once gone.
    private static Template Round(string name, ProjectileKind kind, Template effect, int damage, bool explosive) => new(name, root =>
    {
        root.Tag = RoundTag;
        root.Layer = Physics.IgnoreRaycastLayer;
        ProjectileModels.Build(root, kind);
        root.AddComponent<Rigidbody>().UseGravity = false;
        root.AddComponent<SphereCollider>().Radius = 0.4f;
        var mover = root.AddComponent<MoverBullet>();
        mover.Speed = mover.SpeedMax = EnemyTuning.RoundSpeed;
        mover.Lifetime = EnemyTuning.RoundSeconds;
        var hurt = root.AddComponent<EnemyDamage>();
        hurt.Effect = effect;
        hurt.Damage = damage;
        hurt.Explosive = explosive;
        hurt.ExplosionRadius = EnemyTuning.ShellBlastRadius;
        // The same round wears a shield down and hurts a wingman it hits; the craft's damage brings the burst's effect.
        foreach (var also in new DamageBase[] { root.AddComponent<ShieldDamageManager>(), root.AddComponent<FriendDamageManager>() })
        {
            also.Damage = damage;
            also.Explosive = explosive;
            also.ExplosionRadius = EnemyTuning.ShellBlastRadius;
        }
    })
    { ReuseCopies = true };
}
