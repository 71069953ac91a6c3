using Tovrel.Game.Content;

namespace Tovrel.Game;

/// <summary>The advertising configuration as it applies now: the build's values (<see cref="AdTuning"/>), each overridden by a
/// non-empty string under its key in the settings store, and whether advertising is on at all.</summary>
public static class AdSettings
{
    /// <summary>Integer key: 0 turns advertising off; missing means on.</summary>
    public const string EnabledKey = "AdsEnabled";

    // The command line's --no-ads holds for the whole process, whatever the store says.
    private static volatile bool offForProcess;

    /// <summary>Turns advertising off for the rest of the process (the command line's --no-ads).</summary>
    public static void TurnOffForProcess() => offForProcess = true;

    /// <summary>Undoes <see cref="TurnOffForProcess"/>, for tests that share a process.</summary>
    internal static void ClearProcessSwitch() => offForProcess = false;

    /// <summary>True unless the command line or the settings store turned advertising off.</summary>
    public static bool Enabled => !offForProcess && Settings.GetInt(EnabledKey, 1) != 0;

    public static string AppId => Read("AdsAppId", AdTuning.AppId);

    public static string BannerUnit => Read("AdsBannerUnit", AdTuning.BannerUnit);

    public static string InterstitialUnit => Read("AdsInterstitialUnit", AdTuning.InterstitialUnit);

    public static string RewardedUnit => Read("AdsRewardedUnit", AdTuning.RewardedUnit);

    public static string StoreDetailsAddress => Read("StoreDetailsAddress", AdTuning.StoreDetailsAddress);

    public static string PackageId => Read("PackageId", AdTuning.PackageId);

    /// <summary>The build's share texts, before any override.</summary>
    public const string ShareSubjectDefault = AdTuning.ShareSubject, ShareBodyDefault = AdTuning.ShareBody;

    public static string ShareSubject => Read("ShareSubject", AdTuning.ShareSubject);

    public static string ShareBody => Read("ShareBody", AdTuning.ShareBody);

    private static string Read(string key, string builtIn)
    {
        var stored = Settings.GetString(key);
        return string.IsNullOrWhiteSpace(stored) ? builtIn : stored;
    }
}
