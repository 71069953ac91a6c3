using Tovrel;
using Tovrel.Desktop;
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
if (options.Scene is { } scene && GameScenes.Named(GameScenes.Catalog(), scene) is null)
{
    Console.Error.WriteLine($"tovrel: there is no scene \"{scene}\"; the scenes are {GameScenes.Names(GameScenes.Catalog())}");
    return 64;
}
var spy = Environment.GetEnvironmentVariable("ALLOCSPY") is null ? null : new AllocSpy();
var counters = new GameCounters();
if (stats is not null) counters.Register(stats);
if (options.Headless)
{
    using var headless = EngineStart.Create(options);
    int headlessExit = Runners.RunHeadless(headless, options, stats, counters);
    stats?.Print(Console.Out, headless);
    return headlessExit;
}
// Opening the window takes the main thread for about two tenths of a second. Meanwhile the settings database's native library
// loads, the sounds are synthesized, the window's key tables are built, and the engine is made and the first scene built on a
// thread of their own (the scene waits for the sounds if they are not ready yet); the world's models are made on a worker too,
// and reach the renderer while the menus show.
StartupProfile.Start(options);
_ = Task.Run(SettingsWarmUp.Run);
_ = Task.Run(() => SoundBank.Shared);
_ = Task.Run(WindowInput.Prepare);
WorldModels.StartBuilding();
var creating = EngineStart.CreateAside(options);
using var window = DesktopWindow.Open(new WindowOptions(options.Width, options.Height, options.Fullscreen, options.VSync));
// The shaders compile, and the driver readies what each kind of drawing needs, while the engine may still be being made.
using var renderer = new RaylibRenderer();
// The scene made aside, when it is made by now (as it mostly is), tells whether the first frame blurs and needs all warmed.
renderer.WarmUp(creating.IsCompletedSuccessfully && creating.Result.DrawingModule.HasImageEffects);
using var engine = EngineStart.Take(creating);
renderer.WarmUpRest(engine);
int exitCode = Runners.RunWindowed(engine, window, renderer, options, stats, counters);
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
