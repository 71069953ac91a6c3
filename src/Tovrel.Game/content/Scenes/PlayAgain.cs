namespace Tovrel.Game.Content;

/// <summary>Starts a run as soon as the scene has loaded when the last scene asked for it, so "Play again" and "Restart"
/// reload the scene (every run starts with a whole craft) without a stop in the main menu.</summary>
public sealed class PlayAgain : Behaviour
{
    private static bool requested;
    private static bool requestedForNext;

    // A request crosses the one load it asked for, and no other.
    static PlayAgain() => StaticState.Register(point =>
    {
        requested = point == ResetPoint.SceneLoad && requestedForNext;
        requestedForNext = false;
    });

    /// <summary>Reloads the scene and starts the next run in it at once.</summary>
    public static void Now()
    {
        requestedForNext = true;
        GameManagerTovrel.instance.RestartCurrentScene();
    }

    protected override void Start()
    {
        if (!requested) return;
        requested = false;
        var manager = GameManagerTovrel.instance;
        manager.OnStartGamePressed();
        // The scene opens covered; it stays covered until the run begins instead of showing the main menu between.
        manager.screenFade.Alpha = 1f;
    }
}
