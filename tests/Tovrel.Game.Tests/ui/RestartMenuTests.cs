/*
 * Checks the game-over screen: which panel it picks, when its labels count up, how they kick, and
 * what it says of the run's place among the best. EndRun plays a run and samples the labels frame
 * by frame from the moment the screen appears; AssertCount then reads the timing of one label out
 * of those samples. The record is set before the run starts and the credits are awarded before
 * OnGameOver, because the screen shows the figures of the finished run. Labels hold the text "old"
 * until their count begins, and the checks rely on that marker.
 */
using Tovrel.Engine;
using Tovrel.Testing;
using Direction = Tovrel.Game.MenuScreen.TransitionDirection;

namespace Tovrel.Game.Tests;

public sealed class RestartMenuTests : IDisposable
{
    private readonly TestEngine host = new();
    private readonly RunScene scene;
    private readonly RestartMenu screen;

    public RestartMenuTests()
    {
        // A readonly field cannot be assigned inside a lambda, so the scene passes through a
        // local.
        RunScene built = null!;
        host.LoadScene(() => built = RunScene.Build());
        scene = built;
        screen = scene.GameOver;
        host.Step();
    }

    public void Dispose() => host.Dispose();

    private readonly record struct Sample(float Seconds, string Text, float Scale);

    /// <summary>Plays a run to its end and records, from the moment the game-over screen is shown, each frame of every label.</summary>
    private Dictionary<TextLabel, List<Sample>> EndRun(float oldRecord, float flySeconds, int credits)
    {
        GameManagerTovrel.RecordDistance = oldRecord;
        scene.StartRun(host);
        host.StepSeconds(flySeconds);
        GameManagerTovrel.AwardCredits(credits);
        GameManagerTovrel.OnGameOver();
        // The screen appears some time after OnGameOver. The limit of 90 frames makes a screen
        // that never comes fail the assertion below instead of looping for ever.
        for (int frame = 0; frame < 90 && !screen.SceneObject.ActiveSelf; frame++) host.Step();
        Assert.True(screen.SceneObject.ActiveSelf, "the game-over screen came");

        float shownAt = Clock.Time;
        TextLabel[] labels = [screen.distanceText, screen.oldRecordText, screen.newRecordText, screen.creditScoreText];
        var samples = labels.ToDictionary(l => l, _ => new List<Sample>());
        // 150 frames of 1/60 s cover 2.5 s, well past the latest end expected here, 1.5 + 0.3 =
        // 1.8 s. Sampling before the step puts the first sample at 0 s.
        for (int frame = 0; frame < 150; frame++)
        {
            foreach (var label in labels) samples[label].Add(new Sample(Clock.Time - shownAt, label.Text, label.Transform.LocalScale.X));
            host.Step();
        }
        return samples;
    }

    /// <summary>Checks that a label kept its old text until <paramref name="start"/>, counted up to <paramref name="final"/>
    /// until <paramref name="end"/>, then kicked to 1.5 times its size and settled back over <paramref name="kick"/> seconds.</summary>
    private static void AssertCount(List<Sample> samples, string final, float start, float end, float kick)
    {
        // A little more than one frame of 1/60 s, about 0.0167 s, since a change can only be seen
        // on a frame.
        const float Frame = 0.02f;
        var counting = samples.First(s => s.Text != "old");
        Assert.Equal(start, counting.Seconds, Frame);
        // Strips the sign and the unit, so "+25" gives 25 and "5000m" gives 5000. Comparing the
        // list with its sorted self then shows that the count never falls.
        var numbers = samples.Where(s => s.Text != "old").Select(s => int.Parse(s.Text.Trim('+', 'm'))).ToList();
        Assert.Equal(numbers.Order(), numbers);
        // A small total cannot pass through ten values: 25 needs 10 different ones, while 0 needs
        // just 1.
        Assert.True(numbers.Distinct().Count() >= Math.Min(10, numbers[^1] + 1), "the label counts rather than jumps");

        var kicked = samples.First(s => s.Scale > 1f);
        Assert.Equal(end, kicked.Seconds, Frame);
        Assert.Equal(final, kicked.Text);
        var peak = samples.MaxBy(s => s.Scale);
        Assert.Equal(1.5f, peak.Scale, 0.01f);
        // The peak comes at three tenths of the kick. A count ending at 0.7 s with a kick of 0.3 s
        // peaks at 0.79 s and settles at 1 s.
        Assert.Equal(end + 0.3f * kick, peak.Seconds, Frame);
        // The exact comparison with 1 requires the label to land on its old size, not merely close
        // to it.
        var settled = samples.First(s => s.Seconds > peak.Seconds && s.Scale == 1f);
        Assert.Equal(end + kick, settled.Seconds, Frame);
        Assert.Equal(final, samples[^1].Text);
    }

    /// <summary>
    /// Rounds up to whole metres, so 12.1 gives "13m".
    /// </summary>
    private static string Metres(float distance) => $"{(int)MathF.Ceiling(distance)}m";

    [Fact]
    public void A_run_below_the_record_counts_the_distance_then_the_record_then_the_credits_on_the_normal_panel()
    {
        var samples = EndRun(oldRecord: 5000f, flySeconds: 1f, credits: 25);
        float distance = scene.Level.TotalDistance;
        // Guards the setup: the craft really moved, and the run stayed below the record.
        Assert.InRange(distance, 10f, 5000f);

        Assert.Equal((1f, 0f), (screen.normalScreen.Alpha, screen.newRecordScreen.Alpha));
        // The counts overlap: the record starts at 0.5 s, before the distance ends at 0.7 s. The
        // credits wait for the record to finish at 1 s.
        AssertCount(samples[screen.distanceText], Metres(distance), 0.2f, 0.7f, 0.3f);
        AssertCount(samples[screen.oldRecordText], "5000m", 0.5f, 1f, 0.3f);
        AssertCount(samples[screen.creditScoreText], "+25", 1f, 1.5f, 0.3f);
        Assert.All(samples[screen.newRecordText], s => Assert.Equal("old", s.Text));
    }

    [Theory]
    [InlineData(30f, 1f, 12)] // past an old record
    [InlineData(0f, 0f, 0)] // the first run on a fresh install, ended before the craft moved
    public void A_run_that_set_the_record_counts_the_new_record_then_the_credits_on_the_new_record_panel(float oldRecord, float flySeconds, int credits)
    {
        var samples = EndRun(oldRecord, flySeconds, credits);
        float distance = scene.Level.TotalDistance;
        // RecordDistance already holds this run's distance by now, so it can no longer tell what
        // the old record was.
        Assert.Equal(distance, GameManagerTovrel.RecordDistance);
        Assert.Equal(flySeconds == 0f, distance == 0f);

        Assert.Equal((0f, 1f), (screen.normalScreen.Alpha, screen.newRecordScreen.Alpha));
        AssertCount(samples[screen.newRecordText], Metres(distance), 0.2f, 0.7f, 0.5f);
        AssertCount(samples[screen.creditScoreText], $"+{credits}", 0.7f, 1.2f, 0.3f);
        Assert.All(samples[screen.distanceText].Concat(samples[screen.oldRecordText]), s => Assert.Equal("old", s.Text));
    }

    [Fact]
    public void Returning_to_the_screen_shows_the_figures_as_they_were_without_counting_again()
    {
        EndRun(oldRecord: 5000f, flySeconds: 0.5f, credits: 3);
        string Texts() => string.Join(' ', screen.distanceText.Text, screen.oldRecordText.Text, screen.creditScoreText.Text);
        string before = Texts();
        // A size that no finished kick leaves behind. If the labels counted and kicked again, it
        // would not still be 1.2 after 2 s.
        screen.distanceText.Transform.LocalScale = new(1.2f);

        screen.Show(0.5f, Direction.Back, null);
        host.StepSeconds(2f);

        Assert.Equal(before, Texts());
        Assert.Equal(1.2f, screen.distanceText.Transform.LocalScale.X);
    }

    [Fact]
    public void A_kick_on_a_label_still_kicking_grows_from_its_enlarged_size()
    {
        var label = screen.creditScoreText.Transform;
        screen.SceneObject.SetActive(true);
        screen.KickItem(label, 1.5f, 0.5f);
        host.Step(9); // 0.15 s, the peak
        Assert.Equal(1.5f, label.LocalScale.X, 0.001f);

        // This kick starts from the current 1.5, not from the resting size, so its peak is 1.5 *
        // 1.5 = 2.25.
        screen.KickItem(label, 1.5f, 0.5f);
        host.Step(9);
        Assert.Equal(2.25f, label.LocalScale.X, 0.01f);
    }

    // Runs already kept as their distances; the place the run just ended is told, or nothing when it fell off a full table.
    [Theory]
    [InlineData("", "1st of your best runs")]
    [InlineData("9000 8000 1", "3rd of your best runs")]
    [InlineData("9 9 9 9 9 9 9 9 9 9", "")]
    public void The_game_over_screen_tells_the_run_s_place_among_the_best_runs(string kept, string text)
    {
        var day = new DateOnly(2026, 1, 2);
        foreach (var distance in kept.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            BestRuns.Record(new BestRun(float.Parse(distance), 0, 0, day, 0));
        // Fixes the date, so that the stored run can be compared as a whole record further down.
        BestRuns.Today = () => day;
        EndRun(oldRecord: 9000f, flySeconds: 0.1f, credits: 3);

        Assert.Equal(text, screen.runPlaceText!.Text);
        var runs = BestRuns.Load();
        // The runs kept beforehand have 0 credits, so 3 credits mark the run just played.
        if (text == "") Assert.DoesNotContain(runs, r => r.Credits == 3);
        else Assert.Contains(new BestRun(scene.Level.TotalDistance, 3, 0, day, host.Engine.Seed), runs);
    }
}
