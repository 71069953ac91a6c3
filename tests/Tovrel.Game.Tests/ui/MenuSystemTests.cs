/*
 * Checks the menu history and the fades of single screens on a test engine whose frames are
 * stepped by hand. The constructor builds a canvas with three screens, one of them inactive, and
 * runs one frame; xUnit makes a new instance per test, so the scene and the callback counter start
 * afresh. Tests go through MenuSystem for the history, or call Show and Hide on a screen directly,
 * then advance time and compare what Seen reads. A change from one screen to another spends the
 * given duration twice, first hiding and then showing, which sets the waits used here.
 */
using System.Numerics;
using Tovrel.Engine;
using Tovrel.Testing;
using Direction = Tovrel.Game.MenuScreen.TransitionDirection;

namespace Tovrel.Game.Tests;

public sealed class MenuSystemTests : IDisposable
{
    private readonly TestEngine host = new();
    private MenuSystem menus = null!;
    private MenuScreen main = null!, store = null!, options = null!;
    private SceneObject confirm = null!, quitButton = null!;
    private int callbacks;

    public MenuSystemTests()
    {
        host.LoadScene(() =>
        {
            var canvas = Fixtures.UiObject("Canvas", null);
            canvas.AddComponent<Canvas>();
            menus = canvas.AddComponent<MenuSystem>();
            main = Fixtures.Screen("MainMenu", canvas);
            store = Fixtures.Screen("StoreMenu", canvas);
            options = Fixtures.Screen("Options", canvas);
            // Switched off before the first frame, so it is never registered and
            // GetScreen("Options") throws.
            options.SceneObject.SetActive(false);
            confirm = Fixtures.UiObject("areyousure_Panel", main.SceneObject);
            confirm.SetActive(false);
            main.areYouSure = confirm;
            quitButton = Fixtures.UiObject("Quit", main.SceneObject);
            quitButton.AddComponent<Image>();
            quitButton.AddComponent<Button>();
            main.defaultUIItem = quitButton;
        });
        // One frame has to pass before a test starts: by then main and store have hidden
        // themselves and can be found by name.
        host.Step();
    }

    public void Dispose() => host.Dispose();

    private void Count() => callbacks++;

    /// <summary>
    /// Rounds alpha and height so that values built up from frame times compare equal to exact
    /// figures such as 0.125 and -26.25.
    /// </summary>
    private static (bool Active, float Alpha, float Y) Seen(MenuScreen s) =>
        (s.SceneObject.ActiveSelf, MathF.Round(s.group.Alpha, 3), MathF.Round(s.rectXfm.AnchoredPosition.Y, 2));

    [Fact]
    public void At_start_every_screen_is_hidden_and_registered_by_name_except_those_inactive_at_load()
    {
        Assert.All(new[] { main, store }, s => Assert.Equal((false, 0f), (s.SceneObject.ActiveSelf, s.group.Alpha)));
        Assert.Same(store, menus.GetScreen("StoreMenu"));
        Assert.Throws<KeyNotFoundException>(() => menus.GetScreen("Options"));
        Assert.Null(menus.CurrentScreen);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    [InlineData(0.25f)]
    public void A_screen_change_hides_the_old_screen_then_shows_the_new_one_in_real_time(float timeScale)
    {
        // A duration of 0 finishes inside the call, so the timed change below starts from a fully
        // shown screen.
        menus.ShowScreen(main, 0f, null);
        // The same figures must hold at scales 1, 0 and 0.25. A fade run on scaled time would lag
        // at 0.25 and never end at 0.
        Clock.Scale = timeScale;
        menus.ShowScreen(store, 0.5f, Count);
        Assert.Same(store, menus.CurrentScreen);

        host.StepSeconds(0.25f);
        // Halfway through the hide the alpha is 0.5 cubed, 0.125, and the height is -30 * (1 -
        // 0.125) = -26.25.
        Assert.Equal((true, 0.125f, -26.25f), Seen(main));
        Assert.False(store.SceneObject.ActiveSelf);
        host.StepSeconds(0.5f);
        Assert.False(main.SceneObject.ActiveSelf);
        // At 0.75 s the show is half done: alpha is 1 - 0.5 cubed = 0.875 and the height is -30 *
        // 0.125 = -3.75. The callback waits for the end of this second half.
        Assert.Equal((true, 0.875f, -3.75f), Seen(store));
        Assert.Equal(0, callbacks);
        host.StepSeconds(0.3f);
        Assert.Equal((true, 1f, 0f), Seen(store));
        Assert.Equal(1, callbacks);
    }

    [Fact]
    public void Going_back_returns_to_the_screen_underneath_and_from_the_last_screen_leaves_the_history_empty()
    {
        menus.ShowScreen(main, 0f, null);
        menus.ShowScreen(store, 0f, null);
        menus.GoBack(0.5f, Count);
        Assert.Same(main, menus.CurrentScreen);
        host.StepSeconds(0.55f);
        Assert.False(store.SceneObject.ActiveSelf);
        Assert.True(main.SceneObject.ActiveSelf);
        host.StepSeconds(0.5f);
        Assert.Equal((true, 1f, 0f), Seen(main));
        Assert.Equal(1, callbacks);

        // Nothing lies under main, so there is a hide without a show, and the callback comes after
        // 0.5 s instead of 1 s.
        menus.GoBack(0.5f, Count);
        host.StepSeconds(0.55f);
        Assert.Null(menus.CurrentScreen);
        Assert.False(main.SceneObject.ActiveSelf);
        Assert.Equal(2, callbacks);

        // With the history empty neither call has a screen to hide, and neither runs its callback,
        // so the count stays at 2.
        menus.GoBack(0.5f, Count);
        menus.ExitAll(0.5f, Count);
        host.StepSeconds(1f);
        Assert.Equal(2, callbacks);
    }

    [Fact]
    public void Leaving_all_screens_hides_only_the_top_one_and_forgets_the_history()
    {
        menus.ShowScreen(main, 0f, null);
        menus.ShowScreen(store, 0f, null);
        // Showing store hid main, so main is made half visible by hand. ExitAll must leave
        // precisely this state behind.
        main.SceneObject.SetActive(true);
        main.group.Alpha = 0.5f; // the screens below are not touched again
        menus.ExitAll(0.5f, Count);
        host.StepSeconds(0.55f);

        Assert.Null(menus.CurrentScreen);
        Assert.Equal((false, 0f), (store.SceneObject.ActiveSelf, store.group.Alpha));
        Assert.Equal((true, 0.5f), (main.SceneObject.ActiveSelf, main.group.Alpha));
        Assert.Equal(1, callbacks);
    }

    [Fact]
    public void Showing_the_screen_already_on_top_does_nothing_and_one_step_back_leaves_it()
    {
        menus.ShowScreen(main, 0.5f, null);
        host.StepSeconds(0.55f);
        menus.ShowScreen(store, 0.5f, null);
        // Arrives while the first change to store is still running. It must not disturb that
        // change, put store on the history twice or run Count.
        menus.ShowScreen(store, 0.5f, Count);
        host.StepSeconds(1.1f);
        Assert.Equal((true, 1f, 0f), Seen(store));
        Assert.Equal(2, menus.screenHistory.Count);
        Assert.Equal(0, callbacks);

        menus.GoBack(0.5f, null);
        host.StepSeconds(1.1f);
        Assert.Same(main, menus.CurrentScreen);
        Assert.Equal((false, 0f), (store.SceneObject.ActiveSelf, store.group.Alpha));
        Assert.Equal((true, 1f, 0f), Seen(main));
    }

    [Fact]
    public void Showing_no_screen_is_a_warning_and_nothing_else()
    {
        menus.ShowScreen(null, 0.5f, Count);
        host.StepSeconds(1f);

        Assert.Contains("Attempting to show null Menu Screen", host.LogLines(LogLevel.Warning));
        Assert.Null(menus.CurrentScreen);
        Assert.Equal(0, callbacks);
    }

    [Fact]
    public void A_transition_started_during_another_stops_it_and_its_callback_never_runs()
    {
        menus.ShowScreen(main, 0f, null);
        // Interrupted halfway by the Show below. The 1 s wait outlasts both durations, so a
        // callback that was merely late would still be counted.
        main.Hide(0.5f, Direction.Back, Count);
        host.StepSeconds(0.25f);
        main.Show(0.5f, Direction.Forward, null);
        host.StepSeconds(1f);

        Assert.Equal((true, 1f, 0f), Seen(main));
        Assert.Equal(0, callbacks);
    }

    [Fact]
    public void An_instant_transition_shows_or_hides_at_once_and_calls_back_at_once()
    {
        // No frame is stepped in this test, so the state and the callback have to be settled
        // before Show and Hide return.
        main.Show(0f, Direction.Forward, Count);
        Assert.Equal((true, 1f), (main.SceneObject.ActiveSelf, main.group.Alpha));
        main.Hide(0f, Direction.Back, Count);
        Assert.Equal((false, 0f), (main.SceneObject.ActiveSelf, main.group.Alpha));
        Assert.Equal(2, callbacks);
    }

    [Fact]
    public void A_shown_screen_selects_its_default_element_and_one_without_clears_the_selection()
    {
        main.Show(0f, Direction.Forward, null);
        Assert.Same(quitButton, UiSelection.Current);
        // The constructor gives a default element to main alone. Showing store must therefore
        // clear the selection, or the quit button of another screen would stay selected.
        store.Show(0f, Direction.Forward, null);
        Assert.Null(UiSelection.Current);
    }

    [Fact]
    public void The_quit_confirmation_opens_closes_and_quits()
    {
        main.Show(0f, Direction.Forward, null);
        main.AreYouSure();
        Assert.True(confirm.ActiveSelf);
        main.No();
        Assert.False(confirm.ActiveSelf);
        // No confirmation panel was assigned to store, so this call has to return without throwing
        // and without asking to quit.
        store.AreYouSure();
        Assert.False(host.Engine.QuitRequested);

        main.Yes();
        Assert.True(host.Engine.QuitRequested);
    }

    [Fact]
    public void A_screen_rises_from_30_units_below_and_sinks_back_as_it_fades()
    {
        main.Show(0.5f, Direction.Forward, null);
        // Show sets the lowered start position itself, before a frame has run, so the screen is
        // not seen at rest first.
        Assert.Equal(new Vector2(0f, -30f), main.rectXfm.AnchoredPosition);
        host.StepSeconds(0.6f);
        main.Hide(0.5f, Direction.Back, null);
        host.StepSeconds(0.25f);
        Assert.Equal((true, 0.125f, -26.25f), Seen(main));
    }
}
