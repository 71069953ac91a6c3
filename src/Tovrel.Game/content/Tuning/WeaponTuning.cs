namespace Tovrel.Game.Content;

/// <summary>The craft's arsenal: six weapons, one per ammunition type, from a fast light gun to slow heavy bombs, so that each
/// has its use. Every weapon starts loaded and with a reserve of a few clips; the caps leave room for the ammo shop to come.
/// Speeds are units per second relative to the craft (the world already passes at 80); damage is against 100 hit points.</summary>
public static class WeaponTuning
{
    /// <summary>The weapon the craft starts a run with.</summary>
    public const int StartingWeapon = 0;

    /// <summary>Guns that fire at the ground point this many degrees down, so that their rounds land some 125 m ahead, where the chase camera sees the whole stream above the craft
    /// of the chase camera and short of the fog.</summary>
    public const float GroundAim = 8.5f;

    /// <summary>The chain gun ("bullet_normal"): a stream of tracers, weak alone, always there.</summary>
    public static class ChainGun
    {
        /// <summary>Five seconds of fire per clip.</summary>
        public const int Clip = 60, Reserve = 600, Cap = 999;

        /// <summary>Twelve and a half rounds a second: a stream, not single shots.</summary>
        public const float AttackRate = 0.08f;

        /// <summary>A short pause: the gun is never out of the fight for long.</summary>
        public const float ReloadSeconds = 1.6f;

        /// <summary>Fast and flat, so that the stream reads as a line from the muzzle to the ground.</summary>
        public const float Speed = 260f;

        /// <summary>An eighth of an enemy's health per round: a target in the craft's line stays in the stream for some five rounds,
        /// which kill a truck or a jeep in one pass.</summary>
        public const int Damage = 12;

        /// <summary>A slight scatter in hundredths: the rounds of a burst fan out a little.</summary>
        public const float Spread = 0.8f;
    }

    /// <summary>The explosive cannon ("bullet_cannon"): heavy shells that burst on what they hit.</summary>
    public static class Cannon
    {
        public const int Clip = 12, Reserve = 120, Cap = 240;

        /// <summary>A deliberate beat between shells.</summary>
        public const float AttackRate = 0.45f;

        public const float ReloadSeconds = 2.2f;

        /// <summary>Slower than tracers, so that the glowing shell can be followed to its burst.</summary>
        public const float Speed = 180f;

        /// <summary>Three shells kill an enemy caught in their bursts.</summary>
        public const int Damage = 35;

        /// <summary>The burst catches what stands beside the target.</summary>
        public const float BlastRadius = 6f;

        public const float BlastForce = 600f;
    }

    /// <summary>The twin rocket pods ("bullet_minirocket"): unguided rockets from the left and right pod in turn.</summary>
    public static class RocketPods
    {
        /// <summary>Seven rockets a pod.</summary>
        public const int Clip = 14, Reserve = 112, Cap = 168;

        /// <summary>A ripple: left, right, left, about five a second.</summary>
        public const float AttackRate = 0.18f;

        public const float ReloadSeconds = 2.5f;

        /// <summary>A rocket leaves slow and burns up to full speed within half a second.</summary>
        public const float LaunchSpeed = 60f, TopSpeed = 220f, Burn = 400f;

        public const int Damage = 30;

        public const float BlastRadius = 7f;

        public const float BlastForce = 800f;

        /// <summary>Rockets wander a little more than bullets.</summary>
        public const float Spread = 1.5f;
    }

    /// <summary>The guided missiles ("bullet_rocket"): a lock is taken on the nearest enemy ahead, and each missile homes on it.</summary>
    public static class Missiles
    {
        /// <summary>One missile a rail.</summary>
        public const int Clip = 4, Reserve = 24, Cap = 48;

        public const float AttackRate = 0.7f;

        /// <summary>The rails take a while to fill: missiles are for the targets that matter.</summary>
        public const float ReloadSeconds = 3.5f;

        /// <summary>Targets are locked within this range ...</summary>
        public const float LockRange = 240f;

        /// <summary>... a second and a half after a lock was lost, so that a target is held rather than flicked between.</summary>
        public const float LockSeconds = 1.5f;

        /// <summary>The missile mover's speeds are per physics step (0.02 s): 5500 leaves at 110 units a second, rising to 180.</summary>
        public const float Speed = 5500f, TopSpeed = 9000f, Burn = 3500f;

        /// <summary>How hard a missile turns toward its target.</summary>
        public const float Damping = 4f;

        /// <summary>A wobble in units per second, enough to show the missile is flying itself.</summary>
        public const float Noise = 2f;

        /// <summary>A missile fired without a lock looks for a target of its own in a wide cone after a third of a second.</summary>
        public const float SeekCone = 0.3f;

        public const int SeekRange = 200, SeekAfterFrames = 20;

        public const float LifeSeconds = 4f;

        /// <summary>One missile kills whatever it hits.</summary>
        public const int Damage = 100;

        public const float BlastRadius = 12f;

        public const float BlastForce = 1500f;
    }

    /// <summary>The grenade launcher ("bullet_grenade"): grenades lobbed in an arc onto the ground ahead.</summary>
    public static class Grenades
    {
        public const int Clip = 8, Reserve = 64, Cap = 96;

        public const float AttackRate = 0.55f;

        public const float ReloadSeconds = 2.4f;

        /// <summary>The launch force: 45 units a second from a tube raised 5 degrees, landing about 110 units ahead.</summary>
        public const float Force = 2250f, Raise = 5f;

        public const int Damage = 45;

        /// <summary>A wide burst: grenades are for groups on the ground.</summary>
        public const float BlastRadius = 9f;

        public const float BlastForce = 1000f;

        public const int LifeSeconds = 6;
    }

    /// <summary>The fire bombs ("bullet_napam"): dropped from the belly, each leaves a fire burning on the ground.</summary>
    public static class FireBombs
    {
        public const int Clip = 4, Reserve = 24, Cap = 40;

        public const float AttackRate = 0.8f;

        public const float ReloadSeconds = 3f;

        /// <summary>A push of 25 units a second down and forward from a rack tilted 35 degrees: the bomb falls about 25 units ahead,
        /// in the foreground under the camera.</summary>
        public const float Force = 1250f, Tilt = 35f;

        public const int Damage = 60;

        /// <summary>The widest burst of all.</summary>
        public const float BlastRadius = 14f;

        public const float BlastForce = 1200f;

        public const int LifeSeconds = 6;
    }

    /// <summary>How long a muzzle flash shows: a flicker per round.</summary>
    public const float MuzzleSeconds = 0.08f;

    /// <summary>How long a spent case falls before it goes: gone before it nears the camera below.</summary>
    public const float ShellSeconds = 1.2f;

    /// <summary>The push that throws a spent case out of the port.</summary>
    public const int ShellForce = 250;

    /// <summary>How long tracers, shells and rockets fly before they go, reaching well past the fog.</summary>
    public const int BulletLifeSeconds = 2;
}
