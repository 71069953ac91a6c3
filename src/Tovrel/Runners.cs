using System.Diagnostics;
using Tovrel.Desktop;
using Tovrel.Engine;

namespace Tovrel;

/// <summary>The frame loops: headless at fixed steps (1/60 s unless --step says otherwise), or in a window at the real frame rate.</summary>
internal static class Runners
{
    public const float HeadlessFrameSeconds = 1f / 60f;

    /// <summary>Runs headless the engine <see cref="EngineStart"/> made; <paramref name="stats"/> is null when nothing is measured.</summary>
    public static int RunHeadless(GameEngine engine, CommandLine options, FrameStats? stats, GameCounters counters)
    {
        if (options.Autoplay) engine.InputModule.Source = new AutoplayInput(null);
        var sections = new WorldSections();
        for (int frame = 0; !engine.QuitRequested && !Done(options, frame, counters); frame++)
        {
            stats?.BeginFrame();
            engine.RunFrame(options.Step);
            counters.Sample();
            sections.Sample();
            stats?.EndFrame(section: sections.Current);
        }
        return 0;
    }

    /// <summary>Runs in <paramref name="window"/> with <paramref name="renderer"/>, which the caller made (while the engine was made,
    /// see Program) and disposes of.</summary>
    public static int RunWindowed(GameEngine engine, DesktopWindow window, RaylibRenderer renderer, CommandLine options, FrameStats? stats, GameCounters counters)
    {
        using var audio = options.Mute ? null : AudioOutput.Open(engine.AudioModule);
        var input = new WindowInput();
        var cursor = new CursorControl();
        engine.Renderer = renderer;
        engine.Clipboard = new RaylibClipboard();
        var autoplay = options.Autoplay ? new AutoplayInput(input) : null;
        engine.InputModule.Source = autoplay ?? (IInputSource)input;
        var display = new DisplayFollower(options);
        window.Apply(display.Start(Tovrel.Game.GameSettings.Current));
        engine.DisplaySize = DesktopWindow.DisplaySize;
        FollowWindowSize(engine, window);
        var sections = new WorldSections();
        var clock = Stopwatch.StartNew();
        double last = 0;
        bool? shotSaved = null;
        void Frame(string? capture)
        {
            stats?.BeginFrame();
            if (capture is not null) renderer.CaptureNextFrameTo = capture;
            FollowWindowSize(engine, window);
            double now = clock.Elapsed.TotalSeconds;
            engine.RunFrame((float)(now - last));
            last = now;
            counters.Sample();
            sections.Sample();
            if (capture is not null) shotSaved = renderer.LastCaptureSaved;
            cursor.Apply(engine.InputModule);
            if (display.Next(Tovrel.Game.GameSettings.Current) is { } mode) window.Apply(mode);
            if (input.TakePress(Key.F11)) window.ToggleFullscreen();
            // Both are asked (no short cut), so that neither keeps a press for a later frame.
            if (input.TakePress(Key.F12) | autoplay?.TakePress(Key.F12) == true) renderer.CaptureNextFrameTo = DesktopWindow.NextScreenshotPath(engine.DataFolder);
            stats?.EndFrame(renderer.DrawStartedAt, sections.Current);
        }
        for (int frame = 0; !window.CloseRequested && !engine.QuitRequested && !Done(options, frame, counters); frame++)
            Frame(options.Frames is int total && frame == total - 1 ? options.Screenshot : null);
        // Closed before the planned last frame: the picture is of one more frame.
        if (options.Screenshot is not null && shotSaved is null) Frame(options.Screenshot);
        engine.Renderer = null;
        engine.Clipboard = null;
        engine.InputModule.Source = null;
        // A picture that could not be written was already reported, in one line, as it failed.
        if (options.Screenshot is not null && shotSaved != true)
        {
            if (shotSaved is null) Console.Error.WriteLine($"tovrel: the screenshot {options.Screenshot} was not written");
            return 1;
        }
        return 0;
    }

    /// <summary>True once the run has played its frames or flown its distance.</summary>
    private static bool Done(CommandLine options, int frame, GameCounters counters) =>
        frame >= options.Frames || counters.DistanceMax >= options.Distance;

    // A minimized window can report no size; the engine keeps the last one.
    private static void FollowWindowSize(GameEngine engine, DesktopWindow window)
    {
        if (window.Width > 0 && window.Height > 0) engine.SetScreenSize(window.Width, window.Height);
    }
}
