using System.Globalization;

namespace Tovrel.Game;

/// <summary>The launch countdown of the rate prompts, kept as strings in the settings store: set on the first launch, lowered by
/// one on each later launch, due once it reaches zero (and then not written, so it stays due until the player answers).</summary>
public static class RateCountdown
{
    /// <summary>The marker stored once the first launch has been counted.</summary>
    public const string Counted = "no";

    /// <summary>What rating writes: a number of launches never reached in practice.</summary>
    public const string Rated = "100000";

    private static readonly HashSet<string> CountedThisProcess = [];

    static RateCountdown() => StaticState.Register(point =>
    {
        if (point != ResetPoint.NewEngine) return;
        CountedThisProcess.Clear();
        PromptsShown = 0;
    });

    /// <summary>Prompts shown in this process.</summary>
    public static int PromptsShown { get; internal set; }

    /// <summary>True the first time in this process that it is asked for <paramref name="countKey"/>: a launch is a start of the
    /// program, not a scene loaded again, nor the rehearsal of the game scene behind the loading screen.</summary>
    public static bool FirstTimeThisProcess(string countKey) => !GameEngine.Current.Rehearsal && CountedThisProcess.Add(countKey);

    /// <summary>One launch counted: true when the prompt is due. A stored count that is not a number throws
    /// <see cref="FormatException"/> (or <see cref="OverflowException"/>).</summary>
    public static bool Step(string markerKey, string countKey, int initialLaunchCount)
    {
        if (Settings.GetString(markerKey) != Counted)
        {
            Settings.SetString(markerKey, Counted);
            Settings.SetString(countKey, initialLaunchCount.ToString(CultureInfo.InvariantCulture));
            return false;
        }
        int left = int.Parse(Settings.GetString(countKey), NumberStyles.Integer, CultureInfo.InvariantCulture) - 1;
        if (left <= 0) return true;
        Settings.SetString(countKey, left.ToString(CultureInfo.InvariantCulture));
        return false;
    }

    /// <summary>Writes <paramref name="launches"/> as the launches left.</summary>
    public static void Set(string countKey, int launches) => Settings.SetString(countKey, launches.ToString(CultureInfo.InvariantCulture));

    /// <summary>The step, when the network is up the prompt is shown by <paramref name="show"/>. A count that does not parse keeps
    /// the prompt away for good, as it always has; the log says why, once per launch.</summary>
    public static void ShowWhenDue(string markerKey, string countKey, int initialLaunchCount, Action show)
    {
        try
        {
            if (Step(markerKey, countKey, initialLaunchCount) && Device.Services.NetworkReachable())
            {
                PromptsShown++;
                show();
            }
        }
        catch (Exception e) when (e is FormatException or OverflowException)
        {
            Log.Warning($"The rate prompt's launch count \"{Settings.GetString(countKey)}\" under \"{countKey}\" is not a number; the prompt stays hidden");
        }
    }

    /// <summary>The app's details page in the store.</summary>
    public static string RateUrl() => AdSettings.StoreDetailsAddress + AdSettings.PackageId;
}
