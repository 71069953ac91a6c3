namespace Tovrel.Engine;

/// <summary>The selected UI element of the current engine: keyboard and gamepad submit and navigation act on it.</summary>
public static class UiSelection
{
    /// <summary>The selected object, or null; setting null clears the selection.</summary>
    public static SceneObject? Current
    {
        get => GameEngine.Current.UiModule.Selected;
        set => GameEngine.Current.UiModule.Selected = value;
    }
}
