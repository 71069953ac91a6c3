using System.Numerics;

namespace Tovrel.Game.Content;

/// <summary>A time of day: the sky and fog colour (one colour, so that rows come out of the haze and meet the sky at the
/// horizon), the fog's range, a warm sun from the front left (above and behind the camera's left shoulder, so that what the
/// camera sees is lit) and a cool light from all around.</summary>
public sealed record Atmosphere(Color Sky, float FogStart, float FogEnd, Color Sun, float SunIntensity, Vector3 SunAngles, Color Ambient)
{
    /// <summary>The day of a run: a pale blue sky, fog from 120 units to the horizon at 300.</summary>
    public static Atmosphere Day { get; } = new(Palette.Sky, 120f, 300f, Color.FromHex("FFF4DC"), 1f, new Vector3(45f, 35f, 0f), Color.FromHex("7C8FA6"));

    /// <summary>The golden hour behind the menus: a warm haze under a low sun.</summary>
    public static Atmosphere GoldenHour { get; } =
        new(Palette.SunsetGlow, 110f, 300f, Color.FromHex("FFC58A"), 1.05f, new Vector3(18f, 40f, 0f), Color.Lerp(Palette.SunsetDusk, Color.FromHex("6F7FA0"), 0.5f));

    /// <summary>Sets the fog and ambient light, the camera's sky and the sun's colour, strength and direction.</summary>
    public void Apply(Camera camera, Light sun)
    {
        ArgumentNullException.ThrowIfNull(camera);
        ArgumentNullException.ThrowIfNull(sun);
        RenderSettings.Fog = true;
        RenderSettings.FogColor = Sky;
        RenderSettings.FogStart = FogStart;
        RenderSettings.FogEnd = FogEnd;
        RenderSettings.AmbientColor = Ambient;
        camera.BackgroundColor = Sky;
        sun.Color = Sun;
        sun.Intensity = SunIntensity;
        sun.Transform.LocalEulerAngles = SunAngles;
    }
}
