using System.Numerics;

namespace Tovrel.Game;

/// <summary>A full-screen menu panel that comes and goes with a fade and a 30-unit slide, in real time so that it plays while the game is stopped.</summary>
/// <remarks>Needs a <see cref="UiGroup"/> on its own UI object. A screen is visible while its object is active and its alpha above 0.</remarks>
public class MenuScreen : Behaviour
{
    public enum TransitionDirection
    {
        Forward = 0,
        Back = 1,
    }

    private static readonly Vector2 Lowered = new(0f, -30f);

    public SceneObject? defaultUIItem;
    public UiGroup group = null!;
    public UiRect rectXfm = null!;
    public Tween? alphaTween;
    public Tween? posTween;
    public SceneObject? areYouSure;

    /// <summary>The answer of the confirmation that changes nothing; it is selected when the question opens, so that a keyboard
    /// player's Enter answers it. May be none.</summary>
    public SceneObject? areYouSureDefaultItem;

    // What was selected when the question opened (the button that asked), selected again when it closes.
    private SceneObject? askedFrom;

    protected override void SetUp()
    {
        group = GetComponent<UiGroup>() ?? throw new InvalidOperationException($"The menu screen \"{Name}\" needs a UiGroup on its own object");
        rectXfm = (UiRect)Transform;
        group.Alpha = 0f;
    }

    public virtual void Show(float fade, TransitionDirection direction, Action? callback)
    {
        SceneObject.SetActive(true);
        StopTransition();
        if (fade != 0f)
        {
            alphaTween = Tween.Alpha(group, 1f, fade).RealTime();
            if (callback is not null) alphaTween.OnComplete(callback);
            rectXfm.AnchoredPosition = Lowered;
            posTween = Tween.AnchoredPosition(rectXfm, Vector2.Zero, fade).RealTime();
        }
        else
        {
            group.Alpha = 1f;
            callback?.Invoke();
        }
        UiSelection.Current = defaultUIItem;
    }

    public virtual void Hide(float fade, TransitionDirection direction, Action? callback)
    {
        StopTransition();
        if (fade == 0f)
        {
            group.Alpha = 0f;
            SceneObject.SetActive(false);
            callback?.Invoke();
            return;
        }
        alphaTween = Tween.Alpha(group, 0f, fade).RealTime().OnComplete(() =>
        {
            SceneObject.SetActive(false);
            callback?.Invoke();
        });
        rectXfm.AnchoredPosition = Vector2.Zero;
        posTween = Tween.AnchoredPosition(rectXfm, Lowered, fade).RealTime();
    }

    /// <summary>Opens the quit confirmation, when the screen has one, with its safe answer selected.</summary>
    public void AreYouSure()
    {
        if (!areYouSure.Exists()) return;
        if (!areYouSure.ActiveSelf) askedFrom = UiSelection.Current;
        areYouSure.SetActive(true);
        if (areYouSureDefaultItem.Exists()) UiSelection.Current = areYouSureDefaultItem;
    }

    public void Yes() => App.Quit();

    /// <summary>Closes the confirmation; the keyboard goes back to what was selected when it opened.</summary>
    public void No()
    {
        if (!areYouSure.Exists() || !areYouSure.ActiveSelf) return;
        areYouSure.SetActive(false);
        if (askedFrom.Exists() && askedFrom.ActiveInHierarchy) UiSelection.Current = askedFrom;
        askedFrom = null;
    }

    private void StopTransition()
    {
        alphaTween?.Stop();
        posTween?.Stop();
    }
}
