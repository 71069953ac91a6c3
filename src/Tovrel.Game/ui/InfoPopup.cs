using System.Numerics;

namespace Tovrel.Game;

/// <summary>The banner for short messages during play: it slides in from the right, drifts left while readable and slides out
/// fading; it can show a countdown bar that empties while the message is up. Runs in game time.</summary>
/// <remarks>Needs a <see cref="UiGroup"/> on its own object, a text label below it, and the children "Countdown" (with a group) and "Countdown/Progress".</remarks>
public sealed class InfoPopup : Behaviour
{
    private const float EnterX = 200f;
    private const float DriftX = 30f;

    public UiGroup group = null!;
    public TextLabel text = null!;
    public UiGroup countdown = null!;
    public UiRect countdownProgress = null!;
    public Tween? alphaTween;
    public Tween? positionTween;
    public Tween? countdownTween;
    public bool isShowing;

    private UiRect rect = null!;

    protected override void Start()
    {
        group = GetComponent<UiGroup>() ?? throw new InvalidOperationException($"The info popup \"{Name}\" needs a UiGroup on its own object");
        rect = (UiRect)Transform;
        text = SceneObject.GetComponentInChildren<TextLabel>()
            ?? throw new InvalidOperationException($"The info popup \"{Name}\" needs a text label");
        countdown = Transform.Find("Countdown")?.SceneObject.GetComponent<UiGroup>()
            ?? throw new InvalidOperationException($"The info popup \"{Name}\" needs a child \"Countdown\" with a UiGroup");
        countdownProgress = Transform.Find("Countdown/Progress") as UiRect
            ?? throw new InvalidOperationException($"The info popup \"{Name}\" needs a UI child \"Countdown/Progress\"");
        group.Alpha = 0f;
    }

    /// <summary>Shows <paramref name="message"/> without the countdown bar.</summary>
    public void ShowMessage(string message, float duration, float fadeTime)
    {
        text.Text = message;
        countdown.Alpha = 0f;
        ShowInfoPopup(duration, fadeTime);
    }

    /// <summary>Shows <paramref name="message"/> with the countdown bar emptying over <paramref name="duration"/>, once the popup is in.</summary>
    public void ShowCountdown(string message, float duration, float fadeTime)
    {
        if (isShowing) countdownTween?.Stop();
        text.Text = message;
        countdown.Alpha = 1f;
        countdownProgress.LocalScale = Vector3.One;
        countdownTween = Tween.LocalScale(countdownProgress, new Vector3(0f, 1f, 1f), duration).Ease(Ease.Linear).Delay(fadeTime);
        ShowInfoPopup(duration, fadeTime);
    }

    public void ShowInfoPopup(float duration, float fadeTime)
    {
        if (isShowing)
        {
            alphaTween?.Stop();
            positionTween?.Stop();
        }
        isShowing = true;
        alphaTween = Tween.Alpha(group, 1f, fadeTime).OnComplete(() =>
            alphaTween = Tween.Alpha(group, 0f, fadeTime).Delay(duration).OnComplete(() => isShowing = false));

        float y = rect.AnchoredPosition.Y;
        rect.AnchoredPosition = new Vector2(EnterX, y);
        positionTween = Slide(DriftX, y, fadeTime).OnComplete(() =>
            positionTween = Slide(-DriftX, y, duration).OnComplete(() =>
                positionTween = Slide(-EnterX, y, fadeTime)));
    }

    private Tween Slide(float x, float y, float seconds) =>
        Tween.AnchoredPosition(rect, new Vector2(x, y), seconds).Ease(Ease.Linear);
}
