using System.Numerics;

namespace Tovrel.Game;

/// <summary>A support aircraft's pass: it comes in from behind the craft, flies on ahead of it at its own speed over what lies in
/// front, and removes itself once it is past the horizon.</summary>
public sealed class SupportFlight : Behaviour
{
    public float speed = 45f;
    public float exitDistance = 320f;

    protected override void Update()
    {
        Transform.Position += Vector3.UnitZ * (speed * Clock.Delta);
        if (Transform.Position.Z > exitDistance) Scene.Destroy(SceneObject);
    }
}
