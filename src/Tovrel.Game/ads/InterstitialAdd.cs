namespace Tovrel.Game;

/// <summary>The full-screen ad loaded in advance, shown on request (<see cref="ShowInterstitialAd"/>) and loaded again as soon as
/// the player closes it, so the next show has one ready.</summary>
public sealed class InterstitialAdd : Behaviour
{
    public IInterstitialAd? interstitial;

    private GameEngine engine = null!;

    protected override void Start()
    {
        if (!AdSettings.Enabled) return;
        engine = GameEngine.Current;
        RequestInterstitialAds();
        SetInitialReferences();
    }

    protected override void OnDestroy()
    {
        if (interstitial is not null) interstitial.OnAdClosed -= Interstitial_OnAdClosed;
    }

    /// <summary>True when an interstitial is ready to show.</summary>
    public bool IsReady => interstitial is not null && interstitial.IsLoaded();

    public void RequestInterstitialAds()
    {
        interstitial = AdServices.Current.CreateInterstitial(AdSettings.InterstitialUnit);
        var request = AdRequest.Empty();
        interstitial.OnAdClosed += Interstitial_OnAdClosed;
        interstitial.LoadAd(request);
        Log.Info("AD LOADED XXX");
    }

    public void SetInitialReferences() => AdServices.Current.Initialize(AdSettings.AppId);

    public void ShowInterstitialAd()
    {
        if (interstitial is null || !interstitial.IsLoaded()) return;
        interstitial.Show();
        Log.Info("SHOW AD XXX");
    }

    // Raised on the service's thread: the reload is handed to the engine's.
    public void Interstitial_OnAdClosed(object? sender, EventArgs args) => engine.Post(() =>
    {
        if (!this.Exists() || interstitial is null) return;
        interstitial.LoadAd(AdRequest.Empty());
    });
}
