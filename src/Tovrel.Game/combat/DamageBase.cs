using System.Numerics;

namespace Tovrel.Game;

/// <summary>What the damage components of projectiles share: the impact effect, who fired, the health each victim loses, and
/// when and how the projectile goes off (on contact or by its fuse; hurting the object hit or everything in its blast).</summary>
/// <remarks>The variants differ only in the health component they hurt and in whether their blast pushes rigid bodies.</remarks>
public abstract class DamageBase : Behaviour
{
    private const float EffectSeconds = 3f;

    public Template? Effect;

    /// <summary>Who fired; set by the weapon that creates the projectile.</summary>
    public SceneObject? Owner;

    public int Damage = 20;

    /// <summary>Not consulted when damage is dealt.</summary>
    public string[] TargetTag = ["Enemy"];

    public bool Explosive;
    public float ExplosionRadius = 20f;
    public bool HitedActive = true;
    public float TimeActive;
    public float timetemp;

    private readonly List<Collider> reached = [];
    private bool detonated;

    protected override void SetUp()
    {
        timetemp = Clock.Time;
        detonated = false;
    }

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

    /// <summary>Detonates now: the effect, the blast if any, and the projectile goes. A projectile goes off once, even when it
    /// touches two things in one step or its fuse runs out as it hits.</summary>
    public void Active()
    {
        if (detonated) return;
        detonated = true;
        if (Effect is not null) Scene.Destroy(Scene.Instantiate(Effect, Transform.Position, Transform.Rotation), EffectSeconds);
        if (Explosive) ExplosionDamage();
        Scene.Destroy(SceneObject);
    }

    /// <summary>Hurts the variant's victims with a collider in the blast, once per collider (an object with two colliders there is
    /// hurt twice), and pushes what the variant pushes.</summary>
    public void ExplosionDamage()
    {
        var centre = Transform.Position;
        reached.Clear();
        Physics.OverlapSphere(centre, ExplosionRadius, reached);
        foreach (var collider in reached)
        {
            if (!collider.Exists()) continue;
            Hurt(collider.SceneObject);
            if (collider.Exists() && collider.AttachedRigidbody is { } body) Push(body, centre);
        }
        reached.Clear();
    }

    /// <summary>Hurts the object that was hit, if it carries the variant's health.</summary>
    public void NormalDamage(Contact collision) => Hurt(collision.OtherObject);

    /// <summary>Takes <see cref="Damage"/> from <paramref name="victim"/>'s health, if it has the kind this variant hurts.</summary>
    protected abstract void Hurt(SceneObject victim);

    /// <summary>The blast's push on a rigid body it reached; none unless the variant pushes.</summary>
    protected virtual void Push(Rigidbody body, Vector3 centre)
    {
    }
}
