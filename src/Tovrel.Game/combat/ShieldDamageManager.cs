namespace Tovrel.Game;

/// <summary>The damage of a projectile meant to wear down the craft's shield: it hurts the shield it hit, or the one in its blast;
/// its blast pushes nothing.</summary>
public sealed class ShieldDamageManager : DamageBase
{
    protected override void Hurt(SceneObject victim) => victim.GetComponent<Player_Shield>()?.ApplyDamage(Damage);
}
