using System.Numerics;

namespace Tovrel.Engine;

/// <summary>A value moving, over a duration, from the value it has when the tween starts (after its delay) to an end value.</summary>
/// <remarks>
/// Make one with <see cref="Float"/>, <see cref="Int"/>, <see cref="Vector2"/>, <see cref="Vector3"/> or a helper, and set it up
/// at once with <see cref="Delay"/>, <see cref="Ease"/>, <see cref="RealTime"/> and <see cref="OnComplete"/>. Tweens advance each
/// frame after routines and timers, in game time unless told otherwise; time counts from the moment the tween was made. A tween
/// ends without calling back when it is stopped, when its target has been destroyed, or when its scene unloads.
/// </remarks>
public abstract class Tween
{
    private readonly object? target;
    private readonly float duration;
    private readonly double madeAtGameTime;
    private readonly double madeAtRealTime;
    private float delay;
    private Ease ease;
    private bool realTime;
    private bool started;
    private Action? completed;

    private protected Tween(object? target, float duration)
    {
        if (!(duration >= 0f) || float.IsInfinity(duration))
            throw new ArgumentOutOfRangeException(nameof(duration), $"A tween lasts 0 seconds or more, not {duration}");
        this.target = target is Transform transform ? transform.SceneObject : target;
        this.duration = duration;
        var clock = GameEngine.Current.GameClock;
        madeAtGameTime = clock.PreciseTime;
        madeAtRealTime = clock.PreciseRealTime;
    }

    /// <summary>True until the tween has reached its end, been stopped, or lost its target.</summary>
    public bool IsRunning { get; private set; } = true;

    internal Component? Owner => target as Component;

    /// <summary>Waits <paramref name="seconds"/> before the tween reads its start value and begins to move.</summary>
    public Tween Delay(float seconds)
    {
        if (!(seconds >= 0f)) throw new ArgumentOutOfRangeException(nameof(seconds), $"A tween's delay is 0 seconds or more, not {seconds}");
        delay = seconds;
        return this;
    }

    /// <summary>Uses the curve <paramref name="curve"/> instead of the default <see cref="Engine.Ease.OutCubic"/>.</summary>
    public Tween Ease(Ease curve)
    {
        ease = curve;
        return this;
    }

    /// <summary>Runs in real time, so that the tween moves whatever the time scale (also at 0).</summary>
    public Tween RealTime()
    {
        realTime = true;
        return this;
    }

    /// <summary>Calls <paramref name="action"/> once when the tween reaches its end value (never when it is stopped).</summary>
    public Tween OnComplete(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        completed = action;
        return this;
    }

    /// <summary>Ends the tween where it is; its completion action never runs.</summary>
    public void Stop() => IsRunning = false;

    /// <summary>Tweens a float from its value at the start to <paramref name="end"/>; <paramref name="target"/> (a component or object, or null) ends it when destroyed.</summary>
    public static Tween Float(object? target, Func<float> get, Action<float> set, float end, float duration) =>
        Run(new ValueTween<float>(target, get, set, end, duration, static (a, b, t) => a + (b - a) * t));

    /// <summary>Tweens an integer; each step writes the blended value with its fraction dropped, and the last step the end value exactly.</summary>
    public static Tween Int(object? target, Func<int> get, Action<int> set, int end, float duration) =>
        Run(new ValueTween<int>(target, get, set, end, duration, static (a, b, t) => (int)(a + ((double)b - a) * t)));

    /// <summary>Tweens a 2D value from its value at the start to <paramref name="end"/>.</summary>
    public static Tween Vector2(object? target, Func<Vector2> get, Action<Vector2> set, Vector2 end, float duration) =>
        Run(new ValueTween<Vector2>(target, get, set, end, duration, static (a, b, t) => a + (b - a) * t));

    /// <summary>Tweens a 3D value from its value at the start to <paramref name="end"/>.</summary>
    public static Tween Vector3(object? target, Func<Vector3> get, Action<Vector3> set, Vector3 end, float duration) =>
        Run(new ValueTween<Vector3>(target, get, set, end, duration, static (a, b, t) => a + (b - a) * t));

    /// <summary>Tweens the alpha of <paramref name="group"/> from its value at the start to <paramref name="end"/>.</summary>
    public static Tween Alpha(UiGroup group, float end, float duration)
    {
        ArgumentNullException.ThrowIfNull(group);
        return Float(group, () => group.Alpha, a => group.Alpha = a, end, duration);
    }

    /// <summary>Tweens the anchored position of <paramref name="rect"/> from its value at the start to <paramref name="end"/>.</summary>
    public static Tween AnchoredPosition(UiRect rect, Vector2 end, float duration)
    {
        ArgumentNullException.ThrowIfNull(rect);
        return Vector2(rect, () => rect.AnchoredPosition, p => rect.AnchoredPosition = p, end, duration);
    }

    /// <summary>Tweens the local scale of <paramref name="transform"/> from its value at the start to <paramref name="end"/>.</summary>
    public static Tween LocalScale(Transform transform, Vector3 end, float duration)
    {
        ArgumentNullException.ThrowIfNull(transform);
        return Vector3(transform, () => transform.LocalScale, s => transform.LocalScale = s, end, duration);
    }

    /// <summary>Moves the tween to the clock's present; called once a frame by <see cref="TweenModule"/>.</summary>
    internal void Advance(double gameTime, double realTimeNow)
    {
        if (target is not null && !target.Exists())
        {
            IsRunning = false;
            return;
        }
        double elapsed = realTime ? realTimeNow - madeAtRealTime : gameTime - madeAtGameTime;
        if (elapsed < delay) return;
        if (!started)
        {
            started = true;
            Begin();
        }
        float progress = duration > 0f ? (float)((elapsed - delay) / duration) : 1f;
        if (progress < 1f)
        {
            Apply(Easing.Evaluate(ease, progress));
            return;
        }
        Apply(Easing.Evaluate(ease, 1f));
        IsRunning = false;
        completed?.Invoke();
    }

    /// <summary>Reads the start value.</summary>
    private protected abstract void Begin();

    /// <summary>Writes the value at <paramref name="blend"/> (0 the start, 1 the end).</summary>
    private protected abstract void Apply(float blend);

    private static Tween Run(Tween tween)
    {
        GameEngine.Current.TweenModule.Add(tween);
        return tween;
    }
}
