using System.Numerics;

namespace Tovrel.Game.Content;

/// <summary>The title menu under the title: Play with the day's route beside it, the showcase of the craft, Settings and Quit, and the quit confirmation "areyousure_Panel", whose switch hides the
/// menu's buttons while it asks and whose fader dims the landscape behind the question.</summary>
internal static class StartMenu
{
    public sealed record Parts(MainMenu Menu, UiGroup Group, Button Play, Button Quit, SceneObject Dim);

    public static Parts Build(SceneObject canvas, SoundBank bank, Action play)
    {
        // Under everything else on the canvas; woken by the flow once the question can be found.
        var dim = UiKit.Element(canvas, "Dim", Vector2.Zero, Vector2.Zero);
        ((UiRect)dim.Transform).Stretch();
        var shade = dim.AddComponent<Image>();
        shade.Color = Color.FromHex("101820").WithAlpha(0f);
        shade.RaycastTarget = false;
        dim.AddComponent<FadeInOut>();
        dim.SetActive(false);
        var menu = canvas.AddComponent<MainMenu>();
        var click = canvas.AddComponent<AudioSource>();
        void Press() => click.PlayOneShot(bank[ClipNames.ButtonPress]);
        var group = UiKit.Screen(canvas, "TitleMenu");
        group.Alpha = 0f;
        group.Interactable = false;
        var buttons = UiKit.Element(group.SceneObject, "Buttons", new Vector2(0f, -90f), new Vector2(UiStyle.ButtonWidth, 340f));
        EnableDisable? panelSwitch = null;
        SettingsPanel? settings = null;
        var made = UiKit.ButtonColumn(buttons, new Vector2(0f, 40f),
            ("Play", "Play", () =>
            {
                Press();
                RunRoute.ChooseFreeRun();
                play();
            }),
            ("Showcase", "Showcase", () =>
            {
                Press();
                ShowcaseTrip.Open(fromStore: false);
            }),
            ("Settings", "Settings", () =>
            {
                Press();
                settings!.Open(group);
            }),
            ("Quit", "Quit", () =>
            {
                Press();
                panelSwitch!.fade = true;
                menu.ExitFromMenu();
                // The safe answer first, so a stray Enter keeps the game.
                UiSelection.Current = menu.areYouSure?.Transform.Find("Panel/No")?.SceneObject;
            }));
        DailyButton(buttons, () =>
        {
            Press();
            RunRoute.ChooseDaily();
            play();
        });
        UiKit.Label(group.SceneObject, "Keys", "Enter: choose   Space: pause   Esc: back", new Vector2(0f, -338f), new Vector2(900f, 32f), UiStyle.SmallSize,
            color: Palette.UiText.WithAlpha(0.8f));

        var question = UiKit.Confirmation(group.SceneObject, "areyousure_Panel", "Quit Tovrel?", () => { Press(); menu.Yes(); }, () =>
        {
            Press();
            panelSwitch!.fade = false;
            menu.No();
            UiSelection.Current = made[3].SceneObject;
        });
        panelSwitch = question.Root.AddComponent<EnableDisable>();
        panelSwitch._SecondGO = [buttons];
        menu.areYouSure = question.Root;
        // Shown at build so the fader finds it; the flow hides it before the first frame.
        question.Root.SetActive(true);
        settings = SettingsScreen.Build(canvas, bank);
        return new Parts(menu, group, made[0], made[3], dim);
    }

    private const float DailyWidth = 260f;

    // Beside Play, so that the column keeps its places: today's route, the same for every player until midnight UTC.
    private static void DailyButton(SceneObject buttons, Action fly)
    {
        if (RunRoute.DailyCode is not { } code) return;
        var at = new Vector2((UiStyle.ButtonWidth + DailyWidth) / 2f + UiStyle.Gap, 40f);
        UiKit.Button(buttons, "Daily", "Daily route", fly, at, new Vector2(DailyWidth, UiStyle.MenuButtonHeight));
        float best = Settings.GetFloat(RunRoute.BestKeyPrefix + code);
        var caption = best > 0f ? $"ROUTE {code}   BEST {best:0}m" : $"ROUTE {code}";
        UiKit.Label(buttons, "DailyCode", caption, at - new Vector2(0f, UiStyle.MenuButtonHeight / 2f + 16f), new Vector2(DailyWidth, 26f),
            UiStyle.SmallSize, color: Palette.UiTextDim, bold: true);
    }
}
