using System.Numerics;

namespace Tovrel.Game;

/// <summary>The overlay of a run: distance, record and balance. It slides in when a run starts, out when it ends, and its distance
/// labels pulse when the record falls. The labels are rewritten every frame, visible or not.</summary>
/// <remarks>Needs a <see cref="UiGroup"/> on its own UI object and the children "Distance Pnel/DistanceMeters",
/// "Distance Pnel/RecordMeters" and "CashText", each with a text label.</remarks>
public sealed class HUD : Behaviour
{
    private const float SlideSeconds = 0.5f;
    private const float PulseSeconds = 0.5f;
    private const float RecordPulseDelay = 0.1f;
    private static readonly Vector2 Aside = new(-80f, 0f);
    private static readonly Vector3 RecordPulse = new(1.5f);

    public UiGroup group = null!;
    public TextLabel distanceText = null!;
    public TextLabel recordText = null!;
    public TextLabel availableFunds = null!;

    private readonly DistanceText distance = new();
    private readonly DistanceText record = new();
    private readonly NumberText<int> cash = new();
    private UiRect rect = null!;

    protected override void SetUp()
    {
        availableFunds = Label("CashText");
        UpdateCash();
    }

    protected override void Start()
    {
        group = GetComponent<UiGroup>() ?? throw new InvalidOperationException($"The HUD \"{Name}\" needs a UiGroup on its own object");
        rect = (UiRect)Transform;
        distanceText = Label("Distance Pnel/DistanceMeters");
        recordText = Label("Distance Pnel/RecordMeters");
        group.Alpha = 0f;
    }

    protected override void Update()
    {
        distance.Write(distanceText, GameManagerTovrel.LevelManager.TotalDistance);
        record.Write(recordText, GameManagerTovrel.RecordDistance);
        UpdateCash();
    }

    /// <summary>Slides and fades the HUD in.</summary>
    public void Show()
    {
        Slide(Aside, Vector2.Zero, Ease.OutCubic);
        Tween.Alpha(group, 1f, SlideSeconds);
    }

    /// <summary>Slides and fades the HUD out to the left.</summary>
    public void Hide()
    {
        Slide(Vector2.Zero, Aside, Ease.InCubic);
        Tween.Alpha(group, 0f, SlideSeconds).Ease(Ease.InCubic);
    }

    /// <summary>Pulses the distance label, and the record label a moment later.</summary>
    public void OnNewRecord()
    {
        Tween.LocalScale(distanceText.Transform, RecordPulse, PulseSeconds).Ease(Ease.Kick);
        Tween.LocalScale(recordText.Transform, RecordPulse, PulseSeconds).Ease(Ease.Kick).Delay(RecordPulseDelay);
    }

    public void UpdateCash() => cash.Write(availableFunds, GameManagerTovrel.TotalCredits);

    // The slide starts from its own start point, not from wherever a slide still under way has left the HUD.
    private void Slide(Vector2 from, Vector2 to, Ease ease) =>
        Tween.Vector2(rect, () => from, p => rect.AnchoredPosition = p, to, SlideSeconds).Ease(ease);

    private TextLabel Label(string path) => ChildParts.Required<TextLabel>(this, path);
}
