/*
 * Checks the outline of a fill that sweeps clockwise like a clock hand. The points start at the
 * rectangle's centre and the middle of its top edge, then take each corner the sweep has passed,
 * and end where it stops on the border. Y grows downwards, so the top edge has the smallest y.
 */
using System.Numerics;
using Tovrel.Engine;

namespace Tovrel.Desktop.Tests;

public sealed class RadialFillTests
{
    private static readonly Rect Square = new(0, 0, 100, 100);

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void Nothing_shows_at_no_fill(float amount) => Assert.Equal(0, RadialFill.Outline(Square, amount, new Vector2[RadialFill.MaxPoints]));

    [Fact]
    public void A_quarter_sweeps_from_the_top_clockwise_to_the_right_edge()
    {
        var points = Outline(Square, 0.25f);
        Assert.Equal([new(50, 50), new(50, 0), new(100, 0), new(100, 50)], points, Near);
    }

    [Fact]
    public void A_full_sweep_passes_every_corner_and_closes_at_the_top()
    {
        var points = Outline(Square, 1f);
        Assert.Equal([new(50, 50), new(50, 0), new(100, 0), new(100, 100), new(0, 100), new(0, 0), new(50, 0)], points, Near);
    }

    [Fact]
    public void On_a_wide_rectangle_an_eighth_still_ends_on_the_top_edge()
    {
        // 400 x 100: the top right corner lies at about 76 degrees of sweep, so 45 degrees ends on the top edge.
        var points = Outline(new Rect(0, 0, 400, 100), 0.125f);
        // At 45 degrees the ray climbs the 50 units to the top edge while moving 50 sideways, so
        // it ends at x = 200 + 50.
        Assert.Equal([new(200, 50), new(200, 0), new(250, 0)], points, Near);
    }

    [Fact]
    public void Three_quarters_end_on_the_left_edge_after_three_corners()
    {
        // The rectangle starts at (10, 20), so an outline that ignored the origin would fail here:
        // its centre is (60, 70), not (50, 50).
        var points = Outline(new Rect(10, 20, 100, 100), 0.75f);
        Assert.Equal([new(60, 70), new(60, 20), new(110, 20), new(110, 120), new(10, 120), new(10, 70)], points, Near);
    }

    private static Vector2[] Outline(Rect rect, float amount)
    {
        // RadialFill writes into the caller's buffer and returns how many points it used; the rest
        // of the buffer is cut off before comparing.
        var buffer = new Vector2[RadialFill.MaxPoints];
        int n = RadialFill.Outline(rect, amount, buffer);
        return buffer[..n];
    }

    /// <summary>
    /// The constant hash keeps the comparer consistent: two points that count as equal by distance
    /// must not hash differently.
    /// </summary>
    private static readonly IEqualityComparer<Vector2> Near = EqualityComparer<Vector2>.Create(
        (a, b) => Vector2.Distance(a, b) < 0.01f, _ => 0);
}
