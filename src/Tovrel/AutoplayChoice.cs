using System.Numerics;

namespace Tovrel;

/// <summary>What the autoplay sees ahead of the craft, relative to it: the nearest enemy and powerup ahead, and the missiles.</summary>
/// <param name="Enemy">The enemy to go for: the nearest on the ground ahead that the craft can still bring into its guns' line,
/// else the nearest ahead, or null.</param>
/// <param name="EnemyFlies">That enemy is in the air.</param>
/// <param name="EnemyInReach">That enemy is on the ground and the craft can still steer it into the guns' line.</param>
/// <param name="Powerup">The nearest powerup ahead, or null.</param>
/// <param name="Aircraft">The nearest aircraft ahead near the craft's line, which it could fly into, or null.</param>
/// <param name="MissilesLoaded">A guided missile is on the rails.</param>
/// <param name="MissilesLocked">The missiles are out and locked on to a target.</param>
/// <param name="Crate">The nearest ammunition crate ahead, or null.</param>
internal readonly record struct AutoplaySight(Vector3? Enemy, bool EnemyFlies, bool EnemyInReach, Vector3? Powerup, bool MissilesLoaded,
    bool MissilesLocked, Vector3? Aircraft = null, Vector3? Crate = null);

/// <summary>The weapon the autoplay wants out: its choice for a fight, or none when it has nothing to fight.</summary>
internal enum AutoplayWeapon { Any, ChainGun, Missiles }

/// <summary>What the autoplay does: which way it steers (-1, 0, 1), the weapon it wants and whether it holds fire.</summary>
internal readonly record struct AutoplayPlan(int Steer, AutoplayWeapon Weapon, bool Fire);

/// <summary>How the autoplay fights: it goes after the enemy ahead, leaving a powerup for it unless the powerup is near and
/// the nearer; the chain gun for a ground target within its reach in the craft's line, the guided missiles, fired once locked,
/// for one further out or to the side and for aircraft, which the gun's falling stream never reaches, an aircraft on its way into
/// the craft first of all; with the rails empty, the guns for what comes near the line.</summary>
internal static class AutoplayChoice
{
    /// <summary>Closer than this sideways the magnet takes the powerup anyway, and an enemy is in the guns' line.</summary>
    public const float SteerDeadZone = 2f;

    /// <summary>The chain gun fires at a target in the line this near: its rounds meet it where the stream comes down, some 110 to
    /// 125 m ahead.</summary>
    public const float GunReach = 150f;

    /// <summary>A target this near the craft's line is in the stream, or will be by the time it comes into it.</summary>
    public const float LineWidth = 4f;

    /// <summary>Enemies are chased from this far ahead ...</summary>
    public const float ChaseRange = 250f;

    /// <summary>... until they are this close: the craft cannot turn onto them any more.</summary>
    public const float ChaseClosest = 25f;

    /// <summary>A powerup this near is taken before a fight, when it is nearer than the enemy.</summary>
    public const float PowerupNear = 60f;

    /// <summary>A crate this near is steered for before any chase (the guns still fire at what comes into their line): it takes
    /// from the horizon to reach one at the side. It is taken within 20 m, so a few metres to the side will do.</summary>
    public const float CrateNear = 300f, CrateDeadZone = 8f;

    /// <summary>An aircraft this near ahead and this close to the line will fly into the craft.</summary>
    public const float RamAhead = 60f, RamWidth = 9f;

    public static AutoplayPlan Choose(AutoplaySight sight)
    {
        var enemy = sight.Enemy;
        // Aircraft keep their own line whatever the craft steers, so one coming at the craft is shot down before all else.
        if (sight.MissilesLoaded && sight.Aircraft is { } air && air.Z >= 0f && air.Z < RamAhead && MathF.Abs(air.X) < RamWidth)
            return new AutoplayPlan(0, AutoplayWeapon.Missiles, sight.MissilesLocked);
        bool chase = enemy is { } e && e.Z >= ChaseClosest && e.Z < ChaseRange;
        bool powerupFirst = sight.Powerup is { } p && p.Z < PowerupNear && (!chase || p.Z < enemy!.Value.Z);
        bool crateFirst = sight.Crate is { } c && c.Z < CrateNear;
        var steerTo = crateFirst ? sight.Crate : powerupFirst ? sight.Powerup : chase ? enemy : sight.Powerup;
        float deadZone = crateFirst ? CrateDeadZone : SteerDeadZone;
        int steer = steerTo is { } t && MathF.Abs(t.X) > deadZone ? MathF.Sign(t.X) : 0;
        if (enemy is not { } target || target.Z < 0f) return new AutoplayPlan(steer, AutoplayWeapon.Any, false);
        // The gun's stream falls to the ground ahead along the craft's line: it takes a ground target near enough and in the line.
        bool ground = sight.EnemyInReach && !sight.EnemyFlies;
        if (ground && target.Z < GunReach && MathF.Abs(target.X) < LineWidth) return new AutoplayPlan(steer, AutoplayWeapon.ChainGun, true);
        if (sight.MissilesLoaded) return new AutoplayPlan(steer, AutoplayWeapon.Missiles, sight.MissilesLocked);
        // With the rails empty the guns take what comes near the line.
        bool near = !sight.EnemyFlies && target.Z < GunReach && MathF.Abs(target.X) < 2f * LineWidth;
        return new AutoplayPlan(steer, ground || near ? AutoplayWeapon.ChainGun : AutoplayWeapon.Any, near);
    }
}
