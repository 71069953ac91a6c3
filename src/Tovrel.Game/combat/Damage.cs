using System.Numerics;

namespace Tovrel.Game;

/// <summary>The damage of a projectile meant for enemies: it hurts the enemy it hit, or every enemy in its blast, and its blast
/// pushes rigid bodies. It does not collide with the object that fired it.</summary>
public sealed class Damage : DamageBase
{
    private const float BlastLift = 3f;

    public float ExplosionForce = 1000f;

    protected override void SetUp()
    {
        base.SetUp();
        IgnoreOwner();
    }

    // The weapon names the owner right after making the projectile, so the owner is looked at again before the first physics step.
    protected override void Start() => IgnoreOwner();

    protected override void Hurt(SceneObject victim) => victim.GetComponent<DamageManager>()?.ApplyDamage(Damage);

    protected override void Push(Rigidbody body, Vector3 centre) => body.AddExplosionForce(ExplosionForce, centre, ExplosionRadius, BlastLift);

    private void IgnoreOwner()
    {
        if (!Owner.Exists() || GetComponent<Collider>() is not { } own || Owner.GetComponent<Collider>() is not { } theirs) return;
        Physics.IgnoreCollision(own, theirs);
    }
}
