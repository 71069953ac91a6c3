namespace Tovrel.Game.Content;

/// <summary>A state-variable filter (the trapezoidal form, stable while its cutoff moves) giving low, band and high pass at once.</summary>
public struct Filter
{
    private float ic1, ic2;
    private float g, k, a1, a2, a3;

    /// <summary>A filter at <paramref name="cutoff"/> hertz with resonance <paramref name="q"/> (0.7 is flat).</summary>
    public Filter(float cutoff, float q, int sampleRate)
    {
        ic1 = ic2 = 0f;
        g = k = a1 = a2 = a3 = 0f;
        Tune(cutoff, q, sampleRate);
    }

    /// <summary>The low-passed output of the last sample.</summary>
    public float Low { get; private set; }

    /// <summary>The band-passed output of the last sample.</summary>
    public float Band { get; private set; }

    /// <summary>The high-passed output of the last sample.</summary>
    public float High { get; private set; }

    /// <summary>Moves the cutoff (held below the Nyquist frequency) and the resonance.</summary>
    public void Tune(float cutoff, float q, int sampleRate)
    {
        float fc = Math.Clamp(cutoff, 10f, sampleRate * 0.45f);
        g = MathF.Tan(MathF.PI * fc / sampleRate);
        k = 1f / MathF.Max(q, 0.1f);
        a1 = 1f / (1f + g * (g + k));
        a2 = g * a1;
        a3 = g * a2;
    }

    /// <summary>Filters one sample; returns the low pass (the band and high pass are in <see cref="Band"/> and <see cref="High"/>).</summary>
    public float Process(float x)
    {
        float v3 = x - ic2;
        float v1 = a1 * ic1 + a2 * v3;
        float v2 = ic2 + a2 * ic1 + a3 * v3;
        ic1 = 2f * v1 - ic1;
        ic2 = 2f * v2 - ic2;
        Low = v2;
        Band = v1;
        High = x - k * v1 - v2;
        return v2;
    }
}
