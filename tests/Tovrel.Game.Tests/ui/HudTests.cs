/*
 * Tests the in-run HUD: its distance, record and balance labels, its slide and fade, and its pulse
 * on a new record. The constructor loads a run scene with the HUD and steps once, which leaves it
 * hidden. Tests set the level's distance or the static values of GameManagerTovrel, or call the
 * HUD directly, then step the host frame by frame. The last test loads a scene of its own for two
 * other balance displays.
 */
using Tovrel.Engine;
using Tovrel.Testing;

namespace Tovrel.Game.Tests;

public sealed class HudTests : IDisposable
{
    private readonly TestEngine host = new();
    private readonly RunScene scene;
    private readonly HUD hud;

    public HudTests()
    {
        RunScene built = null!;
        host.LoadScene(() => built = RunScene.Build().WithHud());
        scene = built;
        hud = scene.Hud!;
        host.Step();
    }

    public void Dispose() => host.Dispose();

    private UiRect Rect => (UiRect)hud.Transform;

    /// <summary>
    /// Rounded so that the state at rest can be compared exactly in spite of float error.
    /// </summary>
    private (float Alpha, float X) Seen => (MathF.Round(hud.group.Alpha, 3), MathF.Round(Rect.AnchoredPosition.X, 2));

    [Theory]
    [InlineData(0f, "0m")]
    [InlineData(0.01f, "1m")]
    [InlineData(12.1f, "13m")]
    [InlineData(100f, "100m")]
    [InlineData(100.2f, "101m")]
    public void Distance_and_record_show_as_whole_metres_rounded_up_even_while_the_HUD_is_hidden(float metres, string shown)
    {
        // With the level disabled its own update cannot move the distance away from the value
        // under test.
        scene.Level.Enabled = false;
        scene.Level.TotalDistance = metres;
        GameManagerTovrel.RecordDistance = metres;
        host.Step();

        Assert.Equal((shown, shown), (hud.distanceText.Text, hud.recordText.Text));
        Assert.Equal(0f, hud.group.Alpha);
    }

    [Fact]
    public void Distance_and_record_climbing_every_frame_are_rewritten_without_allocating()
    {
        scene.Level.Enabled = false;
        // Once, so that the labels have room for the longest text to come.
        scene.Level.TotalDistance = GameManagerTovrel.RecordDistance = 99_999f;
        host.Step();
        // Lives outside the delegate, so the distance goes on climbing if the delegate is run more
        // than once.
        int frame = 0;
        long allocated = SteadyState.AllocatedBytes(() =>
        {
            for (int i = 0; i < 100; i++)
            {
                // Steps of 0.7 m change the rounded text on most frames: 1000.7, 1001.4 and 1002.1
                // show as 1001, 1002 and 1003.
                scene.Level.TotalDistance = GameManagerTovrel.RecordDistance = 1000f + ++frame * 0.7f;
                host.Step();
            }
        });
        Assert.Equal(0, allocated);
        // Built after the measurement, since making this string allocates.
        string shown = $"{MathF.Ceiling(1000f + frame * 0.7f)}m";
        Assert.Equal((shown, shown), (hud.distanceText.Text, hud.recordText.Text));
    }

    [Theory]
    [InlineData(0, "0")]
    [InlineData(1234567, "1234567")]
    [InlineData(-40, "-40")]
    public void The_balance_shows_as_a_plain_integer_and_follows_the_store(int credits, string shown)
    {
        Assert.Equal("0", hud.availableFunds.Text);
        GameManagerTovrel.TotalCredits = credits;
        host.Step();
        Assert.Equal(shown, hud.availableFunds.Text);
    }

    /// <summary>
    /// The figures fit cubic curves of 0.5 s, of which 0.1 s is a fifth. Show eases out: x is -80 *
    /// 0.8^3 = -40.96 and alpha 1 - 0.8^3 = 0.488. Hide eases in: x is -80 * 0.2^3 = -0.64, counted
    /// from 0 even though the HUD was already out.
    /// </summary>
    [Theory]
    // the calls, 0.2 s apart; then the alpha (when one call runs alone) and the horizontal position 0.1 s after the last call
    // (the last call's curve wins while the calls overlap), and both at rest
    [InlineData("Show", 0.488f, -40.96f, 1f, 0f)]
    [InlineData("Hide", 0f, -0.64f, 0f, -80f)]
    [InlineData("Show Hide", null, -0.64f, 0f, -80f)]
    [InlineData("Hide Show", null, -40.96f, 1f, 0f)]
    [InlineData("Show Hide Show", null, -40.96f, 1f, 0f)]
    public void Show_and_Hide_slide_and_fade_and_the_HUD_ends_in_the_state_of_the_last_call(
        string calls, float? alphaSoon, float xSoon, float alphaAtRest, float xAtRest)
    {
        var names = calls.Split(' ');
        for (int i = 0; i < names.Length; i++)
        {
            if (i > 0) host.StepSeconds(0.2f);
            if (names[i] == "Show") hud.Show();
            else hud.Hide();
        }
        host.StepSeconds(0.1f);
        if (alphaSoon is float alpha) Assert.Equal(alpha, hud.group.Alpha, 0.01f);
        Assert.Equal(xSoon, Rect.AnchoredPosition.X, 0.05f);

        host.StepSeconds(0.5f);
        Assert.Equal((alphaAtRest, xAtRest), Seen);
    }

    [Fact]
    public void A_new_record_pulses_the_distance_label_then_the_record_label_a_tenth_of_a_second_later()
    {
        Transform distance = hud.distanceText.Transform, record = hud.recordText.Transform;
        hud.OnNewRecord();
        var seen = new List<(float Seconds, float Distance, float Record)>();
        for (int frame = 1; frame <= 40; frame++)
        {
            host.Step();
            // The entry at index i is taken after i + 1 frames, so index 8 stands for 9 / 60 =
            // 0.15 s.
            seen.Add((frame / 60f, distance.LocalScale.X, record.LocalScale.X));
        }

        Assert.Equal(1.5f, seen[8].Distance, 0.001f); // 0.15 s
        // The record label has not moved yet at 0.1 s; it then needs the same 0.15 s to reach its
        // peak of 1.5.
        Assert.Equal(1f, seen[5].Record, 0.001f); // 0.1 s
        Assert.Equal(1.5f, seen[14].Record, 0.001f); // 0.25 s
        Assert.Equal(0.15f, seen.MaxBy(s => s.Distance).Seconds, 0.001f);
        Assert.Equal(0.25f, seen.MaxBy(s => s.Record).Seconds, 0.001f);
        Assert.Equal((1f, 1f), (seen[29].Distance, seen[35].Record)); // 0.5 s and 0.6 s
    }

    [Theory]
    [InlineData(60f, 1)]
    [InlineData(0f, 0)] // a fresh install has no record to beat
    public void A_run_slides_the_HUD_in_pulses_it_when_the_old_record_falls_and_slides_it_out_at_the_end(float oldRecord, int pulses)
    {
        // Set before the start, so that the run has this record to beat.
        GameManagerTovrel.RecordDistance = oldRecord;
        scene.StartRun(host);
        host.StepSeconds(0.5f);
        Assert.Equal((1f, 0f), Seen);

        int seen = 0;
        bool grown = false;
        for (int frame = 0; frame < 240; frame++)
        {
            host.Step();
            // The limit lies just under the peak of 1.5, and only the change from small to big
            // counts, so a pulse that spans several frames is counted once.
            bool big = hud.distanceText.Transform.LocalScale.X > 1.4f;
            if (big && !grown) seen++;
            grown = big;
        }
        // Guards the count below: with a run too short to reach the old record, the number of
        // pulses would prove nothing. For a record of 60 it demands more than 180 m.
        Assert.True(scene.Level.TotalDistance > 2f * oldRecord + 60f, "the run went well past the record");
        Assert.Equal(pulses, seen);

        GameManagerTovrel.OnGameOver();
        host.StepSeconds(0.5f);
        Assert.Equal((0f, -80f), Seen);
    }

    [Fact]
    public void The_balance_screen_and_the_bare_balance_label_follow_the_store()
    {
        AvailableCash screen = null!;
        CreditShower shower = null!;
        // Replaces the scene from the constructor. The labels start as "old", so the numbers read
        // later must have been written by the two components.
        host.LoadScene(() =>
        {
            var canvas = Fixtures.UiObject("Canvas", null);
            canvas.AddComponent<Canvas>();
            screen = Fixtures.Screen<AvailableCash>("AmmoShop", canvas);
            Fixtures.Label("CashText", screen.SceneObject, "old");
            shower = Fixtures.Label("Balance", canvas, "old").SceneObject.AddComponent<CreditShower>();
        }, "Balance");
        GameManagerTovrel.TotalCredits = 75;
        host.Step();
        // The alpha of 0 shows that the screen keeps its balance up to date even while it is
        // hidden.
        Assert.Equal(("75", "75", 0f), (screen.availableFunds.Text, shower.myText!.Text, screen.group.Alpha));

        GameManagerTovrel.TotalCredits = 1200;
        host.Step();
        Assert.Equal(("1200", "1200"), (screen.availableFunds.Text, shower.myText.Text));
    }
}
