using System.Globalization;
using Tovrel.Game.Content;

namespace Tovrel.Game;

/// <summary>The rewarded video: 100 credits for a view watched to the end, whatever the service says it is worth.</summary>
/// <remarks>The service raises its events on its own thread; each is handed to the engine's thread, where the credit is paid at
/// most once per view that was shown, and never for one that was closed before it was complete.</remarks>
public sealed class RewardVideo : Behaviour
{
    public string adUnitId = "";
    public AdRequest? request;
    public IRewardBasedVideoAd? rewardBasedVideo;

    private GameEngine engine = null!;
    private bool viewOpen;
    private bool viewPaid;

    /// <summary>Views whose reward was paid, in this process.</summary>
    public static int RewardsCredited { get; private set; }

    static RewardVideo() => StaticState.Register(point =>
    {
        if (point == ResetPoint.NewEngine) RewardsCredited = 0;
    });

    /// <summary>True when a view is ready and none is on show: the offer can be made.</summary>
    public bool IsReady => rewardBasedVideo is not null && rewardBasedVideo.IsLoaded() && !viewOpen;

    protected override void Start()
    {
        if (!AdSettings.Enabled) return;
        engine = GameEngine.Current;
        SetInitialReferences();
        AdServices.Current.Initialize(AdSettings.AppId);
    }

    protected override void OnDestroy()
    {
        if (rewardBasedVideo is not { } video) return;
        video.OnAdLoaded -= HandleRewardBasedVideoLoaded;
        video.OnAdFailedToLoad -= HandleRewardBasedVideoFailedToLoad;
        video.OnAdOpening -= HandleRewardBasedVideoOpened;
        video.OnAdStarted -= HandleRewardBasedVideoStarted;
        video.OnAdRewarded -= HandleRewardBasedVideoRewarded;
        video.OnAdClosed -= HandleRewardBasedVideoClosed;
        video.OnAdLeavingApplication -= HandleRewardBasedVideoLeftApplication;
    }

    public void SetInitialReferences()
    {
        var video = rewardBasedVideo = AdServices.Current.RewardBasedVideo;
        video.OnAdLoaded += HandleRewardBasedVideoLoaded;
        video.OnAdFailedToLoad += HandleRewardBasedVideoFailedToLoad;
        video.OnAdOpening += HandleRewardBasedVideoOpened;
        video.OnAdStarted += HandleRewardBasedVideoStarted;
        video.OnAdRewarded += HandleRewardBasedVideoRewarded;
        video.OnAdClosed += HandleRewardBasedVideoClosed;
        video.OnAdLeavingApplication += HandleRewardBasedVideoLeftApplication;
        // The shared object outlives the scene, so after the first scene it is loaded by now: showing it here would put a view up,
        // and pay for it, unasked at every scene start. A request is all a start needs.
        if (!video.IsLoaded()) RequestRewardBasedVideo();
    }

    public void RequestRewardBasedVideo()
    {
        adUnitId = AdSettings.RewardedUnit;
        request = AdRequest.Empty();
        rewardBasedVideo?.LoadAd(request, adUnitId);
    }

    /// <summary>Shows the view when one is loaded, then asks for the next.</summary>
    public void ShowAd()
    {
        if (rewardBasedVideo is null) return;
        if (rewardBasedVideo.IsLoaded() && !viewOpen)
        {
            viewOpen = true;
            viewPaid = false;
            rewardBasedVideo.Show();
        }
        RequestRewardBasedVideo();
    }

    public void HandleRewardBasedVideoLoaded(object? sender, EventArgs args) => OnMain(() => Log.Info("HandleRewardBasedVideoLoaded event received"));

    public void HandleRewardBasedVideoFailedToLoad(object? sender, AdFailedToLoadEventArgs args) =>
        OnMain(() => Log.Info("HandleRewardBasedVideoFailedToLoad event received with message: " + args.Message));

    public void HandleRewardBasedVideoOpened(object? sender, EventArgs args) => OnMain(() => Log.Info("HandleRewardBasedVideoOpened event received"));

    public void HandleRewardBasedVideoStarted(object? sender, EventArgs args) => OnMain(() => Log.Info("HandleRewardBasedVideoStarted event received"));

    // Unlike the other handlers it pays even when its scene has gone meanwhile (the player pressed on straight after the view): the
    // reward belongs to the view watched, and this handler was its only one.
    public void HandleRewardBasedVideoRewarded(object? sender, Reward reward) => engine.Post(() =>
    {
        Log.Info("HandleRewardBasedVideoRewarded event received for" + reward.Amount.ToString(CultureInfo.InvariantCulture) + " " + reward.Type);
        // A second report of one view, or one for a view already closed, pays nothing.
        if (!viewOpen || viewPaid) return;
        viewPaid = true;
        int balance = Purchases.Credit(AdTuning.RewardCredits);
        RewardsCredited++;
        if (!this.Exists()) return;
        var text = balance.ToString(CultureInfo.InvariantCulture);
        if (Player_AmmoBox_Sale.Cash.Exists()) Player_AmmoBox_Sale.Cash!.Text = text;
        if (StoreMenu.availableFunds.Exists()) StoreMenu.availableFunds!.Text = text;
        SoundManager.PlaySfx("ButtonPress02");
    });

    public void HandleRewardBasedVideoClosed(object? sender, EventArgs args) => OnMain(() =>
    {
        Log.Info("HandleRewardBasedVideoClosed event received");
        viewOpen = false;
    });

    public void HandleRewardBasedVideoLeftApplication(object? sender, EventArgs args) =>
        OnMain(() => Log.Info("HandleRewardBasedVideoLeftApplication event received"));

    // The settings store and the labels belong to the engine's thread; a handler left over from a scene that is gone does nothing.
    private void OnMain(Action work) => engine.Post(() =>
    {
        if (this.Exists()) work();
    });
}
