/*
 * Checks that Rotate turns an object about its direction at rate degrees a second, whatever the
 * direction's length, against a rotation worked out from Clock.Time.
 */
using System.Numerics;
using Tovrel.Engine;
using Tovrel.Testing;

namespace Tovrel.Game.Tests;

public sealed class RotateTests : IDisposable
{
    private readonly TestEngine host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(0f, 1f, 0f, 90f)]
    [InlineData(0f, 5f, 0f, 90f)]
    [InlineData(2f, 0f, 0f, -45f)]
    [InlineData(0f, 0f, 0f, 90f)]
    public void Turns_about_the_normalised_direction_at_rate_degrees_per_second(float dx, float dy, float dz, float rate)
    {
        var direction = new Vector3(dx, dy, dz);
        Rotate rotate = null!;
        host.LoadScene(() =>
        {
            rotate = new SceneObject("Sails").AddComponent<Rotate>();
            (rotate.direction, rotate.rate) = (direction, rate);
        });
        host.Step(60);

        // A zero vector has no unit length and would give NaN, so the rotation expected there is
        // none at all.
        var expected = direction == Vector3.Zero
            ? Quaternion.Identity
            : Quaternion.CreateFromAxisAngle(Vector3.Normalize(direction), rate * Clock.Time * MathF.PI / 180f);
        var turned = rotate.Transform.LocalRotation;
        // The absolute value is needed because q and -q stand for the same rotation.
        Assert.True(MathF.Abs(Quaternion.Dot(turned, expected)) > 0.99999f, $"rotation {turned}, expected {expected}");
    }
}
