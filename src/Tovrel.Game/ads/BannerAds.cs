namespace Tovrel.Game;

/// <summary>The banner in the top-left corner: requested at start, shown by the service once loaded, for the life of the scene.</summary>
public sealed class BannerAds : Behaviour
{
    /// <summary>The banner view, once requested.</summary>
    public IBannerView? bannerView;

    protected override void Start()
    {
        if (!AdSettings.Enabled) return;
        ShowBannerAd();
        SetInitialReferences();
    }

    protected override void OnDestroy() => bannerView?.Destroy();

    public void ShowBannerAd()
    {
        var request = AdRequest.Empty();
        bannerView = AdServices.Current.CreateBannerView(AdSettings.BannerUnit, AdPosition.TopLeft);
        bannerView.LoadAd(request);
    }

    public void SetInitialReferences() => AdServices.Current.Initialize(AdSettings.AppId);
}
