/*
 * Keeps a single weight, 0 for the menu atmosphere and 1 for the run's, and moves it each frame
 * towards the target the game state gives. Apply stores the weight and writes the mixed atmosphere
 * to the camera and light found in Start.
 */
namespace Tovrel.Game.Content;

/// <summary>Golden hour behind the menus, day during a run, blended over a second of real time when the game moves between them.</summary>
public sealed class SkySwitch : Behaviour
{
    private const float BlendSeconds = 1f;

    private Camera? camera;
    private Light? sun;
    private float day = -1f;

    protected override void Start()
    {
        camera = Scene.FindFirst<Camera>();
        sun = Scene.FindFirst<Light>();
        Apply(0f);
    }

    protected override void Update()
    {
        float target = GameManagerTovrel.CurrentState == GameManagerTovrel.GameState.InMenus ? 0f : 1f;
        if (day == target) return;
        float step = Clock.RealDelta / BlendSeconds;
        // Clamping lands the weight exactly on the target, which the equality test above needs to
        // stop: from 0.98 a step of 0.03 gives 1, not 1.01.
        Apply(day < target ? MathF.Min(target, day + step) : MathF.Max(target, day - step));
    }

    private void Apply(float t)
    {
        // Stored before the check, so the weight moves on even without a camera or sun.
        day = t;
        if (!camera.Exists() || !sun.Exists()) return;
        Blend(Atmosphere.GoldenHour, Atmosphere.Day, t).Apply(camera, sun);
    }

    private static Atmosphere Blend(Atmosphere a, Atmosphere b, float t) => new(
        Color.Lerp(a.Sky, b.Sky, t),
        a.FogStart + (b.FogStart - a.FogStart) * t,
        a.FogEnd + (b.FogEnd - a.FogEnd) * t,
        Color.Lerp(a.Sun, b.Sun, t),
        a.SunIntensity + (b.SunIntensity - a.SunIntensity) * t,
        System.Numerics.Vector3.Lerp(a.SunAngles, b.SunAngles, t),
        Color.Lerp(a.Ambient, b.Ambient, t));
}
