/*
 * Builds a hidden tabbed panel in one pass and hands back the SettingsPanel that drives it. Build
 * makes a tab button per name, then appends the pages in the same order, so tabs, pages and first
 * selectables are tied together only by their index. A value row stores no value: it carries one
 * delegate that reads GameSettings.Current and one that steps it by -1 or +1. Key rows instead
 * pass an action and a slot to the one binding prompt, held in panel.prompt. The small helpers at
 * the end work out the next value of a step, clamped at its ends or wrapped round.
 */
using System.Globalization;
using System.Numerics;

namespace Tovrel.Game.Content;

/// <summary>The settings screen, built hidden over a canvas and opened by the title menu, the main menu and the pause screen: tabs for
/// Sound, Display, the two pages of keys and Comfort, each value stepped by its "-" and "+" buttons and applied at once.</summary>
internal static class SettingsScreen
{
    public const float Width = 1160f, Height = 680f;
    /// <summary>
    /// Offsets from the panel's centre, y upward. Seven key rows run from 112 down to -248; an
    /// eighth would land at -308, on top of the bottom buttons at -305.
    /// </summary>
    private const float RowTop = 112f, RowStep = 60f, BottomY = -305f;
    /// <summary>
    /// The position of a name is the page number its tab passes to ShowPage, so this order must
    /// match the order in which Build adds pages.
    /// </summary>
    private static readonly string[] TabNames = ["Sound", "Display", "Flight keys", "More keys", "Comfort"];
    /// <summary>
    /// Each inner array becomes one page, so their number must match the key tabs above. Each name
    /// must be one that Input.Bindings.Find knows, as KeyRows uses the result without a null check.
    /// </summary>
    private static readonly string[][] KeyPages = [["SteerLeft", "SteerRight", "Fire1", "Next", "Preve", "Wingmen", "Shop"], ["Support1", "Support2", "Support3", "Support4", "Help", "Close"]];

    public static SettingsPanel Build(SceneObject canvas, SoundBank bank)
    {
        var group = UiKit.Screen(canvas, "Settings");
        var root = group.SceneObject;
        // Dark over the screen that opened it, and it catches the pointer, so nothing under it is clicked.
        root.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0.6f);
        var click = root.AddComponent<AudioSource>();
        void Press() => click.PlayOneShot(bank[ClipNames.ButtonPress]);
        var panel = root.AddComponent<SettingsPanel>();
        panel.group = group;
        var backing = UiKit.Panel(root, "Backing", Vector2.Zero, new Vector2(Width, Height));
        backing.Color = Palette.UiBacking.WithAlpha(0.98f);
        var body = backing.SceneObject;
        UiKit.Title(body, "Title", "Settings", new Vector2(0f, 282f));

        var tabs = new Button[TabNames.Length];
        for (int i = 0; i < TabNames.Length; i++)
        {
            // A for loop's variable is shared by the lambdas made in it; without this copy each
            // tab would ask for page 5, the value i ends on.
            int page = i;
            // Five tabs centre on zero at x = -440, -220, 0, 220 and 440; at 204 wide they leave
            // gaps of 16.
            tabs[i] = UiKit.Button(body, "Tab " + TabNames[i], TabNames[i], () => { Press(); panel.ShowPage(page); },
                new Vector2((i - (TabNames.Length - 1) / 2f) * 220f, 205f), new Vector2(204f, UiStyle.ButtonHeight));
        }
        panel.tabs = tabs;
        // A delegate rather than the object, so each read and step meets whatever
        // GameSettings.Current is at that moment.
        var settings = () => GameSettings.Current;
        var pages = new List<UiGroup>();
        var first = new List<SceneObject>();
        // Adds a page and its first selectable together, which keeps the two lists in step. It
        // needs at least one row, or the entry in first would be null.
        void Page(string name, params (string Label, Func<string> Read, Action<int> Step)[] rows)
        {
            var page = UiKit.Screen(body, name);
            pages.Add(page);
            SceneObject? top = null;
            for (int r = 0; r < rows.Length; r++)
            {
                // Starts 20 higher than the key pages, which need that room for their column
                // headers.
                var made = ValueRow(page.SceneObject, rows[r].Label, rows[r].Read, rows[r].Step, new Vector2(0f, RowTop + 20f - r * RowStep), Press);
                top ??= made;
            }
            first.Add(top!);
        }
        // Heard follows each setter because it applies the stored settings to the audio module.
        // Mute ignores the direction, so "-" and "+" both flip it, as on the other on/off rows.
        Page("Sound",
            ("Master volume", () => Percent(settings().MasterVolume), d => { settings().SetMasterVolume(Step(settings().MasterVolume, d, 0.1f)); Heard(); }),
            ("Music volume", () => Percent(settings().MusicVolume), d => { settings().SetMusicVolume(Step(settings().MusicVolume, d, 0.1f)); Heard(); }),
            ("Effects volume", () => Percent(settings().EffectsVolume), d => { settings().SetEffectsVolume(Step(settings().EffectsVolume, d, 0.1f)); Heard(); }),
            ("Mute", () => OnOff(settings().Muted), _ => { settings().SetMuted(!settings().Muted); Heard(); }));
        Page("Display",
            ("Display", () => settings().Fullscreen ? "Borderless full screen" : "Window", _ => settings().SetFullscreen(!settings().Fullscreen)),
            ("Window size", () => $"{settings().WindowWidth} x {settings().WindowHeight}", d => NextSize(settings(), d)),
            ("Vertical sync", () => OnOff(settings().VSync), _ => settings().SetVSync(!settings().VSync)),
            ("Frame-rate cap", () => settings().FrameRateCap == 0 ? "None" : $"{settings().FrameRateCap} a second", d => settings().SetFrameRateCap(Cycle(GameSettings.FrameRateCaps, settings().FrameRateCap, d))),
            ("Field of view", () => $"{settings().FieldOfView:0} degrees", d =>
            {
                settings().SetFieldOfView(settings().FieldOfView + d * 5f);
                // Reads the angle back from the settings instead of reusing the sum, so the lens
                // gets what the setter kept. With no main camera only the setting changes.
                if (Camera.Main is { } lens) lens.FieldOfView = settings().FieldOfView;
            }));
        // The key pages must come between Display and Comfort, as their tabs do.
        foreach (var actions in KeyPages)
        {
            var page = UiKit.Screen(body, "Keys " + actions[0]);
            pages.Add(page);
            first.Add(KeyRows(page.SceneObject, actions, panel, Press));
        }
        // The flash level wraps over 0 to 2: adding 3 keeps the sum from going negative, so "-" at
        // 0 gives (0 - 1 + 3) % 3 = 2. The advertising note appears when the setting is on but
        // AdSettings has ads off.
        Page("Comfort",
            ("Camera shake", () => settings().CameraShake == 0f ? "Off" : Percent(settings().CameraShake), d => settings().SetCameraShake(Step(settings().CameraShake, d, 0.25f))),
            ("Screen flashes", () => settings().Flashes.ToString(), d => settings().SetFlashes((FlashLevel)(((int)settings().Flashes + d + 3) % 3))),
            ("Motion blur in flight", () => OnOff(settings().MotionBlur), _ => settings().SetMotionBlur(!settings().MotionBlur)),
            ("Pause when the window loses focus", () => OnOff(settings().PauseOnFocusLoss), _ => settings().SetPauseOnFocusLoss(!settings().PauseOnFocusLoss)),
            ("Advertising", () => OnOff(settings().AdsEnabled) + (AdSettings.Enabled || !settings().AdsEnabled ? "" : " (off for this run)"), _ => settings().SetAdsEnabled(!settings().AdsEnabled)),
            ("HUD size", () => Percent(settings().HudScale), d => settings().SetHudScale(Step(settings().HudScale, d, 0.25f, GameSettings.MinHudScale, GameSettings.MaxHudScale))));
        panel.pages = [.. pages];
        panel.firstOnPage = [.. first];

        UiKit.Button(body, "Back", "Back", () => { Press(); panel.Close(); }, new Vector2(Width / 2f - 160f, BottomY), new Vector2(260f, UiStyle.ButtonHeight), ButtonStyle.Primary);
        UiKit.Label(body, "Where", "Kept for every launch in the data folder", new Vector2(60f, BottomY), new Vector2(400f, 40f), UiStyle.SmallSize, TextAlignment.MiddleCenter,
            Palette.UiText.WithAlpha(0.7f));
        // Set after the key rows exist, which works because their buttons read panel.prompt only
        // when pressed.
        panel.prompt = Prompt(root, Press);
        root.SetActive(false);
        return panel;
    }

    /// <summary>The label, "-", the value and "+"; returns the "-" button's object, the row's first selectable.</summary>
    private static SceneObject ValueRow(SceneObject page, string label, Func<string> read, Action<int> step, Vector2 at, Action press)
    {
        var row = UiKit.Element(page, label, at, new Vector2(Width - 80f, UiStyle.ButtonHeight));
        var setting = row.AddComponent<SettingRow>();
        (setting.read, setting.step) = (read, step);
        UiKit.Label(row, "Label", label, new Vector2(-250f, 0f), new Vector2(540f, 44f), UiStyle.BodySize, TextAlignment.MiddleLeft, bold: true);
        var size = new Vector2(64f, UiStyle.ButtonHeight);
        var less = UiKit.Button(row, "Less", "-", () => { press(); setting.Step(-1); }, new Vector2(90f, 0f), size);
        // Spans x 130 to 430, which leaves 8 clear of the button on each side. It starts empty;
        // the row holds this label along with the delegate that reads its value.
        setting.valueText = UiKit.Label(row, "Value", "", new Vector2(280f, 0f), new Vector2(300f, 44f), UiStyle.BodySize, color: Palette.UiAccent, bold: true);
        UiKit.Button(row, "More", "+", () => { press(); setting.Step(1); }, new Vector2(470f, 0f), size);
        return less.SceneObject;
    }

    /// <summary>A page of keys: a header, then per action its label and a button per slot; and the reset button.</summary>
    private static SceneObject KeyRows(SceneObject page, string[] actions, SettingsPanel panel, Action press)
    {
        // One x per slot, so SlotCount may not exceed four. The first two centre on -25 and the
        // last two on 355, where the headers stand.
        float[] columns = [-120f, 70f, 260f, 450f];
        var dim = Palette.UiText.WithAlpha(0.7f);
        UiKit.Label(page, "KeysHeader", "Keyboard and mouse", new Vector2(-25f, 160f), new Vector2(370f, 30f), UiStyle.SmallSize, color: dim, bold: true);
        UiKit.Label(page, "PadHeader", "Gamepad", new Vector2(355f, 160f), new Vector2(370f, 30f), UiStyle.SmallSize, color: dim, bold: true);
        SceneObject? top = null;
        for (int r = 0; r < actions.Length; r++)
        {
            var action = Input.Bindings.Find(actions[r])!;
            var row = UiKit.Element(page, action.Name, new Vector2(0f, RowTop - r * RowStep), new Vector2(Width - 80f, UiStyle.ButtonHeight));
            UiKit.Label(row, "Label", action.Label, new Vector2(-390f, 0f), new Vector2(300f, 44f), UiStyle.BodySize, TextAlignment.MiddleLeft, bold: true);
            for (int slot = 0; slot < InputBindings.SlotCount; slot++)
            {
                // Copied for the lambda, which would otherwise see the loop's final slot number.
                int s = slot;
                var button = UiKit.Button(row, "Slot" + slot, "", () => { press(); panel.prompt.Ask(action, s); }, new Vector2(columns[slot], 0f), new Vector2(180f, UiStyle.ButtonHeight));
                // The cell finds its binding by action name and slot, and its caption is the
                // button's own "Caption" child, which must exist.
                var cell = button.SceneObject.AddComponent<BindingCell>();
                (cell.actionName, cell.slot, cell.caption) = (action.Name, slot, button.SceneObject.Transform.Find("Caption")!.SceneObject.GetComponent<TextLabel>());
                top ??= button.SceneObject;
            }
        }
        UiKit.Button(page, "Reset", "Reset controls", () => { press(); GameSettings.Current.ResetBindings(); }, new Vector2(-Width / 2f + 170f, BottomY), new Vector2(280f, UiStyle.ButtonHeight));
        return top!;
    }

    /// <summary>The prompt for a new binding, and the question when it is taken already.</summary>
    private static BindingPrompt Prompt(SceneObject root, Action press)
    {
        var box = UiKit.Modal(root, "BindingPrompt", new Vector2(620f, 280f), opacity: 0.98f);
        // The prompt component sits on the modal's parent, so switching that object off hides the
        // box with it.
        var shade = box.Transform.Parent!.SceneObject;
        var prompt = shade.AddComponent<BindingPrompt>();
        prompt.message = UiKit.Label(box.SceneObject, "Message", "", Vector2.Zero, new Vector2(560f, 240f), UiStyle.HeadingSize, bold: true);
        // Built over root rather than inside the prompt's box. Both answers go back to the same
        // prompt, which either swaps the bindings or cancels.
        prompt.conflict = UiKit.Confirmation(root, "BindingConflict", "", () => { press(); prompt.Swap(); }, () => { press(); prompt.Cancel(); }, "Swap", "Cancel");
        shade.SetActive(false);
        return prompt;
    }

    private static void Heard() => GameSettings.Current.ApplySound(GameEngine.Current.AudioModule);

    /// <summary>
    /// Rounds to a whole multiple of the step before clamping, so float error does not build up and
    /// an odd value falls onto the grid: 0.33 stepped up by 0.1 gives 4.3 steps, rounded to 4, thus
    /// 0.4.
    /// </summary>
    private static float Step(float value, int direction, float step, float min = 0f, float max = 1f) =>
        Math.Clamp(MathF.Round((value + direction * step) / step) * step, min, max);

    private static int Cycle(int[] values, int current, int direction)
    {
        // A value not in the list gives -1, raised to 0, so it steps as if it were the first
        // entry: "+" goes to the second, "-" to the last.
        int at = Math.Max(0, Array.IndexOf(values, current));
        return values[(at + direction + values.Length) % values.Length];
    }

    /// <summary>The next window size of those the display can show: the common sizes that fit, and the display's own.</summary>
    private static void NextSize(GameSettings settings, int direction)
    {
        var (displayWidth, displayHeight) = Screen.DisplaySize;
        // A display width of zero or less rules nothing out, so all the common sizes stay.
        var sizes = GameSettings.CommonSizes.Where(s => displayWidth <= 0 || (s.Width <= displayWidth && s.Height <= displayHeight)).ToList();
        if (displayWidth >= 640 && displayHeight >= 360 && !sizes.Contains((displayWidth, displayHeight))) sizes.Add((displayWidth, displayHeight));
        // Keeps the list from being empty, which would make the remainder below divide by zero.
        if (sizes.Count == 0) sizes.Add(GameSettings.CommonSizes[0]);
        // Tuples sort by width, then height, so "+" moves to the next larger size.
        sizes.Sort();
        int at = sizes.IndexOf((settings.WindowWidth, settings.WindowHeight));
        // A current size not in the list goes to the smallest, whichever button was pressed.
        // Otherwise the ends wrap: of three sizes, "+" at index 2 gives (2 + 1 + 3) % 3 = 0.
        var next = sizes[at < 0 ? 0 : (at + direction + sizes.Count) % sizes.Count];
        settings.SetWindowSize(next.Width, next.Height);
    }

    private static string Percent(float value) => (value * 100f).ToString("0", CultureInfo.InvariantCulture) + "%";

    private static string OnOff(bool on) => on ? "On" : "Off";
}
