namespace Tovrel.Testing;

/// <summary>Bytes allocated per round of work once it has settled.</summary>
public static class SteadyState
{
    /// <summary>The fewest bytes <paramref name="round"/> allocated on this thread over a few rounds: the runtime may compile the
    /// code faster while a round runs (and allocate for that), but work that allocates by itself does so in every round.</summary>
    public static long AllocatedBytes(Action round)
    {
        long fewest = long.MaxValue;
        for (int i = 0; i < 10 && fewest > 0; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            round();
            fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return fewest;
    }
}
