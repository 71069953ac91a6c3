namespace Tovrel.Engine;

/// <summary>Colours at times from 0 to 1, blended linearly between; before the first and after the last key it holds.</summary>
public sealed class Gradient
{
    private readonly float[] times;
    private readonly Color[] colors;

    /// <summary>A gradient through <paramref name="keys"/>, in any order.</summary>
    public Gradient(params (float Time, Color Color)[] keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        if (keys.Length == 0) throw new ArgumentException("A gradient needs at least one colour", nameof(keys));
        var sorted = keys.OrderBy(k => k.Time).ToArray();
        times = [.. sorted.Select(k => k.Time)];
        colors = [.. sorted.Select(k => k.Color)];
    }

    /// <summary>A gradient of colours spread evenly from 0 to 1.</summary>
    public static Gradient Even(params Color[] colors)
    {
        ArgumentNullException.ThrowIfNull(colors);
        if (colors.Length == 1) return new Gradient((0f, colors[0]));
        return new Gradient([.. colors.Select((c, i) => ((float)i / (colors.Length - 1), c))]);
    }

    /// <summary>The colour at <paramref name="t"/>.</summary>
    public Color Evaluate(float t)
    {
        if (t <= times[0]) return colors[0];
        for (int i = 1; i < times.Length; i++)
        {
            if (t > times[i]) continue;
            float span = times[i] - times[i - 1];
            return span <= 0f ? colors[i] : Color.Lerp(colors[i - 1], colors[i], (t - times[i - 1]) / span);
        }
        return colors[^1];
    }
}
