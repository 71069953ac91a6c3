/*
 * Implements the ad, device and clipboard interfaces in memory, so a test can install them, run
 * game code and read back what was asked. FakeAdService hands out a single FakeVideo, so the
 * events a test raises on Video reach the handlers the game attached through RewardBasedVideo. The
 * video's events pass through OnServiceThread, which blocks until the handlers have returned, so
 * their effects can be asserted straight after a raise.
 */
using Tovrel.Engine;
using System.Runtime.ExceptionServices;

namespace Tovrel.Game.Tests;

/// <summary>An advertising service that the test drives: loads and shows are counted, events are raised when the test says, each
/// on a thread of its own as a real service's are (a handler that failed there fails the test).</summary>
internal sealed class FakeAdService : IAdService
{
    public FakeVideo Video { get; } = new();

    public List<string> Initialized { get; } = [];

    public int BannersCreated { get; private set; }

    public void Initialize(string appId) => Initialized.Add(appId);

    public IBannerView CreateBannerView(string adUnitId, AdPosition position)
    {
        BannersCreated++;
        return new FakeBanner();
    }

    public IInterstitialAd CreateInterstitial(string adUnitId) => new FakeInterstitial();

    public IRewardBasedVideoAd RewardBasedVideo => Video;

    /// <summary>Runs <paramref name="raise"/> on a new thread and waits for it; what it threw is thrown here.</summary>
    public static void OnServiceThread(Action raise)
    {
        // Written on the new thread and read only after Join, which makes the write visible here
        // without a lock.
        ExceptionDispatchInfo? failure = null;
        var thread = new Thread(() =>
        {
            try
            {
                raise();
            }
            catch (Exception e)
            {
                // An exception escaping a thread would end the whole test process, so it is
                // captured here and rethrown after Join with its stack trace kept.
                failure = ExceptionDispatchInfo.Capture(e);
            }
        });
        thread.Start();
        thread.Join();
        failure?.Throw();
    }

    private sealed class FakeBanner : IBannerView
    {
        public bool IsShown => false;

        public void LoadAd(AdRequest request)
        {
        }

        public void Destroy()
        {
        }
    }

    private sealed class FakeInterstitial : IInterstitialAd
    {
        /// <summary>
        /// The interface demands the event, but nothing here raises it, so subscribers are accepted
        /// and dropped.
        /// </summary>
        public event EventHandler? OnAdClosed
        {
            add { }
            remove { }
        }

        public void LoadAd(AdRequest request)
        {
        }

        public bool IsLoaded() => false;

        public void Show()
        {
        }
    }
}

internal sealed class FakeVideo : IRewardBasedVideoAd
{
    /// <summary>
    /// Set by the test alone: LoadAd only counts, so a load request does not make the video ready.
    /// </summary>
    public bool Loaded { get; set; }

    public int Loads { get; private set; }

    public int Shows { get; private set; }

    public event EventHandler? OnAdLoaded;
    public event EventHandler<AdFailedToLoadEventArgs>? OnAdFailedToLoad;
    public event EventHandler? OnAdOpening;
    public event EventHandler? OnAdStarted;
    public event EventHandler<Reward>? OnAdRewarded;
    public event EventHandler? OnAdClosed;
    public event EventHandler? OnAdLeavingApplication;

    public void LoadAd(AdRequest request, string adUnitId) => Loads++;

    public bool IsLoaded() => Loaded;

    public void Show()
    {
        Shows++;
        // A show uses the video up before the events go out, so a handler that asks IsLoaded
        // already sees false.
        Loaded = false;
        // Both events share one thread, opening first; if an opening handler throws, started is
        // not raised and Show throws.
        FakeAdService.OnServiceThread(() =>
        {
            OnAdOpening?.Invoke(this, EventArgs.Empty);
            OnAdStarted?.Invoke(this, EventArgs.Empty);
        });
    }

    /// <summary>
    /// Raises only the reward; the test raises the closing itself and so picks the order of the
    /// two.
    /// </summary>
    public void RaiseRewarded(double amount) => FakeAdService.OnServiceThread(() => OnAdRewarded?.Invoke(this, new Reward("coins", amount)));

    public void RaiseClosed() => FakeAdService.OnServiceThread(() => OnAdClosed?.Invoke(this, EventArgs.Empty));

    public void RaiseLoaded() => FakeAdService.OnServiceThread(() => OnAdLoaded?.Invoke(this, EventArgs.Empty));

    public void RaiseFailed(string message) => FakeAdService.OnServiceThread(() => OnAdFailedToLoad?.Invoke(this, new AdFailedToLoadEventArgs(message)));

    public void RaiseLeft() => FakeAdService.OnServiceThread(() => OnAdLeavingApplication?.Invoke(this, EventArgs.Empty));
}

/// <summary>Device services that record what is asked of them instead of opening anything.</summary>
internal sealed class RecordingDevice(bool network = true) : IDeviceServices
{
    public bool Network { get; set; } = network;

    public List<string> Opened { get; } = [];

    public bool NetworkReachable() => Network;

    public bool OpenAddress(Uri address)
    {
        Opened.Add(address.AbsoluteUri);
        return true;
    }
}

internal sealed class RecordingClipboard : IClipboard
{
    public List<string> Texts { get; } = [];

    public void SetText(string text) => Texts.Add(text);
}
