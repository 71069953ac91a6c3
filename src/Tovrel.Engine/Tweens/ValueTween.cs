namespace Tovrel.Engine;

/// <summary>A tween of one kind of value, read and written through delegates and blended by <paramref name="blend"/>.</summary>
internal sealed class ValueTween<T>(object? target, Func<T> get, Action<T> set, T end, float duration, Func<T, T, float, T> blend)
    : Tween(target, duration)
{
    private readonly Func<T> get = get ?? throw new ArgumentNullException(nameof(get));
    private readonly Action<T> set = set ?? throw new ArgumentNullException(nameof(set));
    private T start = default!;

    private protected override void Begin() => start = get();

    // The exact end points, so that no rounding of the blend leaves a value a hair short.
    private protected override void Apply(float amount) =>
        set(amount >= 1f ? end : amount <= 0f ? start : blend(start, end, amount));
}
