namespace Tovrel.Game.Content;

/// <summary>The banner top-left: on while the service shows it and the main menu is up, never in a run; it turns to the next
/// promotion every few seconds, as a banner refreshes.</summary>
public sealed class PromotionBanner : Behaviour
{
    private const float TurnSeconds = 6f;

    public UiGroup group = null!;
    public TextLabel title = null!;
    public TextLabel line = null!;

    private BannerAds? ads;
    private float shownFor = -1f;
    private int creative = -1;

    /// <summary>True while the banner is on screen.</summary>
    public bool Visible => group.Alpha > 0f;

    /// <summary>Times a banner came on screen in this process.</summary>
    public static int Appearances { get; private set; }

    static PromotionBanner() => StaticState.Register(point =>
    {
        if (point == ResetPoint.NewEngine) Appearances = 0;
    });

    protected override void Start() => ads = Scene.FindFirst<BannerAds>();

    protected override void LateUpdate()
    {
        // The manager finds its screens in its own start, which may come after this one's.
        var manager = GameManagerTovrel.instance;
        var mainMenu = manager.Exists() ? manager.mainMenu : null;
        bool inMenus = manager.Exists() && manager.state == GameManagerTovrel.GameState.InMenus;
        bool on = ads.Exists() && ads!.bannerView is { IsShown: true } && inMenus && mainMenu.Exists() && mainMenu!.SceneObject.ActiveSelf;
        float alpha = on ? mainMenu!.group.Alpha : 0f;
        if (alpha > 0f && !Visible) Appearances++;
        group.Alpha = alpha;
        if (!on) return;
        shownFor += Clock.RealDelta;
        if (creative >= 0 && shownFor < TurnSeconds) return;
        shownFor = 0f;
        creative = (creative + 1) % Promotions.Catalogue.Length;
        title.Text = Promotions.Catalogue[creative].Title;
        line.Text = Promotions.Catalogue[creative].Line;
    }
}
