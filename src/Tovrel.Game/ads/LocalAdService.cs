using System.Collections.Concurrent;

namespace Tovrel.Game;

/// <summary>The game's own advertising service: it promotes what the game itself offers (drawn by the scene, see
/// <see cref="Showing"/>), asks nothing of the network, and raises its events on a worker thread of its own, as a real service
/// does, so the game's handlers meet the same conditions.</summary>
public sealed class LocalAdService : IAdService, IDisposable
{
    private readonly Worker worker = new();
    private readonly LocalRewardedVideo rewarded;
    private int creatives;
    private int bannersShown, interstitialsShown, rewardedShown;

    /// <summary>Makes a service whose loads take <paramref name="loadTime"/>, as fetching an ad would.</summary>
    public LocalAdService(TimeSpan loadTime)
    {
        LoadTime = loadTime;
        rewarded = new LocalRewardedVideo(this);
    }

    /// <summary>How long a load takes before the ad is ready.</summary>
    public TimeSpan LoadTime { get; }

    /// <summary>The application identifier given at initialization, or null before it.</summary>
    public string? AppId { get; private set; }

    /// <summary>The full-screen view on show now, or null; only the engine's thread opens and closes views.</summary>
    public AdView? Showing { get; private set; }

    /// <summary>Banners that came on show.</summary>
    public int BannersShown => Volatile.Read(ref bannersShown);

    /// <summary>Interstitials shown.</summary>
    public int InterstitialsShown => Volatile.Read(ref interstitialsShown);

    /// <summary>Rewarded views shown.</summary>
    public int RewardedShown => Volatile.Read(ref rewardedShown);

    public IRewardBasedVideoAd RewardBasedVideo => rewarded;

    public void Initialize(string appId) => AppId = appId;

    public IBannerView CreateBannerView(string adUnitId, AdPosition position) => new LocalBanner(this, adUnitId);

    public IInterstitialAd CreateInterstitial(string adUnitId) => new LocalInterstitial(this, adUnitId);

    /// <summary>Waits until the worker has raised every event queued so far (for tests and orderly shutdown).</summary>
    public void Drain() => worker.Drain();

    /// <summary>Ends the worker thread; events still due are dropped.</summary>
    public void Dispose() => worker.Stop();

    private int NextCreative() => Interlocked.Increment(ref creatives) - 1;

    // A load finishes on the worker after the load time; one without an ad unit fails there.
    private void Load(string adUnitId, Action loaded, Action<string> failed)
    {
        if (string.IsNullOrWhiteSpace(adUnitId))
        {
            worker.Enqueue(() => failed("No ad unit identifier was given"));
            return;
        }
        if (LoadTime <= TimeSpan.Zero) worker.Enqueue(loaded);
        else _ = Task.Delay(LoadTime).ContinueWith(_ => worker.Enqueue(loaded), TaskScheduler.Default);
    }

    private AdView Open(AdViewKind kind, int creative, Action<AdView> completed, Action closed)
    {
        var view = new AdView(kind, creative, v => worker.Enqueue(() => completed(v)), v =>
        {
            if (ReferenceEquals(Showing, v)) Showing = null;
            worker.Enqueue(closed);
        });
        Showing = view;
        return view;
    }

    private sealed class LocalBanner(LocalAdService service, string adUnitId) : IBannerView
    {
        private volatile bool shown, destroyed;

        public bool IsShown => shown && !destroyed;

        public void LoadAd(AdRequest request) => service.Load(adUnitId, () =>
        {
            if (destroyed || shown) return;
            shown = true;
            Interlocked.Increment(ref service.bannersShown);
        }, _ => { });

        public void Destroy() => destroyed = true;
    }

    private sealed class LocalInterstitial(LocalAdService service, string adUnitId) : IInterstitialAd
    {
        private volatile bool loaded;
        private int creative;

        public event EventHandler? OnAdClosed;

        public void LoadAd(AdRequest request) => service.Load(adUnitId, () =>
        {
            creative = service.NextCreative();
            loaded = true;
        }, _ => { });

        public bool IsLoaded() => loaded;

        public void Show()
        {
            if (!loaded || service.Showing is not null) return;
            loaded = false;
            Interlocked.Increment(ref service.interstitialsShown);
            service.Open(AdViewKind.Interstitial, creative, _ => { }, () => OnAdClosed?.Invoke(this, EventArgs.Empty));
        }
    }

    private sealed class LocalRewardedVideo(LocalAdService service) : IRewardBasedVideoAd
    {
        private volatile bool loaded;
        private int creative;

        public event EventHandler? OnAdLoaded;
        public event EventHandler<AdFailedToLoadEventArgs>? OnAdFailedToLoad;
        public event EventHandler? OnAdOpening;
        public event EventHandler? OnAdStarted;
        public event EventHandler<Reward>? OnAdRewarded;
        public event EventHandler? OnAdClosed;
        // The local promotions never send the player away from the game.
        public event EventHandler? OnAdLeavingApplication
        {
            add { }
            remove { }
        }

        public void LoadAd(AdRequest request, string adUnitId) => service.Load(adUnitId, () =>
        {
            creative = service.NextCreative();
            loaded = true;
            OnAdLoaded?.Invoke(this, EventArgs.Empty);
        }, message => OnAdFailedToLoad?.Invoke(this, new AdFailedToLoadEventArgs(message)));

        public bool IsLoaded() => loaded;

        public void Show()
        {
            if (!loaded || service.Showing is not null) return;
            loaded = false;
            Interlocked.Increment(ref service.rewardedShown);
            service.Open(AdViewKind.Rewarded, creative, _ => OnAdRewarded?.Invoke(this, new Reward("promotion", 1)), () => OnAdClosed?.Invoke(this, EventArgs.Empty));
            service.worker.Enqueue(() =>
            {
                OnAdOpening?.Invoke(this, EventArgs.Empty);
                OnAdStarted?.Invoke(this, EventArgs.Empty);
            });
        }
    }

    // One thread raises every event, in the order they were queued, as a service's own thread would.
    private sealed class Worker
    {
        private readonly BlockingCollection<Action> queue = [];
        private int pending;

        public Worker()
        {
            var thread = new Thread(Run) { IsBackground = true, Name = "Ad service" };
            thread.Start();
        }

        public void Enqueue(Action work)
        {
            Interlocked.Increment(ref pending);
            try
            {
                queue.Add(work);
            }
            catch (InvalidOperationException)
            {
                // Stopped: a load that finishes after the service was put away raises nothing.
                Interlocked.Decrement(ref pending);
            }
        }

        public void Stop() => queue.CompleteAdding();

        public void Drain()
        {
            var spin = new SpinWait();
            while (Volatile.Read(ref pending) > 0) spin.SpinOnce();
        }

        private void Run()
        {
            foreach (var work in queue.GetConsumingEnumerable())
            {
                try
                {
                    work();
                }
                catch (Exception)
                {
                    // A handler's failure stays with the handler; the service goes on raising events.
                }
                Interlocked.Decrement(ref pending);
            }
        }
    }
}
