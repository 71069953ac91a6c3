/*
 * Checks named virtual buttons and axes, which can be driven by bound keys, by the engine's own
 * buttons, by an on-screen button or directly from code. The constructor builds a scene in which
 * the on-screen "Shop" button lies over a larger ordinary button, and underClicks counts the
 * clicks that get through to the lower one. Tests change devices or call the VirtualInput setters,
 * step frames and read VirtualInput back. Watcher and Presser are small components for checking in
 * which frame a press made by code becomes visible.
 */
using System.Numerics;
using Tovrel.Testing;

namespace Tovrel.Engine.Tests;

public sealed class VirtualInputTests : IDisposable
{
    private readonly TestEngine host = new();
    private VirtualButton shop = null!;
    private Button under = null!;
    private int underClicks;

    public VirtualInputTests()
    {
        host.LoadScene(() =>
        {
            var canvas = UiBuilder.Canvas();
            under = UiBuilder.Button("Under", canvas, Vector2.Zero, new Vector2(300, 300));
            // Created after the larger button and at the same centre, so it lies on top and gets a
            // press at their shared middle first.
            var o = UiBuilder.Element("ShopButton", canvas, Vector2.Zero, new Vector2(100, 100)).SceneObject;
            o.AddComponent<Image>();
            shop = o.AddComponent<VirtualButton>();
            shop.ButtonName = "Shop";
        });
        // The field is filled by the scene builder, which has run by the time LoadScene returns,
        // so subscribing must come after that call.
        under.Clicked += () => underClicks++;
    }

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData("Next", Key.E)]
    [InlineData("Preve", Key.Q)]
    [InlineData("Shop", Key.B)]
    [InlineData("Help", Key.H)]
    [InlineData("Close", Key.C)]
    public void A_bound_key_makes_its_virtual_button_down_on_the_first_frame_only(string name, Key key)
    {
        host.Input.Hold(key);
        host.Step();
        Assert.True(VirtualInput.GetButtonDown(name));
        Assert.True(VirtualInput.GetButton(name));
        host.Step(5);
        Assert.False(VirtualInput.GetButtonDown(name));
        Assert.True(VirtualInput.GetButton(name));
        host.Input.Release(key);
        host.Step();
        Assert.True(VirtualInput.GetButtonUp(name));
        Assert.False(VirtualInput.GetButton(name));
    }

    [Fact]
    public void A_press_made_during_an_update_shows_to_every_component_in_the_next_frame_for_one_frame()
    {
        Watcher early = null!, late = null!;
        Presser presser = null!;
        host.LoadScene(() =>
        {
            // Creation order sets update order, so one watcher runs before the presser and the
            // other after it. If a press showed at once, the late watcher would see it a frame
            // sooner than the early one.
            early = new SceneObject("Early").AddComponent<Watcher>();
            presser = new SceneObject("Presser").AddComponent<Presser>();
            late = new SceneObject("Late").AddComponent<Watcher>();
        }, "Order");
        host.Step();
        // Counting from the current frame N, the press happens in N + 2 and must be seen in N + 3.
        // The four steps run to N + 4, which proves it isn't reported twice.
        presser.PressOnFrame = Clock.Frame + 2;
        host.Step(4);

        Assert.Equal([presser.PressOnFrame + 1], early.DownFrames);
        Assert.Equal([presser.PressOnFrame + 1], late.DownFrames);
        VirtualInput.SetButtonUp("Preve");
        host.Step();
        Assert.True(VirtualInput.GetButtonUp("Preve"));
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void The_Add_button_is_bound_to_a_key_only_in_developer_mode(bool developer, bool expected)
    {
        // The same tap is made in both rows; only the mode decides whether the key is bound.
        host.Engine.VirtualInputModule.DeveloperMode = developer;
        host.Input.Tap(Key.KeypadAdd);
        host.Step();
        Assert.Equal(expected, VirtualInput.GetButtonDown("Add"));
    }

    [Fact]
    public void The_virtual_Fire1_follows_the_engine_Fire1()
    {
        host.Input.Hold(Key.LeftControl);
        host.Step();
        Assert.True(VirtualInput.GetButtonDown("Fire1"));
        host.Step();
        Assert.True(VirtualInput.GetButton("Fire1"));
        Assert.False(VirtualInput.GetButtonDown("Fire1"));
    }

    [Fact]
    public void On_a_phone_the_on_screen_button_holds_its_virtual_button_from_the_frame_it_is_pressed()
    {
        host.Engine.InputModule.Mobile = true;
        // This frame lets the on-screen button appear after the switch to mobile, before anything
        // is pressed.
        host.Step();
        host.Input.MoveMouse(new Vector2(640, 360));
        host.Input.Hold(MouseButton.Left);
        host.Step();
        // A press on screen counts in the very frame it is made, unlike SetButtonDown called from
        // a component's Update, which shows one frame later.
        Assert.True(VirtualInput.GetButtonDown("Shop"));
        host.Step(3);
        Assert.True(VirtualInput.GetButton("Shop"));
        host.Input.Release(MouseButton.Left);
        host.Step();
        Assert.True(VirtualInput.GetButtonUp("Shop"));
        // The on-screen button takes the press for itself: the button beneath gets no click, and
        // the UI selection stays empty.
        Assert.Equal(0, underClicks);
        Assert.Null(UiSelection.Current);
    }

    [Fact]
    public void On_the_desktop_the_on_screen_button_is_not_shown_and_the_click_reaches_what_is_under_it()
    {
        host.Step();
        // On the desktop its graphic isn't registered with the UI module, so it can't block the
        // pointer and the click lands on the button beneath.
        Assert.DoesNotContain(shop.TargetGraphic!, host.Engine.UiModule.Graphics);
        host.Input.Click(new Vector2(640, 360));
        host.Step(2);
        Assert.Equal(1, underClicks);
        Assert.False(VirtualInput.GetButton("Shop"));
    }

    [Fact]
    public void A_held_on_screen_press_is_let_go_when_its_button_goes_or_the_scene_unloads()
    {
        host.Engine.InputModule.Mobile = true;
        host.Step();
        host.Input.MoveMouse(new Vector2(640, 360));
        host.Input.Hold(MouseButton.Left);
        host.Step(2);
        // The mouse button is still down, so no release event will come; switching the object off
        // has to let the virtual button go.
        shop.SceneObject.SetActive(false);
        host.Step();
        Assert.False(VirtualInput.GetButton("Shop"));

        // Nothing calls SetButtonUp for this press, so only the scene change can clear it.
        VirtualInput.SetButtonDown("Next");
        host.LoadScene(() => { }, "Other");
        host.Step(2);
        Assert.False(VirtualInput.GetButton("Next"));
    }

    [Fact]
    public void Virtual_axes_hold_their_value_within_minus_one_and_one()
    {
        // Values are clamped on the way in or out, so 1.7 reads as 1. An axis that was never set
        // reads 0 and doesn't throw, unlike an unknown name given to Input.GetAxis.
        VirtualInput.SetAxis("Horizontal", 1.7f);
        Assert.Equal(1f, VirtualInput.GetAxis("Horizontal"));
        Assert.Equal(0f, VirtualInput.GetAxis("Never set"));
    }

    private sealed class Watcher : Behaviour
    {
        /// <summary>
        /// Holds one entry per frame in which the button read as down, so a press seen twice would
        /// show as a second number.
        /// </summary>
        public List<int> DownFrames { get; } = [];

        protected override void Update()
        {
            if (VirtualInput.GetButtonDown("Preve")) DownFrames.Add(Clock.Frame);
        }
    }

    private sealed class Presser : Behaviour
    {
        /// <summary>
        /// The default of -1 keeps the component idle until a test picks a frame.
        /// </summary>
        public int PressOnFrame { get; set; } = -1;

        protected override void Update()
        {
            if (Clock.Frame == PressOnFrame) VirtualInput.SetButtonDown("Preve");
        }
    }
}
