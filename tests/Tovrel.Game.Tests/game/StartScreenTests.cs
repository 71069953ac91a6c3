/*
 * Plays the start screen's behaviours frame by frame in a TestEngine: the timed intro, pause,
 * loading ring and spinner, main menu and fader. A test builds its scene in code, steps the engine
 * and reads the components' public state or the engine's statics. xUnit makes a new instance of
 * the class for each case, so the engine is fresh each time and Dispose ends it. Ring builds the
 * scene that both ring tests share.
 */
using Tovrel.Engine;
using Tovrel.Testing;

namespace Tovrel.Game.Tests;

public sealed class StartScreenTests : IDisposable
{
    private readonly TestEngine host = new();

    public void Dispose()
    {
        // Clock.Scale is static and the pause test drives it to 0 midway, so it is put back here,
        // where it also runs after an assertion has thrown.
        Clock.Scale = 1f;
        host.Dispose();
    }

    /// <summary>
    /// Each entry is both the name of a public field of Intro, looked up by reflection, and the
    /// name of the object put into it. Renaming such a field makes GetField return null and the
    /// test throw. The index pairs with Moments.
    /// </summary>
    private static readonly string[] Order = ["_Blast", "_Logo", "_Title1", "_Title2", "_Title3", "_Title4", "_Title5", "_Presents"];
    /// <summary>
    /// Seconds on Clock.Time, in ascending order because the test can only step forward.
    /// </summary>
    private static readonly float[] Moments = [3f, 4f, 4.5f, 5f, 5.5f, 6f, 6.5f, 7f];

    [Theory]
    [InlineData(null)]
    [InlineData("_Logo")]
    [InlineData("_Title3")]
    [InlineData("_Blast")]
    public void The_intro_shows_each_object_at_its_moment_and_an_unset_one_shifts_none_of_the_others(string? unset)
    {
        var objects = new Dictionary<string, SceneObject>();
        host.LoadScene(() =>
        {
            var intro = new SceneObject("Intro").AddComponent<Intro>();
            foreach (var name in Order)
            {
                var o = new SceneObject(name);
                o.SetActive(false);
                objects[name] = o;
                // The unset object is still built and remembered, so the loop below can check that
                // it stays hidden.
                if (name == unset) continue;
                typeof(Intro).GetField(name)!.SetValue(intro, o);
            }
        });
        for (int i = 0; i < Order.Length; i++)
        {
            // The step is reckoned from the clock, so frame rounding doesn't add up over the eight
            // objects. After the first pass the clock is near 3.05, so the next step is 4 - 3.05 -
            // 0.05 = 0.9 s, to 3.95; the 0.1 s after it crosses the moment.
            host.StepSeconds(Moments[i] - Clock.Time - 0.05f);
            Assert.False(objects[Order[i]].ActiveSelf, $"{Order[i]} before {Moments[i]} s");
            host.StepSeconds(0.1f);
            Assert.Equal(Order[i] != unset, objects[Order[i]].ActiveSelf);
        }
    }

    [Fact]
    public void Space_pauses_and_space_again_resumes_with_the_cursor_hidden()
    {
        PauseManager pause = null!;
        host.LoadScene(() => pause = new SceneObject("PauseManager").AddComponent<PauseManager>());
        host.Input.Tap(Key.Space);
        host.Step();
        Assert.Equal((true, 0f, true), (pause.isPaused, Clock.Scale, Cursor.Visible));
        // This tap arrives while Clock.Scale is 0, so resuming must not depend on scaled time
        // moving on.
        host.Input.Tap(Key.Space);
        host.Step();
        Assert.Equal((false, 1f, false), (pause.isPaused, Clock.Scale, Cursor.Visible));
    }

    /// <summary>
    /// The percentage is cut off, not rounded: 0.335 gives 33%. That fill is already past an exact
    /// third yet still reads "Loading...", so the status changes somewhere between 0.335 and 0.34.
    /// At 0% the label keeps the "status" text that Ring gave it.
    /// </summary>
    [Theory]
    [InlineData(0.335f, "33%", "Loading...")]
    [InlineData(0.34f, "34%", "Weapon Loading...")]
    [InlineData(0.68f, "68%", "Please wait...")]
    [InlineData(0.004f, "0%", "status")]
    public void The_ring_shows_its_fill_as_a_percentage_and_a_status_by_thirds(float fill, string percent, string status)
    {
        // Speed 0 keeps the step from moving the fill, so the labels are worked out from exactly
        // the value set below.
        var ring = Ring(speed: 0f);
        ring.imageComp!.FillAmount = fill;
        host.Step();
        Assert.Equal((percent, status), (ring.text!.Text, ring.textNormal!.Text));
    }

    [Fact]
    public void At_the_default_speed_the_ring_fills_in_one_frame_and_starts_over_in_the_next()
    {
        var ring = Ring(speed: 200f);
        // A second round shows that the ring refills after starting over, not just that it empties
        // once.
        for (int round = 0; round < 2; round++)
        {
            host.Step();
            Assert.Equal((1f, "100%", "Please wait..."), (ring.imageComp!.FillAmount, ring.text!.Text, ring.textNormal!.Text));
            host.Step();
            Assert.Equal((0f, "0%"), (ring.imageComp.FillAmount, ring.text.Text));
        }
        ring.isReloading = false;
        // Switched on first, so that the assertion sees the ring turn it off once reloading has
        // ended.
        ring.progressReloader!.SetActive(true);
        host.Step();
        Assert.False(ring.progressReloader.ActiveSelf);
    }

    [Fact]
    public void The_spinner_arc_stays_between_its_bounds_and_turns()
    {
        Loading_1 spinner = null!;
        host.LoadScene(() =>
        {
            var o = new SceneObject("Spinner", null, new UiRect());
            o.AddComponent<Image>().FillAmount = 0.02f;
            spinner = o.AddComponent<Loading_1>();
        });
        // Both start at the opposite end of the fill's 0 to 1 range, so the first sample replaces
        // them.
        float least = 1f, most = 0f;
        bool shrank = false;
        for (int i = 0; i < 400; i++)
        {
            host.Step();
            float f = spinner.imageComp!.FillAmount;
            (least, most) = (MathF.Min(least, f), MathF.Max(most, f));
            // Latches once the arc has been seen shrinking. Without it, an arc that grew to its
            // upper bound and stopped there would meet the range checks too.
            shrank |= !spinner.up;
        }
        Assert.True(shrank);
        Assert.InRange(least, 0.0f, 0.03f);
        Assert.InRange(most, 0.29f, 0.31f);
        Assert.NotEqual(System.Numerics.Quaternion.Identity, spinner.Transform.LocalRotation);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_quit_question_hides_the_menu_and_yes_quits_while_no_only_closes(bool yes)
    {
        MainMenu menu = null!;
        SceneObject panel = null!, buttons = null!, shade = null!;
        host.LoadScene(() =>
        {
            menu = new SceneObject("Menu").AddComponent<MainMenu>();
            buttons = new SceneObject("Buttons");
            shade = new SceneObject("Shade");
            shade.SetActive(false);
            panel = new SceneObject("areyousure_Panel");
            // The switch sits on the panel itself, so showing the panel shows the shade and hides
            // the buttons, and hiding it does the reverse.
            var swap = panel.AddComponent<EnableDisable>();
            (swap.ammoUICanvas, swap._SecondGO) = ([shade], [buttons]);
            panel.SetActive(false);
            menu.areYouSure = panel;
        });
        menu.ExitFromMenu();
        // Read without a step in between: the swap has to be complete when ExitFromMenu returns.
        Assert.Equal((true, true, false), (panel.ActiveSelf, shade.ActiveSelf, buttons.ActiveSelf));
        if (yes) menu.Yes();
        else menu.No();
        host.Step();
        Assert.Equal(yes, host.Engine.QuitRequested);
        // Yes leaves the question open while the quit is requested, (true, true, false); No
        // restores the menu, (false, false, true).
        Assert.Equal((yes, yes, !yes), (panel.ActiveSelf, shade.ActiveSelf, buttons.ActiveSelf));
    }

    [Theory]
    [InlineData(0, "Start")]
    [InlineData(1, "Game")]
    public void The_menu_loads_the_title_by_index_0_and_the_game_by_index_1(int index, string name)
    {
        host.Engine.SceneCatalog.Add("Start", () => new SceneObject("Menu").AddComponent<MainMenu>());
        host.Engine.SceneCatalog.Add("Game", () => new SceneObject("Menu").AddComponent<MainMenu>());
        // Starts in the other scene, so the menu call has to cause a real change: for index 0 the
        // test begins in "Game" and ExitFromGame leads to "Start". The order of the Add calls
        // above sets the indices.
        host.Engine.LoadScene(1 - index);
        var menu = Scene.FindFirst<MainMenu>()!;
        if (index == 0) menu.ExitFromGame();
        else menu.GoToGame();
        host.Step();
        Assert.Equal(new SceneInfo(index, name), Scenes.Active);
    }

    [Fact]
    public void The_fader_follows_the_question_switch_over_about_two_seconds()
    {
        EnableDisable swap = null!;
        Image image = null!;
        host.LoadScene(() =>
        {
            swap = new SceneObject("areyousure_Panel").AddComponent<EnableDisable>();
            var o = new SceneObject("Dim", null, new UiRect());
            image = o.AddComponent<Image>();
            image.Color = Color.Black.WithAlpha(0f);
            // The fader is handed no reference to the switch, so it has to find it by itself.
            o.AddComponent<FadeInOut>();
        });
        host.StepSeconds(1f);
        Assert.Equal(0f, image.Color.A);
        swap.fade = true;
        host.StepSeconds(2f);
        // The ranges fit an exponential approach with a time constant of about 2 s: 1 - 1/e is
        // about 0.63 after 2 s, and about 0.99 after 10 s.
        Assert.InRange(image.Color.A, 0.55f, 0.75f);
        host.StepSeconds(8f);
        Assert.InRange(image.Color.A, 0.98f, 1f);
        swap.fade = false;
        host.StepSeconds(10f);
        Assert.InRange(image.Color.A, 0f, 0.02f);
    }

    /// <summary>
    /// Builds a reloading ring with both labels and returns it before any explicit step, so a
    /// caller can still change its fill. The Image goes on the same object as SliderValue, whose
    /// imageComp is not assigned here but is read by the tests.
    /// </summary>
    private SliderValue Ring(float speed)
    {
        SliderValue ring = null!;
        host.LoadScene(() =>
        {
            var o = new SceneObject("Ring", null, new UiRect());
            o.AddComponent<Image>().Fill = ImageFill.Radial;
            ring = o.AddComponent<SliderValue>();
            ring.speed = speed;
            ring.isReloading = true;
            ring.text = new SceneObject("Percent", o, new UiRect()).AddComponent<TextLabel>();
            ring.textNormal = new SceneObject("Status", o, new UiRect()).AddComponent<TextLabel>();
            ring.textNormal.Text = "status";
            ring.progressReloader = new SceneObject("Reloader", o);
        });
        return ring;
    }
}
