using System.Numerics;

namespace Tovrel.Game.Content;

/// <summary>The craft's health, lives and the hurt overlay; the blast an enemy dies in.</summary>
public static class CombatTuning
{
    /// <summary>The price of an extra life: two or three good runs.</summary>
    public const int LifeCost = 15000;

    /// <summary>A shield soaks up what the craft's full health would (the enemies' rounds wear it as they would the craft).</summary>
    public const int ShieldHealth = 100;

    /// <summary>A ball about the bubble, so that rounds burst on what the player sees.</summary>
    public const float ShieldRadius = 9f;

    /// <summary>How long the red overlay stays after a hit.</summary>
    public const float HurtSeconds = 2f;

    /// <summary>Flying into an enemy wrecks it and costs the craft a third of its health: a collision is never a way through, and
    /// aircraft, which keep their line whatever the craft steers, are to be shot down before they arrive.</summary>
    public const int RamDamage = 34;

    /// <summary>How long the wreck's explosion lives before it is cleaned up.</summary>
    public const float WreckSeconds = 4f;

    /// <summary>An enemy's death throws what lies within a tank's length or two of it, and the craft's camera shakes when it is near.</summary>
    public const int DeathBlastRadius = 12;

    /// <summary>Enough to roll a wreck or a neighbour, not to fling it off the screen.</summary>
    public const int DeathBlastForce = 800;

    /// <summary>Pieces of wreckage an enemy's death throws: enough to read as a wreck, few enough for a fight of several kills.</summary>
    public const int DeathDebris = 6;

    /// <summary>The most push a piece gets on each axis: up to about 8 m/s sideways and 14 m/s upward, so pieces rise above the
    /// fireball and fall back within their two seconds.</summary>
    public static readonly Vector3 DeathDebrisThrow = new(400f, 700f, 400f);
}
