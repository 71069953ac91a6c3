/*
 * Feeds known frame and simulation times to FrameStats, prints its report and compares the lines
 * as text. Most tests call Add directly, while one uses BeginFrame and EndFrame to get a measured
 * frame. The expected figures rest on two rules: in a long enough run the first 120 frames are
 * left out of the percentiles, maxima and long-frame counts, and a percentile is the sorted value
 * at rank ceil(p x count). The engine of the shared host is there because Print needs one.
 */
using Tovrel.Testing;

namespace Tovrel.Tests;

public sealed class FrameStatsTests : IDisposable
{
    private readonly TestEngine host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Percentiles_leave_out_the_warm_up_frames_once_there_are_enough()
    {
        var stats = new FrameStats();
        // 120 slow warm-up frames, then 1 to 200 ms in order.
        for (int i = 0; i < 120; i++) stats.Add(500f, 400f);
        for (int i = 1; i <= 200; i++) stats.Add(i, i / 2f);
        // The zeros arrive last, so the expected values come out only if times are ranked by size
        // and not by arrival.
        stats.Add(0f, 0f);
        for (int i = 0; i < 99; i++) stats.Add(0f, 0f);

        var lines = Lines(stats);
        Assert.Equal("420", lines["frames"]);
        // 300 steady frames: 100 at 0 ms, then 1..200.
        Assert.Equal("50", lines["frame_ms_p50"]);
        // Rank 0.95 x 300 = 285, less the 100 zeros, lands on 185 ms; rank 297 gives 197 in the
        // same way.
        Assert.Equal("185", lines["frame_ms_p95"]);
        Assert.Equal("197", lines["frame_ms_p99"]);
        // The 500 ms warm-up frames stay out of the maximum, although the total of 420 includes
        // them.
        Assert.Equal("200", lines["frame_ms_max"]);
        // Simulation times were half the frame times, so rank 150 holds 50 / 2 = 25.
        Assert.Equal("25", lines["sim_ms_p50"]);
    }

    [Fact]
    public void A_short_run_counts_every_frame()
    {
        var stats = new FrameStats();
        stats.Add(10f, 1f);
        stats.Add(30f, 2f);
        var lines = Lines(stats);
        // Two frames are too few to drop a warm-up, so rank ceil(0.5 x 2) = 1 picks the 10 ms
        // frame.
        Assert.Equal("10", lines["frame_ms_p50"]);
        Assert.Equal("30", lines["frame_ms_max"]);
        Assert.Equal("n/a", lines["alloc_bytes_per_frame"]);
    }

    [Fact]
    public void The_lines_come_in_a_fixed_order_with_the_game_counters_last()
    {
        var stats = new FrameStats();
        stats.AddCounter("enemies_killed", () => "7");
        // One measured frame is enough to give a start-up time, which a report without frames
        // shows as n/a.
        stats.BeginFrame();
        stats.EndFrame();
        var writer = new StringWriter();
        stats.Print(writer, host.Engine);
        var keys = writer.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => l.Split(": ")[0]).ToArray();
        Assert.Equal(
            ["frames", "frame_ms_p50", "frame_ms_p95", "frame_ms_p99", "frame_ms_max", "frames_over_16ms", "frames_over_33ms", "sim_ms_p50",
             "sim_ms_p99", "sim_ms_max", "alloc_bytes_per_frame", "gc_count", "gc_pause_ms_max", "objects_live", "startup_ms", "first_frame_ms", "enemies_killed"],
            keys);
        Assert.True(stats.StartupMs > 0, "the start-up time is measured from the start of the process");
    }

    [Fact]
    public void With_no_frames_every_time_is_not_available()
    {
        var lines = Lines(new FrameStats());
        Assert.Equal("0", lines["frames"]);
        Assert.Equal("n/a", lines["frame_ms_p50"]);
        Assert.Equal("n/a", lines["frame_ms_max"]);
        Assert.Equal("n/a", lines["startup_ms"]);
        Assert.Equal("n/a", lines["first_frame_ms"]);
    }

    [Fact]
    public void A_long_run_keeps_its_frames_in_fixed_memory()
    {
        var stats = new FrameStats();
        // These frames bring both sections into use before the allocation counter is read, so
        // one-time set-up is not charged to the loop below.
        for (int i = 0; i < 1000; i++) stats.Add(8f + i % 7, 0.2f, i % 2 == 0 ? "Forest" : "Town");
        long before = GC.GetAllocatedBytesForCurrentThread();
        // Times now reach 20 ms where the first loop stopped at 14, so values not met before must
        // not allocate either.
        for (int i = 0; i < 200_000; i++) stats.Add(8f + i % 13, 0.2f + i % 3, i % 2 == 0 ? "Forest" : "Town");
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal("201000", Lines(stats)["frames"]);
    }

    [Fact]
    public void Percentiles_are_within_half_a_percent_of_the_frames_times_and_never_below()
    {
        var stats = new FrameStats();
        var rng = new System.Random(5);
        var times = Enumerable.Range(0, 20_120).Select(_ => (float)(2 + rng.NextDouble() * 40)).ToArray();
        foreach (var t in times) stats.Add(t, t / 4f);
        var steady = times.Skip(120).Order().ToArray();
        var lines = Lines(stats);
        foreach (var (key, p) in new[] { ("frame_ms_p50", 0.50), ("frame_ms_p95", 0.95), ("frame_ms_p99", 0.99) })
        {
            // The exact value at the same rank: p50 of the 20,000 steady frames is rank 10,000,
            // index 9,999.
            double exact = steady[(int)Math.Ceiling(p * steady.Length) - 1];
            double shown = double.Parse(lines[key], System.Globalization.CultureInfo.InvariantCulture);
            // The report may round up but not down: an exact 40 ms may show as up to 40.2. The
            // extra 0.001 absorbs the rounding of the printed number.
            Assert.InRange(shown, exact - 0.001, exact * 1.005 + 0.001);
        }
        Assert.Equal(steady[^1], double.Parse(lines["frame_ms_max"], System.Globalization.CultureInfo.InvariantCulture), 0.001);
    }

    [Fact]
    public void Sections_long_frames_and_collections_are_counted_apart()
    {
        var stats = new FrameStats();
        // This frame and the next 119 fill the warm-up, which is why Countryside reports 100
        // frames and not 219.
        stats.Add(90f, 80f);
        for (int i = 0; i < 119; i++) stats.Add(5f, 1f, "Countryside");
        for (int i = 1; i <= 100; i++) stats.Add(i % 2 == 0 ? 10f : 12f, 1f, "Countryside");
        for (int i = 1; i <= 100; i++) stats.Add(i, 2f, "Forest");
        GC.Collect();
        stats.Add(20f, 19f, "Forest");

        var writer = new StringWriter();
        stats.Print(writer, host.Engine);
        var all = writer.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // Forest holds 1 to 100 plus a second 20, so rank ceil(0.99 x 101) = 100 falls on 99, not
        // 100.
        Assert.Equal(
            ["frame_ms_p99_by_section: Countryside 12 (100 frames)", "frame_ms_p99_by_section: Forest 99 (101 frames)"],
            all.Where(l => l.StartsWith("frame_ms_p99_by_section", StringComparison.Ordinal)));
        var lines = Lines(stats);
        // The first frame loads the scene: it is not a long frame of the run.
        Assert.Equal("85", lines["frames_over_16ms"]);
        // Forest times from 34 to 100 make 67. Above 16 ms there are 84, from 17 to 100, and the
        // added 20 ms frame makes 85.
        Assert.Equal("67", lines["frames_over_33ms"]);
        Assert.Equal("19", lines["sim_ms_max"]);
        // The first frame keeps its own line, though its 90 ms and 80 ms are left out of the
        // steady figures.
        Assert.Equal("90", lines["first_frame_ms"]);
        Assert.True(int.Parse(lines["gc_count"], System.Globalization.CultureInfo.InvariantCulture) >= 1, "the collection was not counted");
        Assert.NotEqual("n/a", lines["gc_pause_ms_max"]);
    }

    /// <summary>
    /// Turns the report into a lookup by key. The section line repeats its key once per section,
    /// which ToDictionary alone would reject, so lines are grouped and the last one wins. Trim also
    /// removes the carriage return left where lines end in CR LF.
    /// </summary>
    private Dictionary<string, string> Lines(FrameStats stats)
    {
        var writer = new StringWriter();
        stats.Print(writer, host.Engine);
        return writer.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(l => l.Split(": ", 2))
            .GroupBy(p => p[0])
            .ToDictionary(g => g.Key, g => g.Last()[1].Trim());
    }
}
