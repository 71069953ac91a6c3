using System.Numerics;

namespace Tovrel.Game.Content;

/// <summary>The craft's six weapons, one per ammunition type, each a gun object under the craft with its hub, clip, trigger,
/// shooter and counters, at the mount of the model it fires from: the chin gun (chain gun, cannon), the stub-wing pods (rockets),
/// the missile rails, the grenade tube under the nose and the bomb rack under the belly. The reserves, with their caps, sit on
/// the craft with the weapon selection.</summary>
internal static class GameArsenal
{
    /// <summary>The names the HUD shows, in the order the wheel and E / Q go through them.</summary>
    public static readonly string[] Names = ["Chain Gun", "Cannon", "Rocket Pods", "Guided Missiles", "Grenade Launcher", "Fire Bombs"];

    // The mounts in the craft's own space (the model hangs 3 below it). The chin gun and the pods lie inside the craft's box,
    // which its rounds do not collide with; the spent cases leave from just under it.
    private static readonly Vector3 ChinGun = new(0f, -1.17f, 5.7f);
    private static readonly Vector3 ShellPort = new(0.55f, -1.7f, 3.9f);
    private static readonly Vector3 Pods = new(0f, -0.7f, 1f);
    private static readonly Vector3 Rails = new(0f, -0.63f, 0.8f);
    private static readonly Vector3 GrenadeTube = new(0f, -1.15f, 4.7f);
    private static readonly Vector3 BombRack = new(0f, -1.6f, -0.3f);
    private static readonly Color SightColour = Color.FromHex("FF3B2F");

    /// <summary>Arms <paramref name="craft"/>; the selection starts with the first weapon out and the others put away.</summary>
    public static WeaponSelection Build(SceneObject craft, SoundBank bank, ArsenalRounds rounds)
    {
        var box = craft.AddComponent<Player_AmmoBox>();
        var list = craft.AddComponent<PlayerAmmoManager>();
        (string Ammo, int Reserve, int Cap)[] reserves =
        [
            ("bullet_normal", WeaponTuning.ChainGun.Reserve, WeaponTuning.ChainGun.Cap),
            ("bullet_cannon", WeaponTuning.Cannon.Reserve, WeaponTuning.Cannon.Cap),
            ("bullet_minirocket", WeaponTuning.RocketPods.Reserve, WeaponTuning.RocketPods.Cap),
            ("bullet_rocket", WeaponTuning.Missiles.Reserve, WeaponTuning.Missiles.Cap),
            ("bullet_grenade", WeaponTuning.Grenades.Reserve, WeaponTuning.Grenades.Cap),
            ("bullet_napam", WeaponTuning.FireBombs.Reserve, WeaponTuning.FireBombs.Cap),
        ];
        foreach (var (ammo, reserve, cap) in reserves)
        {
            box.typesOfAmmunation.Add(new Player_AmmoBox.AmmoTypes(ammo, cap, reserve));
            list.typesOfAmmunation.Add(new PlayerAmmoManager.AmmoTypes(ammo, cap, reserve));
        }
        craft.AddComponent<ShootController>();

        var weapons = new[]
        {
            ChainGunOn(craft, bank, rounds.Tracer),
            CannonOn(craft, bank, rounds.CannonShell),
            PodsOn(craft, bank, rounds.MiniRocket),
            MissilesOn(craft, bank, rounds.Missile),
            GrenadesOn(craft, bank, rounds.Grenade),
            BombsOn(craft, bank, rounds.FireBomb),
        };
        for (int i = 0; i < weapons.Length; i++)
            if (i != WeaponTuning.StartingWeapon) weapons[i].SetActive(false);
        var selection = craft.AddComponent<WeaponSelection>();
        selection.weapons = weapons;
        selection.startingWeaponIndex = WeaponTuning.StartingWeapon;
        selection._Mobile = Input.IsMobile;
        selection.plaryerGo = craft;
        craft.AddComponent<WeaponCues>().Hear(bank, weapons);
        return selection;
    }

    private static SceneObject ChainGunOn(SceneObject craft, SoundBank bank, Template round)
    {
        var (o, shooter) = Gun(craft, 0, "bullet_normal", WeaponTuning.ChainGun.Clip, WeaponTuning.ChainGun.ReloadSeconds, WeaponTuning.ChainGun.AttackRate,
            ChinGun, WeaponTuning.GroundAim, round, bank[ClipNames.ChainGun]);
        shooter.Spread = WeaponTuning.ChainGun.Spread;
        shooter.Muzzle = GunEffects.MuzzleFlash;
        shooter.Shell = GunEffects.ShellCasing;
        shooter.ShellOuter = [Point(o, "ShellPort", ShellPort - ChinGun, new Vector3(20f, 90f, 0f))];
        o.AddComponent<Weapon01>();
        return o;
    }

    private static SceneObject CannonOn(SceneObject craft, SoundBank bank, Template round)
    {
        var (o, shooter) = Gun(craft, 1, "bullet_cannon", WeaponTuning.Cannon.Clip, WeaponTuning.Cannon.ReloadSeconds, WeaponTuning.Cannon.AttackRate,
            ChinGun, WeaponTuning.GroundAim, round, bank[ClipNames.CannonShot]);
        shooter.Spread = 0.3f;
        shooter.Muzzle = GunEffects.MuzzleFlash;
        shooter.Shell = GunEffects.ShellCasing;
        shooter.ShellOuter = [Point(o, "ShellPort", ShellPort - ChinGun, new Vector3(20f, 90f, 0f))];
        return o;
    }

    private static SceneObject PodsOn(SceneObject craft, SoundBank bank, Template round)
    {
        var (o, shooter) = Gun(craft, 2, "bullet_minirocket", WeaponTuning.RocketPods.Clip, WeaponTuning.RocketPods.ReloadSeconds, WeaponTuning.RocketPods.AttackRate,
            Pods, WeaponTuning.GroundAim, round, bank[ClipNames.RocketLaunch]);
        shooter.Spread = WeaponTuning.RocketPods.Spread;
        shooter.MissileOuter = [Point(o, "PodLeft", new(-1.21f, 0f, 0f), Vector3.Zero), Point(o, "PodRight", new(1.21f, 0f, 0f), Vector3.Zero)];
        return o;
    }

    private static SceneObject MissilesOn(SceneObject craft, SoundBank bank, Template round)
    {
        var (o, shooter) = Gun(craft, 3, "bullet_rocket", WeaponTuning.Missiles.Clip, WeaponTuning.Missiles.ReloadSeconds, WeaponTuning.Missiles.AttackRate,
            Rails, WeaponTuning.GroundAim, round, bank[ClipNames.MissileLaunch]);
        shooter.Spread = 0f;
        shooter.Seeker = true;
        shooter.DistanceLock = WeaponTuning.Missiles.LockRange;
        shooter.TimeToLock = WeaponTuning.Missiles.LockSeconds;
        shooter.TargetLockOnTexture = LockMarkers.LockOn;
        shooter.TargetLockedTexture = LockMarkers.Locked;
        shooter.MissileOuter =
        [
            Point(o, "RailLeftUpper", new(-1.85f, 0.13f, 0f), Vector3.Zero), Point(o, "RailRightUpper", new(1.85f, 0.13f, 0f), Vector3.Zero),
            Point(o, "RailLeftLower", new(-1.85f, -0.13f, 0f), Vector3.Zero), Point(o, "RailRightLower", new(1.85f, -0.13f, 0f), Vector3.Zero),
        ];
        // The laser sight: a thin red line from the rails to wherever the missiles would go.
        var sight = ModelParts.Empty(o, "LaserSight", new Vector3(0f, -0.3f, 0.5f));
        var line = sight.AddComponent<LineRenderer>();
        line.PositionCount = 2;
        line.StartWidth = 0.06f;
        line.EndWidth = 0.5f;
        line.Color = SightColour.WithAlpha(0.75f);
        line.Material = new Material(SightColour, "LaserSight") { Emission = SightColour };
        sight.AddComponent<Beam>();
        return o;
    }

    private static SceneObject GrenadesOn(SceneObject craft, SoundBank bank, Template round)
    {
        var (_, shooter) = Gun(craft, 4, "bullet_grenade", WeaponTuning.Grenades.Clip, WeaponTuning.Grenades.ReloadSeconds, WeaponTuning.Grenades.AttackRate,
            GrenadeTube, -WeaponTuning.Grenades.Raise, round, bank[ClipNames.GrenadeLaunch]);
        shooter.Spread = 0.5f;
        shooter.RigidbodyProjectile = true;
        shooter.ForceShoot = WeaponTuning.Grenades.Force;
        shooter.Muzzle = GunEffects.MuzzleFlash;
        return shooter.SceneObject;
    }

    private static SceneObject BombsOn(SceneObject craft, SoundBank bank, Template round)
    {
        var (_, shooter) = Gun(craft, 5, "bullet_napam", WeaponTuning.FireBombs.Clip, WeaponTuning.FireBombs.ReloadSeconds, WeaponTuning.FireBombs.AttackRate,
            BombRack, WeaponTuning.FireBombs.Tilt, round, bank[ClipNames.BombRelease]);
        shooter.Spread = 0.5f;
        shooter.RigidbodyProjectile = true;
        shooter.ForceShoot = WeaponTuning.FireBombs.Force;
        return shooter.SceneObject;
    }

    /// <summary>A gun object with every gun component, in the order the shot's handlers run: the clip takes its round, then the
    /// shooter fires; loaded, with its own sound source.</summary>
    private static (SceneObject Gun, Gun_Shoot Shooter) Gun(SceneObject craft, int index, string ammo, int clip, float reload, float attackRate,
        Vector3 mount, float pitch, Template round, AudioClip sound)
    {
        var o = ModelParts.Empty(craft, Names[index], mount, Euler.ToQuaternion(pitch, 0f, 0f));
        o.AddComponent<Gun_Master>();
        var ammoClip = o.AddComponent<Gun_Ammo>();
        ammoClip.clipSize = clip;
        ammoClip.currentAmmo = clip;
        ammoClip.ammoName = ammo;
        ammoClip.realoadTime = reload;
        o.AddComponent<Gun_StandardInput>().attackRate = attackRate;
        var audio = o.AddComponent<AudioSource>();
        audio.Volume = 0.8f;
        var shooter = o.AddComponent<Gun_Shoot>();
        shooter.Missile = round;
        shooter.SoundGun = [sound];
        shooter.audio = audio;
        shooter.MuzzleLifeTime = WeaponTuning.MuzzleSeconds;
        shooter.ShellLifeTime = WeaponTuning.ShellSeconds;
        shooter.ShellOutForce = WeaponTuning.ShellForce;
        o.AddComponent<Gun_AmmoUI_Marvo>();
        o.AddComponent<Gun_AmmoUI>();
        o.AddComponent<FindWeapon>();
        return (o, shooter);
    }

    private static Transform Point(SceneObject gun, string name, Vector3 at, Vector3 euler) =>
        ModelParts.Empty(gun, name, at, Euler.ToQuaternion(euler.X, euler.Y, euler.Z)).Transform;
}
