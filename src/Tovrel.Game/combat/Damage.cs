namespace Tovrel.Game;

/// <summary>The damage of a projectile meant for enemies: on contact (or when its fuse runs out) it hurts the enemy it hit, or
/// every enemy in its blast, pushes what the blast reaches, leaves its impact effect and removes the projectile. It does not
/// collide with the object that fired it.</summary>
public sealed class Damage : DamageBase
{
    private const float EffectSeconds = 3f;
    private const float BlastLift = 3f;

    public bool Explosive;
    public float ExplosionRadius = 20f;
    public float ExplosionForce = 1000f;
    public bool HitedActive = true;
    public float TimeActive;
    public float timetemp;

    private readonly List<Collider> reached = [];

    protected override void SetUp()
    {
        timetemp = Clock.Time;
        IgnoreOwner();
    }

    // The weapon names the owner right after making the projectile, so the owner is looked at again before the first physics step.
    protected override void Start() => IgnoreOwner();

    protected override void Update()
    {
        if (!HitedActive && Clock.Time >= timetemp + TimeActive) Active();
    }

    protected override void OnContactEnter(Contact contact)
    {
        if (!HitedActive) return;
        var other = contact.OtherObject;
        if (other.CompareTag("Particle") || other.CompareTag(SceneObject.Tag)) return;
        if (!Explosive) NormalDamage(contact);
        Active();
    }

    /// <inheritdoc />
    public override void Active()
    {
        if (Effect is not null) Scene.Destroy(Scene.Instantiate(Effect, Transform.Position, Transform.Rotation), EffectSeconds);
        if (Explosive) ExplosionDamage();
        Scene.Destroy(SceneObject);
    }

    /// <summary>Hurts every enemy with a collider in the blast (once per collider) and pushes every rigid body it reaches.</summary>
    public void ExplosionDamage()
    {
        var centre = Transform.Position;
        reached.Clear();
        Physics.OverlapSphere(centre, ExplosionRadius, reached);
        foreach (var collider in reached)
        {
            if (!collider.Exists()) continue;
            if (collider.SceneObject.GetComponent<DamageManager>() is { } health) health.ApplyDamage(Damage);
            if (collider.Exists() && collider.AttachedRigidbody is { } body) body.AddExplosionForce(ExplosionForce, centre, ExplosionRadius, BlastLift);
        }
        reached.Clear();
    }

    /// <summary>Hurts the enemy that was hit, if it is one.</summary>
    public void NormalDamage(Contact collision) => collision.OtherObject.GetComponent<DamageManager>()?.ApplyDamage(Damage);

    private void IgnoreOwner()
    {
        if (!Owner.Exists() || GetComponent<Collider>() is not { } own || Owner.GetComponent<Collider>() is not { } theirs) return;
        Physics.IgnoreCollision(own, theirs);
    }
}
