namespace Tovrel.Game;

/// <summary>The game-over screen: the distance and the record, or the new record alone when the run set it, and the run's credits,
/// each counting up from zero in turn and kicking when its count ends.</summary>
/// <remarks>Needs the children "NormalScreen" and "NewRecordScreen" with groups, the labels "NormalScreen/DistanceMeters",
/// "NormalScreen/RecordMeters", "NewRecordScreen/NewRecordMeters" and "CreditScore". Runs its counts in game time.</remarks>
public sealed class RestartMenu : MenuScreen
{
    private const float CountSeconds = 0.5f;
    private const float KickAmount = 1.5f;

    public UiGroup normalScreen = null!;
    public UiGroup newRecordScreen = null!;
    public TextLabel distanceText = null!;
    public TextLabel oldRecordText = null!;
    public TextLabel newRecordText = null!;
    public TextLabel creditScoreText = null!;
    /// <summary>The run's place among the best runs, when the screen has the label "RunPlace".</summary>
    public TextLabel? runPlaceText;

    private readonly DistanceText distanceCount = new();
    private readonly DistanceText oldRecordCount = new();
    private readonly DistanceText newRecordCount = new();
    private readonly NumberText<int> creditCount = new(prefix: "+");

    protected override void SetUp()
    {
        base.SetUp();
        normalScreen = ChildParts.Required<UiGroup>(this, "NormalScreen");
        newRecordScreen = ChildParts.Required<UiGroup>(this, "NewRecordScreen");
        distanceText = ChildParts.Required<TextLabel>(this, "NormalScreen/DistanceMeters");
        oldRecordText = ChildParts.Required<TextLabel>(this, "NormalScreen/RecordMeters");
        newRecordText = ChildParts.Required<TextLabel>(this, "NewRecordScreen/NewRecordMeters");
        creditScoreText = ChildParts.Required<TextLabel>(this, "CreditScore");
        runPlaceText = Transform.Find("RunPlace")?.SceneObject.GetComponent<TextLabel>();
    }

    /// <summary>Fills the panels with the run just ended when the screen is pushed (not when it is returned to), then shows it.</summary>
    public override void Show(float fade, TransitionDirection direction, Action? callback)
    {
        if (direction == TransitionDirection.Forward) ShowResults();
        base.Show(fade, direction, callback);
    }

    /// <summary>Grows <paramref name="item"/> to <paramref name="amount"/> times its present scale and settles it back over <paramref name="time"/> seconds.</summary>
    public void KickItem(Transform item, float amount, float time) =>
        Tween.LocalScale(item, item.LocalScale * amount, time).Ease(Ease.Kick);

    private void ShowResults()
    {
        float distance = GameManagerTovrel.LevelManager.TotalDistance;
        float record = GameManagerTovrel.RecordDistance;
        int credits = GameManagerTovrel.CreditsThisRace;
        bool newRecord = distance == record;
        if (runPlaceText.Exists()) runPlaceText.Text = PlaceText(GameManagerTovrel.BestRunPlace);
        normalScreen.Alpha = newRecord ? 0f : 1f;
        newRecordScreen.Alpha = newRecord ? 1f : 0f;
        if (newRecord)
        {
            CountDistance(newRecordText, newRecordCount, record, 0.2f, 0.5f);
            CountCredits(credits, 0.7f);
            return;
        }
        CountDistance(distanceText, distanceCount, distance, 0.2f, 0.3f);
        CountDistance(oldRecordText, oldRecordCount, record, 0.5f, 0.3f);
        CountCredits(credits, 1f);
    }

    /// <summary>"3rd of your best runs", or nothing for a run that did not make the table.</summary>
    public static string PlaceText(int place) => place > 0 ? $"{BestRuns.Ordinal(place)} of your best runs" : "";

    private void CountDistance(TextLabel label, DistanceText text, float end, float delay, float kickSeconds) =>
        Tween.Float(label, static () => 0f, d => text.Write(label, d), end, CountSeconds).Delay(delay)
            .OnComplete(() => KickItem(label.Transform, KickAmount, kickSeconds));

    private void CountCredits(int end, float delay) =>
        Tween.Int(creditScoreText, static () => 0, c => creditCount.Write(creditScoreText, c), end, CountSeconds).Delay(delay)
            .OnComplete(() => KickItem(creditScoreText.Transform, KickAmount, 0.3f));
}
