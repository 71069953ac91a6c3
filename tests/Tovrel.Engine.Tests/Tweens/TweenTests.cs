/*
 * Checks tweens by stepping an engine at 60 frames a second and reading the values they write. A
 * tween takes a target, a getter, a setter, an end value and a duration, and chained calls add
 * delay, easing, clock and completion action. The tests convert seconds to frames, stop at a
 * chosen point of the curve and compare. Several also read the tween module's running count, to
 * show that an ended tween is dropped and not merely idle.
 */
using System.Numerics;
using Tovrel.Testing;

namespace Tovrel.Engine.Tests;

public sealed class TweenTests : IDisposable
{
    private readonly TestEngine host = new();
    private SceneObject holder = null!;
    /// <summary>
    /// Read and written by the tweens under test through their getter and setter lambdas.
    /// </summary>
    private float value;

    public TweenTests() => host.LoadScene(() => holder = new SceneObject("Holder"));

    public void Dispose() => host.Dispose();

    /// <summary>
    /// OutCubic at 0.5 is 1 - 0.5³ = 0.875, and Linear clamps input outside 0 to 1. Kick rises
    /// along OutCubic over the first 0.3, so 0.15 also gives 0.875, then falls back to 0 over the
    /// remaining 0.7. At 0.9 the fall is u = 6/7 done, and 1 - (3u² - 2u³) gives 0.055394.
    /// </summary>
    [Theory]
    [InlineData(Ease.OutCubic, 0f, 0f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.OutCubic, 1f, 1f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.InCubic, 0.2f, 0.008f)]
    [InlineData(Ease.Linear, 0.3f, 0.3f)]
    [InlineData(Ease.Linear, 1.5f, 1f)]
    [InlineData(Ease.Linear, -0.5f, 0f)]
    [InlineData(Ease.Kick, 0f, 0f)]
    [InlineData(Ease.Kick, 0.15f, 0.875f)]
    [InlineData(Ease.Kick, 0.3f, 1f)]
    [InlineData(Ease.Kick, 0.65f, 0.5f)]
    [InlineData(Ease.Kick, 0.9f, 0.055394f)]
    [InlineData(Ease.Kick, 1f, 0f)]
    public void Easing_curves_give_their_blend_at_chosen_points(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 5);

    [Fact]
    public void A_delayed_tween_reads_its_start_value_when_the_delay_has_passed()
    {
        value = 0f;
        Tween.Float(holder, () => value, v => value = v, 10f, 1f).Delay(0.5f).Ease(Ease.Linear);
        host.Step(15);
        Assert.Equal(0f, value);

        // Changed halfway through the 30-frame delay. After the other 15 frames and half of the
        // one-second run, the value is 4 + (10 - 4) / 2 = 7; a start value read at creation would
        // give 5.
        value = 4f;
        host.Step(15 + 30);
        Assert.Equal(7f, value, 3);
        host.Step(30);
        Assert.Equal(10f, value);
    }

    /// <summary>
    /// The delay ends at 0.4 s and the run at 0.9 s, so 0.2 stops the tween while it waits and 0.7
    /// while it moves.
    /// </summary>
    [Theory]
    [InlineData(0.2f)]
    [InlineData(0.7f)]
    public void A_stopped_tween_never_calls_back_and_moves_no_more(float stopAfter)
    {
        bool completed = false;
        var tween = Tween.Float(holder, () => value, v => value = v, 10f, 0.5f).Delay(0.4f).OnComplete(() => completed = true);
        host.StepSeconds(stopAfter);
        tween.Stop();
        float stoppedAt = value;
        host.StepSeconds(2f);

        Assert.False(tween.IsRunning);
        Assert.False(completed);
        Assert.Equal(stoppedAt, value);
        Assert.Equal(0, host.Engine.TweenModule.RunningCount);
    }

    [Theory]
    [InlineData(true, 10f, true)]
    [InlineData(false, 0f, false)]
    public void At_time_scale_zero_a_real_time_tween_runs_and_a_game_time_tween_does_not(bool realTime, float expected, bool expectCompleted)
    {
        bool completed = false;
        Clock.Scale = 0f;
        var tween = Tween.Float(holder, () => value, v => value = v, 10f, 0.5f).OnComplete(() => completed = true);
        // Chosen after creation but before the first step, so no frame has yet passed on the game
        // clock.
        if (realTime) tween.RealTime();
        host.StepSeconds(1f);

        Assert.Equal(expected, value);
        Assert.Equal(expectCompleted, completed);
    }

    /// <summary>
    /// Halfway to 25 is 12.5, which becomes 12, and -12.5 becomes -12, so the fraction is cut
    /// towards zero and not rounded down. From 3 to 10 at 45 of 60 frames is 8.25, giving 8.
    /// </summary>
    [Theory]
    [InlineData(0, 25, 30, 12)]
    [InlineData(0, -25, 30, -12)]
    [InlineData(3, 10, 45, 8)]
    [InlineData(0, 25, 60, 25)]
    public void An_integer_tween_drops_the_fraction_and_ends_on_the_end_value(int start, int end, int frames, int expected)
    {
        int count = start;
        Tween.Int(holder, () => count, v => count = v, end, 1f).Ease(Ease.Linear);
        host.Step(frames);
        Assert.Equal(expected, count);
    }

    [Fact]
    public void A_count_up_writes_every_step_and_calls_back_once_after_the_end_value()
    {
        var written = new List<int>();
        var completedWith = new List<int>();
        // The completion action copies the last value written, so finding 25 there proves that the
        // end value is set before the callback runs.
        Tween.Int(holder, () => 0, written.Add, 25, 0.5f).Delay(0.2f).OnComplete(() => completedWith.Add(written[^1]));
        host.StepSeconds(1f);

        Assert.Equal(25, written[^1]);
        Assert.Equal([25], completedWith);
        // Equal to its own sorted copy, so the count never steps backwards.
        Assert.Equal(written.Order(), written);
        Assert.DoesNotContain(written, v => v < 0 || v > 25);
    }

    [Fact]
    public void A_tween_whose_target_is_destroyed_ends_without_calling_back()
    {
        bool completed = false;
        Tween.Float(holder, () => value, v => value = v, 10f, 0.5f).OnComplete(() => completed = true);
        host.StepSeconds(0.2f);
        Scene.Destroy(holder);
        host.StepSeconds(1f);

        Assert.False(completed);
        Assert.Equal(0, host.Engine.TweenModule.RunningCount);
    }

    [Fact]
    public void Loading_a_scene_ends_every_tween_without_calling_back()
    {
        bool completed = false;
        // Without a target there is no object whose destruction could end this tween, which leaves
        // the scene load as the cause.
        Tween.Float(null, () => value, v => value = v, 10f, 0.5f).OnComplete(() => completed = true);
        host.StepSeconds(0.2f);
        host.LoadScene(() => { }, "Other");
        host.StepSeconds(1f);

        Assert.False(completed);
        Assert.Equal(0, host.Engine.TweenModule.RunningCount);
    }

    [Fact]
    public void A_kicked_scale_peaks_at_thirty_percent_and_settles_back_and_a_delayed_one_follows()
    {
        var first = holder.Transform;
        var second = new SceneObject("Second").Transform;
        Tween.LocalScale(first, new Vector3(1.5f), 0.5f).Ease(Ease.Kick);
        Tween.LocalScale(second, new Vector3(1.5f), 0.5f).Ease(Ease.Kick).Delay(0.1f);

        // Kick peaks at 0.3 of 0.5 s, which is frame 9. The second tween waits 6 frames, so it has
        // run 3 of its 30 and stands at 0.1 on the curve.
        host.Step(9);
        Assert.Equal(1.5f, first.LocalScale.X, 3);
        Assert.Equal(1f + 0.5f * Easing.Evaluate(Ease.Kick, 0.1f), second.LocalScale.X, 3);
        host.Step(6);
        Assert.Equal(1.5f, second.LocalScale.X, 3);
        host.Step(15);
        // Kick ends at blend 0, so a finished tween leaves the starting scale here and not the 1.5
        // it was given.
        Assert.Equal(Vector3.One, first.LocalScale);
        host.Step(6);
        Assert.Equal(Vector3.One, second.LocalScale);
    }

    [Fact]
    public void A_real_time_screen_transition_fades_and_rises_while_the_game_is_paused()
    {
        UiGroup group = null!;
        host.LoadScene(() =>
        {
            var canvas = UiBuilder.Canvas();
            group = UiBuilder.Layer("Screen", canvas);
            group.Alpha = 0.2f;
        }, "Menus");
        var rect = group.Rect;
        rect.AnchoredPosition = new Vector2(0f, -30f);
        bool shown = false;
        Clock.Scale = 0f;
        Tween.Alpha(group, 1f, 0.5f).RealTime().OnComplete(() => shown = true);
        Tween.AnchoredPosition(rect, Vector2.Zero, 0.5f).RealTime();

        host.Step(15);
        // No easing is set, and the halfway blend of 0.875 is that of OutCubic. Alpha reaches 0.9
        // and the offset shrinks to -3.75.
        Assert.Equal(0.2f + 0.8f * 0.875f, group.Alpha, 3);
        Assert.Equal(-30f * 0.125f, rect.AnchoredPosition.Y, 3);
        Assert.False(shown);
        host.Step(15);
        Assert.Equal(1f, group.Alpha);
        Assert.Equal(Vector2.Zero, rect.AnchoredPosition);
        Assert.True(shown);
    }

    [Fact]
    public void A_completion_action_can_start_the_next_stage_so_that_a_message_holds_and_fades()
    {
        float alpha = 0f;
        bool gone = false;
        // The second tween is created when the first completes, so its 2 s delay counts from
        // there: 0.3 s in, 2 s held, 0.3 s out.
        Tween.Float(holder, () => alpha, a => alpha = a, 1f, 0.3f).OnComplete(() =>
            Tween.Float(holder, () => alpha, a => alpha = a, 0f, 0.3f).Delay(2f).OnComplete(() => gone = true));

        host.StepSeconds(0.15f);
        Assert.InRange(alpha, 0.5f, 0.99f);
        host.StepSeconds(0.15f);
        Assert.Equal(1f, alpha);
        host.StepSeconds(2f);
        Assert.Equal(1f, alpha, 3);
        Assert.False(gone);
        host.StepSeconds(0.3f);
        Assert.Equal(0f, alpha);
        Assert.True(gone);
    }

    [Fact]
    public void A_failing_tween_is_logged_with_its_target_and_ends_while_the_others_go_on()
    {
        using var quiet = new TestEngine(rethrowExceptions: false);
        Behaviour owner = null!;
        quiet.LoadScene(() => owner = new SceneObject("Counter").AddComponent<Plain>());
        float other = 0f;
        // The setter throws on its first write. A tween kept alive after that would log again in
        // later frames, which the single-error check below would catch.
        var failing = Tween.Float(owner, () => 0f, _ => throw new InvalidOperationException("no label"), 1f, 0.5f);
        Tween.Float(owner, () => other, v => other = v, 1f, 0.5f);
        quiet.StepSeconds(1f);

        Assert.False(failing.IsRunning);
        Assert.Equal(1f, other);
        var error = Assert.Single(quiet.LogLines(LogLevel.Error));
        Assert.Contains("\"Counter\"", error);
        Assert.Contains("tween", error);
    }

    [Fact]
    public void A_negative_duration_is_refused()
    {
        // The refusal comes from the creating call itself, before any frame runs.
        var e = Assert.Throws<ArgumentOutOfRangeException>(() => Tween.Float(holder, () => 0f, _ => { }, 1f, -1f));
        Assert.Contains("-1", e.Message);
    }

    /// <summary>
    /// Gives the tween a component as its target, where the other tests pass a scene object or
    /// null.
    /// </summary>
    private sealed class Plain : Behaviour
    {
    }
}
