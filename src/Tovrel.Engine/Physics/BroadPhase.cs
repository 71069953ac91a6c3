using System.Numerics;

namespace Tovrel.Engine;

/// <summary>Sweep and prune along the axis on which the boxes are most spread: the overlapping pairs that involve a body.</summary>
/// <remarks>Static colliders never pair with each other, so bodies and statics are sorted apart: bodies sweep against bodies, and
/// each body looks up the statics that start near it. Statics far longer than the rest (a ground, a wall) would make every
/// sweep walk past them; they are few, and are tested against every body directly. Pairs of one body's own colliders are skipped.</remarks>
internal sealed class BroadPhase
{
    private ulong[] moverKeys = new ulong[PhysicsModule.ReservedColliders];
    private ulong[] staticKeys = new ulong[PhysicsModule.ReservedColliders];
    private Entry[] movers = new Entry[PhysicsModule.ReservedColliders];
    private Entry[] statics = new Entry[PhysicsModule.ReservedColliders];
    private Entry[] large = new Entry[PhysicsModule.ReservedColliders];

    public List<(int A, int B)> Pairs { get; } = new(PhysicsModule.ReservedColliders);

    public void FindPairs(ReadOnlySpan<Vector3> mins, ReadOnlySpan<Vector3> maxs, ReadOnlySpan<int> bodyOf)
    {
        Pairs.Clear();
        int count = mins.Length;
        if (count < 2) return;
        Grow(ref moverKeys, count);
        Grow(ref staticKeys, count);
        Grow(ref movers, count);
        Grow(ref statics, count);
        Grow(ref large, count);
        int axis = MostSpreadAxis(mins, maxs, out float span);
        int u = (axis + 1) % 3, v = (axis + 2) % 3;
        float largeLength = span / 8f;
        int moverCount = 0, staticCount = 0, largeCount = 0;
        float longestStatic = 0f;
        for (int i = 0; i < count; i++)
        {
            float min = mins[i][axis], length = maxs[i][axis] - min;
            if (bodyOf[i] >= 0) moverKeys[moverCount++] = SortKey(min, i);
            else if (length > largeLength) large[largeCount++] = MakeEntry(mins, maxs, i, axis, u, v);
            else
            {
                staticKeys[staticCount++] = SortKey(min, i);
                longestStatic = MathF.Max(longestStatic, length);
            }
        }
        Arrange(moverKeys.AsSpan(0, moverCount), movers, mins, maxs, axis, u, v);
        Arrange(staticKeys.AsSpan(0, staticCount), statics, mins, maxs, axis, u, v);

        for (int i = 0; i < moverCount; i++)
        {
            ref readonly var e = ref movers[i];
            int body = bodyOf[e.Index];
            for (int j = i + 1; j < moverCount && movers[j].Min <= e.Max; j++)
            {
                ref readonly var other = ref movers[j];
                if (body != bodyOf[other.Index] && e.OverlapsAcross(other)) Add(e.Index, other.Index);
            }
            for (int j = FirstStartingAtOrAfter(statics.AsSpan(0, staticCount), e.Min - longestStatic); j < staticCount && statics[j].Min <= e.Max; j++)
            {
                ref readonly var s = ref statics[j];
                if (s.Max >= e.Min && e.OverlapsAcross(s)) Add(e.Index, s.Index);
            }
            for (int j = 0; j < largeCount; j++)
            {
                ref readonly var s = ref large[j];
                if (s.Min <= e.Max && s.Max >= e.Min && e.OverlapsAcross(s)) Add(e.Index, s.Index);
            }
        }
    }

    /// <summary>A key that sorts by <paramref name="min"/> as a float and then by index, so that the plain integer sort serves.</summary>
    private static ulong SortKey(float min, int index)
    {
        uint bits = BitConverter.SingleToUInt32Bits(min);
        bits = (bits & 0x8000_0000u) != 0 ? ~bits : bits | 0x8000_0000u;
        return ((ulong)bits << 32) | (uint)index;
    }

    private static void Arrange(Span<ulong> keys, Entry[] entries, ReadOnlySpan<Vector3> mins, ReadOnlySpan<Vector3> maxs, int axis, int u, int v)
    {
        keys.Sort();
        for (int i = 0; i < keys.Length; i++) entries[i] = MakeEntry(mins, maxs, (int)(uint)keys[i], axis, u, v);
    }

    private static Entry MakeEntry(ReadOnlySpan<Vector3> mins, ReadOnlySpan<Vector3> maxs, int i, int axis, int u, int v) =>
        new(mins[i][axis], maxs[i][axis], mins[i][u], maxs[i][u], mins[i][v], maxs[i][v], i);

    private void Add(int a, int b) => Pairs.Add(a < b ? (a, b) : (b, a));

    private static int FirstStartingAtOrAfter(ReadOnlySpan<Entry> sorted, float min)
    {
        int lo = 0, hi = sorted.Length;
        while (lo < hi)
        {
            int mid = (lo + hi) >> 1;
            if (sorted[mid].Min < min) lo = mid + 1;
            else hi = mid;
        }
        return lo;
    }

    private static int MostSpreadAxis(ReadOnlySpan<Vector3> mins, ReadOnlySpan<Vector3> maxs, out float span)
    {
        var sum = Vector3.Zero;
        var sumSquares = Vector3.Zero;
        var low = new Vector3(float.MaxValue);
        var high = new Vector3(float.MinValue);
        for (int i = 0; i < mins.Length; i++)
        {
            var c = (mins[i] + maxs[i]) * 0.5f;
            sum += c;
            sumSquares += c * c;
            low = Vector3.Min(low, mins[i]);
            high = Vector3.Max(high, maxs[i]);
        }
        var variance = sumSquares - sum * sum / mins.Length;
        int axis = variance.X >= variance.Y && variance.X >= variance.Z ? 0 : variance.Y >= variance.Z ? 1 : 2;
        span = high[axis] - low[axis];
        return axis;
    }

    private static void Grow<T>(ref T[] array, int count)
    {
        if (array.Length < count) Array.Resize(ref array, Math.Max(count, array.Length * 2));
    }

    /// <summary>A box's extent along the sweep axis and across it.</summary>
    private readonly record struct Entry(float Min, float Max, float UMin, float UMax, float VMin, float VMax, int Index)
    {
        public bool OverlapsAcross(in Entry other) =>
            UMin <= other.UMax && UMax >= other.UMin && VMin <= other.VMax && VMax >= other.VMin;
    }
}
