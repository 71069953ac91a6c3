namespace Tovrel.Game;

/// <summary>A curve through keys with flat tangents: between two keys the value eases out of one and into the next
/// (cubic Hermite), and it holds the end keys beyond them.</summary>
public sealed class MotionCurve
{
    private readonly (float Time, float Value)[] keys;

    /// <summary>A curve through <paramref name="keys"/>, given in time order.</summary>
    public MotionCurve(params (float Time, float Value)[] keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        if (keys.Length == 0) throw new ArgumentException("A motion curve needs at least one key", nameof(keys));
        for (int i = 1; i < keys.Length; i++)
            if (!(keys[i].Time > keys[i - 1].Time)) throw new ArgumentException($"The keys of a motion curve must rise in time; key {i} is at {keys[i].Time}", nameof(keys));
        this.keys = keys;
    }

    /// <summary>Up from 0 to 1 over the first half of a cycle and back down over the second.</summary>
    public static MotionCurve RiseAndFall() => new((0f, 0f), (0.5f, 1f), (1f, 0f));

    /// <summary>The value at <paramref name="time"/>.</summary>
    public float Evaluate(float time)
    {
        if (time <= keys[0].Time) return keys[0].Value;
        for (int i = 1; i < keys.Length; i++)
        {
            if (time > keys[i].Time) continue;
            var (t0, v0) = keys[i - 1];
            var (t1, v1) = keys[i];
            float s = (time - t0) / (t1 - t0);
            return v0 + (v1 - v0) * (s * s * (3f - 2f * s));
        }
        return keys[^1].Value;
    }
}
