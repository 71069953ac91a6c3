using System.Numerics;

namespace Tovrel.Game.Content;

/// <summary>What the screens wire to the craft.</summary>
internal sealed record Craft(PlayerControlOriginal Control, DamageManager_Plyer Health, Player_Master Master, PlayerLifeManager Lives);

/// <summary>The played craft ("Player", at the origin facing +z, the world scrolling under it), its model, the camera behind it with its
/// blurs, and the sun.</summary>
internal static class GameCraft
{
    /// <summary>The craft's box, about the fuselage the model puts on the craft's origin.</summary>
    private static readonly Vector3 HullSize = new(3f, 3f, 12f);

    public static Craft Build(SoundBank bank)
    {
        var lives = new SceneObject("LifeManager").AddComponent<PlayerLifeManager>();
        lives._Cost = CombatTuning.LifeCost;
        var player = new SceneObject("Player") { Tag = "Player" };
        player.AddComponent<BoxCollider>().Size = HullSize;
        var control = player.AddComponent<PlayerControlOriginal>();
        control.speed = CraftTuning.Speed;
        control.steerSpeed = CraftTuning.SteerSpeed;
        control.tiltAngle = CraftTuning.TiltAngle;
        control.tiltSpeed = CraftTuning.TiltSpeed;
        control.defaultShipPrefab = Model(bank, "AttackHelicopter", Palette.CraftBody, Palette.CraftAccent);
        var master = player.AddComponent<Player_Master>();
        var health = player.AddComponent<DamageManager_Plyer>();
        health.HitSound = [bank[ClipNames.Explosion]];
        health.Effect = Effects.Wreck;
        health.burnEffect = Effects.Burn;
        lives.damageManager_Plyer = health;
        Ram(player, health);
        LockMarkers.Register();
        GameArsenal.Build(player, bank, new ArsenalRounds(new ArsenalEffects(bank)));

        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        var lens = camera.AddComponent<Camera>();
        lens.FieldOfView = GameSettings.Current.FieldOfView;
        lens.FarClip = CraftTuning.FarClip;
        camera.Transform.Position = new Vector3(0f, CraftTuning.CameraHeight, -CraftTuning.CameraDistance);
        camera.Transform.LocalEulerAngles = new Vector3(CraftTuning.CameraPitch, 0f, 0f);
        var follow = camera.AddComponent<PlayerCamera>();
        follow.target = player.Transform;
        follow.distance = CraftTuning.CameraDistance;
        follow.height = CraftTuning.CameraHeight;
        player.AddComponent<CameraShake>().myCam = camera.Transform;
        camera.AddComponent<ScreenBlur>().Strength = CraftTuning.MenuBlur;
        camera.AddComponent<MotionBlur>().Strength = CraftTuning.MotionBlur;
        camera.AddComponent<MotionBlurSwitch>();

        var sun = new SceneObject("Sun").AddComponent<Light>();
        Atmosphere.GoldenHour.Apply(lens, sun);
        return new Craft(control, health, master, lives);
    }

    // A trigger over the craft's box that meets the enemies flown into; off the rays' layer, so aiming sees through it.
    private static void Ram(SceneObject player, DamageManager_Plyer health)
    {
        var ram = new SceneObject("Ram", player) { Layer = Physics.IgnoreRaycastLayer };
        var box = ram.AddComponent<BoxCollider>();
        (box.Size, box.IsTrigger) = (HullSize, true);
        var body = ram.AddComponent<Rigidbody>();
        (body.IsKinematic, body.UseGravity) = (true, false);
        var ramming = ram.AddComponent<Ramming>();
        (ramming.damage, ramming.craft) = (CombatTuning.RamDamage, health);
    }

    /// <summary>The helicopter in <paramref name="body"/> and <paramref name="accent"/>, with its rotors, engine sound and exhaust brought to life.</summary>
    public static Template Model(SoundBank bank, string name, Color body, Color accent) =>
        new(name, root => BringToLife(root, HelicopterModel.Build(root, body, accent), bank));

    /// <summary>Spins up the rotors of the helicopter built on <paramref name="root"/> with the engine sound (the bank's
    /// "Helicopter" loop) and its exhaust.</summary>
    internal static AH_AnimationHelper BringToLife(SceneObject root, HelicopterParts parts, SoundBank bank)
    {
        var animation = root.AddComponent<AH_AnimationHelper>();
        animation.mainRotor = parts.MainRotor;
        animation.tailRotor = parts.TailRotor;
        animation.isMobileModel = false;
        animation.engineOn = true;
        animation.useAcceleration = true;
        animation.targetRPM = CraftTuning.RotorRpm;
        var engine = root.AddComponent<AudioSource>();
        engine.Clip = bank[ClipNames.Helicopter];
        engine.Loop = true;
        engine.Volume = CraftTuning.EngineVolume;
        animation.helicopterSound = engine;
        animation.exhaustParticles = Exhaust(parts.Exhaust.SceneObject);
        return animation;
    }

    // A faint heat haze that streams back from the engine.
    internal static ParticleSystem Exhaust(SceneObject at)
    {
        var p = at.AddComponent<ParticleSystem>();
        p.PlayOnAwake = false;
        p.EmissionRate = 14f;
        p.MaxParticles = 24;
        p.StartLifetime = 0.8f;
        p.StartSpeed = 4f;
        p.StartSize = 0.7f;
        p.EndSizeScale = 2.5f;
        p.ConeAngle = 10f;
        p.Variation = 0.3f;
        p.StartColor = Palette.Smoke.WithAlpha(0.35f);
        p.ColorOverLifetime = new Gradient((0f, Color.White), (1f, Color.White.WithAlpha(0f)));
        p.SimulationSpace = SimulationSpace.World;
        return p;
    }
}
