/*
 * Times each frame between BeginFrame and EndFrame, which hands the results to Add; Print works
 * out the percentiles and averages only at the end. The two time lists grow together, one entry
 * per frame. Warm-up is left out in two ways: allocations count from a baseline taken at frame
 * 120, while times drop their first 120 entries only once there are more than 240. Allocation
 * figures cover just the calling thread, so frames have to be ended on the same one throughout.
 */
using System.Diagnostics;
using System.Globalization;
using Tovrel.Engine;

namespace Tovrel;

/// <summary>Frame times, allocations and counters of one run, printed as "key: value" lines at exit.</summary>
internal sealed class FrameStats
{
    // The first frames load the scene and warm the JIT; the steady figures leave them out.
    private const int WarmUpFrames = 120;

    /// <summary>
    /// Room for 4096 frames up front, because growing the list would itself allocate on the
    /// measured thread.
    /// </summary>
    private readonly List<float> frameMs = new(4096);
    private readonly List<float> simulationMs = new(4096);
    private readonly List<(string Key, Func<string> Value)> counters = [];
    private readonly long createdAt = Stopwatch.GetTimestamp();
    /// <summary>
    /// Covers the time before this object existed, which the stopwatch reading in createdAt cannot
    /// see.
    /// </summary>
    private readonly double processAgeAtCreation = ProcessAgeMs();
    private long frameStart;
    private long steadyAllocationStart;
    /// <summary>
    /// Stays -1 until warm-up is over, which marks the allocation baseline as not yet taken.
    /// </summary>
    private int steadyFrameStart = -1;
    private long allocationAtEnd;

    public double StartupMs { get; private set; } = double.NaN;

    public int Frames => frameMs.Count;

    /// <summary>Adds a game counter to the printed lines.</summary>
    public void AddCounter(string key, Func<string> value) => counters.Add((key, value));

    public void BeginFrame() => frameStart = Stopwatch.GetTimestamp();

    /// <summary>Ends a frame; <paramref name="simulationEnd"/> is when the simulation ended and drawing began, if known.</summary>
    public void EndFrame(long? simulationEnd = null)
    {
        long end = Stopwatch.GetTimestamp();
        // NaN lets only the first finished frame set this: a process 180 ms old at creation whose
        // first frame ends 250 ms later gives 430.
        if (double.IsNaN(StartupMs)) StartupMs = processAgeAtCreation + Milliseconds(createdAt, end);
        // Without a simulation end, the whole frame counts as simulation.
        Add((float)Milliseconds(frameStart, end), (float)Milliseconds(frameStart, simulationEnd ?? end));
    }

    /// <summary>Counts one frame that took <paramref name="ms"/>, <paramref name="simulation"/> of it before drawing.</summary>
    internal void Add(float ms, float simulation)
    {
        frameMs.Add(ms);
        simulationMs.Add(simulation);
        // The count rises by one per call, so this matches once, and frame 121 is the first one
        // measured against the baseline.
        if (frameMs.Count == WarmUpFrames)
        {
            steadyFrameStart = frameMs.Count;
            steadyAllocationStart = GC.GetAllocatedBytesForCurrentThread();
        }
        // Read on every frame, so that what Print allocates stays out of the figure.
        allocationAtEnd = GC.GetAllocatedBytesForCurrentThread();
    }

    public void Print(TextWriter output, GameEngine engine)
    {
        var lines = new List<(string, string)>
        {
            ("frames", Frames.ToString(CultureInfo.InvariantCulture)),
            ("frame_ms_p50", Format(Percentile(frameMs, 0.50))),
            ("frame_ms_p95", Format(Percentile(frameMs, 0.95))),
            ("frame_ms_p99", Format(Percentile(frameMs, 0.99))),
            ("frame_ms_max", Format(Steady(frameMs).DefaultIfEmpty(float.NaN).Max())),
            ("sim_ms_p50", Format(Percentile(simulationMs, 0.50))),
            ("sim_ms_p99", Format(Percentile(simulationMs, 0.99))),
            ("alloc_bytes_per_frame", Format(AllocationPerFrame())),
            ("objects_live", engine.SceneGraph.ObjectCount.ToString(CultureInfo.InvariantCulture)),
            ("startup_ms", Format(StartupMs)),
        };
        // Counter functions run here, so they show the values at exit rather than at registration.
        foreach (var (key, value) in counters) lines.Add((key, value()));
        foreach (var (key, value) in lines) output.WriteLine($"{key}: {value}");
    }

    private double AllocationPerFrame()
    {
        // Under 120 frames there is no baseline and the result prints as n/a; at exactly 120 it is
        // 0, and 360 frames divide by 240.
        if (steadyFrameStart < 0) return double.NaN;
        int frames = Frames - steadyFrameStart;
        return frames <= 0 ? 0 : (double)(allocationAtEnd - steadyAllocationStart) / frames;
    }

    // Steady frames only, once there are enough of them.
    private static IEnumerable<float> Steady(List<float> values) => values.Count > WarmUpFrames * 2 ? values.Skip(WarmUpFrames) : values;

    /// <summary>
    /// Nearest rank, without interpolation: 300 frames leave 180 steady ones, and p = 0.50 gives
    /// index 90 - 1 = 89, the 90th smallest. No values give NaN.
    /// </summary>
    private static double Percentile(List<float> values, double p)
    {
        var sorted = Steady(values).Order().ToArray();
        if (sorted.Length == 0) return double.NaN;
        return sorted[Math.Clamp((int)Math.Ceiling(p * sorted.Length) - 1, 0, sorted.Length - 1)];
    }

    /// <summary>
    /// Multiplying by 1000.0 first makes the division floating-point, which keeps fractions of a
    /// millisecond.
    /// </summary>
    private static double Milliseconds(long from, long to) => (to - from) * 1000.0 / Stopwatch.Frequency;

    private static string Format(double value) => double.IsNaN(value) ? "n/a" : value.ToString("0.###", CultureInfo.InvariantCulture);

    private static double ProcessAgeMs()
    {
        using var process = Process.GetCurrentProcess();
        return (DateTime.Now - process.StartTime).TotalMilliseconds;
    }
}
