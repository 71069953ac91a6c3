using System.Numerics;

namespace Tovrel.Game.Content;

/// <summary>Turns its object about one of its own axes at a steady speed: a propeller, a drone's rotor, a windmill's sails.</summary>
/// <remarks>It keeps the rest of the object's rotation, so a part tilted or turned when the model was built spins in place.</remarks>
public sealed class Spinner : Behaviour
{
    /// <summary>The axis, in the object's own space.</summary>
    public Vector3 axis = Vector3.UnitZ;

    /// <summary>The speed in degrees per second; negative turns the other way.</summary>
    public float degreesPerSecond = 720f;

    protected override void Update() => Transform.Rotate(axis, degreesPerSecond * Clock.Delta);

    /// <summary>Makes <paramref name="part"/> spin about its own <paramref name="axis"/>.</summary>
    public static Spinner On(SceneObject part, Vector3 axis, float degreesPerSecond)
    {
        ArgumentNullException.ThrowIfNull(part);
        var spinner = part.AddComponent<Spinner>();
        spinner.axis = axis;
        spinner.degreesPerSecond = degreesPerSecond;
        return spinner;
    }
}
