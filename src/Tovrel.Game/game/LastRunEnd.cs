namespace Tovrel.Game;

/// <summary>Where the last run ended, died or left, kept for the next launch: free runs under one key, each route under one of its
/// own, since a route's runs meet the same world and so fall at the same places.</summary>
public static class LastRunEnd
{
    /// <summary>The prefix of the keys of the routes' last ends; the code follows it.</summary>
    public const string RouteKeyPrefix = ProgressKeys.LastRunEnd + ".";

    // A value that cannot be read is told once, not at every run that would have shown it.
    private static string? warnedAbout;

    static LastRunEnd() => StaticState.Register(point =>
    {
        if (point == ResetPoint.NewEngine) warnedAbout = null;
    });

    /// <summary>The settings key of the last end of the runs chosen now.</summary>
    public static string Key => RunRoute.Chosen is { } code ? RouteKeyPrefix + code : ProgressKeys.LastRunEnd;

    /// <summary>The distance the last run of the runs chosen now ended at; 0 when none ended yet, and (with one warning) when the
    /// stored value cannot be read.</summary>
    public static float Load()
    {
        string key = Key;
        if (!Settings.HasKey(key)) return 0f;
        // A value of another type reads as the default given, which no stored distance can be.
        float distance = Settings.GetFloat(key, float.NaN);
        if (float.IsFinite(distance) && distance >= 0f) return distance;
        if (warnedAbout != key)
        {
            warnedAbout = key;
            Log.Warning($"The stored end of the last run ({key}) could not be read; no smoke marks it until a run ends");
        }
        return 0f;
    }

    /// <summary>Keeps <paramref name="distance"/> as where the last run ended.</summary>
    public static void Store(float distance) => Settings.SetFloat(Key, distance);
}
