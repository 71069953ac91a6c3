/*
 * Each frame eases the position toward the trailing point first, then aims from the new position,
 * at once or smoothly; without a target nothing moves.
 */
using System.Diagnostics.CodeAnalysis;
using System.Numerics;

namespace Tovrel.Game;

/// <summary>Trails a point above and behind the target in the target's own frame and turns toward the target.</summary>
[SuppressMessage("Style", "IDE1006", Justification = "The game's design names it so.")]
public sealed class csFollowCamera : Behaviour
{
    public Transform? target;
    public float height;
    public float Distance;
    public bool smoothRotation;

    protected override void Update()
    {
        if (!target.Exists()) return;
        var follow = target;
        float dt = Clock.Delta;
        var wanted = follow.TransformPoint(new Vector3(0f, height, -Distance));
        // Covers a share of the remaining gap, 4% in a 0.02 s frame, so a moving target is trailed
        // with a lag.
        Transform.Position = Blend.Lerp(Transform.Position, wanted, 2f * dt);
        if (!smoothRotation)
        {
            Transform.LookAt(follow.Position, follow.Up);
            return;
        }
        var look = Euler.LookRotation(follow.Position - Transform.Position, follow.Up);
        // Frames longer than 0.1 s would give a factor above 1 and turn past the target without
        // the clamp.
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, look, Math.Clamp(10f * dt, 0f, 1f));
    }
}
