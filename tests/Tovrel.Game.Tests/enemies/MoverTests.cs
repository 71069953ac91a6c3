using System.Numerics;
using Tovrel.Engine;
using Tovrel.Testing;

namespace Tovrel.Game.Tests;

/// <summary>
/// Loads one mover at a time into a test scene, runs frames by hand and compares the resulting
/// world position with a worked one. The tests rely on 60 frames making one second of game time, so
/// a speed of 10 means 10 units after Step(60). Load and LoadDrift build the scene inside the
/// LoadScene callback and hand back the component, and the test then drives it through the shared
/// host. Simple movers sit under a tilted parent, drifting ones under a parent that scrolls, and
/// the waypoint craft reads its place from other objects.
/// </summary>
public sealed class MoverTests : IDisposable
{
    private static readonly Vector3 Placed = new(5f, 12f, 40f);

    private readonly TestEngine host = new();

    public void Dispose() => host.Dispose();

    /// <summary>Loads an object at <see cref="Placed"/> under a parent that is turned and tilted, so only world axes give the right motion.</summary>
    private T Load<T>(Action<T> configure) where T : Behaviour, new()
    {
        // Filled in by the load callback, which has to run before LoadScene returns for the return
        // below to hold a component.
        T mover = null!;
        host.LoadScene(() =>
        {
            var parent = new SceneObject("Block");
            parent.Transform.Rotation = Euler.ToQuaternion(20f, 90f, 10f);
            var o = new SceneObject("Enemy", parent);
            o.Transform.Position = Placed;
            mover = o.AddComponent<T>();
            configure(mover);
        });
        return mover;
    }

    /// <summary>
    /// Each kind sets just the fields it names and leaves the others at their defaults. That is how
    /// "boat" checks that a speed without a chosen axis moves nothing, and "tank still" that phase
    /// speeds without amplitudes do the same.
    /// </summary>
    private Behaviour LoadMover(string kind, float speed) => kind switch
    {
        "helicopter" => Load<MoveHelicopterAI>(m => m.speed = speed),
        "boat x z" => Load<boatMove>(m => (m.speed, m.x, m.z) = (speed, true, true)),
        "boat y" => Load<boatMove>(m => (m.speed, m.y) = (speed, true)),
        "boat" => Load<boatMove>(m => m.speed = speed),
        "tank still" => Load<TankController>(m => (m.speedX, m.speedY, m.speedZ) = (speed, speed, speed)),
        _ => throw new ArgumentException(kind),
    };

    /// <summary>
    /// The last three numbers are the expected world offset after 60 frames. A boat at speed 4 with
    /// x and z chosen ends at (-4, 0, -4), and motion along the tilted parent's axes would miss
    /// that. Paused rows expect no offset, since a clock scale of 0 stops game time while frames
    /// still run.
    /// </summary>
    [Theory]
    [InlineData("helicopter", 10f, false, 0f, 0f, -10f)]
    [InlineData("helicopter", 0f, false, 0f, 0f, 0f)]
    [InlineData("helicopter", 10f, true, 0f, 0f, 0f)]
    [InlineData("boat x z", 4f, false, -4f, 0f, -4f)]
    [InlineData("boat y", 4f, false, 0f, -4f, 0f)]
    [InlineData("boat", 4f, false, 0f, 0f, 0f)]
    [InlineData("boat x z", 4f, true, 0f, 0f, 0f)]
    [InlineData("tank still", 90f, false, 0f, 0f, 0f)] // no amplitude, no drift
    public void Each_mover_moves_its_object_along_world_axes_in_proportion_to_game_time(string kind, float speed, bool paused, float x, float y, float z)
    {
        var mover = LoadMover(kind, speed);
        if (paused) Clock.Scale = 0f;
        host.Step(60);
        Near.Equal(Placed + new Vector3(x, y, z), mover.Transform.Position, 1e-3f);
    }

    /// <summary>A drifting object at phase 0 on every axis, under a parent that scrolls toward the craft at 80 units a second.</summary>
    private (SineDrift Drift, Transform Block) LoadDrift(bool aircraft, float speedX, float speedY, float speedZ)
    {
        // The phases are overwritten after the load because loading gives them random values. Set
        // inside the callback, they would be lost and the sines below could not be predicted.
        SineDrift drift = null!;
        Transform block = null!;
        host.LoadScene(() =>
        {
            block = new SceneObject("Block").Transform;
            var o = new SceneObject("Enemy", block.SceneObject);
            o.Transform.Position = Placed;
            drift = aircraft ? o.AddComponent<AirCraft>() : o.AddComponent<TankController>();
            (drift.speedX, drift.speedY, drift.speedZ) = (speedX, speedY, speedZ);
            (drift.amplitudeX, drift.amplitudeY, drift.amplitudeZ) = (10f, 4f, 2f);
        });
        (drift.angleX, drift.angleY, drift.angleZ, drift.lastPosition) = (0f, 0f, 0f, Vector3.Zero);
        // The scroll moves the parent before each frame, so the drift has to add its sine on top
        // of a place that is already changing.
        host.BeforeFrame = _ => block.Position += new Vector3(0f, 0f, -80f * host.FrameTime);
        return (drift, block);
    }

    [Theory]
    [InlineData(false, 90f, 45f, 30f)]
    [InlineData(false, -90f, -45f, -30f)]
    [InlineData(true, 90f, -45f, 30f)]
    public void A_drift_adds_a_sine_of_its_phase_to_the_scroll_and_a_phase_speed_of_either_sign_runs_forward(bool aircraft, float speedX, float speedY, float speedZ)
    {
        // Offset takes the scroll and the starting place away again, which leaves the sine part
        // alone to compare.
        var (drift, block) = LoadDrift(aircraft, speedX, speedY, speedZ);
        Vector3 Offset() => drift.Transform.Position - block.Position - Placed;

        host.Step();
        Near.Equal(Vector3.Zero, Offset()); // the phases move after the offset is taken
        // The position lags the phase by one frame: after 61 frames it shows the phase of 60, so x
        // is 10 * sin 90 = 10 and z is 2 * sin 30 = 1.
        host.Step(60); // one second of phase: 90, 45 and 30 degrees
        Near.Equal(new Vector3(10f, 4f * MathF.Sin(MathF.PI / 4f), 1f), Offset(), 1e-3f);
        host.Step(60); // 180, 90, 60
        Near.Equal(new Vector3(0f, 4f, 2f * MathF.Sin(MathF.PI / 3f)), Offset(), 1e-3f);
        host.Step(120); // 360, 180, 120: round again, never wrapped
        Near.Equal(new Vector3(0f, 0f, 2f * MathF.Sin(2f * MathF.PI / 3f)), Offset(), 1e-3f);
        // 241 frames have run, so the phases are 241 / 60 times 90, 45 and 30 degrees. The rows
        // with negative speeds expect the same positive totals.
        Near.Equal(new Vector3(361.5f, 180.75f, 120.5f), new Vector3(drift.angleX, drift.angleY, drift.angleZ), 1e-2f);
    }

    [Fact]
    public void Drifting_enemies_start_at_random_whole_phases_and_do_not_jump_on_their_first_frame()
    {
        var drifts = new List<SineDrift>();
        host.LoadScene(() =>
        {
            // Even numbers get a tank and odd ones an aircraft, so both kinds are held to the same
            // start rules.
            for (int i = 0; i < 100; i++)
            {
                var o = new SceneObject($"Tank{i}");
                o.Transform.Position = new Vector3(i, 0f, 0f);
                SineDrift d = i % 2 == 0 ? o.AddComponent<TankController>() : o.AddComponent<AirCraft>();
                (d.speedX, d.speedY, d.speedZ, d.amplitudeX, d.amplitudeY, d.amplitudeZ) = (200f, -150f, 90f, 10f, 10f, 10f);
                drifts.Add(d);
            }
        });
        var phases = drifts.SelectMany(d => new[] { d.angleX, d.angleY, d.angleZ }).ToList();
        Assert.All(phases, a => Assert.True(a == MathF.Round(a) && a is >= 0f and <= 359f, $"phase {a}"));
        // The 300 phases come from 360 whole values, so some repeats are expected. More than 100
        // different ones rules out a phase shared by all axes of an object, which could give 100
        // at most.
        Assert.True(phases.Distinct().Count() > 100);

        host.Step();
        // Compared exactly, without tolerance: a random phase of 90 with amplitude 10 would
        // otherwise throw an object 10 units off at once.
        Assert.Equal(Enumerable.Range(0, 100).Select(i => new Vector3(i, 0f, 0f)), drifts.Select(d => d.Transform.Position));
        host.Step(10);
        Assert.All(drifts, d => Assert.NotEqual(0f, d.Transform.Position.Y));
    }

    [Fact]
    public void The_waypoint_craft_stands_at_its_last_waypoint_times_the_frame_time()
    {
        SceneObject far = null!, gone = null!;
        var craft = Load<AirCraftOne>(m =>
        {
            far = new SceneObject("Far");
            far.Transform.Position = new Vector3(120f, 60f, -300f);
            gone = new SceneObject("Gone");
            // The list ends in a null and a destroyed object, so "Far" is the last waypoint that
            // still exists. Its place times 1/60 is (120, 60, -300) / 60 = (2, 1, -5), in world
            // axes despite the tilted parent.
            m.newPos = [new SceneObject("Near"), far, null, gone];
        });
        Scene.Destroy(gone);
        host.Step(2); // a destroyed object stands until the end of its frame
        Near.Equal(new Vector3(2f, 1f, -5f), craft.Transform.Position);

        // With no waypoints the craft keeps the place it had.
        craft.newPos = [];
        host.Step();
        Near.Equal(new Vector3(2f, 1f, -5f), craft.Transform.Position);
    }
}
