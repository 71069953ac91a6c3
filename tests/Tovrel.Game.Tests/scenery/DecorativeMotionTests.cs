/*
 * Checks the components that move scenery for show: floating, sliding, spinning and driving along
 * a track. The curves behind the floating and the sliding are first checked alone, against fixed
 * numbers. The motion tests then build an object, step the engine and compare its transform with
 * the same curves at Clock.Time or at the slide's phase, so they prove little unless the curve
 * tests pass too.
 */
using System.Numerics;
using Tovrel.Engine;
using Tovrel.Testing;

namespace Tovrel.Game.Tests;

public sealed class DecorativeMotionTests : IDisposable
{
    private readonly TestEngine host = new();

    public void Dispose()
    {
        // The flag is static and outlives the engine, so a test that sets it would otherwise leave
        // the next ones paused.
        GameManagerTovrel.isPaused = false;
        host.Dispose();
    }

    /// <summary>
    /// Time times rate runs up and down a ramp with a period of 2, so 1.5 comes back to 0.5. The
    /// smooth values fit x * x * (3 - 2x): 0.25 gives 0.0625 * 2.5 = 0.15625, and 3.75 folds back
    /// to 0.25 and gives the same.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, false, 0f)]
    [InlineData(0.5f, 1f, false, 0.5f)]
    [InlineData(1f, 1f, false, 1f)]
    [InlineData(1.5f, 1f, false, 0.5f)]
    [InlineData(2f, 1f, false, 0f)]
    [InlineData(0.25f, 2f, false, 0.5f)]
    [InlineData(0.5f, 1f, true, 0.5f)]
    [InlineData(0.25f, 1f, true, 0.15625f)]
    [InlineData(3.75f, 1f, true, 0.15625f)]
    public void Hover_ping_pongs_between_start_and_peak_eased_when_smooth(float time, float rate, bool smooth, float expected) =>
        Assert.Equal(expected, Hover.Lift(time, rate, smooth), 4);

    [Fact]
    public void Hover_floats_toward_its_peak_and_when_enabled_again_starts_from_where_it_stands()
    {
        Hover hover = null!;
        host.LoadScene(() =>
        {
            hover = new SceneObject("Balloon").AddComponent<Hover>();
            hover.Transform.Position = new Vector3(1f, 2f, 3f);
            (hover.direction, hover.distance, hover.rate, hover.smooth) = (new Vector3(0f, 5f, 0f), 4f, 0.4f, true);
        });
        host.Step(40);
        // The direction has a length of 5, yet the peak lies 4 above the start: only its heading
        // counts, and distance sets how far.
        Assert.Equal(2f + 4f * Hover.Lift(Clock.Time, 0.4f, true), hover.Transform.Position.Y, 4);

        hover.Enabled = false;
        host.Step(10);
        var parked = hover.Transform.Position;
        host.Step(10);
        Assert.Equal(parked, hover.Transform.Position);

        // Moved while the component is off, so enabling it must take y = 10 as the new start. The
        // lift still follows Clock.Time and does not begin again at zero.
        hover.Transform.Position = new Vector3(-6f, 10f, 0f);
        hover.Enabled = true;
        host.Step(25);
        Assert.Equal(new Vector3(-6f, 10f + 4f * Hover.Lift(Clock.Time, 0.4f, true), 0f), hover.Transform.Position);
    }

    [Fact]
    public void Hover_over_a_moving_block_goes_with_the_block()
    {
        Hover hover = null!;
        host.LoadScene(() =>
        {
            var block = new SceneObject("Block");
            hover = new SceneObject("Buoy", block).AddComponent<Hover>();
            hover.Transform.LocalPosition = new Vector3(0f, 0f, 30f);
            (hover.direction, hover.distance, hover.rate) = (Vector3.UnitY, 1f, 0.5f);
        });
        var block = hover.Transform.Parent!;
        // Thirty steps of -1 cancel the buoy's local z of 30, so it must end at z = 0 in the
        // world. A hover that held on to its world position from the start would stay behind at
        // 30.
        for (int i = 0; i < 30; i++)
        {
            block.Position += new Vector3(0f, 0f, -1f);
            host.Step();
        }
        Assert.Equal(new Vector3(0f, Hover.Lift(Clock.Time, 0.5f, false), 0f), hover.Transform.Position);
    }

    /// <summary>
    /// Each half is eased: 0.125 is a quarter of the way up and gives 0.15625. Outside 0 to 1 the
    /// curve stays at 0 and does not repeat, so the slide has to wrap its own phase.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.125f, 0.15625f)]
    [InlineData(0.25f, 0.5f)]
    [InlineData(0.5f, 1f)]
    [InlineData(0.75f, 0.5f)]
    [InlineData(0.875f, 0.15625f)]
    [InlineData(1f, 0f)]
    [InlineData(1.5f, 0f)]
    public void The_slide_curve_rises_smoothly_to_1_at_half_a_cycle_and_falls_back(float time, float expected) =>
        Assert.Equal(expected, MotionCurve.RiseAndFall().Evaluate(time), 5);

    /// <summary>
    /// One second of a 4 s cycle is a phase of 0.25. A multiplier of 0.5 halves that and 0 stops
    /// it, while 2 counts as 1.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.25f)]
    [InlineData(0.5f, 0.125f)]
    [InlineData(2f, 0.25f)]
    [InlineData(0f, 0f)]
    public void A_slide_follows_the_craft_s_slow_motion_but_not_its_boosts(float multiplier, float phaseAfterOneSecond)
    {
        SlideMotion slide = null!;
        RunScene scene = null!;
        host.LoadScene(() =>
        {
            scene = RunScene.Build();
            slide = new SceneObject("Float").AddComponent<SlideMotion>();
            slide.Transform.LocalPosition = new Vector3(3f, -19f, 8f);
            (slide.offset, slide.cycleTime) = (new Vector3(0f, 2f, 0f), 4f);
        });
        // The position was set after the component was added, so startPos must be read later than
        // AddComponent.
        Assert.Equal(new Vector3(3f, -19f, 8f), slide.startPos);
        // Sets a known phase, so that the expected values do not depend on where the slide began.
        slide.phase = 0f;
        scene.Craft.speedMultiplier = multiplier;
        host.StepSeconds(1f);

        Assert.Equal(phaseAfterOneSecond, slide.phase, 3);
        Assert.Equal(-19f + 2f * MotionCurve.RiseAndFall().Evaluate(slide.phase), slide.Transform.LocalPosition.Y, 4);
    }

    [Fact]
    public void A_slide_wraps_its_phase_and_keeps_going_round()
    {
        SlideMotion slide = null!;
        host.LoadScene(() => slide = new SceneObject("Float").AddComponent<SlideMotion>());
        slide.phase = 0.9f;
        // The result fits a default cycleTime of 4 s: 0.8 s adds 0.2, and 1.1 wraps to 0.1. This
        // scene has no craft, and the slide must run without one.
        host.StepSeconds(0.8f);
        Assert.Equal(0.1f, slide.phase, 3);
    }

    [Fact]
    public void Rotateobject_spins_at_random_speeds_in_the_first_second_then_at_its_own()
    {
        Rotateobject spinner = null!;
        host.LoadScene(() => spinner = new SceneObject("Fan").AddComponent<Rotateobject>());
        spinner.maxSpeed = 45f;
        var speeds = new List<float>();
        var last = spinner.Transform.LocalRotation;
        for (int frame = 1; frame <= 90; frame++)
        {
            host.Step();
            var now = spinner.Transform.LocalRotation;
            // Dividing by the frame's own length gives degrees per second.
            speeds.Add(TurnDegrees(last, now) / Clock.Delta);
            Assert.True(MathF.Abs(Vector3.Dot(Vector3.Transform(Vector3.UnitY, now), Vector3.UnitY) - 1f) < 1e-4f, "it turns about its own Y only");
            last = now;
        }
        // Frames 56 to 62 are left out, because the change to maxSpeed falls near frame 60 and its
        // exact frame is not what is tested.
        var early = speeds.Take(55).ToList();
        Assert.All(early, s => Assert.InRange(s, 99.5f, 999.5f));
        Assert.True(early.Distinct().Count() > 20, "a new random speed each frame");
        Assert.All(speeds.Skip(62), s => Assert.Equal(45f, s, 1));
    }

    [Fact]
    public void Rotateobject_holds_still_while_the_game_is_paused()
    {
        Rotateobject spinner = null!;
        host.LoadScene(() => spinner = new SceneObject("Fan").AddComponent<Rotateobject>());
        spinner.maxSpeed = 45f;
        GameManagerTovrel.isPaused = true;
        var heading = spinner.Transform.LocalRotation;
        // Ninety frames reach past the first second, so neither the random speeds nor the steady
        // one may show.
        host.Step(90);
        Assert.Equal(heading, spinner.Transform.LocalRotation);
    }

    [Theory]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    [InlineData(false, false, true)]
    [InlineData(true, false, true)]
    [InlineData(false, false, false)]
    public void Track_mover_drives_along_its_own_axes_that_are_on(bool x, bool y, bool z)
    {
        Track_Mover train = null!;
        host.LoadScene(() =>
        {
            train = new SceneObject("Train").AddComponent<Track_Mover>();
            train.Transform.Position = new Vector3(10f, -20f, 40f);
            // Turned so that its own axes differ from the world's; a mover that used world axes
            // would miss the expected place.
            train.Transform.Rotation = Euler.ToQuaternion(0f, 90f, 20f);
            (train.x, train.y, train.z, train.speed) = (x, y, z, 12f);
        });
        var t = train.Transform;
        // The axes are added without normalising, so x and z together move it at 12 times the root
        // of 2, about 17 units a second.
        var way = (x ? t.Right : Vector3.Zero) + (y ? t.Up : Vector3.Zero) + (z ? t.Forward : Vector3.Zero);
        host.StepSeconds(2f);
        var expected = new Vector3(10f, -20f, 40f) + way * 12f * Clock.Time;
        Assert.True(Vector3.Distance(expected, t.Position) < 1e-3f, $"at {t.Position}, expected {expected}");
    }

    // Through atan2 rather than acos, which is too coarse for the small turn of one frame.
    private static float TurnDegrees(Quaternion a, Quaternion b)
    {
        // This is the turn that leads from a to b. Since q and -q are the same rotation, the
        // absolute W picks the shorter way round; a frame at 999.5 degrees a second turns about 17
        // degrees, far below the limit of 180.
        var d = Quaternion.Conjugate(a) * b;
        return 2f * MathF.Atan2(new Vector3(d.X, d.Y, d.Z).Length(), MathF.Abs(d.W)) * 180f / MathF.PI;
    }
}
