/*
 * Checks how Clock turns real frame time into game time, and how many fixed physics steps follow
 * from it. Tests set the scale and frame time, step the host, and read Clock or a Counter
 * behaviour that tallies its callbacks.
 */
using Tovrel.Testing;

namespace Tovrel.Engine.Tests;

public sealed class ClockTests : IDisposable
{
    private readonly TestEngine host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The cap of 0.1 comes before the scale: 0.5 at half scale gives 0.05, where scaling first
    /// would give 0.25 and then 0.1. RealDelta is neither capped nor scaled.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f, 1f, 1f / 60f)]
    [InlineData(0.5f, 1f, 0.1f)]
    [InlineData(0.5f, 0.5f, 0.05f)]
    [InlineData(1f / 60f, 0f, 0f)]
    public void Delta_is_the_capped_real_frame_time_times_the_scale(float realFrame, float scale, float expectedDelta)
    {
        host.LoadScene(() => { });
        Clock.Scale = scale;
        host.FrameTime = realFrame;
        host.Step();
        Assert.Equal(expectedDelta, Clock.Delta, 1e-6f);
        Assert.Equal(realFrame, Clock.RealDelta, 1e-6f);
    }

    /// <summary>
    /// Sixty frames last one second, which holds 1 / 0.02 = 50 steps, or 25 at half scale. Updates
    /// still run every frame at scale 0.
    /// </summary>
    [Theory]
    [InlineData(1f, 60, 50)]
    [InlineData(0.5f, 60, 25)]
    [InlineData(0f, 60, 0)]
    public void Physics_steps_follow_game_time_and_stop_at_scale_0(float scale, int frames, int expectedSteps)
    {
        Counter counter = null!;
        host.LoadScene(() => counter = new SceneObject("Body").AddComponent<Counter>());
        host.Step();
        // Drops what the first frame counted.
        counter.Reset();
        Clock.Scale = scale;
        host.Step(frames);
        Assert.Equal(expectedSteps, counter.PhysicsSteps);
        Assert.Equal(frames, counter.Updates);
        Assert.All(counter.PhysicsDeltas, d => Assert.Equal(0.02f, d));
    }

    [Fact]
    public void A_negative_time_scale_is_refused()
    {
        var e = Assert.Throws<ArgumentOutOfRangeException>(() => Clock.Scale = -1f);
        Assert.Contains("time scale", e.Message);
    }

    private sealed class Counter : Behaviour
    {
        public int PhysicsSteps { get; private set; }

        public int Updates { get; private set; }

        public List<float> PhysicsDeltas { get; } = [];

        public void Reset()
        {
            PhysicsSteps = 0;
            Updates = 0;
            PhysicsDeltas.Clear();
        }

        protected override void PhysicsStep()
        {
            PhysicsSteps++;
            // Inside a physics step Clock.Delta is the fixed step, whatever the scale.
            PhysicsDeltas.Add(Clock.Delta);
        }

        protected override void Update() => Updates++;
    }
}
