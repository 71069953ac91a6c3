namespace Tovrel.Game;

/// <summary>What the damage components of projectiles share: the impact effect, who fired, and the health each victim loses.</summary>
public abstract class DamageBase : Behaviour
{
    public Template? Effect;

    /// <summary>Who fired; set by the weapon that creates the projectile.</summary>
    public SceneObject? Owner;

    public int Damage = 20;

    /// <summary>Not consulted when damage is dealt.</summary>
    public string[] TargetTag = ["Enemy"];

    /// <summary>Detonates now: the effect, the blast if any, and the projectile goes.</summary>
    public abstract void Active();
}
