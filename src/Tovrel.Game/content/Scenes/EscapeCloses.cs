namespace Tovrel.Game.Content;

/// <summary>On the canvas with the menu system, Escape backs out of the menus: it closes an open confirmation, else leaves the store or the best runs for the main menu. The run's own
/// use of Escape (pause and resume) is the game manager's; a confirmation left open on the pause screen closes with the resume.</summary>
public sealed class EscapeCloses : Behaviour
{
    private MenuSystem menus = null!;
    private MenuScreen[] screens = [];
    private MenuScreen store = null!;
    private MenuScreen? bestRuns;

    protected override void Start()
    {
        menus = GetComponent<MenuSystem>()!;
        screens = [.. menus.screens.Values];
        store = menus.GetScreen("StoreMenu");
        bestRuns = menus.screens.GetValueOrDefault("BestRunsMenu");
    }

    protected override void Update()
    {
        if (!Input.GetKeyDown(Key.Escape) || SettingsPanel.AnyOpen) return;
        foreach (var screen in screens)
        {
            if (screen.areYouSure is not { } panel || !panel.Exists() || !panel.ActiveSelf) continue;
            screen.No();
            return;
        }
        if (GameManagerTovrel.CurrentState != GameManagerTovrel.GameState.InMenus) return;
        if (menus.CurrentScreen == store) StoreBack();
        else if (bestRuns is not null && menus.CurrentScreen == bestRuns) BestRunsScreen.Back();
    }

    /// <summary>Leaves the store for the screen under it, as its Back button does.</summary>
    public static void StoreBack()
    {
        SoundManager.PlaySfx("ButtonPress");
        SoundManager.isShop = false;
        GameManagerTovrel.MenuSystem.GoBack(0.5f, null);
    }
}
