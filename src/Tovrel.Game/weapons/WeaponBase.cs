using System.Numerics;

namespace Tovrel.Game;

/// <summary>What guns, launchers and projectile movers share: who fired, what they are aimed at, which tags count as targets.</summary>
public abstract class WeaponBase : Behaviour
{
    /// <summary>The object that fired; set by the firing weapon.</summary>
    public SceneObject? Owner;

    /// <summary>The locked target handed to a projectile.</summary>
    public SceneObject? Target;

    public string[] TargetTag = ["Enemy"];

    /// <summary>Projectiles are driven by a force on their rigid body.</summary>
    public bool RigidbodyProjectile;

    /// <summary>Spin given to <see cref="TorqueObject"/> per shot of a launcher, in degrees per second about its own axes.</summary>
    public Vector3 TorqueSpeedAxis;

    public SceneObject? TorqueObject;
}
