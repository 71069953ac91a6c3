using System.Numerics;

namespace Tovrel.Game;

/// <summary>Drifts its object smoothly around wherever it stands: on each world axis a sine of its own phase, speed and
/// amplitude. Only the change of the offset is applied, so the object keeps any other motion (the world's scroll) and the
/// first frame moves it by nothing.</summary>
public abstract class SineDrift : Behaviour
{
    private const float DegreesToRadians = 0.017453292f;

    public float speedX, speedY, speedZ;
    public float amplitudeX, amplitudeY, amplitudeZ;
    public float angleX, angleY, angleZ;
    public Vector3 lastPosition;

    protected override void SetUp()
    {
        angleX = WorldRandom.Source.Range(0, 360);
        angleY = WorldRandom.Source.Range(0, 360);
        angleZ = WorldRandom.Source.Range(0, 360);
        lastPosition = GetNewPos();
    }

    /// <summary>The offset from the placed position for the phases as they stand.</summary>
    public Vector3 GetNewPos() => new(
        MathF.Sin(angleX * DegreesToRadians) * amplitudeX,
        MathF.Sin(angleY * DegreesToRadians) * amplitudeY,
        MathF.Sin(angleZ * DegreesToRadians) * amplitudeZ);

    protected override void Update()
    {
        var offset = GetNewPos();
        if (offset != lastPosition) Transform.Position += offset - lastPosition;
        lastPosition = offset;
        // A phase runs forward whatever the sign of its speed.
        float dt = Clock.Delta;
        angleX += MathF.Abs(speedX) * dt;
        angleY += MathF.Abs(speedY) * dt;
        angleZ += MathF.Abs(speedZ) * dt;
    }
}
