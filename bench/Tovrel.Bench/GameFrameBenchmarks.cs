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

/// <summary>Frames of flight between two rows of blocks, once the last row has settled: each iteration starts eight frames after
/// a row was made (its blocks and powerups started, their first contacts and updates past) and ends before the next.</summary>
/// <remarks>Rows come every 33 to 46 frames as the flight speeds up, which bounds an iteration to about 3 ms; many iterations
/// make up for it. An iteration that met a row would not be steady, and fails. Iterations this short settle at once on the
/// first, unoptimized build of the game's code (about 120 us a frame): a minute of flight comes first, for it to be compiled
/// again, optimized, as it is in a played run.</remarks>
[MemoryDiagnoser]
[InvocationCount(SteadyFrames, 1)]
[IterationCount(100)]
public class SteadyGameFrameBenchmarks
{
    private const int SteadyFrames = 24;
    private const int SettlingFrames = 8;

    private GameFlight flight = null!;
    private object lastRow = null!;

    [GlobalSetup]
    public void FlyAMinute()
    {
        flight = new GameFlight();
        flight.FlyOut();
    }

    [GlobalCleanup]
    public void CleanUp() => flight.Dispose();

    [IterationSetup]
    public void PastARow()
    {
        flight = GameFlight.Renewed(flight);
        flight.RunToJustAfterARow();
        for (int i = 0; i < SettlingFrames; i++) flight.Frame();
        lastRow = GameFlight.NewestRow;
    }

    [IterationCleanup]
    public void NoRowMet()
    {
        if (!ReferenceEquals(lastRow, GameFlight.NewestRow)) throw new InvalidOperationException("A row of blocks was made during a steady iteration");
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

    /// <summary>Flies the rest of this flight's minute; the next <see cref="Renewed"/> begins another.</summary>
    public void FlyOut()
    {
        while (frames < FramesPerRun) Frame();
    }

    /// <summary>The row of blocks made last.</summary>
    public static object NewestRow => GameManagerTovrel.LevelManager.blocks[^1];

    /// <summary>Flies until a row has just been made.</summary>
    public void RunToJustAfterARow()
    {
        var newest = NewestRow;
        while (ReferenceEquals(newest, NewestRow)) Frame();
    }

    public void Dispose() => host.Dispose();
}
