/*
 * Builds scene objects with one collider each for physics tests; Box adds no Rigidbody, so a
 * caller that needs a moving or kinematic box adds the body itself.
 */
using System.Numerics;

namespace Tovrel.Engine.Tests;

/// <summary>Small builders for physics fixtures.</summary>
public static class PhysicsScene
{
    public static BoxCollider Box(string name, Vector3 position, Vector3 size, SceneObject? parent = null)
    {
        var o = new SceneObject(name, parent);
        o.Transform.Position = position;
        var box = o.AddComponent<BoxCollider>();
        box.Size = size;
        return box;
    }

    /// <summary>
    /// Gravity is off unless asked for, so the ball keeps to the given velocity.
    /// </summary>
    public static Rigidbody Ball(string name, Vector3 position, float radius, Vector3 velocity, bool gravity = false)
    {
        var o = new SceneObject(name);
        o.Transform.Position = position;
        o.AddComponent<SphereCollider>().Radius = radius;
        var body = o.AddComponent<Rigidbody>();
        body.UseGravity = gravity;
        body.Velocity = velocity;
        return body;
    }

    /// <summary>
    /// With no label, the recorder's lines carry the object's name.
    /// </summary>
    public static PhysicsRecorder Record(this Component c, string? label = null)
    {
        var r = c.SceneObject.AddComponent<PhysicsRecorder>();
        r.Label = label;
        return r;
    }
}
