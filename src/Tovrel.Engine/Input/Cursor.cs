namespace Tovrel.Engine;

/// <summary>The mouse cursor of the current engine's window; the backend applies it every frame.</summary>
public static class Cursor
{
    /// <summary>How the window holds the cursor.</summary>
    public static CursorLockMode LockState
    {
        get => GameEngine.Current.InputModule.CursorLock;
        set => GameEngine.Current.InputModule.CursorLock = value;
    }

    /// <summary>Whether the cursor is drawn.</summary>
    public static bool Visible
    {
        get => GameEngine.Current.InputModule.CursorVisible;
        set => GameEngine.Current.InputModule.CursorVisible = value;
    }
}
