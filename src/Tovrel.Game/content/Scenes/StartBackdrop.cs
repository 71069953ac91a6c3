/*
 * Builds the landscape once from code and leaves the motion to the behaviours it attaches:
 * DayNight on the sun, FogChanger on the fog, Rotate on the craft's rotors. SkyFollowsFog ties the
 * camera's background to the fog colour as it changes. TitleAnchor is separate and makes a new
 * anchor on each call.
 */
using System.Numerics;

namespace Tovrel.Game.Content;

/// <summary>The start scene's landscape: a camera over fields and hills, a sun that circles the world and a haze that drifts
/// from dusk through golden hour into day.</summary>
internal static class StartBackdrop
{
    // Where the title hangs: in front of the camera, above the horizon.
    private static readonly Vector3 TitleAt = new(0f, 4f, 24f);

    public static void Build()
    {
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        var lens = camera.AddComponent<Camera>();
        lens.FarClip = 1000f;
        camera.Transform.Position = new Vector3(0f, 2f, -8f);
        camera.Transform.LocalEulerAngles = new Vector3(4f, 0f, 0f);
        // Added after the Camera, because SkyFollowsFog looks it up on its own object in SetUp.
        camera.AddComponent<SkyFollowsFog>();

        var sunObject = new SceneObject("Sun");
        sunObject.Transform.Position = new Vector3(0f, 120f, 400f);
        var sun = sunObject.AddComponent<Light>();
        Atmosphere.GoldenHour.Apply(lens, sun);
        // Set after the atmosphere, which carries fog distances of its own, so that these are the
        // ones in force.
        RenderSettings.FogStart = 60f;
        RenderSettings.FogEnd = 600f;
        sunObject.AddComponent<DayNight>().speed = StartTuning.SunDegreesPerSecond;
        // A child of the sun object at zero offset, so the visible disc goes wherever the light's
        // object is moved.
        ModelParts.Drawn(sunObject, "Disc", Mesh.Sphere, ModelParts.Glowing(Palette.Flash, 1.2f, "Sun"), Vector3.Zero).Transform.LocalScale = Vector3.One * 40f;

        var fog = new SceneObject("Fog").AddComponent<FogChanger>();
        fog.colors = [Palette.SunsetDusk, Palette.SunsetGlow, Palette.Sky];
        fog.lerpDuration = StartTuning.FogCycleSeconds;

        var landscape = new SceneObject("Landscape");
        var ground = ModelParts.Drawn(landscape, "Ground", Mesh.Box, new Material(Palette.Grass, "Ground"), new Vector3(0f, -20f, 300f));
        ground.Transform.LocalScale = new Vector3(2000f, 1f, 1000f);
        // The fixed seed gives the same hills on every build; an extra draw inside the loop would
        // shift all the hills after it.
        var rng = new RandomSource(7);
        for (int i = 0; i < 40; i++)
        {
            var at = new Vector3(rng.Range(-400f, 400f), -20f, rng.Range(60f, 700f));
            float size = rng.Range(30f, 90f);
            var hill = ModelParts.Drawn(landscape, "Hill", Mesh.Sphere,
                new Material(i % 3 == 0 ? Palette.Forest : Palette.DarkGrass, "Hill"), at);
            // A size of 60 scales to 96 by 30 by 60. The centre lies at the ground's own height,
            // so the lower half is buried and a low dome shows.
            hill.Transform.LocalScale = new Vector3(size * 1.6f, size * 0.5f, size);
        }
        var craft = HelicopterModel.Build(new SceneObject("Craft"), Palette.CraftBody, Palette.CraftAccent);
        craft.Root.Transform.Position = new Vector3(9f, -3f, 16f);
        craft.Root.Transform.LocalEulerAngles = new Vector3(-6f, -140f, 8f);
        // At 900 degrees a second the main rotor makes 2.5 turns a second about Y; the tail rotor
        // turns about Z.
        var rotor = craft.MainRotor.SceneObject.AddComponent<Rotate>();
        (rotor.direction, rotor.rate) = (Vector3.UnitY, 900f);
        var tail = craft.TailRotor.SceneObject.AddComponent<Rotate>();
        (tail.direction, tail.rate) = (Vector3.UnitZ, 1400f);
    }

    /// <summary>The object the intro's title objects hang from.</summary>
    public static SceneObject TitleAnchor()
    {
        var anchor = new SceneObject("Title");
        anchor.Transform.Position = TitleAt;
        return anchor;
    }
}
