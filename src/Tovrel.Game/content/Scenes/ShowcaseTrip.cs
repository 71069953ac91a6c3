namespace Tovrel.Game.Content;

/// <summary>The way to the showcase and back: it remembers the scene it was opened from (and whether the store was open there) across
/// the loads, so that Back returns the player where they were.</summary>
public static class ShowcaseTrip
{
    private static string? returnScene;
    private static bool storeOnReturn;
    private static bool storePending;
    private static string? cameBackTo;

    // A trip outlives the scene loads it makes, never the engine it was made in.
    static ShowcaseTrip() => StaticState.Register(point =>
    {
        if (point == ResetPoint.SceneLoad) return;
        returnScene = null;
        storeOnReturn = storePending = false;
        cameBackTo = null;
    });

    /// <summary>The scene Back goes to: the one the showcase was opened from, else the game with its menus.</summary>
    public static string ReturnScene => returnScene ?? GameScene.Name;

    /// <summary>Opens the showcase at the end of this frame; <paramref name="fromStore"/> brings the store back on the way home.</summary>
    public static void Open(bool fromStore)
    {
        // Opened again from the showcase itself, the way home stays the one it had.
        if (Scenes.Active.Name != ShowcaseScene.Name)
        {
            returnScene = Scenes.Active.Name;
            storeOnReturn = fromStore;
        }
        Scenes.Load(ShowcaseScene.Name);
    }

    /// <summary>Goes back to the scene the showcase came from.</summary>
    public static void Back()
    {
        storePending = storeOnReturn;
        storeOnReturn = false;
        cameBackTo = ReturnScene;
        Scenes.Load(ReturnScene);
    }

    /// <summary>True once after a trip that left from the store, for the scene it returns to.</summary>
    public static bool TakeStoreReturn()
    {
        bool pending = storePending;
        storePending = false;
        return pending;
    }

    /// <summary>True once when <paramref name="scene"/> is where the showcase just returned to; any answer clears the return.</summary>
    public static bool TakeReturnTo(string scene)
    {
        bool back = cameBackTo == scene;
        cameBackTo = null;
        return back;
    }
}
