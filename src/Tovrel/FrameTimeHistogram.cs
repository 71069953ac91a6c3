namespace Tovrel;

/// <summary>Frame times in fixed memory: counts in buckets each half a percent wider than the one before, from a microsecond to
/// a hundred seconds, so that a run of any length costs the same few kilobytes.</summary>
/// <remarks>A percentile is the largest time counted in the bucket it falls in: exact while a bucket holds one distinct time,
/// never more than half a percent too high, and never too low.</remarks>
internal sealed class FrameTimeHistogram
{
    private const double SmallestMs = 0.001;
    private const double LargestMs = 100_000;
    private static readonly double LogRatio = Math.Log(1.005);
    private static readonly int BucketCount = 2 + (int)Math.Ceiling(Math.Log(LargestMs / SmallestMs) / LogRatio);

    private readonly int[] counts = new int[BucketCount];
    private readonly float[] largest = new float[BucketCount];

    /// <summary>The number of times counted.</summary>
    public long Count { get; private set; }

    /// <summary>The largest time counted, or NaN before the first.</summary>
    public double Max { get; private set; } = double.NaN;

    public void Add(float ms)
    {
        if (!(ms >= 0f)) ms = 0f;
        int bucket = ms <= SmallestMs ? 0 : Math.Min(BucketCount - 1, 1 + (int)(Math.Log(ms / SmallestMs) / LogRatio));
        counts[bucket]++;
        if (counts[bucket] == 1 || ms > largest[bucket]) largest[bucket] = ms;
        Count++;
        if (!(ms <= Max)) Max = ms;
    }

    /// <summary>The time that a share <paramref name="p"/> (0 to 1) of the counted times do not exceed, or NaN with none counted.</summary>
    public double Percentile(double p)
    {
        if (Count == 0) return double.NaN;
        long rank = Math.Clamp((long)Math.Ceiling(p * Count), 1, Count);
        long seen = 0;
        for (int i = 0; i < counts.Length; i++)
        {
            seen += counts[i];
            if (seen >= rank) return largest[i];
        }
        return Max;
    }
}
