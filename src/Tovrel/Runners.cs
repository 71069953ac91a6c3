using System.Diagnostics;
using Raylib_cs;
using Tovrel.Desktop;
using Tovrel.Engine;

namespace Tovrel;

/// <summary>The frame loops: headless at fixed 1/60 s steps, or in a window at the real frame rate.</summary>
internal static class Runners
{
    public const float HeadlessFrameSeconds = 1f / 60f;

    public static int RunHeadless(GameEngine engine, CommandLine options, FrameStats stats)
    {
        for (int frame = 0; !engine.QuitRequested && (options.Frames is not int max || frame < max); frame++)
        {
            stats.BeginFrame();
            engine.RunFrame(HeadlessFrameSeconds);
            stats.EndFrame();
        }
        return 0;
    }

    public static int RunWindowed(GameEngine engine, CommandLine options, FrameStats stats)
    {
        using var window = DesktopWindow.Open(new WindowOptions(options.Width, options.Height, options.Fullscreen, options.VSync));
        var renderer = new RaylibRenderer();
        engine.Renderer = renderer;
        var clock = Stopwatch.StartNew();
        double last = 0;
        for (int frame = 0; !window.CloseRequested && !engine.QuitRequested && (options.Frames is not int max || frame < max); frame++)
        {
            stats.BeginFrame();
            if (options.Screenshot is not null && options.Frames is int total && frame == total - 1) renderer.CaptureNextFrameTo = options.Screenshot;
            if (Raylib.IsKeyPressed(KeyboardKey.F11)) window.ToggleFullscreen();
            if (Raylib.IsKeyPressed(KeyboardKey.F12)) renderer.CaptureNextFrameTo = DesktopWindow.NextScreenshotPath(engine.DataFolder);
            engine.SetScreenSize(window.Width, window.Height);
            double now = clock.Elapsed.TotalSeconds;
            engine.RunFrame((float)(now - last));
            last = now;
            stats.EndFrame(renderer.DrawStartedAt);
        }
        if (options.Screenshot is not null && renderer.LastCaptureSaved != true)
        {
            Console.Error.WriteLine($"tovrel: the screenshot {options.Screenshot} was not written");
            return 1;
        }
        return 0;
    }
}
