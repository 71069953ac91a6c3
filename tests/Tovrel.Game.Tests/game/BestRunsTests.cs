using Tovrel.Engine;
using Tovrel.Testing;

namespace Tovrel.Game.Tests;

/// <summary>
/// Checks how finished runs are ranked, stored and read back. BestRuns.Insert is tried on a plain
/// list for the ordering alone, while Record and Load go through the text that Settings holds under
/// BestRuns.Key. Record returns the place a run took, counted from 1, or 0 when it did not make the
/// table.
/// </summary>
public sealed class BestRunsTests : IDisposable
{
    private static readonly DateOnly Day = new(2026, 12, 30);
    private readonly TestEngine host = new(seed: 4242);

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Ranking tests vary distance and credits and use the seed as a label to tell runs apart.
    /// </summary>
    private static BestRun Run(float distance, int credits, int seed = 0) => new(distance, credits, 0, Day, seed);

    // Runs added in turn as "distance/credits/seed"; the places they were given and the table left, best first, as seeds.
    [Theory]
    [InlineData("100/5/1 300/0/2 200/9/3", "1 1 2", "2 3 1")]
    [InlineData("100/5/1 100/9/2 100/5/3", "1 1 3", "2 1 3")] // same distance: more credits first; a full tie keeps the earlier first
    [InlineData("50/0/1 50/0/2", "1 2", "1 2")]
    public void Runs_are_ordered_by_distance_then_credits_and_ties_keep_the_earlier_run_first(string added, string places, string order)
    {
        var runs = new List<BestRun>();
        // Each place is the one held at the moment of adding. For 100, 300, 200 that is 1, 1, 2,
        // although the first run ends up third.
        var given = added.Split(' ').Select(a => a.Split('/').Select(float.Parse).ToArray())
            .Select(a => BestRuns.Insert(runs, Run(a[0], (int)a[1], (int)a[2]))).ToList();
        Assert.Equal(places, string.Join(' ', given));
        Assert.Equal(order, string.Join(' ', runs.Select(r => r.Seed)));
    }

    [Fact]
    public void The_table_keeps_ten_and_a_run_below_a_full_table_is_not_placed_nor_written()
    {
        // Distances run from 10 to 120, so the two shortest drop out and seeds 12 down to 3
        // remain.
        for (int i = 1; i <= 12; i++) BestRuns.Record(Run(i * 10f, 0, i));
        var kept = BestRuns.Load();
        Assert.Equal(Enumerable.Range(3, 10).Reverse(), kept.Select(r => r.Seed));
        string stored = Settings.GetString(BestRuns.Key);
        // Equal to the tenth run, 30 with no credits, so it ranks below it and gets no place. One
        // more credit is enough to take place 10 further down.
        Assert.Equal(0, BestRuns.Record(Run(30f, 0, 99)));
        Assert.Equal(stored, Settings.GetString(BestRuns.Key));
        Assert.Equal(10, BestRuns.Record(Run(30f, 1, 98)));
    }

    [Fact]
    public void A_stored_table_reads_back_as_it_was_written()
    {
        // The values include a fraction, a negative seed and the largest int, so lost precision or
        // a narrowed range would show.
        BestRuns.Record(new BestRun(1234.5f, 77, 9, Day, -31));
        BestRuns.Record(new BestRun(0.1f, 0, 0, Day.AddDays(1), int.MaxValue));
        Assert.Equal([new BestRun(1234.5f, 77, 9, Day, -31), new BestRun(0.1f, 0, 0, Day.AddDays(1), int.MaxValue)], BestRuns.Load());
    }

    /// <summary>
    /// A readable value is a "runs1" line followed by lines of five fields. The rows break it by
    /// header, month 13, a missing field, a distance that is not a number, negative credits and a
    /// trailing empty line. One bad line gives up the whole table.
    /// </summary>
    [Theory]
    [InlineData("garbage")]
    [InlineData("runs9\n10;1;1;2026-01-01;1")] // a later version
    [InlineData("runs1\n10;1;1;2026-13-01;1")]
    [InlineData("runs1\n10;1;1;2026-01-01")]
    [InlineData("runs1\nNaN;1;1;2026-01-01;1")]
    [InlineData("runs1\n10;-5;1;2026-01-01;1")]
    [InlineData("runs1\n10;1;1;2026-01-01;1\n")]
    public void A_stored_value_that_cannot_be_read_gives_an_empty_table_and_one_warning_and_stays_until_a_run_is_added(string stored)
    {
        Settings.SetString(BestRuns.Key, stored);
        Assert.Empty(BestRuns.Load());
        // Loaded twice on purpose: the second read must not add another warning.
        Assert.Empty(BestRuns.Load());
        Assert.Single(host.LogLines(LogLevel.Warning), m => m.Contains("best runs", StringComparison.Ordinal));
        Assert.Equal(stored, Settings.GetString(BestRuns.Key));

        // Adding a run starts from the empty table, so it takes place 1 and replaces the
        // unreadable text.
        Assert.Equal(1, BestRuns.Record(Run(5f, 1, 7)));
        Assert.Equal([Run(5f, 1, 7)], BestRuns.Load());
    }

    /// <summary>
    /// 11 and 12 take "th" although they end in 1 and 2, while 21 goes back to "st".
    /// </summary>
    [Theory]
    [InlineData(1, "1st")]
    [InlineData(2, "2nd")]
    [InlineData(3, "3rd")]
    [InlineData(4, "4th")]
    [InlineData(10, "10th")]
    [InlineData(11, "11th")]
    [InlineData(12, "12th")]
    [InlineData(21, "21st")]
    public void Places_read_as_ordinals(int place, string text) => Assert.Equal(text, BestRuns.Ordinal(place));
}
