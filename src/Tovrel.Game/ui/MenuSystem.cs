namespace Tovrel.Game;

/// <summary>Knows every menu screen by its object's name and keeps the history of screens shown: one is visible at a time, and going back returns to the one underneath.</summary>
public sealed class MenuSystem : Behaviour
{
    public Dictionary<string, MenuScreen> screens = new(StringComparer.Ordinal);
    public Stack<MenuScreen> screenHistory = new();
    public HUD? hud;

    /// <summary>The top of the history, or null when it is empty.</summary>
    public MenuScreen? CurrentScreen => screenHistory.Count > 0 ? screenHistory.Peek() : null;

    /// <summary>The in-game HUD found at set-up, or null when the scene has none.</summary>
    public HUD? HUD => hud;

    protected override void SetUp()
    {
        foreach (var screen in Scene.FindAll<MenuScreen>()) screens[screen.Name] = screen;
        hud = Scene.FindFirst<HUD>();
    }

    protected override void Start()
    {
        var current = CurrentScreen;
        foreach (var screen in screens.Values)
            if (screen != current && screen.Exists()) screen.SceneObject.SetActive(false);
    }

    /// <summary>The screen registered under <paramref name="name"/>; throws when there is none.</summary>
    public MenuScreen GetScreen(string name) =>
        screens.TryGetValue(name, out var screen) ? screen : throw new KeyNotFoundException($"There is no menu screen named \"{name}\"");

    /// <summary>Makes <paramref name="screen"/> current: the one before it is hidden first, then the new one shown. The screen
    /// already on top is not shown again (nor its callback called): one step back must always leave it.</summary>
    public void ShowScreen(MenuScreen? screen, float fade, Action? callback)
    {
        if (!screen.Exists())
        {
            Log.Warning("Attempting to show null Menu Screen");
            return;
        }
        var next = screen;
        var previous = CurrentScreen;
        if (previous == next) return;
        screenHistory.Push(next);
        if (previous.Exists()) previous.Hide(fade, MenuScreen.TransitionDirection.Forward, () => next.Show(fade, MenuScreen.TransitionDirection.Forward, callback));
        else next.Show(fade, MenuScreen.TransitionDirection.Forward, callback);
    }

    /// <summary>Leaves the current screen and returns to the one underneath.</summary>
    public void GoBack(float fade, Action? callback)
    {
        if (screenHistory.Count == 0) return;
        var top = screenHistory.Pop();
        var previous = CurrentScreen;
        if (previous.Exists()) top.Hide(fade, MenuScreen.TransitionDirection.Back, () => previous.Show(fade, MenuScreen.TransitionDirection.Back, callback));
        else top.Hide(fade, MenuScreen.TransitionDirection.Back, callback);
    }

    /// <summary>Leaves the current screen and forgets the whole history.</summary>
    public void ExitAll(float fade, Action? callback)
    {
        if (screenHistory.Count == 0) return;
        screenHistory.Pop().Hide(fade, MenuScreen.TransitionDirection.Back, callback);
        screenHistory.Clear();
    }
}
