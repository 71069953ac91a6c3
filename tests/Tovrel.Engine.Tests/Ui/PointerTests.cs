/*
 * Checks which control a mouse press or click reaches, how buttons are tinted, and what a failing
 * click handler does. The constructor puts a 200 x 100 button named Below at the centre of the
 * canvas, screen point (640, 360), and tests add controls over or beside it. Listen makes a button
 * write its name to the clicks list, and ClickAt sends a full click. The constructor does not
 * step, so a test steps once its controls are in place, before it points at them.
 */
using System.Numerics;
using Tovrel.Testing;

namespace Tovrel.Engine.Tests;

public sealed class PointerTests : IDisposable
{
    private readonly TestEngine host = new();
    private readonly List<string> clicks = [];
    private SceneObject canvas = null!;
    private Button below = null!;

    public PointerTests()
    {
        host.LoadScene(() =>
        {
            canvas = UiBuilder.Canvas();
            below = Listen(UiBuilder.Button("Below", canvas, Vector2.Zero, new Vector2(200, 100)));
        });
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_top_most_of_two_overlapping_buttons_takes_the_click()
    {
        // Above spans x 590 to 790 and Below 540 to 740, so 640 lies on both and 560 on Below
        // alone.
        Listen(UiBuilder.Button("Above", canvas, new Vector2(50, 0), new Vector2(200, 100)));
        host.Step();
        ClickAt(new Vector2(640, 360));
        ClickAt(new Vector2(560, 360));

        Assert.Equal(["Above", "Below"], clicks);
        // A click also selects the button, so the last one clicked is current.
        Assert.Same(below.SceneObject, UiSelection.Current);
    }

    [Fact]
    public void An_invisible_layer_neither_takes_the_pointer_nor_hides_what_lies_under_it()
    {
        var overlay = UiBuilder.Layer("Overlay", canvas);
        overlay.Alpha = 0f;
        Listen(UiBuilder.Button("Hidden", overlay.SceneObject, Vector2.Zero, new Vector2(400, 300)));
        // Gives the layer a graphic of its own, so that both it and the button must let the
        // pointer through at alpha 0.
        overlay.SceneObject.AddComponent<Image>();
        host.Step();
        ClickAt(new Vector2(640, 360));
        Assert.Equal(["Below"], clicks);

        overlay.Alpha = 0.5f;
        host.Step();
        ClickAt(new Vector2(640, 360));
        Assert.Equal(["Below", "Hidden"], clicks);
    }

    [Fact]
    public void A_visible_panel_that_is_not_interactable_keeps_the_click_from_the_button_under_it()
    {
        var panel = UiBuilder.Layer("Panel", canvas);
        panel.Interactable = false;
        var panelImage = panel.SceneObject.AddComponent<Image>();
        // 200 units up is screen y 160. Locked is interactable itself and is disabled through the
        // group above it.
        var locked = Listen(UiBuilder.Button("Locked", panel.SceneObject, new Vector2(0, 200), new Vector2(100, 50)));
        host.Step();
        ClickAt(new Vector2(640, 360));
        ClickAt(new Vector2(640, 160));
        Assert.Empty(clicks);
        Assert.Equal(SelectionState.Disabled, locked.State);
        Assert.Equal(locked.DisabledTint, locked.TargetGraphic!.DrawColor);

        // The panel is still drawn but no longer catches the pointer, so the click reaches Below.
        panelImage.RaycastTarget = false;
        host.Step();
        ClickAt(new Vector2(640, 360));
        Assert.Equal(["Below"], clicks);
    }

    [Fact]
    public void A_click_needs_the_press_and_the_release_on_the_same_control()
    {
        Listen(UiBuilder.Button("Other", canvas, new Vector2(0, 200), new Vector2(100, 50)));
        host.Step();
        host.Input.MoveMouse(new Vector2(640, 360));
        host.Input.Hold(MouseButton.Left);
        host.Step();
        // Released over Other after a press on Below, so neither may report a click.
        host.Input.MoveMouse(new Vector2(640, 160));
        host.Input.Release(MouseButton.Left);
        host.Step();
        Assert.Empty(clicks);

        host.Input.MoveMouse(new Vector2(640, 360));
        host.Input.Hold(MouseButton.Left);
        host.Step(3);
        // Holding for three frames does nothing, because the click comes with the release.
        Assert.Empty(clicks);
        host.Input.Release(MouseButton.Left);
        host.Step();
        Assert.Equal(["Below"], clicks);
    }

    [Fact]
    public void The_tint_shows_hover_and_press()
    {
        var image = (Image)below.TargetGraphic!;
        // A colour other than white shows that the tint is multiplied with the graphic's colour
        // and does not replace it.
        image.Color = new Color(0.5f, 1f, 1f);
        host.Step();
        Assert.Equal(image.Color, image.DrawColor);

        host.Input.MoveMouse(new Vector2(640, 360));
        host.Step();
        Assert.Equal(SelectionState.Hover, below.State);
        Assert.Equal(image.Color * below.HoverTint, image.DrawColor);

        host.Input.Hold(MouseButton.Left);
        host.Step();
        Assert.Equal(SelectionState.Pressed, below.State);
        Assert.Equal(image.Color * below.PressedTint, image.DrawColor);
    }

    [Fact]
    public void A_failing_click_handler_is_logged_and_the_other_handlers_still_run()
    {
        using var quiet = new TestEngine(rethrowExceptions: false);
        Button button = null!;
        quiet.LoadScene(() => button = UiBuilder.Button("Start", UiBuilder.Canvas(), Vector2.Zero, new Vector2(100, 50)));
        int ran = 0;
        // Added first on purpose: a plain event call would stop at this exception and never reach
        // the counter.
        button.Clicked += () => throw new InvalidOperationException("broken");
        button.Clicked += () => ran++;
        quiet.Step();
        quiet.Input.Click(new Vector2(640, 360));
        quiet.Step(2);

        Assert.Equal(1, ran);
        Assert.Contains(quiet.LogLines(LogLevel.Error), l => l.Contains("\"Start\"") && l.Contains("broken"));
    }

    /// <summary>
    /// Returns the same button, so the call can wrap a builder expression.
    /// </summary>
    private Button Listen(Button button)
    {
        button.Clicked += () => clicks.Add(button.Name);
        return button;
    }

    private void ClickAt(Vector2 point)
    {
        host.Input.Click(point);
        // Two frames leave room for the press and then the release before the list is read.
        host.Step(2);
    }
}
