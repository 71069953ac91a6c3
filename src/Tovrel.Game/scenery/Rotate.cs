using System.Numerics;

namespace Tovrel.Game;

/// <summary>Turns its object steadily about its own axes: sails, rotors, wheels, a showcase turntable.</summary>
public sealed class Rotate : Behaviour
{
    public Vector3 direction;
    public float rate;

    protected override void Update()
    {
        // A zero direction would normalise to NaN and spoil the rotation for good; it simply means "stand still".
        if (direction == Vector3.Zero) return;
        Transform.Rotate(Vector3.Normalize(direction) * (rate * Clock.Delta));
    }
}
