namespace Tovrel.Game;

/// <summary>A request for an ad: the game asks for none in particular (no targeting, no extras).</summary>
public sealed class AdRequest
{
    /// <summary>The empty request every load uses.</summary>
    public static AdRequest Empty() => new();
}

/// <summary>Where a banner stands on the screen.</summary>
public enum AdPosition { TopLeft }

/// <summary>What a completed rewarded view reports.</summary>
public sealed record Reward(string Type, double Amount);

/// <summary>Why a load failed, in the service's words.</summary>
public sealed record AdFailedToLoadEventArgs(string Message);

/// <summary>The advertising service the game talks to: what it offers and what the game relies on. Its events may come on a
/// thread of its own, never the engine's.</summary>
public interface IAdService
{
    /// <summary>Starts the service for the application <paramref name="appId"/>; nothing is awaited.</summary>
    void Initialize(string appId);

    /// <summary>A banner of the standard size at <paramref name="position"/>, shown once loaded.</summary>
    IBannerView CreateBannerView(string adUnitId, AdPosition position);

    /// <summary>A full-screen ad to load in advance and show on request.</summary>
    IInterstitialAd CreateInterstitial(string adUnitId);

    /// <summary>The one rewarded-video object of the whole application.</summary>
    IRewardBasedVideoAd RewardBasedVideo { get; }
}

/// <summary>A banner view.</summary>
public interface IBannerView
{
    void LoadAd(AdRequest request);

    /// <summary>True once an ad is loaded and on show.</summary>
    bool IsShown { get; }

    /// <summary>Takes the banner away for good.</summary>
    void Destroy();
}

/// <summary>An interstitial ad.</summary>
public interface IInterstitialAd
{
    /// <summary>Raised when the player dismisses the ad.</summary>
    event EventHandler? OnAdClosed;

    void LoadAd(AdRequest request);

    bool IsLoaded();

    /// <summary>Covers the game until the player closes the ad.</summary>
    void Show();
}

/// <summary>The rewarded video: a view the player may watch to the end for a reward.</summary>
public interface IRewardBasedVideoAd
{
    event EventHandler? OnAdLoaded;
    event EventHandler<AdFailedToLoadEventArgs>? OnAdFailedToLoad;
    event EventHandler? OnAdOpening;
    event EventHandler? OnAdStarted;
    event EventHandler<Reward>? OnAdRewarded;
    event EventHandler? OnAdClosed;
    event EventHandler? OnAdLeavingApplication;

    void LoadAd(AdRequest request, string adUnitId);

    bool IsLoaded();

    void Show();
}
