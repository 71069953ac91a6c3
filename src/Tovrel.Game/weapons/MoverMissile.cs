using System.Numerics;

namespace Tovrel.Game;

/// <summary>A missile: flies forward with random jitter, turns toward the target it was given, finds one itself when it is a
/// seeker, drops a target that leaves its cone, and detonates its damage half a second before its lifetime ends.</summary>
/// <remarks>The velocity set each physics step is forward × <see cref="Speed"/> × the step length, so the speed in units per
/// second is <see cref="Speed"/> times the step length. It needs a rigid body on its object to move.</remarks>
public sealed class MoverMissile : WeaponBase
{
    private const float DetonateBeforeEnd = 0.5f;

    public float Damping = 3f;
    public float Speed = 80f;
    public float SpeedMax = 80f;
    public float SpeedMult = 1f;
    public Vector3 Noise = new(20f, 20f, 20f);
    public float TargetLockDirection = 0.5f;
    public int DistanceLock = 70;
    public int DurationLock = 40;
    public bool Seeker;
    public float LifeTime = 5f;
    public bool locked;
    public int timetorock;
    public float timeCount;

    private Rigidbody? body;
    private DamageBase? damage;
    private readonly List<SceneObject> tagged = [];

    protected override void SetUp()
    {
        body = GetComponent<Rigidbody>();
        damage = GetComponent<DamageBase>();
    }

    protected override void Start()
    {
        timeCount = Clock.Time;
        Scene.Destroy(SceneObject, LifeTime);
    }

    protected override void PhysicsStep()
    {
        if (!body.Exists()) return;
        var jitter = new Vector3(Rng.Range(-Noise.X, Noise.X), Rng.Range(-Noise.Y, Noise.Y), Rng.Range(-Noise.Z, Noise.Z));
        body.Velocity = Transform.Forward * Speed * Clock.Delta + jitter;
        if (Speed < SpeedMax) Speed += SpeedMult * Clock.Delta;
    }

    protected override void Update()
    {
        if (Clock.Time >= timeCount + LifeTime - DetonateBeforeEnd && damage.Exists()) damage.Active();
        if (Target.Exists())
        {
            var toTarget = Target.Transform.Position - Transform.Position;
            var aim = Euler.LookRotation(toTarget, Vector3.UnitY);
            Transform.Rotation = Quaternion.Slerp(Transform.Rotation, aim, Math.Min(1f, Clock.Delta * Damping));
            if (Cosine(Target) < TargetLockDirection) Target = null;
        }
        if (!Seeker) return;
        if (timetorock > DurationLock)
        {
            if (!locked && !Target.Exists()) Seek();
        }
        else
        {
            timetorock++;
        }
        if (!Target.Exists()) locked = false;
    }

    // The nearest object of any target tag within the cone and range.
    private void Seek()
    {
        float nearest = LockOn.FarAway;
        foreach (var tag in TargetTag)
        {
            tagged.Clear();
            Scene.FindAllWithTag(tag, tagged);
            foreach (var candidate in tagged)
            {
                if (!candidate.Exists()) continue;
                float distance = Vector3.Distance(candidate.Transform.Position, Transform.Position);
                if (Cosine(candidate) < TargetLockDirection || distance >= DistanceLock) continue;
                locked = true;
                if (distance < nearest)
                {
                    Target = candidate;
                    nearest = distance;
                }
            }
        }
        tagged.Clear();
    }

    private float Cosine(SceneObject other)
    {
        var offset = other.Transform.Position - Transform.Position;
        float length = offset.Length();
        return length > 0f ? Vector3.Dot(offset / length, Transform.Forward) : 0f;
    }
}
