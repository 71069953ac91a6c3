namespace Tovrel.Game;

/// <summary>The damage of a projectile meant for wingmen: it hurts the wingman it hit, or every wingman in its blast; its blast
/// pushes nothing.</summary>
public sealed class FriendDamageManager : DamageBase
{
    protected override void Hurt(SceneObject victim) => victim.GetComponent<FriendManager>()?.ApplyDamage(Damage);
}
