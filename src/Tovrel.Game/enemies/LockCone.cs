using System.Numerics;

namespace Tovrel.Game;

/// <summary>The lock-on rule of the aimers that pick targets ahead of them: the nearest candidate inside a forward cone and a
/// range, once the lock delay is over.</summary>
internal static class LockCone
{
    // 2^31: further than any range a scene gives.
    private const float NoDistance = 2147483648f;

    /// <summary>The nearest of <paramref name="candidates"/> whose direction from <paramref name="self"/> is within
    /// <paramref name="aimDirection"/> (a cosine) of its forward axis and that is nearer than <paramref name="distanceLock"/>;
    /// <paramref name="current"/> when none is, or while <paramref name="lockOpen"/> is false.</summary>
    public static SceneObject? Nearest(Transform self, List<SceneObject> candidates, float aimDirection, float distanceLock,
        bool lockOpen, SceneObject? current)
    {
        if (!lockOpen) return current;
        var here = self.Position;
        var forward = self.Forward;
        float best = NoDistance;
        foreach (var candidate in candidates)
        {
            if (!candidate.Exists()) continue;
            var to = candidate.Transform.Position - here;
            float distance = to.Length();
            // A candidate standing on this object has no direction: it is never in the cone.
            if (!(Vector3.Dot(Vector3.Normalize(to), forward) >= aimDirection) || !(distance < best) || !(distance < distanceLock)) continue;
            current = candidate;
            best = distance;
        }
        return current;
    }
}
