/*
 * Checks that frame rate does not change how far a run goes. Fly plays the same timed steering
 * script in an engine of its own at a given frame time and returns the forward and sideways
 * distances, which the test compares with a flight at 60 frames a second.
 */
using Tovrel.Engine;
using Tovrel.Testing;
using State = Tovrel.Game.GameManagerTovrel.GameState;

namespace Tovrel.Game.Tests;

/// <summary>A run flown at 30, 60 and 144 frames a second with the same steering covers the same ground.</summary>
public sealed class FrameRateTests
{
    // Right, straight, left, right again: the steer eases in and out at every change.
    private static readonly (Key? Held, float Seconds)[] Script = [(Key.RightArrow, 1.5f), (null, 1f), (Key.LeftArrow, 2.5f), (Key.RightArrow, 0.7f), (null, 4f)];

    private static (float Forward, float Sideways) Fly(float frameSeconds)
    {
        using var host = new TestEngine { FrameTime = frameSeconds };
        host.LoadScene(() => RunScene.Build());
        host.Step();
        GameManagerTovrel.instance.OnStartGamePressed();
        // Bounded, so a run that does not start fails the check below instead of looping forever.
        for (int i = 0; i < 600 && GameManagerTovrel.CurrentState != State.Playing; i++) host.Step();
        Assert.Equal(State.Playing, GameManagerTovrel.CurrentState);
        var level = GameManagerTovrel.LevelManager;
        float start = level.TotalDistance, sideways = 0f;
        // Adds up sizes without sign, so left and right turns do not cancel out.
        host.BeforeFrame = _ => sideways += MathF.Abs(level.FrameMove.X);
        foreach (var (held, seconds) in Script)
        {
            if (held is { } key) host.Input.Hold(key);
            host.StepSeconds(seconds);
            if (held is { } release) host.Input.Release(release);
        }
        return (level.TotalDistance - start, sideways);
    }

    [Theory]
    [InlineData(1f / 30f)]
    [InlineData(1f / 144f)]
    public void The_same_steering_flies_the_same_run_at_any_frame_rate(float frameSeconds)
    {
        var atSixty = Fly(1f / 60f);
        var other = Fly(frameSeconds);
        // These two minimums come first because two flights that went nowhere would also agree
        // within 1 %.
        Assert.True(atSixty.Forward > 500f, $"the run flew only {atSixty.Forward} m");
        Assert.True(atSixty.Sideways > 5f, $"the steering moved the world only {atSixty.Sideways} m sideways");
        Assert.InRange(other.Forward, atSixty.Forward * 0.99f, atSixty.Forward * 1.01f);
        Assert.InRange(other.Sideways, atSixty.Sideways * 0.99f, atSixty.Sideways * 1.01f);
    }
}
