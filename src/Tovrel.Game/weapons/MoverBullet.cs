namespace Tovrel.Game;

/// <summary>A bullet that flies straight at a speed ramping up to <see cref="SpeedMax"/> (or, pushed by the launch force, keeps
/// facing along its flight), and is destroyed after <see cref="Lifetime"/> seconds.</summary>
/// <remarks>It moves through the rigid body on its object; without one it is not moved. Every template must set the lifetime:
/// 0 destroys the bullet at once.</remarks>
public sealed class MoverBullet : WeaponBase
{
    public int Lifetime;
    public float Speed = 80f;
    public float SpeedMax = 80f;
    public float SpeedMult = 1f;

    private Rigidbody? body;

    protected override void SetUp() => body = GetComponent<Rigidbody>();

    protected override void Start() => Scene.Destroy(SceneObject, Lifetime);

    protected override void PhysicsStep()
    {
        if (!body.Exists()) return;
        if (!RigidbodyProjectile)
        {
            body.Velocity = Transform.Forward * Speed;
        }
        else if (body.Velocity != System.Numerics.Vector3.Zero)
        {
            Transform.Rotation = Euler.LookRotation(body.Velocity, System.Numerics.Vector3.UnitY);
        }
        if (Speed < SpeedMax) Speed += SpeedMult * Clock.Delta;
    }
}
