using BenchmarkDotNet.Attributes;
using Tovrel.Engine;
using Tovrel.Game;
using Tovrel.Game.Content;
using Tovrel.Testing;

namespace Tovrel.Bench;

/// <summary>One whole frame of the game scene in flight, headless: the world scrolling, the craft, the HUD, physics, particles and
/// the mixer played by the clock. Flight frames come as they come (now and then one makes a row of blocks); steady frames are
/// those between rows, and allocate nothing.</summary>
[MemoryDiagnoser]
public class GameFrameBenchmarks
{
    private GameFlight flight = null!;

    [GlobalSetup]
    public void SetUp() => flight = new GameFlight();

    [GlobalCleanup]
    public void CleanUp() => flight.Dispose();

    /// <summary>A frame of flight, rows of blocks and pickups included as they come.</summary>
    [Benchmark]
    public void FlightFrame()
    {
        flight.KeepAlive();
        flight.Frame();
    }
}

/// <summary>Frames of flight between two rows of blocks: each iteration starts just after a row was made and runs fewer frames
/// than the next row takes to come.</summary>
[MemoryDiagnoser]
[InvocationCount(32, 1)]
public class SteadyGameFrameBenchmarks
{
    private GameFlight flight = null!;

    [GlobalSetup]
    public void SetUp() => flight = new GameFlight();

    [GlobalCleanup]
    public void CleanUp() => flight.Dispose();

    [IterationSetup]
    public void AfterARow()
    {
        flight.KeepAlive();
        flight.RunToJustAfterARow();
    }

    /// <summary>A frame of flight that makes no row.</summary>
    [Benchmark]
    public void SteadyFlightFrame() => flight.Frame();
}

/// <summary>The game scene with a run under way, kept in flight.</summary>
internal sealed class GameFlight : IDisposable
{
    private readonly TestEngine host = new(rethrowExceptions: false);

    public GameFlight()
    {
        host.LoadScene(GameScene.Build, GameScene.Name);
        host.StepSeconds(1.1f);
        host.Input.Tap(Key.Enter);
        // Past the first rows, looks, powerups and the first speed-up.
        host.StepSeconds(20f);
        if (GameManagerTovrel.CurrentState != GameManagerTovrel.GameState.Playing) throw new InvalidOperationException("The run did not start");
    }

    public void Frame() => host.Engine.RunFrame(TestEngine.FrameSeconds);

    /// <summary>Tops the craft's energy up, so that the run never ends however long the benchmark flies.</summary>
    public void KeepAlive()
    {
        var health = GameManagerTovrel.Player.GetComponent<DamageManager_Plyer>()!;
        health.energy = 100f;
        health.HP = 100;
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
