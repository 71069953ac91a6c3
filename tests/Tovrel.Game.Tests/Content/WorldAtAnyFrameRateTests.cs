using Tovrel.Engine;
using Tovrel.Game.Content;
using Tovrel.Testing;
using State = Tovrel.Game.GameManagerTovrel.GameState;

namespace Tovrel.Game.Tests;

/// <summary>A route flown with the same steering at 30, 60 and 144 frames a second: the same blocks in the same order, the same
/// powerups taken, and the same distance flown, while the effects draw a different number of times in each.</summary>
public sealed class WorldAtAnyFrameRateTests
{
    private const string Route = "K7M2PQ";

    // A weave across the track, so that the craft meets the powerups beside it too, then straight on through the first speed-up.
    private static readonly (Key? Held, float Seconds)[] Script =
        [(null, 3f), (Key.RightArrow, 1.2f), (null, 2f), (Key.LeftArrow, 2.4f), (null, 3f), (Key.RightArrow, 1.6f), (null, 4f), (Key.LeftArrow, 0.8f), (null, 14f)];

    private sealed record Flight(float Distance, List<string> Blocks, List<string> Powerups);

    private static Flight Fly(float frameSeconds, int seed)
    {
        AdServices.Current = new LocalAdService(TimeSpan.Zero);
        using var host = new TestEngine(seed: seed) { FrameTime = frameSeconds };
        host.LoadScene(GameScene.Build, GameScene.Name);
        host.Step();
        RunRoute.Give(Route);
        // The menus idle for a number of frames, not of seconds: what they draw must not reach the run's world.
        host.Step(90);
        GameManagerTovrel.instance.OnStartGamePressed();
        for (int i = 0; i < 2000 && GameManagerTovrel.CurrentState != State.Playing; i++) host.Step();
        Assert.Equal(State.Playing, GameManagerTovrel.CurrentState);

        var level = GameManagerTovrel.LevelManager;
        var blocks = new List<string>();
        var seen = new HashSet<SceneObject>();
        var powerups = new List<string>();
        PowerupManager.instance.Collected += p => powerups.Add(p.GetType().Name);
        host.BeforeFrame = _ =>
        {
            foreach (var block in level.blocks)
                if (seen.Add(block)) blocks.Add(block.Name);
        };
        float start = level.TotalDistance;
        foreach (var (held, seconds) in Script)
        {
            if (held is { } key) host.Input.Hold(key);
            host.StepSeconds(seconds);
            if (held is { } release) host.Input.Release(release);
        }
        Assert.Equal(State.Playing, GameManagerTovrel.CurrentState);
        return new Flight(level.TotalDistance - start, blocks, powerups);
    }

    [Theory]
    [InlineData(1f / 30f)]
    [InlineData(1f / 144f)]
    public void A_route_flown_at_another_frame_rate_meets_the_same_world_and_takes_the_same_powerups(float frameSeconds)
    {
        var atSixty = Fly(1f / 60f, seed: 1);
        // Another launch seed changes the effects' numbers, never the route's world.
        var other = Fly(frameSeconds, seed: 2);
        Assert.True(atSixty.Powerups.Count >= 3, $"the flight took only {atSixty.Powerups.Count} powerups");
        Assert.Equal(atSixty.Powerups, other.Powerups);
        int rows = Math.Min(atSixty.Blocks.Count, other.Blocks.Count);
        Assert.True(rows > 100, $"only {rows} blocks were made");
        Assert.Equal(atSixty.Blocks.Take(rows), other.Blocks.Take(rows));
        Assert.InRange(other.Distance, atSixty.Distance * 0.99f, atSixty.Distance * 1.01f);
    }
}
