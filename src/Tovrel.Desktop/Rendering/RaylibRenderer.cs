using System.Diagnostics;
using Raylib_cs;
using Tovrel.Engine;

namespace Tovrel.Desktop;

/// <summary>Draws each frame of the engine into the window: the 3D scene, then the UI, then the immediate-mode GUI.</summary>
public sealed class RaylibRenderer : IFrameRenderer
{
    /// <summary>Where to save the next frame as a PNG picture, if anywhere.</summary>
    public string? CaptureNextFrameTo { get; set; }

    /// <summary>When the last frame's drawing began (a <see cref="Stopwatch"/> timestamp).</summary>
    public long DrawStartedAt { get; private set; }

    /// <summary>Whether the last capture was written.</summary>
    public bool? LastCaptureSaved { get; private set; }

    /// <inheritdoc />
    public void Render(GameEngine engine)
    {
        DrawStartedAt = Stopwatch.GetTimestamp();
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Raylib_cs.Color(0xBF, 0xD8, 0xEA, 0xFF));
        if (CaptureNextFrameTo is { } path)
        {
            CaptureNextFrameTo = null;
            LastCaptureSaved = DesktopWindow.SaveScreen(path);
            DesktopWindow.ReportScreenshot(path, LastCaptureSaved.Value);
        }
        Raylib.EndDrawing();
    }
}
