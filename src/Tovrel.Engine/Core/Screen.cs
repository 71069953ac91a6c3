namespace Tovrel.Engine;

/// <summary>The size in pixels of what the current engine draws into; the host sets it when the window changes.</summary>
public static class Screen
{
    /// <summary>The width in pixels.</summary>
    public static int Width => GameEngine.Current.ScreenWidth;

    /// <summary>The height in pixels.</summary>
    public static int Height => GameEngine.Current.ScreenHeight;

    /// <summary>The size in pixels of the display the window is on; (0, 0) without one.</summary>
    public static (int Width, int Height) DisplaySize => GameEngine.Current.DisplaySize;

    /// <summary>The last picture the host took of a frame (F12 in the window), or null before the first.</summary>
    public static Screenshot? LastScreenshot => GameEngine.Current.LastScreenshot;
}
