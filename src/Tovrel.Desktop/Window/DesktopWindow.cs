using Raylib_cs;
using Tovrel.Engine;

namespace Tovrel.Desktop;

/// <summary>How the window opens.</summary>
public sealed record WindowOptions(int Width, int Height, bool Fullscreen, bool VSync);

/// <summary>How the window should be: borderless full screen or a window of a size, waiting for the display or not, and the most
/// frames a second (0: no cap).</summary>
public readonly record struct DisplayMode(bool Fullscreen, int Width, int Height, bool VSync, int FrameRateCap);

/// <summary>The game's native window: open and close, full screen on F11, screenshots on F12, focus and size.</summary>
public sealed class DesktopWindow : IDisposable
{
    /// <summary>The least size in pixels the window can be given or resized to.</summary>
    public const int MinWidth = 640, MinHeight = 360;

    private const string Title = "Tovrel";
    private bool open;
    private string? dropFolder;

    private DesktopWindow()
    {
    }

    /// <summary>True while the window has the keyboard focus.</summary>
    public bool Focused => Raylib.IsWindowFocused();

    /// <summary>True once the player closed the window.</summary>
    public bool CloseRequested => Raylib.WindowShouldClose();

    /// <summary>The drawable width in pixels.</summary>
    public int Width => Raylib.GetScreenWidth();

    /// <summary>The drawable height in pixels.</summary>
    public int Height => Raylib.GetScreenHeight();

    /// <summary>Opens the window; the caller has checked <see cref="DisplayCheck"/> first.</summary>
    public static DesktopWindow Open(WindowOptions options)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow;
        if (options.VSync) flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        GlThreading.Request();
        // raylib saves a picture of its own on F12, always, into the folder that is current when the window opens; the game's
        // F12 saves into the data folder. raylib's copies go to a folder of this run's own, removed at the end.
        var dropFolder = Directory.CreateTempSubdirectory("tovrel-").FullName;
        var current = Environment.CurrentDirectory;
        Environment.CurrentDirectory = dropFolder;
        try
        {
            Raylib.InitWindow(options.Width, options.Height, Title);
        }
        finally
        {
            Environment.CurrentDirectory = current;
        }
        Raylib.SetWindowMinSize(MinWidth, MinHeight);
        // Escape pauses the game; it must not close the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(0);
        var window = new DesktopWindow { open = true, dropFolder = dropFolder };
        if (options.Fullscreen) window.ToggleFullscreen();
        return window;
    }

    /// <summary>The size of the display the window is on.</summary>
    public static (int Width, int Height) DisplaySize
    {
        get
        {
            int monitor = Raylib.GetCurrentMonitor();
            return (Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        }
    }

    /// <summary>Makes the window as <paramref name="mode"/> asks, changing only what differs; a size larger than the display is held
    /// to it.</summary>
    public void Apply(DisplayMode mode)
    {
        bool borderless = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
        if (borderless && !mode.Fullscreen) ToggleFullscreen();
        var (displayWidth, displayHeight) = DisplaySize;
        int width = displayWidth > 0 ? Math.Min(mode.Width, displayWidth) : mode.Width;
        int height = displayHeight > 0 ? Math.Min(mode.Height, displayHeight) : mode.Height;
        if (!mode.Fullscreen && (Width != width || Height != height)) Raylib.SetWindowSize(Math.Max(width, MinWidth), Math.Max(height, MinHeight));
        if (!borderless && mode.Fullscreen) ToggleFullscreen();
        if (Raylib.IsWindowState(ConfigFlags.VSyncHint) != mode.VSync)
        {
            if (mode.VSync) Raylib.SetWindowState(ConfigFlags.VSyncHint);
            else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        }
        Raylib.SetTargetFPS(Math.Max(0, mode.FrameRateCap));
    }

    /// <summary>Switches between a window and borderless full screen.</summary>
    public void ToggleFullscreen() => Raylib.ToggleBorderlessWindowed();

    /// <summary>Saves the picture on screen as a PNG file; call it while the frame is drawn, before it is shown. Returns false with
    /// the <paramref name="problem"/> when the file cannot be written (its folder cannot be made, or the write fails).</summary>
    public static bool SaveScreen(string path, out string? problem)
    {
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (folder is not null) Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            problem = e.Message;
            return false;
        }
        var image = Raylib.LoadImageFromScreen();
        try
        {
            problem = Raylib.ExportImage(image, path) ? null : "the picture could not be written there";
            return problem is null;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>A new screenshot path in <paramref name="dataFolder"/>, numbered after the ones already there.</summary>
    public static string NextScreenshotPath(string dataFolder)
    {
        var folder = Path.Combine(dataFolder, "screenshots");
        for (int n = 1; ; n++)
        {
            var path = Path.Combine(folder, $"tovrel-{n:D4}.png");
            if (!File.Exists(path)) return path;
        }
    }

    /// <summary>Closes the window.</summary>
    public void Dispose()
    {
        if (!open) return;
        open = false;
        Raylib.CloseWindow();
        try
        {
            if (dropFolder is not null) Directory.Delete(dropFolder, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The folder {dropFolder} could not be removed ({e.Message})");
        }
    }

    /// <summary>Logs a saved screenshot, or in one line why it failed.</summary>
    public static void ReportScreenshot(string path, string? problem)
    {
        if (problem is null) Log.Info($"Screenshot saved to {path}");
        else Log.Error($"The screenshot {path} could not be written: {problem}");
    }
}
