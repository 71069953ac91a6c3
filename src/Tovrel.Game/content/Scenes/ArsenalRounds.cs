/*
 * The constructor makes one template per weapon. Each passes through Round, which gives every
 * projectile its common parts and then calls the weapon's own arm callback for the mover and the
 * damage. Bullet and Lobbed set up a MoverBullet, while the missile configures a MoverMissile
 * itself; Hurts and Bursts add the Damage. The effects are handed in, so an ArsenalEffects has to
 * exist first. GameArsenal then gives each template to the gun that fires it.
 */
namespace Tovrel.Game.Content;

/// <summary>The rounds of the craft's six weapons: each the art's model with a body, a ball to collide with, its mover and its
/// damage, tagged "Projectile" (rounds pass through each other) and on the layer casts skip (the laser sight looks past them).
/// Every copy is reused once it has gone.</summary>
internal sealed class ArsenalRounds
{
    public const string Tag = "Projectile";

    private const float TracerStreakLength = 16f;

    public ArsenalRounds(ArsenalEffects effects)
    {
        Tracer = Round("Tracer", ProjectileKind.Tracer, 0.3f, gravity: false, null, root =>
        {
            // Seen from behind and above, a stream of tracers reads by its streaks: longer and wider than the model's own.
            if (root.Transform.Find("Streak")?.SceneObject is { } streak)
            {
                // Styling is skipped if the model has no "Streak" child, but the round is still
                // armed below.
                streak.GetComponent<TracerStreak>()!.length = TracerStreakLength;
                var line = streak.GetComponent<LineRenderer>()!;
                line.StartWidth = 0.8f;
                line.EndWidth = 0.12f;
            }
            // Speed and top speed are the same figure and the burn is zero, so a tracer has no
            // higher speed to build up to, unlike the mini rocket.
            Bullet(root, WeaponTuning.ChainGun.Speed, WeaponTuning.ChainGun.Speed, 0f, WeaponTuning.BulletLifeSeconds);
            Hurts(root, effects.Hit, WeaponTuning.ChainGun.Damage);
        });
        CannonShell = Round("CannonShell", ProjectileKind.CannonShell, 0.35f, gravity: false, null, root =>
        {
            Bullet(root, WeaponTuning.Cannon.Speed, WeaponTuning.Cannon.Speed, 0f, WeaponTuning.BulletLifeSeconds);
            Bursts(root, effects.Blast, WeaponTuning.Cannon.Damage, WeaponTuning.Cannon.BlastRadius, WeaponTuning.Cannon.BlastForce);
        });
        MiniRocket = Round("MiniRocket", ProjectileKind.MiniRocket, 0.3f, gravity: false, Trails.RocketSmoke, root =>
        {
            Bullet(root, WeaponTuning.RocketPods.LaunchSpeed, WeaponTuning.RocketPods.TopSpeed, WeaponTuning.RocketPods.Burn, WeaponTuning.BulletLifeSeconds);
            Bursts(root, effects.Blast, WeaponTuning.RocketPods.Damage, WeaponTuning.RocketPods.BlastRadius, WeaponTuning.RocketPods.BlastForce);
        });
        Missile = Round("Missile", ProjectileKind.Missile, 0.4f, gravity: false, Trails.MissileSmoke, root =>
        {
            // The missile needs seeker settings that Bullet does not cover, so its mover is filled
            // in here. The lock fields set the cone, the range and the delay of the seeking.
            var mover = root.AddComponent<MoverMissile>();
            mover.Speed = WeaponTuning.Missiles.Speed;
            mover.SpeedMax = WeaponTuning.Missiles.TopSpeed;
            mover.SpeedMult = WeaponTuning.Missiles.Burn;
            mover.Damping = WeaponTuning.Missiles.Damping;
            // The one-argument constructor puts the same value in all three components, so no axis
            // gets more noise than another.
            mover.Noise = new System.Numerics.Vector3(WeaponTuning.Missiles.Noise);
            mover.Seeker = true;
            mover.TargetLockDirection = WeaponTuning.Missiles.SeekCone;
            mover.DistanceLock = WeaponTuning.Missiles.SeekRange;
            mover.DurationLock = WeaponTuning.Missiles.SeekAfterFrames;
            mover.LifeTime = WeaponTuning.Missiles.LifeSeconds;
            Bursts(root, effects.BigBlast, WeaponTuning.Missiles.Damage, WeaponTuning.Missiles.BlastRadius, WeaponTuning.Missiles.BlastForce);
        });
        Grenade = Round("Grenade", ProjectileKind.Grenade, 0.45f, gravity: true, Trails.GrenadeSmoke, root =>
        {
            // Speed comes from the gun: GameArsenal sets RigidbodyProjectile and ForceShoot on the
            // shooter for grenades and fire bombs, and the round's mover must be marked to match.
            Lobbed(root, WeaponTuning.Grenades.LifeSeconds);
            Bursts(root, effects.Blast, WeaponTuning.Grenades.Damage, WeaponTuning.Grenades.BlastRadius, WeaponTuning.Grenades.BlastForce);
        });
        FireBomb = Round("FireBomb", ProjectileKind.FireBomb, 0.45f, gravity: true, null, root =>
        {
            Lobbed(root, WeaponTuning.FireBombs.LifeSeconds);
            // The effect here is the template that carries Ignite, not a blast, so the fire on the
            // ground comes from that and the damage from the figures passed along.
            Bursts(root, effects.FireBombBurst, WeaponTuning.FireBombs.Damage, WeaponTuning.FireBombs.BlastRadius, WeaponTuning.FireBombs.BlastForce);
        });
    }

    public Template Tracer { get; }

    public Template CannonShell { get; }

    public Template MiniRocket { get; }

    public Template Missile { get; }

    public Template Grenade { get; }

    public Template FireBomb { get; }

    /// <summary>Every round, in the order of the weapons.</summary>
    public IReadOnlyList<Template> All => [Tracer, CannonShell, MiniRocket, Missile, Grenade, FireBomb];

    /// <summary>
    /// The order matters: the model is built before arm runs, because the tracer's arm looks for a
    /// child of that model. The trail comes last and is optional.
    /// </summary>
    private static Template Round(string name, ProjectileKind kind, float radius, bool gravity, Func<ParticleSystem, ParticleSystem>? trail, Action<SceneObject> arm) =>
        new(name, root =>
        {
            root.Tag = Tag;
            root.Layer = Physics.IgnoreRaycastLayer;
            var parts = ProjectileModels.Build(root, kind);
            root.AddComponent<Rigidbody>().UseGravity = gravity;
            root.AddComponent<SphereCollider>().Radius = radius;
            arm(root);
            // The flame sits on the tail itself and the smoke on a child of it, so each particle
            // system has an object of its own. A grenade gets smoke but no flame.
            if (kind is ProjectileKind.MiniRocket or ProjectileKind.Missile) Trails.RocketFlame(parts.Tail.SceneObject.AddComponent<ParticleSystem>());
            // This leaves the callback, not Round: tracers, cannon shells and fire bombs end here,
            // with neither smoke nor a WorldScroll.
            if (trail is null) return;
            trail(ModelParts.Empty(parts.Tail.SceneObject, "Smoke", System.Numerics.Vector3.Zero).AddComponent<ParticleSystem>());
            // The smoke stays in the air it was left in as the world passes.
            root.AddComponent<WorldScroll>().moveObject = false;
        })
        { ReuseCopies = true };

    /// <summary>
    /// For rounds driven by speed; RigidbodyProjectile is left at its default, where Lobbed sets
    /// it.
    /// </summary>
    private static void Bullet(SceneObject root, float speed, float top, float burn, int lifetime)
    {
        var mover = root.AddComponent<MoverBullet>();
        mover.Speed = speed;
        mover.SpeedMax = top;
        mover.SpeedMult = burn;
        mover.Lifetime = lifetime;
    }

    // Thrown by the launch force and falling, turned along its flight.
    private static void Lobbed(SceneObject root, int lifetime)
    {
        var mover = root.AddComponent<MoverBullet>();
        mover.RigidbodyProjectile = true;
        mover.Lifetime = lifetime;
    }

    /// <summary>
    /// Used by the tracer alone: Explosive, radius and force keep their defaults.
    /// </summary>
    private static void Hurts(SceneObject root, Template effect, int damage)
    {
        var d = root.AddComponent<Damage>();
        d.Effect = effect;
        d.Damage = damage;
    }

    /// <summary>
    /// Cannon, mini rocket and grenade share one Blast effect but pass their own radius and force.
    /// Changing a radius in the tuning therefore does not resize the blast that is seen.
    /// </summary>
    private static void Bursts(SceneObject root, Template effect, int damage, float radius, float force)
    {
        var d = root.AddComponent<Damage>();
        d.Effect = effect;
        d.Damage = damage;
        d.Explosive = true;
        d.ExplosionRadius = radius;
        d.ExplosionForce = force;
    }
}
