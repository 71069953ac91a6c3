/*
 * Checks how bullets and missiles accelerate, steer, seek and end their lives. Missile makes a
 * template with steady defaults, which a test adjusts through configure before spawning it;
 * bullets are built directly in the scene. The tests then run the engine for set times or frame
 * counts and read speed, direction, target and existence.
 */
using System.Numerics;
using Tovrel.Engine;
using Tovrel.Testing;

namespace Tovrel.Game.Tests;

public sealed class ProjectileMoverTests : IDisposable
{
    private readonly TestEngine host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Zero noise and equal Speed and SpeedMax keep the flight straight and even, so a test sees
    /// only the behaviour it sets up. Since configure runs after these defaults, it can override
    /// them.
    /// </summary>
    private static Template Missile(Action<MoverMissile> configure, bool withDamage = true) => new("Missile", root =>
    {
        root.Tag = "Projectile";
        root.AddComponent<Rigidbody>().UseGravity = false;
        var mover = root.AddComponent<MoverMissile>();
        mover.Noise = Vector3.Zero;
        mover.Speed = mover.SpeedMax = 1000f;
        configure(mover);
        if (withDamage) root.AddComponent<Damage>().Effect = new Template("Blast", _ => { });
    });

    private SceneObject Target(Vector3 at)
    {
        var t = new SceneObject("Target") { Tag = "Enemy" };
        t.Transform.Position = at;
        return t;
    }

    [Fact]
    public void A_bullet_gains_its_speed_multiplier_per_second_of_physics_and_stops_at_its_most()
    {
        MoverBullet bullet = null!;
        host.LoadScene(() =>
        {
            var o = new SceneObject("Bullet");
            o.AddComponent<Rigidbody>().UseGravity = false;
            // Speed grows as 80 + 10 x 2 = 100 after two seconds. After eight it would be 160
            // without the limit of 120, and a lifetime of 10 outlasts the whole flight.
            bullet = o.AddComponent<MoverBullet>();
            (bullet.Lifetime, bullet.Speed, bullet.SpeedMax, bullet.SpeedMult) = (10, 80f, 120f, 10f);
        });
        host.StepSeconds(2f);
        Assert.InRange(bullet.Speed, 99.7f, 100.3f);
        Assert.InRange(bullet.GetComponent<Rigidbody>()!.Velocity.Z, 99.5f, 100.3f);
        host.StepSeconds(6f);
        // The upper bound leaves room for one physics step past the limit: 10 x 0.02 = 0.2.
        Assert.InRange(bullet.Speed, 120f, 120.2f);
    }

    [Fact]
    public void A_bullet_is_destroyed_after_its_lifetime()
    {
        SceneObject o = null!;
        host.LoadScene(() =>
        {
            o = new SceneObject("Bullet");
            o.AddComponent<MoverBullet>().Lifetime = 1;
        });
        host.StepSeconds(0.95f);
        Assert.True(o.Exists());
        host.StepSeconds(0.1f);
        Assert.False(o.Exists());
    }

    [Fact]
    public void A_missile_without_a_target_that_does_not_seek_never_turns_and_flies_at_speed_times_step()
    {
        SceneObject m = null!;
        host.LoadScene(() =>
        {
            // An enemy ahead and to the side, there to be ignored: a missile that sought on its
            // own would turn toward it.
            Target(new Vector3(20f, 0f, 30f));
            m = Scene.Instantiate(Missile(_ => { }), Vector3.Zero, Quaternion.Identity);
        });
        host.StepSeconds(2f);
        Assert.Equal(Quaternion.Identity, m.Transform.Rotation);
        // A speed of 1000 times a physics step of 0.02 s gives 20.
        Assert.Equal(new Vector3(0f, 0f, 20f), m.GetComponent<Rigidbody>()!.Velocity);
    }

    [Fact]
    public void A_missile_given_a_target_steers_toward_it_and_drops_it_once_it_falls_behind()
    {
        SceneObject m = null!, target = null!;
        host.LoadScene(() =>
        {
            target = Target(new Vector3(30f, 0f, 40f));
            m = Scene.Instantiate(Missile(_ => { }), Vector3.Zero, Quaternion.Identity);
            m.GetComponent<MoverMissile>()!.Target = target;
        });
        host.StepSeconds(0.5f);
        // Pointing straight at the target from the start would give an X of 30 / 50 = 0.6, so 0.3
        // asks for a good part of the turn.
        Assert.True(m.Transform.Forward.X > 0.3f);
        target.Transform.Position = m.Transform.Position - m.Transform.Forward * 10f;
        host.Step();
        Assert.Null(m.GetComponent<MoverMissile>()!.Target);
    }

    [Fact]
    public void A_seeking_missile_locks_nothing_in_its_first_41_frames_and_then_the_nearest_in_its_cone()
    {
        SceneObject m = null!, near = null!;
        host.LoadScene(() =>
        {
            Target(new Vector3(0f, 0f, 60f));
            near = Target(new Vector3(5f, 0f, 45f));
            Target(new Vector3(60f, 0f, 10f));
            // At zero speed the missile stays at the origin, so the distances hold during the
            // wait: about 45.3 to the near target against 60 to the one dead ahead.
            m = Scene.Instantiate(Missile(mover => (mover.Seeker, mover.Speed, mover.SpeedMax) = (true, 0f, 0f)), Vector3.Zero, Quaternion.Identity);
        });
        var mover = m.GetComponent<MoverMissile>()!;
        host.Step(41);
        Assert.Null(mover.Target);
        host.Step();
        Assert.Same(near, mover.Target);
        Assert.True(mover.locked);
    }

    /// <summary>
    /// With a lifetime of 2 s the blast is due at 1.5 s, between the checks at 1.45 and 1.55.
    /// Without Damage the missile is still there at 1.55, leaves no blast, and is gone by 2.05.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_missile_detonates_half_a_second_before_its_lifetime_ends_or_expires_without_damage(bool withDamage)
    {
        SceneObject m = null!;
        host.LoadScene(() => m = Scene.Instantiate(Missile(mover => mover.LifeTime = 2f, withDamage), Vector3.Zero, Quaternion.Identity));
        host.StepSeconds(1.45f);
        Assert.True(m.Exists());
        Assert.Null(Scene.Find("Blast"));
        host.StepSeconds(0.1f);
        Assert.Equal(withDamage, !m.Exists());
        Assert.Equal(withDamage, Scene.Find("Blast") is not null);
        host.StepSeconds(0.5f);
        Assert.False(m.Exists());
    }
}
