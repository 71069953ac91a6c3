using System.Numerics;

namespace Tovrel.Game;

/// <summary>Keeps the camera a fixed distance behind its target's heading, with the heading and the height following smoothly.</summary>
/// <remarks>Only the position moves; the camera keeps the rotation the scene gave it.</remarks>
public sealed class PlayerCamera : Behaviour
{
    public Transform? target;
    public float distance = 3f;
    public float height = 1.2f;
    public float rotationDamping = 1f;
    public float heightDamping = 5f;

    protected override void Update()
    {
        if (!target.Exists()) return;
        var follow = target;
        float dt = Clock.Delta;
        float angle = Blend.LerpAngle(Transform.EulerAngles.Y, follow.EulerAngles.Y, rotationDamping * dt);
        float y = Blend.Lerp(Transform.Position.Y, follow.Position.Y + height, heightDamping * dt);
        var behind = Vector3.Transform(Vector3.UnitZ, Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle * MathF.PI / 180f));
        var position = follow.Position - behind * distance;
        Transform.Position = position with { Y = y };
    }
}
