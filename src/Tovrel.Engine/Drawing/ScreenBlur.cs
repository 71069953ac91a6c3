namespace Tovrel.Engine;

/// <summary>A camera image effect that blurs the whole view, as behind the menus: enabling and disabling it fades it in and out.</summary>
/// <remarks>It shows when its object's camera is the view camera. The drawing module moves the fade on each frame in real time,
/// so a stopped clock never holds the blur part-way; a disabled blur goes on fading out until it is gone.</remarks>
public sealed class ScreenBlur : Behaviour
{
    private float strength = 0.02f;
    private float fadeTime = 0.3f;
    private float progress;

    /// <summary>How far the blur spreads at its fullest, as a fraction of the screen's height (0.02 by default).</summary>
    public float Strength
    {
        get => strength;
        set => strength = value >= 0f && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), $"{this} needs a strength of 0 or more, not {value}");
    }

    /// <summary>The seconds a fade in or out takes (0.3 by default; 0 switches at once).</summary>
    public float FadeTime
    {
        get => fadeTime;
        set => fadeTime = value >= 0f && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), $"{this} needs a fade time of 0 or more, not {value}");
    }

    /// <summary>How far the blur is faded in, from 0 (not shown) to 1 (full), easing in and out of the fade.</summary>
    public float Amount => progress * progress * (3f - 2f * progress);

    /// <summary>A blur enabled when its object comes into the scene shows at once: a scene opens blurred rather than sharpening
    /// into a blur.</summary>
    protected override void SetUp()
    {
        if (Enabled) progress = 1f;
    }

    /// <summary>Moves the fade toward full while enabled on an active object, else toward none, by <paramref name="realDelta"/> seconds.</summary>
    internal void Advance(float realDelta)
    {
        float target = IsActiveAndEnabled ? 1f : 0f;
        float step = fadeTime > 0f ? realDelta / fadeTime : 1f;
        progress = progress < target ? MathF.Min(target, progress + step) : MathF.Max(target, progress - step);
    }
}
