/*
 * Checks the popup that slides messages and countdowns across the screen. The constructor puts a
 * lone popup on a canvas at height 180; each test shows something, steps the host and reads
 * position, alpha and the countdown bar at chosen moments. A sequence has three phases, entry,
 * hold and exit, where the second argument is the length of the hold and the third that of the
 * entry and of the exit.
 */
using Tovrel.Engine;
using Tovrel.Testing;

namespace Tovrel.Game.Tests;

public sealed class InfoPopupTests : IDisposable
{
    private readonly TestEngine host = new();
    private InfoPopup popup = null!;

    public InfoPopupTests()
    {
        host.LoadScene(() =>
        {
            var canvas = Fixtures.UiObject("Canvas", null);
            canvas.AddComponent<Canvas>();
            popup = Fixtures.Popup(canvas);
            ((UiRect)popup.Transform).AnchoredPosition = new System.Numerics.Vector2(0f, 180f);
        });
        host.Step();
    }

    public void Dispose() => host.Dispose();

    private float X => ((UiRect)popup.Transform).AnchoredPosition.X;

    private float Y => ((UiRect)popup.Transform).AnchoredPosition.Y;

    /// <summary>
    /// The times trace 0.3 s in, 2 s of hold and 0.3 s out. Entry goes from 200 to 30, so half-way
    /// is 115; the hold drifts evenly from 30 to -30, giving 30 - 60 × 1.9 / 2 = -27 at 2.2 s; the
    /// exit goes from -30 to -200, with -115 half-way.
    /// </summary>
    [Theory]
    // seconds after ShowMessage(m, 2, 0.3): alpha, horizontal position, still showing
    [InlineData(0.15f, 0.875f, 115f, true)]
    [InlineData(0.3f, 1f, 30f, true)]
    [InlineData(1.3f, 1f, 0f, true)]
    [InlineData(2.2f, 1f, -27f, true)]
    [InlineData(2.45f, 0.125f, -115f, true)]
    [InlineData(2.65f, 0f, -200f, false)]
    public void A_message_slides_in_drifts_while_readable_and_slides_out_fading(float seconds, float alpha, float x, bool showing)
    {
        popup.ShowMessage("NEW RECORD!", 2f, 0.3f);
        Assert.Equal((200f, 180f), (X, Y));
        host.StepSeconds(seconds);

        Assert.Equal("NEW RECORD!", popup.text.Text);
        Assert.Equal(0f, popup.countdown.Alpha);
        Assert.Equal(alpha, popup.group.Alpha, 3);
        Assert.Equal(x, X, 2);
        Assert.Equal(180f, Y);
        Assert.Equal(showing, popup.isShowing);
    }

    [Fact]
    public void A_second_message_restarts_the_sequence_from_the_right_and_the_first_never_fades_it_out()
    {
        popup.ShowMessage("Speed Increased!", 2f, 0.3f);
        host.StepSeconds(1f);
        popup.ShowMessage("NEW RECORD!", 2f, 0.3f);
        Assert.Equal(200f, X);
        host.StepSeconds(0.15f);
        // The alpha is 1 here, not the 0.875 of a fresh popup, because the first message had
        // already brought it to 1; only the position starts over.
        Assert.Equal((1f, 115f), (popup.group.Alpha, MathF.Round(X, 2)));

        // This is 3.2 s after the first message, whose exit would have ended at 2.6 s, but only
        // 2.2 s after the second, which is still holding.
        host.StepSeconds(2.05f); // past the end of the first message
        Assert.Equal(1f, popup.group.Alpha);
        Assert.Equal("NEW RECORD!", popup.text.Text);
        host.StepSeconds(0.5f);
        Assert.Equal((0f, false), (popup.group.Alpha, popup.isShowing));
    }

    /// <summary>
    /// The bar empties evenly between 0.3 s and 5.3 s, so at 2.8 s it has lost 2.5 of 5 seconds and
    /// stands at 0.5.
    /// </summary>
    [Theory]
    // seconds after ShowCountdown(m, 5, 0.3): the bar's horizontal scale, the popup's alpha
    [InlineData(0.2f, 1f, 0.963f)]
    [InlineData(0.3f, 1f, 1f)]
    [InlineData(2.8f, 0.5f, 1f)]
    [InlineData(5.3f, 0f, 1f)]
    [InlineData(5.45f, 0f, 0.125f)]
    public void A_countdown_bar_stays_full_while_the_popup_comes_in_and_empties_over_the_hold(float seconds, float bar, float alpha)
    {
        popup.ShowCountdown("Slow motion +200", 5f, 0.3f);
        host.StepSeconds(seconds);

        Assert.Equal(1f, popup.countdown.Alpha);
        Assert.Equal(bar, popup.countdownProgress.LocalScale.X, 3);
        Assert.Equal(1f, popup.countdownProgress.LocalScale.Y);
        Assert.Equal(alpha, popup.group.Alpha, 3);
    }

    [Fact]
    public void The_popup_runs_in_game_time_and_stands_still_while_the_game_is_stopped()
    {
        popup.ShowMessage("Paused", 2f, 0.3f);
        host.StepSeconds(0.15f);
        Clock.Scale = 0f;
        host.StepSeconds(1f);

        Assert.Equal((0.875f, 115f), (MathF.Round(popup.group.Alpha, 3), MathF.Round(X, 2)));
    }
}
