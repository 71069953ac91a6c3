namespace Tovrel.Game;

/// <summary>The store screen: its entries' statuses and the balance in its label "Balance/CashText". The balance follows the stored one
/// every frame, counting down to it after a purchase, so that it never rests on a figure the store does not hold.</summary>
public class StoreMenu : MenuScreen
{
    /// <summary>How long the balance takes to count down to a new figure.</summary>
    public const float CountSeconds = 0.45f;

    /// <summary>Where the balance label sits under the screen.</summary>
    public const string CashPath = "Balance/CashText";

    public static TextLabel? availableFunds;
    public static StoreMenu? instance;

    private readonly NumberText<int> cash = new();
    private readonly List<ShopMenuItem> entries = [];
    private float shown;
    private float countFrom;
    private float countElapsed = CountSeconds;
    private int countTo;

    static StoreMenu() => StaticState.Register(_ =>
    {
        availableFunds = null;
        instance = null;
    });

    /// <summary>The figure the balance label shows now.</summary>
    public int ShownBalance => (int)MathF.Round(shown);

    protected override void SetUp()
    {
        base.SetUp();
        availableFunds = ChildParts.Required<TextLabel>(this, CashPath);
        SnapBalance();
    }

    protected override void Start() => instance = this;

    public override void Show(float fade, TransitionDirection direction, Action? callback)
    {
        SnapBalance();
        base.Show(fade, direction, callback);
    }

    /// <summary>Shows every entry's status afresh and starts the balance counting to the stored one.</summary>
    public void RefreshItemStatus()
    {
        SceneObject.GetComponentsInChildren(entries);
        foreach (var entry in entries)
            if (entry.SceneObject.ActiveInHierarchy) entry.UpdateStatus();
        Follow();
    }

    protected override void Update() => Follow();

    // Any change of the stored balance, made here or anywhere else, starts a count to it; the count runs in real time, as the
    // screens do, and ends exactly on the stored figure.
    private void Follow()
    {
        int stored = GameManagerTovrel.TotalCredits;
        if (stored != countTo)
        {
            countFrom = shown;
            countTo = stored;
            countElapsed = 0f;
        }
        countElapsed = MathF.Min(CountSeconds, countElapsed + Clock.RealDelta);
        float t = countElapsed / CountSeconds;
        shown = countFrom + (countTo - countFrom) * (1f - (1f - t) * (1f - t) * (1f - t));
        if (countElapsed >= CountSeconds) shown = countTo;
        cash.Write(availableFunds, ShownBalance);
    }

    private void SnapBalance()
    {
        countTo = GameManagerTovrel.TotalCredits;
        shown = countTo;
        countElapsed = CountSeconds;
        cash.Write(availableFunds, countTo);
    }
}
