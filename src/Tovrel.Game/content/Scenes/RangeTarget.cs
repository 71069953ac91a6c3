using System.Numerics;

namespace Tovrel.Game.Content;

/// <summary>A target of the firing range: it flashes when it is hit, smokes once it is badly hurt, and drives, sails or flies its
/// beat: from side to side across the range at <see cref="speed"/>, turning at <see cref="reach"/> from where it was put, and
/// bobbing when it flies.</summary>
public sealed class RangeTarget : Behaviour
{
    public float speed;
    public float reach = 40f;
    public bool flies;
    public DamageManager? health;
    public HitFlash? flash;
    public ParticleSystem? smoke;

    private Vector3 home;
    private int fullHp;
    private float lastHp;
    private float heading = 1f;

    protected override void Start()
    {
        home = Transform.LocalPosition;
        fullHp = health.Exists() ? health.HP : 0;
        lastHp = fullHp;
    }

    protected override void Update()
    {
        if (health.Exists() && health.HP < lastHp)
        {
            if (flash.Exists()) flash.Flash();
            if (smoke.Exists() && !smoke.IsPlaying && health.HP * 2 < fullHp) smoke.Play();
        }
        if (health.Exists()) lastHp = health.HP;
        if (speed <= 0f) return;
        var at = Transform.LocalPosition;
        float x = at.X + heading * speed * Clock.Delta;
        if (MathF.Abs(x - home.X) > reach)
        {
            heading = -heading;
            x = home.X + MathF.Sign(x - home.X) * reach;
        }
        float y = flies ? home.Y + MathF.Sin(Clock.Time * 1.3f) * 2f : at.Y;
        Transform.LocalPosition = new Vector3(x, y, at.Z);
        Transform.Rotation = Euler.ToQuaternion(0f, heading > 0f ? 90f : -90f, 0f);
    }
}
