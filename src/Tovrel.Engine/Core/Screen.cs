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
}
