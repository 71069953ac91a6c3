/*
 * Drives the real game scene through a TestEngine: the constructor loads it and lets 1.1 s pass,
 * then each test sends taps, clicks or focus changes and steps the host before it reads most
 * results. The state under test sits in statics such as GameManagerTovrel, GameSettings.Current,
 * Input.Bindings and Settings. Tests that need a paused run call Pause, which goes from the main
 * menu through a started run.
 */
using Tovrel.Engine;
using Tovrel.Game.Content;
using Tovrel.Testing;
using State = Tovrel.Game.GameManagerTovrel.GameState;

namespace Tovrel.Game.Tests;

/// <summary>The settings screen on the game scene: over the pause screen and the main menu, rebinding through its prompt, and focus
/// loss pausing only a run that plays.</summary>
public sealed class SettingsScreenTests : IDisposable
{
    private readonly TestEngine host = new();

    public SettingsScreenTests()
    {
        // The ad service goes in before the load, so code that runs while the scene is built
        // already finds it. The 1.1 s after the load must stay, because the tests expect to begin
        // in the main menu.
        AdServices.Current = new LocalAdService(TimeSpan.Zero);
        host.LoadScene(GameScene.Build, GameScene.Name);
        host.StepSeconds(1.1f);
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Looked up afresh on each read. A missing canvas, child or component shows as a null
    /// reference exception here, not as a failed assert.
    /// </summary>
    private static SettingsPanel Panel => Scene.FindFirst<Canvas>()!.SceneObject.Transform.Find("Settings")!.SceneObject.GetComponent<SettingsPanel>()!;

    private static void Press(string screen, string button) =>
        GameManagerTovrel.MenuSystem.GetScreen(screen).Transform.Find(button)!.SceneObject.GetComponent<Button>()!.Click();

    /// <summary>
    /// Call it from the main menu only: Enter starts the run, and the loop allows 300 frames, 5 s
    /// at 60 a second, for it to reach Playing. If that never happens the loop ends quietly, and
    /// the assert at the end reports the state.
    /// </summary>
    private void Pause()
    {
        host.Input.Tap(Key.Enter);
        for (int i = 0; i < 300 && GameManagerTovrel.CurrentState != State.Playing; i++) host.Step();
        host.StepSeconds(0.5f);
        host.Input.Tap(Key.Escape);
        host.StepSeconds(0.5f);
        Assert.Equal(State.Paused, GameManagerTovrel.CurrentState);
    }

    [Fact]
    public void Escape_closes_settings_opened_from_the_pause_screen_and_the_run_stays_paused()
    {
        Pause();
        int opened = SettingsCounters.Opened;
        Press("PauseMenu", "Settings");
        host.Step();
        Assert.True(Panel.IsOpen);
        Assert.Equal(opened + 1, SettingsCounters.Opened);

        // One tap may do one thing only. Paused with a clock scale of 0 shows that the Escape
        // which closed the settings did not also resume the run.
        host.Input.Tap(Key.Escape);
        host.StepSeconds(0.5f);

        Assert.False(Panel.IsOpen);
        Assert.Equal(State.Paused, GameManagerTovrel.CurrentState);
        Assert.Equal(0f, Clock.Scale);
        // The pause screen has its question back: Escape now resumes.
        host.Input.Tap(Key.Escape);
        host.StepSeconds(0.5f);
        Assert.Equal(State.Playing, GameManagerTovrel.CurrentState);
    }

    [Theory]
    [InlineData(false)] // the conflict cancelled: nothing changes
    [InlineData(true)] // swapped
    public void A_key_taken_already_asks_first_and_Escape_cancels_a_binding_being_made(bool swap)
    {
        Press("MainMenu", "Settings");
        host.Step();
        // Slot 0 of a binding holds the keyboard key and slot 2 the pad button: for this action Q
        // and the left shoulder, for Next E in slot 0.
        var previous = Input.Bindings.Find("Preve")!;
        var next = Input.Bindings.Find("Next")!;
        var prompt = Panel.prompt;

        prompt.Ask(previous, 0);
        host.Step();
        host.Input.Tap(Key.Escape);
        host.Step();
        Assert.False(prompt.Busy);
        Assert.True(Panel.IsOpen);
        Assert.Equal(InputBinding.Of(Key.Q), previous[0]);
        // Start does for a pad slot what Escape does for a key slot: it ends the prompt and is not
        // bound itself.
        prompt.Ask(previous, 2);
        host.Step();
        host.Input.Tap(GamepadButton.Start);
        host.Step();
        Assert.False(prompt.Busy);
        Assert.Equal(InputBinding.Of(GamepadButton.LeftShoulder), previous[2]);

        // E belongs to Next, so the prompt moves on to Asking and writes nothing until Swap or
        // Cancel is called.
        prompt.Ask(previous, 0);
        host.Step();
        host.Input.Tap(Key.E);
        host.Step();
        Assert.True(prompt.Asking);
        Assert.Equal(InputBinding.Of(Key.Q), previous[0]);
        if (swap) prompt.Swap();
        else prompt.Cancel();
        host.Step();

        Assert.False(prompt.Busy);
        Assert.Equal(swap ? (Key.E, Key.Q) : (Key.Q, Key.E), (KeyOf(previous[0]), KeyOf(next[0])));
        // A swap stores both actions. After a cancel the key is absent, which also covers the ask
        // for slot 0 that Escape ended above.
        if (swap) Assert.Equal(("Key:E", "Key:Q"), (Settings.GetString("Binding.Preve.0"), Settings.GetString("Binding.Next.0")));
        else Assert.False(Settings.HasKey("Binding.Preve.0"));
    }

    /// <summary>
    /// Meant for keyboard slots: the cast does not check which device the code belongs to.
    /// </summary>
    private static Key KeyOf(InputBinding binding) => (Key)binding.Code;

    [Theory]
    [InlineData(true, State.Paused)]
    [InlineData(false, State.Playing)]
    public void Losing_the_focus_pauses_a_run_that_plays_when_the_setting_is_on(bool settingOn, State expected)
    {
        GameSettings.Current.SetPauseOnFocusLoss(settingOn);
        host.Input.Tap(Key.Enter);
        for (int i = 0; i < 300 && GameManagerTovrel.CurrentState != State.Playing; i++) host.Step();
        host.StepSeconds(0.5f);
        host.Input.HasFocus = false;
        host.StepSeconds(0.5f);
        // The focus comes back before the assert, so Paused also means that regaining it does not
        // resume the run.
        host.Input.HasFocus = true;
        host.StepSeconds(0.5f);
        Assert.Equal(expected, GameManagerTovrel.CurrentState);
    }

    [Fact]
    public void Losing_the_focus_in_the_menus_or_when_paused_changes_nothing()
    {
        int pauses = SettingsCounters.FocusPauses;
        host.Input.HasFocus = false;
        host.StepSeconds(0.5f);
        host.Input.HasFocus = true;
        host.Step();
        Assert.Equal(State.InMenus, GameManagerTovrel.CurrentState);
        Pause();
        host.Input.HasFocus = false;
        host.StepSeconds(0.5f);
        host.Input.HasFocus = true;
        host.Step();
        Assert.Equal(State.Paused, GameManagerTovrel.CurrentState);
        // The state alone could not tell an ignored focus loss from a second pause of a paused
        // run; the unchanged counter does.
        Assert.Equal(pauses, SettingsCounters.FocusPauses);
    }

    [Fact]
    public void A_volume_step_reaches_the_mixer_at_once()
    {
        Press("MainMenu", "Settings");
        host.Step();
        var row = Panel.pages[0].SceneObject.Transform.Find("Music volume")!.SceneObject.GetComponent<SettingRow>()!;
        float before = GameSettings.Current.MusicVolume;
        // No host step follows, so the mixer and the stored value must both be written within this
        // call. One step is 0.1, compared to four decimals because of float rounding.
        row.Step(-1);
        Assert.Equal(before - 0.1f, host.Engine.AudioModule.MusicVolume, 4);
        Assert.Equal(before - 0.1f, Settings.GetFloat(GameSettings.MusicVolumeKey), 4);
    }

    [Fact]
    public void The_hints_name_the_key_bound_now_and_the_pad_button_while_a_pad_is_plugged_in()
    {
        // Single throws unless exactly one hint has this pattern, and includeInactive lets the
        // search reach hints on inactive objects.
        var shop = Scene.FindFirst<Canvas>()!.SceneObject.GetComponentsInChildren<BindingHint>(includeInactive: true).Single(h => h.pattern == "Shop  {Shop}");
        var label = shop.SceneObject.GetComponent<TextLabel>()!;
        host.Step();
        Assert.Equal("Shop  B", label.Text);
        GameSettings.Current.Bind(Input.Bindings.Find("Shop")!, 0, InputBinding.Of(Key.K));
        host.Step();
        Assert.Equal("Shop  K", label.Text);
        // Nothing is rebound here: slot 0 still holds K, and the label changes only because a pad
        // is present.
        host.Input.PadConnected = true;
        host.Step();
        Assert.Equal("Shop  Pad Y", label.Text);
    }
}
