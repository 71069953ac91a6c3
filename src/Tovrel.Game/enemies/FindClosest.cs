using System.Numerics;

namespace Tovrel.Game;

/// <summary>Turns its object toward the nearest object tagged <see cref="enemyTag"/>; with none about it keeps facing the last one.</summary>
public sealed class FindClosest : Behaviour
{
    public SceneObject? closest;
    public string enemyTag = "Enemy";

    private readonly List<SceneObject> candidates = [];

    protected override void Update()
    {
        FindClosestTarget();
        if (closest.Exists()) Transform.LookAt(closest.Transform);
    }

    /// <summary>Takes the nearest object tagged <see cref="enemyTag"/> as <see cref="closest"/> (the first found on a tie); keeps the old one when none carries the tag.</summary>
    public void FindClosestTarget()
    {
        Scene.FindAllWithTag(enemyTag, candidates);
        var here = Transform.Position;
        float best = float.PositiveInfinity;
        foreach (var candidate in candidates)
        {
            float distance = Vector3.DistanceSquared(candidate.Transform.Position, here);
            if (!(distance < best)) continue;
            closest = candidate;
            best = distance;
        }
        candidates.Clear();
    }
}
