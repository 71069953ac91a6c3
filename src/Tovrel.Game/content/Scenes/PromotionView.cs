namespace Tovrel.Game.Content;

/// <summary>Draws the service's full-screen promotion while one is on show and passes it real time; offers the rewarded one on the
/// game-over screen when it is ready, once per game over; puts an interstitial between runs, at most once in every few runs; and keeps the keyboard on
/// the rate prompt while it is up.</summary>
public sealed class PromotionView : Behaviour
{
    /// <summary>The game-over screen's offer button, under the canvas.</summary>
    public const string OfferPath = "RestartMenu/Offer";

    public static PromotionView? instance;

    public SceneObject overlay = null!;
    public TextLabel tag = null!;
    public TextLabel title = null!;
    public TextLabel line = null!;
    public TextLabel status = null!;
    public Slider progress = null!;
    public Button close = null!;
    public InterstitialAdd? interstitial;
    public RewardVideo? reward;
    public Confirmation? ratePrompt;

    private static int runsSinceInterstitial;
    private SceneObject? offer;
    // One rewarded view watched per game over (the scene is loaded afresh for the next run); one closed early may be tried again.
    private AdView? offerTaken;
    private SceneObject? returnTo;
    private Action? afterView;
    private AdView? drawn;

    static PromotionView() => StaticState.Register(point =>
    {
        instance = null;
        // Runs are counted across the scene loads between them, for the life of the process.
        if (point == ResetPoint.NewEngine) runsSinceInterstitial = 0;
    });

    /// <summary>The view on show now, or null.</summary>
    public static AdView? Showing => AdServices.Local?.Showing;

    /// <summary>The offer button of the game-over screen, when the scene has one.</summary>
    public SceneObject? Offer => offer;

    protected override void SetUp() => instance = this;

    protected override void Start()
    {
        offer = Transform.Parent?.Find(OfferPath)?.SceneObject;
        overlay.SetActive(false);
    }

    /// <summary>Runs <paramref name="next"/> once the run that has just ended has had its interstitial, when one is due and ready,
    /// else at once. Pressed again while the interstitial is up, it does nothing.</summary>
    public static void BetweenRuns(Action next)
    {
        if (!instance.Exists())
        {
            next();
            return;
        }
        instance!.Between(next);
    }

    /// <summary>The offer's button: shows the rewarded view when one is ready.</summary>
    public static void TakeOffer()
    {
        if (!instance.Exists() || !instance!.reward.Exists()) return;
        SoundManager.PlaySfx("ButtonPress");
        instance.reward!.ShowAd();
        if (Showing is { Kind: AdViewKind.Rewarded } view) instance.offerTaken = view;
    }

    public void CloseView()
    {
        SoundManager.PlaySfx("ButtonPress");
        Showing?.Close();
    }

    private void Between(Action next)
    {
        if (afterView is not null) return;
        runsSinceInterstitial++;
        if (runsSinceInterstitial >= AdTuning.RunsPerInterstitial && interstitial.Exists() && interstitial!.IsReady)
        {
            interstitial.ShowInterstitialAd();
            if (Showing is not null)
            {
                runsSinceInterstitial = 0;
                afterView = next;
                return;
            }
        }
        next();
    }

    protected override void Update()
    {
        var view = Showing;
        // Escape backs out of a promotion as out of a question: the view closes, the rate prompt is left for later.
        if (Input.GetKeyDown(Key.Escape))
        {
            if (view is not null) CloseView();
            else if (ratePrompt is { } asking && asking.Root.ActiveSelf) asking.No.Click();
        }
        if (view is not null)
        {
            if (!ReferenceEquals(view, drawn)) Open(view);
            view.Advance(Clock.RealDelta);
            Describe(view);
        }
        else if (drawn is not null) Shut();
        else if (afterView is not null) Continue();

        if (offer.Exists()) ShowOffer(reward.Exists() && reward!.IsReady && view is null && offerTaken is not { Completed: true });
        if (ratePrompt is { } prompt && prompt.Root.ActiveSelf && !Within(UiSelection.Current, prompt.Root)) UiSelection.Current = prompt.No.SceneObject;
    }

    // An offer taken away while selected hands the keyboard to the screen's first button.
    private void ShowOffer(bool on)
    {
        offer!.SetActive(on);
        if (!on && UiSelection.Current == offer && GameManagerTovrel.instance.Exists()) UiSelection.Current = GameManagerTovrel.instance.restartMenu.defaultUIItem;
    }

    private void Open(AdView view)
    {
        if (drawn is null) returnTo = UiSelection.Current;
        drawn = view;
        overlay.SetActive(true);
        var (heading, text) = Promotions.Catalogue[view.Creative % Promotions.Catalogue.Length];
        title.Text = heading;
        line.Text = text;
        tag.Text = view.Kind == AdViewKind.Rewarded ? "PROMOTION: WATCH FOR CREDITS" : "PROMOTION";
        UiSelection.Current = close.SceneObject;
    }

    private void Describe(AdView view)
    {
        if (view.Kind == AdViewKind.Rewarded)
        {
            progress.Value = MathF.Min(1f, view.Elapsed / AdView.WatchSeconds);
            status.Text = view.Completed ? $"+{AdTuning.RewardCredits} credits earned!" : $"Watch to the end for +{AdTuning.RewardCredits} credits: {MathF.Ceiling(AdView.WatchSeconds - view.Elapsed):0} s";
        }
        else
        {
            progress.Value = MathF.Min(1f, view.Elapsed / view.Length);
            status.Text = $"Closes in {MathF.Ceiling(view.Length - view.Elapsed):0} s";
        }
        if (!Within(UiSelection.Current, overlay)) UiSelection.Current = close.SceneObject;
    }

    private void Shut()
    {
        drawn = null;
        overlay.SetActive(false);
        // What was selected may be gone meanwhile (the offer, once taken): the screen's first button then takes the keyboard.
        UiSelection.Current = returnTo.Exists() && returnTo!.ActiveInHierarchy ? returnTo : ScreenDefault();
        returnTo = null;
        Continue();
    }

    private static SceneObject? ScreenDefault() =>
        GameManagerTovrel.instance.Exists() && GameManagerTovrel.instance.menuSystem.Exists() ? GameManagerTovrel.instance.menuSystem.CurrentScreen?.defaultUIItem : null;

    private void Continue()
    {
        var next = afterView;
        afterView = null;
        next?.Invoke();
    }

    private static bool Within(SceneObject? o, SceneObject root)
    {
        for (var t = o?.Transform; t is not null; t = t.Parent)
            if (ReferenceEquals(t.SceneObject, root)) return true;
        return false;
    }
}
