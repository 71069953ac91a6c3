using System.Numerics;

namespace Tovrel.Game.Content;

/// <summary>The canvas: the HUD, the hurt overlay and the banner (on a layer of its own) under the menu screens, and the screen fader over everything.</summary>
internal static class GameScreens
{
    private static SettingsPanel? settingsPanel;
    private static PhotoMode? photoMode;

    /// <summary>
    /// Read again at each press, so a button reaches the manager that is current then, not one
    /// captured while the screens were being built.
    /// </summary>
    private static GameManagerTovrel Manager => GameManagerTovrel.instance;

    public static void Build(Craft craft, AmmoUI ammoUI)
    {
        var canvas = UiKit.Canvas("Canvas");
        // Photo mode fades the whole canvas away, and its own, built last, stays on top.
        var screens = canvas.AddComponent<UiGroup>();
        canvas.AddComponent<MenuSystem>();
        GameHud.Build(canvas, craft, ammoUI);
        var bannerLayer = UiKit.Screen(canvas, "BannerLayer");
        bannerLayer.Interactable = false;
        bannerLayer.SceneObject.AddComponent<BannerLayer>();
        UiKit.Banner(bannerLayer.SceneObject, "InfoPopup", new Vector2(0f, 170f)).Root.AddComponent<InfoPopup>();
        MainMenu(canvas);
        PauseMenu(canvas);
        GameOverScreen.Build(canvas);
        StoreScreen.Build(canvas, SoundBank.Shared, craft.Control.defaultShipPrefab!);
        AmmoShopPanel.Build(canvas, VirtualInput.DeveloperMode);
        Promotions.Build(canvas, canvas.Transform.Find("MainMenu")!.SceneObject);
        // Over the menu banner, which otherwise showed through their top-left corner.
        settingsPanel = SettingsScreen.Build(canvas, SoundBank.Shared);
        BestRunsScreen.Build(canvas);
        UiKit.Fader(canvas);
        canvas.AddComponent<EscapeCloses>();
        canvas.AddComponent<FocusPause>();
        photoMode = PhotoModeScreen.Build(screens);
    }

    private static void MainMenu(SceneObject canvas)
    {
        var body = UiKit.Screen(canvas, "MainMenu").SceneObject;
        var screen = body.AddComponent<MenuScreen>();
        UiKit.Title(body, "Title", "TOVREL", new Vector2(0f, 210f));
        GameHud.Shadowed(UiKit.Label(body, "Tagline", "Fly low. Collect everything. Beat your record.", new Vector2(0f, 140f), new Vector2(900f, 40f)));
        CornerBalance(body);
        UiKit.Panel(body, "Backing", new Vector2(0f, -110f), new Vector2(UiStyle.ButtonWidth + 2f * UiStyle.Padding, 5f * UiStyle.MenuButtonHeight + 4f * UiStyle.Gap + 2f * UiStyle.Padding));
        var buttons = UiKit.ButtonColumn(body, new Vector2(0f, 40f),
            ("Start", "Start", () => Manager.OnStartGamePressed()),
            ("Store", "Store", () => Manager.OnShowStorePressed()),
            ("BestRuns", "Best runs", ShowBestRuns),
            ("Settings", "Settings", () => OpenSettings(screen)),
            ("Quit", "Quit", () => Ask(screen)));
        screen.defaultUIItem = buttons[0].SceneObject;
        Question(screen, UiKit.Confirmation(body, "areyousure_Panel", "Quit Tovrel?", screen.Yes, screen.No, "Quit", "Stay"));
        TitleCorner(body);
    }

    // Across from the share corner: back to the title, which offers the day's route beside the free run.
    private static void TitleCorner(SceneObject mainMenu)
    {
        var exits = mainMenu.AddComponent<MainMenu>();
        var size = new Vector2(170f + 2f * UiStyle.Gap, UiStyle.MenuButtonHeight + 2f * UiStyle.Gap);
        var panel = UiKit.Panel(mainMenu, "TitleCorner", Vector2.Zero, size);
        UiKit.Place((UiRect)panel.Transform, new Vector2(1f, 0f), new Vector2(-24f, 24f));
        UiKit.Button(panel.SceneObject, "Title", "Title", () => Manager.OnTitlePressed(exits), Vector2.Zero, new Vector2(170f, UiStyle.MenuButtonHeight));
    }

    private static void PauseMenu(SceneObject canvas)
    {
        var group = UiKit.Screen(canvas, "PauseMenu");
        var body = group.SceneObject;
        body.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0.35f);
        var screen = body.AddComponent<MenuScreen>();
        UiKit.Title(body, "Title", "Paused", new Vector2(0f, 210f));
        UiKit.Panel(body, "Backing", new Vector2(0f, -110f), new Vector2(UiStyle.ButtonWidth + 2f * UiStyle.Padding, 5f * UiStyle.MenuButtonHeight + 4f * UiStyle.Gap + 2f * UiStyle.Padding));
        var buttons = UiKit.ButtonColumn(body, new Vector2(0f, 50f),
            ("Resume", "Resume", () => Manager.ResumeGame()),
            ("PhotoMode", "Photo mode", OpenPhotoMode),
            ("Restart", "Restart", PlayAgain.Now),
            ("Settings", "Settings", () => OpenSettings(screen)),
            ("MainMenu", "Main menu", () => Ask(screen)));
        screen.defaultUIItem = buttons[0].SceneObject;
        // A run left for the menu keeps its distance for the record but forfeits its credits: the player is told so first. The
        // menu comes in the scene loaded afresh, so that the next run starts with a whole craft.
        Question(screen, UiKit.Confirmation(body, "leave_Panel", "Leave this run?\nIts credits will be lost.", () =>
        {
            screen.No();
            Manager.OnLeaveRunPressed();
        }, screen.No, "Leave", "Stay"));
    }

    /// <summary>The balance in the top right corner of a screen, kept up to date.</summary>
    public static void CornerBalance(SceneObject screen)
    {
        var amount = UiKit.Balance(screen, "Balance", Vector2.Zero);
        UiKit.Place((UiRect)amount.Transform.Parent!, new Vector2(1f, 1f), new Vector2(-28f, -24f));
        GameHud.Shadowed(amount);
        amount.SceneObject.AddComponent<CreditShower>();
    }

    /// <summary>Gives <paramref name="screen"/> its question, whose answer that changes nothing is selected when it opens.</summary>
    private static void Question(MenuScreen screen, Confirmation question)
    {
        screen.areYouSure = question.Root;
        screen.areYouSureDefaultItem = question.No.SceneObject;
    }

    /// <summary>Opens the settings over <paramref name="screen"/>. While they are open they stand as the screen's question, so that
    /// Escape is theirs (the pause screen's Escape would resume the run).</summary>
    private static void OpenSettings(MenuScreen screen)
    {
        if (settingsPanel is not { } panel || !panel.Exists()) return;
        SoundManager.PlaySfx("ButtonPress");
        var question = screen.areYouSure;
        screen.areYouSure = panel.SceneObject;
        panel.Open(screen.group, () => screen.areYouSure = question);
    }

    private static void OpenPhotoMode()
    {
        if (photoMode.Exists()) photoMode!.Open();
    }

    private static void ShowBestRuns()
    {
        SoundManager.PlaySfx("ButtonPress");
        Manager.menuSystem.ShowScreen(Manager.menuSystem.GetScreen("BestRunsMenu"), 0.5f, null);
    }

    private static void Ask(MenuScreen screen)
    {
        // The literal has to match ClipNames.ButtonPress.
        SoundManager.PlaySfx("ButtonPress");
        screen.AreYouSure();
    }
}
