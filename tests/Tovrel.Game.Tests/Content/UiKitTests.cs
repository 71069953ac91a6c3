/*
 * Checks the widgets that UiKit builds: buttons, columns, bars, banners, panels, confirmations,
 * faders and balances. Each test builds its widgets on a fresh canvas inside LoadScene, keeps the
 * returned handles in captured variables, and then acts on them or reads their state. Tests that
 * read ScreenRect step the engine first. Names and child paths are asserted as well as looks,
 * because other code finds these objects by name.
 */
using System.Numerics;
using Tovrel.Engine;
using Tovrel.Game.Content;
using Tovrel.Testing;

namespace Tovrel.Game.Tests.Content;

public sealed class UiKitTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so each has its own engine and an empty start.
    /// </summary>
    private readonly TestEngine host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_button_runs_its_handler_is_a_touch_target_even_when_asked_smaller_and_is_outlined_when_selected()
    {
        int clicks = 0;
        Button tall = null!, squat = null!;
        host.LoadScene(() =>
        {
            var canvas = UiKit.Canvas("Canvas");
            tall = UiKit.Button(canvas, "Start", "START", () => clicks++, new Vector2(0f, 100f), style: ButtonStyle.Primary);
            // Asks for a height of 30, below the 56 checked further down, so UiKit itself has to
            // raise it.
            squat = UiKit.Button(canvas, "Back", "BACK", () => { }, new Vector2(0f, -100f), new Vector2(200f, 30f));
        });
        host.Step();

        tall.Click();
        Assert.Equal(1, clicks);
        Assert.True(((UiRect)squat.Transform).ScreenRect.Height >= 56f, "a button came out lower than a touch target");
        Assert.Equal("START", tall.SceneObject.GetComponentInChildren<TextLabel>()!.Text);
        var face = tall.SceneObject.GetComponent<Image>()!;
        // The image on the button's own object has to be its target graphic, since that same image
        // carries the accent colour and shows the selection.
        Assert.Same(face, tall.TargetGraphic);
        Assert.Equal(Palette.UiAccent, face.Color);
        Assert.False(face.ShowsSelection);
        tall.Select();
        // The check before Select matters: without it, an outline that was permanently on would
        // pass.
        Assert.True(face.ShowsSelection);
        // The caption lets the pointer through to the button.
        Assert.False(tall.SceneObject.GetComponentInChildren<TextLabel>()!.RaycastTarget);
    }

    [Fact]
    public void A_column_of_buttons_stacks_them_without_overlap_and_makes_only_the_first_primary()
    {
        Button[] buttons = null!;
        host.LoadScene(() => buttons = UiKit.ButtonColumn(UiKit.Canvas("Canvas"), new Vector2(0f, 60f),
            ("Start", "START", () => { }), ("Store", "STORE", () => { }), ("Quit", "QUIT", () => { })));
        host.Step();

        var rects = buttons.Select(b => ((UiRect)b.Transform).ScreenRect).ToArray();
        // Screen Y grows downward, so each button has to start at or below the bottom of the one
        // before it: after one at Y = 300 with height 56, the next may start at 356 or later.
        for (int i = 1; i < rects.Length; i++) Assert.True(rects[i].Y >= rects[i - 1].Y + rects[i - 1].Height, "stacked buttons overlap");
        Assert.Equal(Palette.UiAccent, buttons[0].SceneObject.GetComponent<Image>()!.Color);
        Assert.All(buttons.Skip(1), b => Assert.NotEqual(Palette.UiAccent, b.SceneObject.GetComponent<Image>()!.Color));
    }

    [Fact]
    public void A_bar_shows_its_value_as_its_fill()
    {
        ValueBar bar = null!;
        host.LoadScene(() => bar = UiKit.Bar(UiKit.Canvas("Canvas"), "Health", Vector2.Zero, new Vector2(260f, 22f), Palette.Grass));
        // A new bar is full before any value is set.
        Assert.Equal(1f, bar.Fill.FillAmount);
        bar.Slider.MaxValue = 200f;
        bar.Slider.Value = 50f;
        // 50 out of 200 is a quarter. The fill is read without a step in between, so it has to
        // follow the slider at once.
        Assert.Equal(0.25f, bar.Fill.FillAmount, 3);
        Assert.Equal(ImageFill.Horizontal, bar.Fill.Fill);
        Assert.Equal(Palette.Grass, bar.Fill.Color);
    }

    [Fact]
    public void The_banner_has_the_parts_the_info_popup_looks_up_and_its_bar_empties_toward_the_left()
    {
        Banner banner = null!;
        host.LoadScene(() => banner = UiKit.Banner(UiKit.Canvas("Canvas"), "InfoPopup", new Vector2(0f, 200f)));
        host.Step();

        var root = banner.Root;
        Assert.NotNull(root.GetComponent<UiGroup>());
        // The search by type has to arrive at the message, so no other label may come ahead of it
        // in the banner.
        Assert.Same(banner.Message, root.GetComponentInChildren<TextLabel>());
        Assert.Same(banner.Countdown, root.Transform.Find("Countdown")!.SceneObject.GetComponent<UiGroup>());
        Assert.Same(banner.Progress, root.Transform.Find("Countdown/Progress"));
        var full = banner.Progress.ScreenRect;
        // Halving the X scale has to keep the left edge in place and halve the width, which only
        // works if the bar scales about its left edge. A bar 300 wide at X = 100 becomes 150 wide,
        // still at 100; scaled about its centre it would move to 175.
        banner.Progress.LocalScale = new Vector3(0.5f, 1f, 1f);
        host.Step();
        var half = banner.Progress.ScreenRect;
        Assert.Equal(full.X, half.X, 1f);
        Assert.Equal(full.Width / 2f, half.Width, 1f);
    }

    [Fact]
    public void The_panel_fader_and_confirmation_take_the_look_and_the_names_the_game_needs()
    {
        Image panel = null!;
        UiGroup fader = null!;
        Confirmation confirm = null!;
        // Set by the two handlers, so the final check shows that each button is wired to a
        // callback.
        bool yes = false, no = false;
        host.LoadScene(() =>
        {
            var canvas = UiKit.Canvas("Canvas");
            panel = UiKit.Panel(canvas, "Panel", Vector2.Zero, new Vector2(400f, 300f));
            confirm = UiKit.Confirmation(canvas, "areyousure_Panel", "Quit the game?", () => yes = true, () => no = true);
            fader = UiKit.Fader(canvas);
        });
        host.Step();

        Assert.Equal(ImageShape.RoundedRectangle, panel.Shape);
        Assert.Equal(Color.FromHex("101820CC"), panel.Color);
        Assert.Equal("ScreenFade", fader.SceneObject.Name);
        // The fader starts fully clear; at any higher alpha it would tint the screen as soon as it
        // was built.
        Assert.Equal(0f, fader.Alpha);
        Assert.Equal(new Vector2(1280f, 720f), ((UiRect)fader.Transform).Size);
        Assert.False(confirm.Root.ActiveSelf);
        Assert.Equal("areyousure_Panel", confirm.Root.Name);
        // The confirmation is built hidden, so it is switched on before its buttons are pressed.
        confirm.Root.SetActive(true);
        confirm.Yes.Click();
        confirm.No.Click();
        Assert.True(yes && no);
    }

    [Fact]
    public void A_balance_puts_its_amount_in_a_label_named_for_the_screens_that_write_it()
    {
        TextLabel amount = null!;
        host.LoadScene(() =>
        {
            var canvas = UiKit.Canvas("Canvas");
            // Anchors the holder to the top right corner and moves it 24 inward on both axes; the
            // offset's Y points up, unlike that of ScreenRect.
            var corner = UiKit.Place((UiRect)UiKit.Element(canvas, "TopRight", Vector2.Zero, new Vector2(320f, 60f)).Transform, Vector2.One, new Vector2(-24f, -24f));
            amount = UiKit.Balance(corner.SceneObject, "Balance", Vector2.Zero);
        });
        host.Step();

        Assert.Equal("CashText", amount.SceneObject.Name);
        Assert.True(amount.Bold && amount.FontSize >= 32f, "the balance is too small to read at arm's length");
        // The coin is a sibling of the label, so it is looked up through their common parent.
        var coin = amount.Transform.Parent!.Find("Coin")!.SceneObject.GetComponent<Image>()!;
        Assert.Equal(Palette.Coin, coin.Color);
        // Kept to the top right corner.
        var rect = ((UiRect)amount.Transform.Parent!.Parent!).ScreenRect;
        // The label's grandparent is the corner holder. Its right edge belongs at 1280 - 24 = 1256
        // and its top at 24, each within one unit.
        Assert.Equal(1280f - 24f, rect.X + rect.Width, 1f);
        Assert.Equal(24f, rect.Y, 1f);
    }
}
