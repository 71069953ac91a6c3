using System.Numerics;

namespace Tovrel.Game;

/// <summary>The damage of a projectile meant for the player's craft: it hurts the craft when it hits it or catches it in its
/// blast, and its blast pushes rigid bodies. On a shield it goes off harmlessly: the craft's collider is off while one is up.</summary>
public sealed class EnemyDamage : DamageBase
{
    private const float BlastLift = 3f;

    public float ExplosionForce = 1000f;

    protected override void Hurt(SceneObject victim) => victim.GetComponent<DamageManager_Plyer>()?.ApplyDamage(Damage);

    protected override void Push(Rigidbody body, Vector3 centre) => body.AddExplosionForce(ExplosionForce, centre, ExplosionRadius, BlastLift);
}
