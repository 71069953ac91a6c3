using System.Numerics;

namespace Tovrel.Engine;

/// <summary>A contact or trigger event found in a physics step, called once the step has been resolved.</summary>
internal readonly record struct PhysicsEvent(Hook Kind, Collider A, Collider B, Vector3 Point, Vector3 Normal, Vector3 RelativeVelocity, long Key)
{
    public static PhysicsEvent Touch(Collider a, Collider b, Vector3 point, Vector3 normal, Vector3 relativeVelocity) =>
        new(Hook.OnContactEnter, a, b, point, normal, relativeVelocity, 0);

    public static PhysicsEvent Enter(Collider a, Collider b, long key) => new(Hook.OnTriggerEnter, a, b, default, default, default, key);

    public static PhysicsEvent Exit(Collider a, Collider b) => new(Hook.OnTriggerExit, a, b, default, default, default, 0);
}
