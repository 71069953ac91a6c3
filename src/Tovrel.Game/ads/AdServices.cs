using Tovrel.Game.Content;

namespace Tovrel.Game;

/// <summary>The advertising service of the process: the game's own local one unless a test puts another in its place. It outlives
/// scene loads, as a platform service does; a new engine gets a fresh one.</summary>
public static class AdServices
{
    private static IAdService? current;

    static AdServices() => StaticState.Register(point =>
    {
        if (point == ResetPoint.NewEngine) Replace(null);
    });

    public static IAdService Current
    {
        get => current ??= new LocalAdService(TimeSpan.FromSeconds(AdTuning.LoadSeconds));
        set => Replace(value);
    }

    // A local service put away takes its worker thread with it.
    private static void Replace(IAdService? next)
    {
        if (!ReferenceEquals(current, next)) (current as IDisposable)?.Dispose();
        current = next;
    }

    /// <summary>The local service, when that is the one in use (the scene draws its promotions).</summary>
    public static LocalAdService? Local => Current as LocalAdService;
}
