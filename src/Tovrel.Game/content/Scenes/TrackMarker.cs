using System.Numerics;

namespace Tovrel.Game.Content;

/// <summary>Where a marker of a distance on the craft's track (the record's beacon, the last run's smoke) stands in a frame.</summary>
internal static class TrackMarker
{
    /// <summary>At <paramref name="target"/> less the distance flown. Beyond the horizon, where the world is not made yet, it waits
    /// on the craft's line (<paramref name="side"/> off it); within it, it rides sideways with the world like everything made there.
    /// So it is met in view however far the craft steered before, and then stays put on the ground as the craft steers past it.</summary>
    public static Vector3 Place(Vector3 now, float target, float side, LevelManagerBase level)
    {
        float z = target - level.TotalDistance;
        float x = z > level.horizonDist ? side : now.X + level.FrameMove.X;
        return new Vector3(x, now.Y, z);
    }
}
