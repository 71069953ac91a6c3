using BenchmarkDotNet.Attributes;
using Tovrel.Engine;
using Tovrel.Game;
using Tovrel.Game.Content;
using Tovrel.Testing;

namespace Tovrel.Bench;

/// <summary>One whole frame of the game scene in flight, headless: the world scrolling, the craft, the HUD, physics, particles and
/// the mixer played by the clock. Flight frames come as they come (now and then one makes a row of blocks); steady frames are
/// those between rows, and allocate nothing.</summary>
/// <remarks>Each iteration flies on from where the last one ended, in a run begun anew once it has flown a minute: a run sped up
/// lap after lap for as long as a benchmark takes would make rows every frame.</remarks>
[MemoryDiagnoser]
[InvocationCount(1024, 1)]
public class GameFrameBenchmarks
{
    private GameFlight flight = null!;

    [GlobalCleanup]
    public void CleanUp() => flight.Dispose();

    [IterationSetup]
    public void KeepFlying() => flight = GameFlight.Renewed(flight);

    /// <summary>A frame of flight, rows of blocks and pickups included as they come.</summary>
    [Benchmark]
    public void FlightFrame() => flight.Frame();
}

/// <summary>Frames of flight between two rows of blocks: each iteration starts just after a row was made and runs fewer frames
/// than the next row takes to come.</summary>
[MemoryDiagnoser]
[InvocationCount(32, 1)]
public class SteadyGameFrameBenchmarks
{
    private GameFlight flight = null!;

    [GlobalCleanup]
    public void CleanUp() => flight.Dispose();

    [IterationSetup]
    public void AfterARow()
    {
        flight = GameFlight.Renewed(flight);
        flight.RunToJustAfterARow();
    }

    /// <summary>A frame of flight that makes no row.</summary>
    [Benchmark]
    public void SteadyFlightFrame() => flight.Frame();
}

/// <summary>The game scene with a run under way.</summary>
internal sealed class GameFlight : IDisposable
{
    private const int FramesPerRun = 3600;

    private readonly TestEngine host = new(rethrowExceptions: false);
    private int frames;

    public GameFlight()
    {
        host.LoadScene(GameScene.Build, GameScene.Name);
        host.StepSeconds(1.1f);
        host.Input.Tap(Key.Enter);
        // Past the first rows, looks, powerups and the first speed-up.
        host.StepSeconds(20f);
        if (GameManagerTovrel.CurrentState != GameManagerTovrel.GameState.Playing) throw new InvalidOperationException("The run did not start");
    }

    /// <summary><paramref name="flight"/>, or a new one once it has flown its minute (or before the first).</summary>
    public static GameFlight Renewed(GameFlight? flight)
    {
        if (flight is not null && flight.frames < FramesPerRun) return flight;
        flight?.Dispose();
        return new GameFlight();
    }

    public void Frame()
    {
        host.Engine.RunFrame(TestEngine.FrameSeconds);
        frames++;
    }

    /// <summary>Flies until a row has just been made, and two frames more, for its powerups to start.</summary>
    public void RunToJustAfterARow()
    {
        var blocks = GameManagerTovrel.LevelManager.blocks;
        var newest = blocks[^1];
        while (ReferenceEquals(newest, blocks[^1])) Frame();
        Frame();
        Frame();
    }

    public void Dispose() => host.Dispose();
}
