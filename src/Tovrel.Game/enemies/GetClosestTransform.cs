using System.Numerics;

namespace Tovrel.Game;

/// <summary>Orders transforms nearest first by their squared distance to a reference transform, where it stands at each comparison.</summary>
public sealed class GetClosestTransform(Transform reference) : IComparer<Transform>
{
    public int Compare(Transform? a, Transform? b)
    {
        if (ReferenceEquals(a, b)) return 0;
        if (a is null) return -1;
        if (b is null) return 1;
        var here = reference.Position;
        return Vector3.DistanceSquared(a.Position, here).CompareTo(Vector3.DistanceSquared(b.Position, here));
    }
}
