namespace Tovrel.Game.Content;

/// <summary>A phase running from 0 to 1 at a frequency, and the waveforms read from it (saw and square band-limited, so
/// high notes do not alias into harsh tones).</summary>
public struct Oscillator
{
    private float phase;
    private float step;

    /// <summary>An oscillator at <paramref name="hertz"/> for <paramref name="sampleRate"/>, starting at <paramref name="phase"/> (0..1).</summary>
    public Oscillator(float hertz, int sampleRate, float phase = 0f)
    {
        this.phase = phase - MathF.Floor(phase);
        step = hertz / sampleRate;
    }

    /// <summary>The frequency as a fraction of the sample rate.</summary>
    public readonly float Step => step;

    /// <summary>Changes the frequency, keeping the phase (glides, vibrato).</summary>
    public void SetFrequency(float hertz, int sampleRate) => step = hertz / sampleRate;

    /// <summary>A sine, then one sample on.</summary>
    public float Sine()
    {
        float v = FastSine(phase);
        Advance();
        return v;
    }

    /// <summary>The sine of a whole turn times <paramref name="turns"/> (0..1), within 2e-4: a polynomial, several times faster
    /// than the library's sine and clean to -70 dB.</summary>
    public static float FastSine(float turns)
    {
        float x = turns - MathF.Floor(turns);
        // Fold onto a quarter turn either side of zero, where the series converges quickly.
        x = x < 0.25f ? x : x < 0.75f ? 0.5f - x : x - 1f;
        float a = MathF.Tau * x, a2 = a * a;
        return a * (1f + a2 * (-1f / 6f + a2 * (1f / 120f + a2 * (-1f / 5040f + a2 / 362880f))));
    }

    /// <summary>A triangle, then one sample on.</summary>
    public float Triangle()
    {
        float v = 1f - 4f * MathF.Abs(phase - 0.5f);
        Advance();
        return v;
    }

    /// <summary>A rising saw, then one sample on.</summary>
    public float Saw()
    {
        float v = 2f * phase - 1f - Blep(phase, step);
        Advance();
        return v;
    }

    /// <summary>A square of duty <paramref name="width"/> (0..1), then one sample on.</summary>
    public float Square(float width = 0.5f)
    {
        float other = phase + (1f - width);
        other -= MathF.Floor(other);
        float v = (2f * phase - Blep(phase, step)) - (2f * other - Blep(other, step)) + 1f - 2f * width;
        Advance();
        return v;
    }

    private void Advance()
    {
        phase += step;
        if (phase >= 1f) phase -= 1f;
    }

    /// <summary>The polynomial correction that rounds the jump of a saw off over one sample on each side.</summary>
    private static float Blep(float t, float dt)
    {
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1f;
        }
        if (t > 1f - dt)
        {
            t = (t - 1f) / dt;
            return t * t + t + t + 1f;
        }
        return 0f;
    }
}
