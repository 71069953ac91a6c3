using System.Numerics;

namespace Tovrel.Game.Content;

/// <summary>Keeps the firing range stocked: every target that breaks is put up again at its place a few seconds later. It sits on
/// the range's root, and the targets stand on the range.</summary>
public sealed class RangeCrew : Behaviour
{
    private const float Respite = 4f;

    public Template[] targets = [];
    public Vector3[] places = [];

    private SceneObject?[] standing = [];
    private float[] brokenAt = [];

    protected override void Start()
    {
        standing = new SceneObject?[targets.Length];
        brokenAt = new float[targets.Length];
        for (int i = 0; i < targets.Length; i++) standing[i] = Put(i);
    }

    protected override void Update()
    {
        for (int i = 0; i < targets.Length; i++)
        {
            if (standing[i].Exists()) continue;
            if (standing[i] is not null)
            {
                standing[i] = null;
                brokenAt[i] = Clock.Time;
            }
            else if (Clock.Time >= brokenAt[i] + Respite)
            {
                standing[i] = Put(i);
            }
        }
    }

    // Placed on the range, which slides with the craft's steer; the places are in the range's own space.
    private SceneObject Put(int i) => Scene.Instantiate(targets[i], Transform.Position + places[i], Euler.ToQuaternion(0f, 180f, 0f), Transform);
}
