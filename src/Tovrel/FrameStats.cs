using System.Diagnostics;
using System.Globalization;
using Tovrel.Engine;

namespace Tovrel;

/// <summary>Frame times, allocations, collections and counters of one run, printed as "key: value" lines at exit.</summary>
/// <remarks>Times are kept in histograms of fixed size, so a run of any length takes the same memory; a frame costs no allocation.</remarks>
internal sealed class FrameStats
{
    // The first frames load the scene and warm the JIT; the steady figures leave them out.
    private const int WarmUpFrames = 120;

    /// <summary>A frame longer than this missed a refresh of a 60 Hz display.</summary>
    private const float MissedRefreshMs = 1000f / 60f;

    /// <summary>A frame longer than this missed two.</summary>
    private const float MissedTwoRefreshesMs = 2000f / 60f;

    private readonly FrameTimeHistogram frameMs = new();
    private readonly FrameTimeHistogram simulationMs = new();
    private readonly FrameTimeHistogram steadyFrameMs = new();
    private readonly FrameTimeHistogram steadySimulationMs = new();
    private readonly Dictionary<string, FrameTimeHistogram> sectionMs = [];
    private readonly List<string> sections = [];
    private readonly List<(string Key, Func<string> Value)> counters = [];
    private readonly long createdAt = Stopwatch.GetTimestamp();
    private readonly double processAgeAtCreation = ProcessAgeMs();
    private readonly Collections all = new();
    private readonly Collections steady = new();
    private long frameStart;
    private long steadyAllocationStart;
    private long allocationAtEnd;
    private int collectionsBefore = GC.CollectionCount(0);
    private TimeSpan pausedBefore = GC.GetTotalPauseDuration();
    private int framesOverRefresh;
    private int framesOverTwoRefreshes;
    private double simulationMax = double.NaN;
    private double firstFrameMs = double.NaN;

    public double StartupMs { get; private set; } = double.NaN;

    public int Frames { get; private set; }

    /// <summary>Adds a game counter to the printed lines.</summary>
    public void AddCounter(string key, Func<string> value) => counters.Add((key, value));

    public void BeginFrame() => frameStart = Stopwatch.GetTimestamp();

    /// <summary>Ends a frame; <paramref name="simulationEnd"/> is when the simulation ended and drawing began, if known, and
    /// <paramref name="section"/> the stretch of the world in view, if any.</summary>
    public void EndFrame(long? simulationEnd = null, string? section = null)
    {
        long end = Stopwatch.GetTimestamp();
        if (double.IsNaN(StartupMs)) StartupMs = processAgeAtCreation + Milliseconds(createdAt, end);
        Add((float)Milliseconds(frameStart, end), (float)Milliseconds(frameStart, simulationEnd ?? end), section);
    }

    /// <summary>Counts one frame that took <paramref name="ms"/>, <paramref name="simulation"/> of it before drawing, with
    /// <paramref name="section"/> in view.</summary>
    internal void Add(float ms, float simulation, string? section = null)
    {
        Frames++;
        if (Frames == 1) firstFrameMs = ms;
        frameMs.Add(ms);
        simulationMs.Add(simulation);
        bool isSteady = Frames > WarmUpFrames;
        if (isSteady)
        {
            steadyFrameMs.Add(ms);
            steadySimulationMs.Add(simulation);
            if (section is not null) SectionOf(section).Add(ms);
        }
        if (Frames > 1)
        {
            if (ms > MissedRefreshMs) framesOverRefresh++;
            if (ms > MissedTwoRefreshesMs) framesOverTwoRefreshes++;
            if (!(simulation <= simulationMax)) simulationMax = simulation;
        }
        CountCollections(isSteady);
        if (Frames == WarmUpFrames) steadyAllocationStart = GC.GetAllocatedBytesForCurrentThread();
        allocationAtEnd = GC.GetAllocatedBytesForCurrentThread();
    }

    public void Print(TextWriter output, GameEngine engine)
    {
        // Steady frames only, once there are enough of them.
        bool leaveOutWarmUp = Frames > WarmUpFrames * 2;
        var frame = leaveOutWarmUp ? steadyFrameMs : frameMs;
        var simulation = leaveOutWarmUp ? steadySimulationMs : simulationMs;
        var collections = leaveOutWarmUp ? steady : all;
        var lines = new List<(string, string)>
        {
            ("frames", Frames.ToString(CultureInfo.InvariantCulture)),
            ("frame_ms_p50", Format(frame.Percentile(0.50))),
            ("frame_ms_p95", Format(frame.Percentile(0.95))),
            ("frame_ms_p99", Format(frame.Percentile(0.99))),
            ("frame_ms_max", Format(frame.Max)),
        };
        foreach (var name in sections)
        {
            var times = sectionMs[name];
            lines.Add(("frame_ms_p99_by_section", $"{name} {Format(times.Percentile(0.99))} ({Text(times.Count)} frames)"));
        }
        lines.AddRange(
        [
            ("frames_over_16ms", Text(framesOverRefresh)),
            ("frames_over_33ms", Text(framesOverTwoRefreshes)),
            ("sim_ms_p50", Format(simulation.Percentile(0.50))),
            ("sim_ms_p99", Format(simulation.Percentile(0.99))),
            ("sim_ms_max", Format(simulationMax)),
            ("alloc_bytes_per_frame", Format(AllocationPerFrame())),
            ("gc_count", Text(collections.Count)),
            ("gc_pause_ms_max", Format(collections.Count == 0 ? 0 : collections.PauseMaxMs)),
            ("objects_live", Text(engine.SceneGraph.ObjectCount)),
            ("startup_ms", Format(StartupMs)),
            ("first_frame_ms", Format(firstFrameMs)),
        ]);
        foreach (var (key, value) in counters) lines.Add((key, value()));
        foreach (var (key, value) in lines) output.WriteLine($"{key}: {value}");
    }

    private FrameTimeHistogram SectionOf(string section)
    {
        if (sectionMs.TryGetValue(section, out var times)) return times;
        times = new FrameTimeHistogram();
        sectionMs.Add(section, times);
        sections.Add(section);
        return times;
    }

    /// <summary>Counts the collections since the last frame, and the longest pause a frame had from them.</summary>
    private void CountCollections(bool isSteady)
    {
        // Every collection collects generation 0, so its count is the count of all collections.
        int collections = GC.CollectionCount(0);
        if (collections == collectionsBefore) return;
        var paused = GC.GetTotalPauseDuration();
        double pauseMs = (paused - pausedBefore).TotalMilliseconds;
        all.Add(collections - collectionsBefore, pauseMs);
        if (isSteady) steady.Add(collections - collectionsBefore, pauseMs);
        collectionsBefore = collections;
        pausedBefore = paused;
    }

    private double AllocationPerFrame()
    {
        if (Frames < WarmUpFrames) return double.NaN;
        int frames = Frames - WarmUpFrames;
        return frames <= 0 ? 0 : (double)(allocationAtEnd - steadyAllocationStart) / frames;
    }

    /// <summary>
    /// Multiplying by 1000.0 first makes the division floating-point, which keeps fractions of a
    /// millisecond.
    /// </summary>
    private static double Milliseconds(long from, long to) => (to - from) * 1000.0 / Stopwatch.Frequency;

    private static string Format(double value) => double.IsNaN(value) ? "n/a" : value.ToString("0.###", CultureInfo.InvariantCulture);

    private static string Text(long value) => value.ToString(CultureInfo.InvariantCulture);

    private static double ProcessAgeMs()
    {
        using var process = Process.GetCurrentProcess();
        return (DateTime.Now - process.StartTime).TotalMilliseconds;
    }

    /// <summary>Garbage collections over some frames: how many, and the longest pause they made in one frame.</summary>
    private sealed class Collections
    {
        public int Count { get; private set; }

        public double PauseMaxMs { get; private set; }

        public void Add(int count, double pauseMs)
        {
            Count += count;
            PauseMaxMs = Math.Max(PauseMaxMs, pauseMs);
        }
    }
}
