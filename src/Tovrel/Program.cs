using Tovrel;
using Tovrel.Desktop;
using Tovrel.Engine;
using Tovrel.Game.Content;

CommandLine options;
try
{
    options = CommandLine.Parse(args);
}
catch (FormatException e)
{
    Console.Error.WriteLine($"tovrel: {e.Message}");
    Console.Error.WriteLine(CommandLine.Usage);
    return 64;
}
if (options.Help)
{
    Console.WriteLine(CommandLine.Usage);
    return 0;
}
if (!options.Headless && DisplayCheck.Problem() is { } problem)
{
    Console.Error.WriteLine($"tovrel: cannot open a window: {problem}. Run with --headless to play without one.");
    return 2;
}

// Nothing is measured, nor kept, unless asked for.
var stats = options.Stats ? new FrameStats() : null;
// The settings database's native library takes a tenth of a second to load and the sounds two tenths to synthesize: both are
// made while the window opens (the game scene waits for the sounds if they are not ready yet). The world's models, two tenths
// more, are made on a worker too, and reach the renderer while the menus show.
if (!options.Headless)
{
    _ = Task.Run(SettingsWarmUp.Run);
    _ = Task.Run(() => SoundBank.Shared);
    WorldModels.StartBuilding();
}
using var window = options.Headless ? null : DesktopWindow.Open(new WindowOptions(options.Width, options.Height, options.Fullscreen, options.VSync));
using var engine = new GameEngine(new EngineOptions
{
    DataFolder = DataFolder.Resolve(options.DataDir),
    Seed = options.Seed,
    Verbose = options.Verbose,
    Console = Console.Error,
});
engine.InputModule.Mobile = options.Mobile;
engine.VirtualInputModule.DeveloperMode = options.Dev;
GameScenes.Register(engine.SceneCatalog);
if (options.Scene is { } scene && GameScenes.Named(engine.SceneCatalog, scene) is null)
{
    Console.Error.WriteLine($"tovrel: there is no scene \"{scene}\"; the scenes are {GameScenes.Names(engine.SceneCatalog)}");
    return 64;
}
var spy = Environment.GetEnvironmentVariable("ALLOCSPY") is null ? null : new AllocSpy();
var counters = new GameCounters();
if (stats is not null) counters.Register(stats);
int exitCode = window is null ? Runners.RunHeadless(engine, options, stats, counters) : Runners.RunWindowed(engine, window, options, stats, counters);
stats?.Print(Console.Out, engine);
if (spy is not null) foreach (var (k, v) in AllocSpy.Types.OrderByDescending(p => p.Value).Take(40)) Console.Error.WriteLine($"{v,6} {k}");
return exitCode;

internal sealed class AllocSpy : System.Diagnostics.Tracing.EventListener
{
    public static readonly Dictionary<string, long> Types = new();
    protected override void OnEventSourceCreated(System.Diagnostics.Tracing.EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, System.Diagnostics.Tracing.EventLevel.Verbose, (System.Diagnostics.Tracing.EventKeywords)0x1);
    }
    protected override void OnEventWritten(System.Diagnostics.Tracing.EventWrittenEventArgs e)
    {
        if (e.EventName != "GCAllocationTick_V4" || e.Payload is null) return;
        var name = e.Payload[e.PayloadNames!.IndexOf("TypeName")]?.ToString() ?? "?";
        lock (Types) Types[name] = Types.GetValueOrDefault(name) + 1;
    }
}
