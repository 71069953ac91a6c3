namespace Tovrel.Engine;

/// <summary>When the statics of game code are put back to their start.</summary>
public enum ResetPoint
{
    /// <summary>An engine is created: nothing an earlier game or test left in a static remains.</summary>
    NewEngine,

    /// <summary>A scene is about to be built, the one before it destroyed.</summary>
    SceneLoad,
}

/// <summary>The engine's reset point for the statics of game code (singletons, flags, a request carried across a load), so
/// that no engine and no scene inherits what an earlier one left in them.</summary>
/// <remarks>A type registers its reset from its static constructor, which runs before any of its statics can be set.
/// Statics are shared by every thread, so engines that use them run one at a time.</remarks>
public static class StaticState
{
    private static readonly List<Action<ResetPoint>> Resets = [];

    /// <summary>Registers <paramref name="reset"/>, called on the engine's thread at every <see cref="ResetPoint"/>.</summary>
    public static void Register(Action<ResetPoint> reset)
    {
        ArgumentNullException.ThrowIfNull(reset);
        lock (Resets) Resets.Add(reset);
    }

    internal static void Reset(ResetPoint point)
    {
        Action<ResetPoint>[] resets;
        lock (Resets) resets = [.. Resets];
        foreach (var reset in resets) reset(point);
    }
}
