using System.Globalization;
using Tovrel.Engine;
using Tovrel.Game;
using Tovrel.Game.Content;

namespace Tovrel;

/// <summary>What happened in the showcase, for --stats: the skins put on the stand, the cinematics and their turns, and every frame
/// in which the pointer was left captured or hidden with nothing to capture it for, in whatever scene.</summary>
internal sealed class ShowcaseCounters
{
    private readonly HashSet<int> skinsShown = [];
    private TrackController? director;
    private string lastScene = "";

    /// <summary>Different skins put on the stand.</summary>
    public int SkinsShown => skinsShown.Count;

    public int CinematicRuns { get; private set; }

    public int CinematicVehicles { get; private set; }

    public int CinematicSkips { get; private set; }

    public int LandingGears { get; private set; }

    /// <summary>Trips from the showcase back to another scene.</summary>
    public int Returns { get; private set; }

    public int PointerStuckFrames { get; private set; }

    public void Register(FrameStats stats)
    {
        stats.AddCounter("showcase_skins_shown", () => Text(SkinsShown));
        stats.AddCounter("cinematic_runs", () => Text(CinematicRuns));
        stats.AddCounter("cinematic_vehicles", () => Text(CinematicVehicles));
        stats.AddCounter("cinematic_skips", () => Text(CinematicSkips));
        stats.AddCounter("landing_gears", () => Text(LandingGears));
        stats.AddCounter("showcase_returns", () => Text(Returns));
        stats.AddCounter("pointer_stuck_frames", () => Text(PointerStuckFrames));
    }

    public void Sample()
    {
        string scene = Scenes.Active.Name;
        if (lastScene == ShowcaseScene.Name && scene != ShowcaseScene.Name) Returns++;
        lastScene = scene;
        var graph = GameEngine.Current.SceneGraph;
        var directors = graph.AllOfType<TrackController>();
        if (directors.Count > 0 && !ReferenceEquals(directors[0], director)) Watch((TrackController)directors[0]);
        // Mouse look holds the pointer while the right button is down, the cinematic hides it; nothing else may.
        bool looking = Input.GetButton("Fire2") && Scene.FindFirst<CameraController>() is { Enabled: true };
        bool cinematic = director.Exists() && director.locked;
        if ((Cursor.LockState == CursorLockMode.Locked || !Cursor.Visible) && !looking && !cinematic) PointerStuckFrames++;
    }

    private void Watch(TrackController current)
    {
        director = current;
        current.TurnStarted += _ => CinematicVehicles++;
        current.TurnSkipped += () => CinematicSkips++;
        current.GearLowered += () => LandingGears++;
        current.Finished += () => CinematicRuns++;
        foreach (var display in GameEngine.Current.SceneGraph.AllOfType<ShowcaseDisplay>())
        {
            // The first skin went on the stand as the scene was built, before anyone watched.
            skinsShown.Add(((ShowcaseDisplay)display).selected);
            ((ShowcaseDisplay)display).Shown += index => skinsShown.Add(index);
        }
    }

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
