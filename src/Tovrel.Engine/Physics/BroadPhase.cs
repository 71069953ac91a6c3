using System.Numerics;

namespace Tovrel.Engine;

/// <summary>Sweep and prune over the axis along which the boxes are most spread: the pairs of boxes that overlap.</summary>
/// <remarks>Only pairs where at least one side belongs to a body, and the two sides to different bodies, are kept.</remarks>
internal sealed class BroadPhase
{
    private Entry[] entries = [];

    public List<(int A, int B)> Pairs { get; } = [];

    public void FindPairs(ReadOnlySpan<Vector3> mins, ReadOnlySpan<Vector3> maxs, ReadOnlySpan<int> bodyOf)
    {
        Pairs.Clear();
        int count = mins.Length;
        if (count < 2) return;
        if (entries.Length < count) entries = new Entry[Math.Max(count, entries.Length * 2)];
        int axis = MostSpreadAxis(mins, maxs);
        for (int i = 0; i < count; i++) entries[i] = new Entry(mins[i][axis], maxs[i][axis], i);
        var sorted = entries.AsSpan(0, count);
        sorted.Sort(static (x, y) => x.Min.CompareTo(y.Min));
        int u = (axis + 1) % 3, v = (axis + 2) % 3;
        for (int i = 0; i < count; i++)
        {
            var e = sorted[i];
            int a = e.Index, bodyA = bodyOf[a];
            for (int j = i + 1; j < count && sorted[j].Min <= e.Max; j++)
            {
                int b = sorted[j].Index, bodyB = bodyOf[b];
                if (bodyA == bodyB || (bodyA < 0 && bodyB < 0)) continue;
                if (mins[a][u] > maxs[b][u] || maxs[a][u] < mins[b][u]) continue;
                if (mins[a][v] > maxs[b][v] || maxs[a][v] < mins[b][v]) continue;
                Pairs.Add(a < b ? (a, b) : (b, a));
            }
        }
    }

    private static int MostSpreadAxis(ReadOnlySpan<Vector3> mins, ReadOnlySpan<Vector3> maxs)
    {
        var sum = Vector3.Zero;
        var sumSquares = Vector3.Zero;
        for (int i = 0; i < mins.Length; i++)
        {
            var c = (mins[i] + maxs[i]) * 0.5f;
            sum += c;
            sumSquares += c * c;
        }
        var variance = sumSquares - sum * sum / mins.Length;
        return variance.X >= variance.Y && variance.X >= variance.Z ? 0 : variance.Y >= variance.Z ? 1 : 2;
    }

    private readonly record struct Entry(float Min, float Max, int Index);
}
