using System.Numerics;

namespace Tovrel.Game;

/// <summary>Spins its object about its own Y axis from a random heading: wildly for the first second of game time, as if just
/// set going, then steadily at <see cref="maxSpeed"/>; it holds still while the game is paused.</summary>
public sealed class Rotateobject : Behaviour
{
    public float maxSpeed;

    protected override void SetUp() => Transform.Rotate(Vector3.UnitY, Rng.Range(0f, 360f));

    protected override void Update()
    {
        if (GameManagerTovrel.isPaused) return;
        float speed = Clock.Time < 1f ? Rng.Range(100, 1000) : maxSpeed;
        Transform.Rotate(Vector3.UnitY, speed * Clock.Delta);
    }
}
