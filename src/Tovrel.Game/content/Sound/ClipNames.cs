/*
 * Constant keys for looking up clips in a SoundBank, as WeaponCues.Hear does with
 * bank[ClipNames.Reload]. Each value is spelled exactly like its constant, so a name read in the
 * bank can be searched for here. Being compile-time constants, the values are copied into the code
 * that uses them, and an assembly built against an old value keeps it until it is rebuilt.
 */
namespace Tovrel.Game.Content;

/// <summary>The names the game asks its sounds by.</summary>
public static class ClipNames
{
    public const string ButtonPress = "ButtonPress";
    public const string ButtonInvalid = "ButtonInvalid";
    /// <summary>
    /// A key of its own, as is the next one: neither is a variant that a lookup of ButtonPress
    /// would find.
    /// </summary>
    public const string ButtonPress01 = "ButtonPress01";
    public const string ButtonPress02 = "ButtonPress02";
    public const string Explosion = "Explosion";
    public const string Pause = "Pause";
    public const string IntroLoop = "IntroLoop";
    public const string Helicopter = "Helicopter";
    public const string GameLoop = "GameLoop";
    public const string TitleStamp = "TitleStamp";
    public const string TitleChime = "TitleChime";
    public const string GunShot = "GunShot";
    public const string RocketWhoosh = "RocketWhoosh";
    public const string CollectCredits = "CollectCredits";
    public const string CollectSlowMotion = "CollectSlowMotion";
    public const string CollectSpeedBoost = "CollectSpeedBoost";
    public const string CollectShield = "CollectShield";
    public const string ChainGun = "ChainGun";
    public const string CannonShot = "CannonShot";
    public const string RocketLaunch = "RocketLaunch";
    public const string MissileLaunch = "MissileLaunch";
    public const string GrenadeLaunch = "GrenadeLaunch";
    public const string BombRelease = "BombRelease";
    public const string ExplosionSmall = "ExplosionSmall";
    public const string ExplosionMedium = "ExplosionMedium";
    public const string Reload = "Reload";
    public const string EmptyClick = "EmptyClick";
    public const string LockOn = "LockOn";
    /// <summary>
    /// The tone WeaponCues plays when a gun's Locked event fires; LockOn is a separate key that
    /// WeaponCues does not use.
    /// </summary>
    public const string Locked = "Locked";
    public const string WeaponSwitch = "WeaponSwitch";
    public const string BulletImpact = "BulletImpact";
    public const string EnemyGun = "EnemyGun";
    public const string JetFlyby = "JetFlyby";
    public const string AmmoPickup = "AmmoPickup";
    public const string ShieldRaise = "ShieldRaise";
    public const string RecordBeacon = "RecordBeacon";
    public const string ShieldHit = "ShieldHit";
    public const string ShieldBreak = "ShieldBreak";
}
