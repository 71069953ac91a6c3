/*
 * Checks the immediate-mode GUI by driving a small Panel behaviour with simulated mouse input. On
 * each frame the panel's OnGui issues its label, button and toggle again, and the GUI module
 * records them as commands and answers whether a control was clicked. The tests set the mouse,
 * step the engine, then read the panel's own state or the recorded commands. Input has to be set
 * before the step that should see it.
 */
using System.Numerics;
using Tovrel.Testing;

namespace Tovrel.Engine.Tests;

public sealed class GuiTests : IDisposable
{
    private readonly TestEngine host = new();
    /// <summary>
    /// The panel writes to Journal.Current while the tests read this field, so creating it must
    /// make it the current journal.
    /// </summary>
    private readonly Journal journal = new();
    /// <summary>
    /// Filled by the scene callback in the constructor, before a test body runs.
    /// </summary>
    private Panel panel = null!;

    public GuiTests() => host.LoadScene(() => panel = new SceneObject("Panel").AddComponent<Panel>());

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_button_is_true_in_the_frame_of_the_release_of_a_press_inside_it_only()
    {
        host.Step();
        // Inside the button, which covers x 20 to 220 and y 80 to 105.
        host.Input.MoveMouse(new Vector2(30, 90));
        host.Input.Hold(MouseButton.Left);
        host.Step(2);
        Assert.Empty(panel.Clicks);
        var pressed = Assert.Single(host.Engine.GuiModule.Commands, c => c.Kind == GuiCommandKind.Button);
        Assert.True(pressed.Pressed);

        host.Input.Release(MouseButton.Left);
        host.Step();
        // The click carries the number of the frame just run, so it came with the release and not
        // a frame later.
        Assert.Equal([Clock.Frame], panel.Clicks);
        host.Step(3);
        Assert.Single(panel.Clicks);
    }

    /// <summary>
    /// x = 300 lies past the button's right edge at 220 and x = 30 lies inside. The cases cover a
    /// press outside released inside, and the reverse.
    /// </summary>
    [Theory]
    [InlineData(300f, 30f)]
    [InlineData(30f, 300f)]
    public void A_press_or_a_release_outside_the_button_is_no_click(float pressX, float releaseX)
    {
        host.Input.MoveMouse(new Vector2(pressX, 90));
        host.Input.Hold(MouseButton.Left);
        host.Step();
        host.Input.MoveMouse(new Vector2(releaseX, 90));
        host.Input.Release(MouseButton.Left);
        host.Step(2);
        Assert.Empty(panel.Clicks);
    }

    [Fact]
    public void Commands_are_recorded_each_frame_with_their_rectangle_text_and_style()
    {
        host.Step();
        var commands = host.Engine.GuiModule.Commands;
        Assert.Equal([GuiCommandKind.Label, GuiCommandKind.Button, GuiCommandKind.Toggle], commands.Select(c => c.Kind));
        Assert.Equal(new GuiCommand(GuiCommandKind.Label, new Rect(10, 10, 200, 30), "Tank 153m.", new GuiStyle(20f, Color.FromHex("FFB300")), null, false, false, false), commands[0]);
        Assert.Equal("Start Cinematic", commands[1].Text);

        // With nothing drawn the list must be empty, so commands of the previous frame do not
        // linger.
        panel.Drawing = false;
        host.Step();
        Assert.Empty(host.Engine.GuiModule.Commands);
    }

    [Fact]
    public void A_toggle_turns_over_on_a_click()
    {
        host.Step();
        host.Input.Click(new Vector2(10, 130));
        host.Step(2);
        Assert.True(panel.Fading);
        // The panel passes its new state back into the toggle, so the last recorded command shows
        // it as on.
        Assert.True(host.Engine.GuiModule.Commands.Single(c => c.Kind == GuiCommandKind.Toggle).On);
        host.Input.Click(new Vector2(10, 130));
        host.Step(2);
        Assert.False(panel.Fading);
    }

    [Fact]
    public void Textures_are_drawn_by_name_and_an_unknown_name_is_logged_once()
    {
        // Pixels take four bytes each, so 2 by 1 needs 8. The "Short" texture below needs 16, gets
        // 4 and is refused.
        var marker = new Texture("LockOn", 2, 1, new byte[8]);
        Textures.Add(marker);
        panel.TextureName = "LockOn";
        host.Step();
        var command = host.Engine.GuiModule.Commands.Single(c => c.Kind == GuiCommandKind.Texture);
        Assert.Same(marker, command.Texture);

        panel.TextureName = "Missing";
        // Three frames ask for the missing name, yet one warning is expected and no command is
        // recorded.
        host.Step(3);
        Assert.DoesNotContain(host.Engine.GuiModule.Commands, c => c.Kind == GuiCommandKind.Texture);
        Assert.Single(host.LogLines(LogLevel.Warning), l => l.Contains("\"Missing\""));

        var rebuilt = new Texture("LockOn", 1, 1, new byte[4]);
        // Adding a texture under a name already in use replaces the earlier one.
        Textures.Add(rebuilt);
        Assert.Same(rebuilt, Textures.Find("LockOn"));
        Assert.Throws<ArgumentException>(() => new Texture("Short", 2, 2, new byte[4]));
    }

    [Fact]
    public void The_GUI_is_drawn_after_late_update_and_only_for_enabled_behaviours()
    {
        panel.Journaling = true;
        host.Step();
        Assert.Equal(["Update", "LateUpdate", "OnGui"], journal.Take());

        panel.Enabled = false;
        host.Step();
        // Empty also shows that Take removed the entries read before.
        Assert.Empty(journal.Take());
    }

    private sealed class Panel : Behaviour
    {
        public List<int> Clicks { get; } = [];

        public bool Drawing { get; set; } = true;

        public bool Fading { get; private set; }

        public bool Journaling { get; set; }

        public string? TextureName { get; set; }

        protected override void Update()
        {
            if (Journaling) Journal.Current.Add("Update");
        }

        protected override void LateUpdate()
        {
            if (Journaling) Journal.Current.Add("LateUpdate");
        }

        /// <summary>
        /// Journals before the Drawing check, so a panel that draws nothing still records the call.
        /// </summary>
        protected override void OnGui(Gui gui)
        {
            if (Journaling) Journal.Current.Add("OnGui");
            if (!Drawing) return;
            gui.Label(new Rect(10, 10, 200, 30), "Tank 153m.", new GuiStyle(20f, Color.FromHex("FFB300")));
            if (gui.Button(new Rect(20, 80, 200, 25), "Start Cinematic")) Clicks.Add(Clock.Frame);
            // The GUI keeps no state for the toggle here: the panel hands in the old value and
            // stores the one returned.
            Fading = gui.Toggle(new Rect(0, 120, 100, 30), Fading, "Fade In/Out");
            if (TextureName is not null) gui.DrawTexture(new Rect(100, 100, 32, 32), TextureName);
        }
    }
}
