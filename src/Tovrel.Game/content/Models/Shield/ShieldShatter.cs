using System.Numerics;

namespace Tovrel.Game.Content;

/// <summary>Flings the shards under its object out from the bubble they broke from, spinning and shrinking away to nothing over
/// <see cref="seconds"/>, then removes the object.</summary>
public sealed class ShieldShatter : Behaviour
{
    public float seconds = 1.1f;

    private Transform[] shards = [];
    private Vector3[] starts = [];
    private Vector3[] velocities = [];
    private Vector3[] spins = [];
    private float born;

    protected override void Start()
    {
        born = Clock.Time;
        shards = [.. Transform.Children.Where(c => c.SceneObject.GetComponent<MeshRenderer>() is not null)];
        starts = [.. shards.Select(s => s.LocalPosition)];
        // Outward from where each shard sat on the bubble, faster near the front, with a little lift.
        velocities = [.. starts.Select((p, i) => Vector3.Normalize(p) * (12f + 6f * Wave(i, 0.37f)) + new Vector3(0f, 3f, 0f))];
        spins = [.. starts.Select((_, i) => new Vector3(Wave(i, 0.11f), Wave(i, 0.53f), Wave(i, 0.79f)) * 540f)];
        Scene.Destroy(SceneObject, seconds);
    }

    protected override void Update()
    {
        float t = Clock.Time - born;
        float size = MathF.Max(0f, 1f - t / seconds);
        for (int i = 0; i < shards.Length; i++)
        {
            var s = shards[i];
            if (!s.Exists()) continue;
            // Slowed by the air as they go.
            s.LocalPosition = starts[i] + velocities[i] * (t - 0.35f * t * t);
            s.LocalEulerAngles = spins[i] * t;
            s.LocalScale = new Vector3(size);
        }
    }

    /// <summary>A number between -1 and 1 that varies from shard to shard, the same on every break.</summary>
    private static float Wave(int i, float salt) => MathF.Sin(i * 12.9898f + salt * 78.233f);
}
