using System.Numerics;

namespace Tovrel.Game;

/// <summary>What the gunners share: they take the nearest object carrying one of <see cref="TargetTag"/>, turn smoothly toward it,
/// fire a launcher drawn when the target was taken whenever it lies within the cone in front of them, and look again after
/// three seconds. What else a shot needs is the variant's.</summary>
public abstract class AILookBase : Behaviour
{
    private const float TurnRate = 3f;
    private const float Aligned = 0.9f;
    private const float HoldSeconds = 3f;

    public string[] TargetTag = ["Player"];
    public int indexWeapon;
    public SceneObject? target;
    public WeaponController? weapon;
    public float timeAIattack;
    public SceneObject? player;

    // Room made with the gunner, so that its first look, in a steady frame after it was made, allocates nothing.
    private readonly List<SceneObject> candidates = new(8);

    protected override void SetUp()
    {
        player = Scene.FindWithTag("Player");
        weapon = GetComponent<WeaponController>();
    }

    protected override void Update()
    {
        if (!target.Exists())
        {
            TakeNearest();
            return;
        }
        var to = target.Transform.Position - Transform.Position;
        if (to.LengthSquared() > 0f)
        {
            var look = Euler.LookRotation(to, Vector3.UnitY);
            Transform.Rotation = Quaternion.Lerp(Transform.Rotation, look, Math.Clamp(Clock.Delta * TurnRate, 0f, 1f));
            if (Vector3.Dot(Vector3.Normalize(to), Transform.Forward) > Aligned && weapon.Exists() && MayFire()) weapon.LaunchWeapon(indexWeapon);
        }
        if (Clock.Time > timeAIattack + HoldSeconds) target = null;
    }

    /// <summary>Whatever besides alignment a shot needs.</summary>
    protected abstract bool MayFire();

    // The nearest of every tag together: a gunner given two tags aims at whichever is nearer, not always at the second kind.
    private void TakeNearest()
    {
        var here = Transform.Position;
        float best = float.PositiveInfinity;
        foreach (var tag in TargetTag)
        {
            Scene.FindAllWithTag(tag, candidates);
            foreach (var candidate in candidates)
            {
                float distance = Vector3.Distance(candidate.Transform.Position, here);
                if (!(distance < best)) continue;
                target = candidate;
                best = distance;
            }
            candidates.Clear();
        }
        if (!target.Exists()) return;
        if (weapon.Exists()) indexWeapon = Rng.Range(0, weapon.WeaponLists.Length);
        timeAIattack = Clock.Time;
    }
}
