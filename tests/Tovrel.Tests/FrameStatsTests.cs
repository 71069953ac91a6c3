/*
 * Feeds FrameStats known frame times and reads back what Print writes. Most tests go through
 * Lines, which turns the printed "key: value" lines into a dictionary; the order test reads the
 * raw output, since order is what it checks. The engine is there because Print takes one, and no
 * test steps it.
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
        // Simulation time is half the frame time, so the two sets of percentiles can be told
        // apart.
        for (int i = 1; i <= 200; i++) stats.Add(i, i / 2f);
        stats.Add(0f, 0f);
        for (int i = 0; i < 99; i++) stats.Add(0f, 0f);

        var lines = Lines(stats);
        // The count includes the 120 warm-up frames: 120 + 200 + 1 + 99 = 420.
        Assert.Equal("420", lines["frames"]);
        // 300 steady frames: 100 at 0 ms, then 1..200.
        Assert.Equal("50", lines["frame_ms_p50"]);
        // Rank 0.95 × 300 = 285, less the 100 zeros, gives 185; p99 is rank 297 and gives 197. The
        // zeros were added last, so the result depends on sorted values, not on arrival order.
        Assert.Equal("185", lines["frame_ms_p95"]);
        Assert.Equal("197", lines["frame_ms_p99"]);
        // The 500 ms warm-up frames are left out of the maximum too.
        Assert.Equal("200", lines["frame_ms_max"]);
        Assert.Equal("25", lines["sim_ms_p50"]);
    }

    [Fact]
    public void A_short_run_counts_every_frame()
    {
        var stats = new FrameStats();
        stats.Add(10f, 1f);
        stats.Add(30f, 2f);
        var lines = Lines(stats);
        // The median of two frames is the lower one, not their mean of 20.
        Assert.Equal("10", lines["frame_ms_p50"]);
        Assert.Equal("30", lines["frame_ms_max"]);
        Assert.Equal("n/a", lines["alloc_bytes_per_frame"]);
    }

    [Fact]
    public void The_lines_come_in_a_fixed_order_with_the_game_counters_last()
    {
        var stats = new FrameStats();
        // Registered before any frame, yet printed after the built-in lines.
        stats.AddCounter("enemies_killed", () => "7");
        stats.BeginFrame();
        stats.EndFrame();
        var writer = new StringWriter();
        stats.Print(writer, host.Engine);
        var keys = writer.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => l.Split(": ")[0]).ToArray();
        Assert.Equal(
            ["frames", "frame_ms_p50", "frame_ms_p95", "frame_ms_p99", "frame_ms_max", "sim_ms_p50", "sim_ms_p99", "alloc_bytes_per_frame",
             "objects_live", "startup_ms", "enemies_killed"],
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
    }

    /// <summary>
    /// Splits at the first ": " only, so a value may contain one. Trim removes the carriage return
    /// that Windows line ends leave, and a key printed twice makes ToDictionary throw.
    /// </summary>
    private Dictionary<string, string> Lines(FrameStats stats)
    {
        var writer = new StringWriter();
        stats.Print(writer, host.Engine);
        return writer.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(l => l.Split(": ", 2))
            .ToDictionary(p => p[0], p => p[1].Trim());
    }
}
