/*
 * Checks how a Rigidbody takes forces, gravity, drag and spin, which body a collider belongs to,
 * and how each collider shape comes to rest. Tests of exact velocities call PhysicsStep(0.02f) on
 * the engine's module, so exactly one step runs per call. Others let the host run whole frames or
 * seconds. Most bodies come from the Body helper, which switches gravity off so that only the
 * effect under test shows.
 */
using System.Numerics;
using Tovrel.Testing;

namespace Tovrel.Engine.Tests;

public sealed class RigidbodyTests : IDisposable
{
    private readonly TestEngine host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// At full strength one step gives 1000 / 2 × 0.02 = 10 units per second, scaled by 1 -
    /// distance / radius: at 5 of 10 that is 5, at the rim 0. Radius 0 means no falloff. The
    /// upwards modifier lowers the centre for the direction only: from (4, 0, 0) with 3 the push
    /// runs along (4, 3) / 5 = (0.8, 0.6), while the strength stays 10 × 0.6 = 6. A body at the
    /// very centre is pushed straight up.
    /// </summary>
    public static TheoryData<Vector3, float, float, Vector3> Explosions => new()
    {
        // body position, radius, upwards modifier -> velocity after one step of a force of 1000 from the origin (mass 2)
        { new(5f, 0f, 0f), 10f, 0f, new(5f, 0f, 0f) },
        { new(0f, 0f, 2f), 10f, 0f, new(0f, 0f, 8f) },
        { new(9f, 0f, 0f), 10f, 0f, new(1f, 0f, 0f) },
        { new(10f, 0f, 0f), 10f, 0f, Vector3.Zero },
        { new(30f, 0f, 0f), 0f, 0f, new(10f, 0f, 0f) },
        { new(4f, 0f, 0f), 10f, 3f, new Vector3(0.8f, 0.6f, 0f) * 6f },
        { Vector3.Zero, 10f, 0f, new(0f, 10f, 0f) },
    };

    /// <summary>
    /// Adding a body or changing the parent must show in AttachedRigidbody at once, whereas a
    /// destroyed body is checked only after a frame has run. Without those Step calls the test
    /// would ask too early.
    /// </summary>
    [Fact]
    public void A_collider_belongs_to_the_nearest_body_above_it_as_bodies_come_and_go_and_it_is_moved()
    {
        SceneObject craft = null!, wing = null!, other = null!;
        BoxCollider box = null!;
        host.LoadScene(() =>
        {
            craft = new SceneObject("Craft");
            wing = new SceneObject("Wing", craft);
            box = wing.AddComponent<BoxCollider>();
            other = new SceneObject("Other");
            other.AddComponent<Rigidbody>();
        });
        Assert.Null(box.AttachedRigidbody);
        var body = craft.AddComponent<Rigidbody>();
        Assert.Same(body, box.AttachedRigidbody);
        var own = wing.AddComponent<Rigidbody>();
        Assert.Same(own, box.AttachedRigidbody);
        Scene.Destroy(own);
        host.Step();
        Assert.Same(body, box.AttachedRigidbody);
        // The box itself is not touched; moving its parent under another object must be enough to
        // change its body.
        wing.Transform.SetParent(other.Transform);
        Assert.Same(other.GetComponent<Rigidbody>(), box.AttachedRigidbody);
        Scene.Destroy(other.GetComponent<Rigidbody>()!);
        host.Step();
        Assert.Null(box.AttachedRigidbody);
    }

    [Theory]
    [MemberData(nameof(Explosions))]
    public void An_explosion_pushes_away_from_its_centre_falling_off_with_distance(Vector3 position, float radius, float upwards, Vector3 expected)
    {
        Rigidbody body = null!;
        host.LoadScene(() => body = Body(position, mass: 2f));

        body.AddExplosionForce(1000f, Vector3.Zero, radius, upwards);
        host.Engine.PhysicsModule.PhysicsStep(0.02f);

        AssertNear(expected, body.Velocity);
    }

    /// <summary>
    /// With mass 2 and a push of 10, Force gives 10 / 2 × 0.02 = 0.1 after a step, Impulse gives 10
    /// / 2 = 5 at once, and VelocityChange gives 10 whatever the mass.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Force, 0.1f, false)]
    [InlineData(ForceMode.Impulse, 5f, true)]
    [InlineData(ForceMode.VelocityChange, 10f, true)]
    public void Forces_apply_by_their_mode(ForceMode mode, float expectedSpeed, bool immediate)
    {
        Rigidbody body = null!;
        host.LoadScene(() => body = Body(Vector3.Zero, mass: 2f));

        body.AddForce(new Vector3(10f, 0f, 0f), mode);
        Assert.Equal(immediate ? expectedSpeed : 0f, body.Velocity.X, 0.0001f);
        host.Engine.PhysicsModule.PhysicsStep(0.02f);

        Assert.Equal(expectedSpeed, body.Velocity.X, 0.0001f);
        // A second step with no new force must leave the speed alone, which shows that the stored
        // force was used up by the first.
        host.Engine.PhysicsModule.PhysicsStep(0.02f);
        Assert.Equal(expectedSpeed, body.Velocity.X, 0.0001f);
    }

    [Fact]
    public void A_kinematic_body_is_not_moved_by_forces_gravity_or_velocity()
    {
        Rigidbody body = null!;
        host.LoadScene(() => body = Body(new Vector3(1f, 2f, 3f), mass: 1f));
        // Gravity, a set velocity, a force and a blast without falloff would each move an ordinary
        // body, so an unchanged position covers all four.
        body.IsKinematic = true;
        body.UseGravity = true;
        body.Velocity = new Vector3(5f, 0f, 0f);
        body.AddForce(new Vector3(0f, 100f, 0f));
        body.AddExplosionForce(1000f, Vector3.Zero, 0f);

        host.StepSeconds(1f);

        Assert.Equal(new Vector3(1f, 2f, 3f), body.Position);
    }

    [Fact]
    public void Gravity_drag_and_spin_integrate_over_the_fixed_step()
    {
        Rigidbody body = null!;
        host.LoadScene(() => body = Body(Vector3.Zero, mass: 1f));
        body.UseGravity = true;
        body.Drag = 1f;
        body.AngularDrag = 0f;
        // Half a turn per second with no angular drag, which makes 180 degrees after the one
        // second simulated.
        body.AngularVelocity = new Vector3(0f, MathF.PI, 0f);

        host.StepSeconds(1f);

        // Fifty steps of v = (v + g dt) / (1 + drag dt) tend toward -9.81 / 1.02 per 0.02 s of drag.
        float v = 0f;
        // Repeats the integration step by step, as the closed formula for continuous drag would
        // give a slightly different speed. The result is about -6.17.
        for (int i = 0; i < 50; i++) v = (v - 9.81f * 0.02f) / 1.02f;
        Assert.Equal(v, body.Velocity.Y, 0.001f);
        Assert.Equal(180f, body.Transform.EulerAngles.Y, 0.5f);
    }

    [Theory]
    [InlineData(nameof(Rigidbody.Mass), 0f)]
    [InlineData(nameof(Rigidbody.Mass), float.NaN)]
    [InlineData(nameof(Rigidbody.Drag), -1f)]
    [InlineData(nameof(Rigidbody.Bounciness), 1.5f)]
    public void Nonsense_settings_are_refused_with_the_object_named(string property, float value)
    {
        Rigidbody body = null!;
        host.LoadScene(() => body = Body(Vector3.Zero, mass: 1f));
        var setter = typeof(Rigidbody).GetProperty(property)!;

        // Reflection wraps whatever the setter throws in a TargetInvocationException, so the real
        // message is in InnerException. "Crate" is the name the Body helper gives its object.
        var e = Assert.Throws<System.Reflection.TargetInvocationException>(() => setter.SetValue(body, value));
        Assert.Contains("Crate", e.InnerException!.Message);
    }

    public static TheoryData<string> Shapes => ["box", "sphere", "capsule lying", "capsule standing", "turned box"];

    /// <summary>
    /// The floor's top is at Y 0, so the expected height is the distance from the shape's centre to
    /// its lowest point.
    /// </summary>
    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_shape_comes_to_rest_on_a_box(string shape)
    {
        Rigidbody body = null!;
        float restHeight = 0f;
        host.LoadScene(() =>
        {
            PhysicsScene.Box("Floor", new Vector3(0f, -1f, 0f), new Vector3(20f, 2f, 20f));
            var o = new SceneObject("Faller");
            o.Transform.Position = new Vector3(0f, 3f, 0f);
            switch (shape)
            {
                case "box":
                    o.AddComponent<BoxCollider>().Size = new Vector3(1f, 0.5f, 1f);
                    restHeight = 0.25f;
                    break;
                case "sphere":
                    o.AddComponent<SphereCollider>().Radius = 0.4f;
                    restHeight = 0.4f;
                    break;
                case "capsule lying":
                    var lying = o.AddComponent<CapsuleCollider>();
                    // Lying along X, the capsule rests on its side, so its radius alone sets the
                    // height.
                    lying.Direction = Axis.X;
                    lying.Radius = 0.3f;
                    restHeight = 0.3f;
                    break;
                case "capsule standing":
                    o.AddComponent<CapsuleCollider>();
                    restHeight = 1f;
                    break;
                case "turned box":
                    o.AddComponent<BoxCollider>();
                    // A turn about the vertical axis leaves the height at half the box's size
                    // while its edges no longer line up with the floor's.
                    o.Transform.Rotation = Euler.ToQuaternion(0f, 30f, 0f);
                    restHeight = 0.5f;
                    break;
            }
            body = o.AddComponent<Rigidbody>();
        });

        host.StepSeconds(3f);

        Assert.Equal(restHeight, body.Position.Y, 0.03f);
        Assert.True(body.Velocity.Length() < 0.3f, $"still moving at {body.Velocity}");
    }

    [Fact]
    public void A_steady_step_allocates_nothing()
    {
        host.LoadScene(() =>
        {
            Physics.GroundHeight = -5f;
            for (int i = 0; i < 20; i++)
            {
                PhysicsScene.Box($"Rock {i}", new Vector3(i * 3f, 0f, 10f), new Vector3(2f));
                PhysicsScene.Box($"Zone {i}", new Vector3(i * 3f, 0f, 20f), new Vector3(2f)).IsTrigger = true;
                PhysicsScene.Ball($"Ball {i}", new Vector3(i * 3f, 0.5f, 0f), 0.3f, new Vector3(0f, 0f, 40f), gravity: true);
            }
        });
        var physics = host.Engine.PhysicsModule;
        // Warms up for one simulated second, long enough for the balls to reach the rocks, so that
        // buffers grown on first use are not counted.
        for (int i = 0; i < 50; i++) physics.PhysicsStep(0.02f);

        // Steps the module directly, so allocations made elsewhere in a frame do not enter the
        // count.
        Assert.Equal(0, SteadyState.AllocatedBytes(() =>
        {
            for (int i = 0; i < 10; i++) physics.PhysicsStep(0.02f);
        }));
    }

    private static Rigidbody Body(Vector3 position, float mass)
    {
        var o = new SceneObject("Crate");
        o.Transform.Position = position;
        var body = o.AddComponent<Rigidbody>();
        body.Mass = mass;
        body.UseGravity = false;
        return body;
    }

    /// <summary>
    /// Compares by distance, since the expected values are worked out by hand and float rounding
    /// differs slightly.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
