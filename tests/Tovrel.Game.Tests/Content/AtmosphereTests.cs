using Tovrel.Engine;
using Tovrel.Game.Content;
using Tovrel.Testing;

namespace Tovrel.Game.Tests.Content;

public sealed class AtmosphereTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_fog_meets_the_sky_at_the_horizon_and_the_sun_shines_down_from_the_front_left(bool golden)
    {
        using var host = new TestEngine();
        Camera camera = null!;
        Light sun = null!;
        var mood = golden ? Atmosphere.GoldenHour : Atmosphere.Day;
        host.LoadScene(() =>
        {
            camera = new SceneObject("Main Camera").AddComponent<Camera>();
            sun = new SceneObject("Sun").AddComponent<Light>();
            mood.Apply(camera, sun);
        });

        Assert.True(RenderSettings.Fog);
        Assert.Equal(300f, RenderSettings.FogEnd);
        Assert.InRange(RenderSettings.FogStart, 100f, 150f);
        Assert.Equal(camera.BackgroundColor, RenderSettings.FogColor);
        // The sun stands above, behind the camera's left shoulder: its light travels down, away from the camera and to
        // the right, so the faces the camera sees are lit.
        var d = sun.Direction;
        Assert.True(d.Y < -0.25f && d.Z > 0.2f && d.X > 0.1f, $"the sun shines along {d}");
    }
}
