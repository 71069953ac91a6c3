namespace Tovrel.Game.Content;

/// <summary>The advertising and rating configuration of the build. None of it is secret: identifiers and public addresses.
/// The settings store may override each under the key beside it (see <see cref="AdSettings"/>).</summary>
public static class AdTuning
{
    /// <summary>The application identifier the advertising service is started with ("AdsAppId").</summary>
    public const string AppId = "tovrel-desktop";

    /// <summary>The ad units: the menu banner, the interstitial between runs, the rewarded view on the game-over screen
    /// ("AdsBannerUnit", "AdsInterstitialUnit", "AdsRewardedUnit").</summary>
    public const string BannerUnit = "tovrel-banner-menu", InterstitialUnit = "tovrel-interstitial-runs", RewardedUnit = "tovrel-rewarded-gameover";

    /// <summary>The store's details-page address, which the package identifier completes ("StoreDetailsAddress", "PackageId").</summary>
    public const string StoreDetailsAddress = "https://tovrel.example/store/details?id=", PackageId = "org.tovrel.game";

    /// <summary>What "Share" puts on the clipboard: a subject and the text, which ends with the details page ("ShareSubject", "ShareBody").</summary>
    public const string ShareSubject = "Tovrel: fly low, beat my record";

    public const string ShareBody = "Fly low over an endless landscape with me in Tovrel: " + StoreDetailsAddress + PackageId;

    /// <summary>How long the local service takes to have an ad ready, as fetching one would.</summary>
    public const float LoadSeconds = 0.4f;

    /// <summary>An interstitial comes at most once in this many runs, so that runs are not broken up by them.</summary>
    public const int RunsPerInterstitial = 3;

    /// <summary>What a rewarded view watched to the end pays.</summary>
    public const int RewardCredits = 100;
}
