/*
 * Checks what decides whether distant or off-screen things are drawn. ViewFrustum.MaySee tests a
 * box against the camera's view, DepthFog.Amount gives the fog at a point, and VisibleDepth tells
 * how far drawing is worthwhile given that fog.
 */
using System.Numerics;
using Tovrel.Engine;

namespace Tovrel.Desktop.Tests;

public sealed class ViewTests
{
    // A camera at the origin looking along +z with a 60 degree vertical view on a 16:9 screen, clipping at 0.3 and 300.
    private static readonly ViewFrustum Frustum = new(Vector3.Zero, Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY, 60f, 16f / 9f, 0.3f, 300f);

    /// <summary>
    /// At depth 10 the view reaches 10 * tan 30° = 5.8 up and, times 16/9, 10.3 sideways. The boxes
    /// are 2 wide, so one centred at x = 10 straddles the edge and is kept, while one at x = 20
    /// starts at 19 and is not. The last box is centred before the near clip but reaches 1.1, past
    /// 0.3.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 10f, true)]
    [InlineData(0f, 0f, -10f, false)]
    [InlineData(0f, 0f, 320f, false)]
    [InlineData(0f, 0f, 299.5f, true)]
    [InlineData(20f, 0f, 10f, false)]
    [InlineData(-20f, 0f, 10f, false)]
    [InlineData(10f, 0f, 10f, true)]
    [InlineData(0f, 10f, 10f, false)]
    [InlineData(0f, 5f, 10f, true)]
    [InlineData(0f, 0f, 0.1f, true)]
    public void A_box_is_kept_unless_it_lies_wholly_outside_the_view(float x, float y, float z, bool kept)
    {
        var box = new Bounds(new Vector3(x - 1f, y - 1f, z - 1f), new Vector3(x + 1f, y + 1f, z + 1f));
        Assert.Equal(kept, Frustum.MaySee(box));
    }

    [Theory]
    [InlineData(50f, 0f)]
    [InlineData(120f, 0f)]
    [InlineData(210f, 0.5f)]
    [InlineData(300f, 1f)]
    [InlineData(900f, 1f)]
    public void Fog_thickens_linearly_with_the_depth_along_the_view(float depth, float amount)
    {
        // The eye is at z = -20, so depth 210 is the point at z = 190, and (210 - 120) / (300 -
        // 120) gives 0.5.
        var fog = new DepthFog(true, new Vector3(0, 5, -20), Vector3.UnitZ, 120f, 300f);
        // Sideways offsets do not count: only the depth along the view does, as in the shader.
        Assert.Equal(amount, fog.Amount(new Vector3(40f, -30f, -20f + depth)), 4);
    }

    [Fact]
    public void Fog_that_ends_before_it_starts_is_a_wall_and_fog_that_is_off_hides_nothing()
    {
        var wall = new DepthFog(true, Vector3.Zero, Vector3.UnitZ, 100f, 50f);
        Assert.Equal(0f, wall.Amount(new Vector3(0, 0, 99.9f)));
        Assert.Equal(1f, wall.Amount(new Vector3(0, 0, 100.1f)));
        // With a start of 0 and an end of 1 this point would be fully fogged if the flag were
        // ignored.
        Assert.Equal(0f, new DepthFog(false, Vector3.Zero, Vector3.UnitZ, 0f, 1f).Amount(new Vector3(0, 0, 500f)));
    }

    /// <summary>
    /// Drawing stops one unit past the end of the fog, 300 + 1, but never beyond the 400 passed in.
    /// Fog of another colour than the sky hides nothing, because a fully fogged object would still
    /// stand out as a silhouette.
    /// </summary>
    [Theory]
    [InlineData(true, true, 120f, 300f, 301f)]
    [InlineData(true, true, 120f, 500f, 400f)]
    [InlineData(true, true, 100f, 50f, 101.001f)]
    [InlineData(true, false, 120f, 300f, 400f)]
    [InlineData(false, true, 120f, 300f, 400f)]
    public void Only_fog_of_the_sky_s_colour_hides_what_lies_past_its_end(bool enabled, bool fogIsSky, float start, float end, float visible)
    {
        var fog = new DepthFog(enabled, Vector3.Zero, Vector3.UnitZ, start, end);
        Assert.Equal(visible, fog.VisibleDepth(400f, fogIsSky), 3);
    }
}
