/*
 * Checks Bounds.Transformed against a brute-force answer: the eight corners of a local box go
 * through the same matrix one at a time, and the box grown round them must match the returned one.
 */
using System.Numerics;

namespace Tovrel.Engine.Tests;

public sealed class BoundsTests
{
    /// <summary>Placements as (scale, yaw, pitch, roll in degrees, translation).</summary>
    [Theory]
    [InlineData(1f, 1f, 1f, 0f, 0f, 0f, 0f, 0f, 0f)]
    [InlineData(1f, 1f, 1f, 0f, 0f, 0f, 5f, -3f, 660f)]
    [InlineData(1f, 1f, 1f, 90f, 0f, 0f, 0f, 0f, 0f)]
    [InlineData(1f, 1f, 1f, 45f, 0f, 0f, 0f, 0f, 0f)]
    [InlineData(2f, 0.5f, 3f, 30f, -20f, 75f, 1f, 2f, 3f)]
    [InlineData(-1f, 1f, 1f, 0f, 180f, 0f, 0f, 0f, -96f)]
    public void A_placed_box_is_the_smallest_box_round_its_placed_corners(
        float sx, float sy, float sz, float yaw, float pitch, float roll, float x, float y, float z)
    {
        var local = new Bounds(new Vector3(-1f, 0f, -2f), new Vector3(3f, 4f, 96f));
        // With System.Numerics row vectors the leftmost matrix acts first, so the box is scaled,
        // then turned, then moved.
        var m = Matrix4x4.CreateScale(sx, sy, sz) *
            Matrix4x4.CreateFromYawPitchRoll(yaw * MathF.PI / 180f, pitch * MathF.PI / 180f, roll * MathF.PI / 180f) *
            Matrix4x4.CreateTranslation(x, y, z);

        // Starting inside out lets the first placed corner replace both limits.
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        // The low three bits pick Min or Max on X, Y and Z: corner 5 (binary 101) is Max.X, Min.Y,
        // Max.Z.
        for (int corner = 0; corner < 8; corner++)
        {
            var p = new Vector3(
                (corner & 1) == 0 ? local.Min.X : local.Max.X,
                (corner & 2) == 0 ? local.Min.Y : local.Max.Y,
                (corner & 4) == 0 ? local.Min.Z : local.Max.Z);
            var placed = Vector3.Transform(p, m);
            min = Vector3.Min(min, placed);
            max = Vector3.Max(max, placed);
        }

        var box = local.Transformed(m);
        Assert.True(Vector3.Distance(min, box.Min) < 1e-3f, $"{box.Min} is not {min}");
        Assert.True(Vector3.Distance(max, box.Max) < 1e-3f, $"{box.Max} is not {max}");
    }
}
