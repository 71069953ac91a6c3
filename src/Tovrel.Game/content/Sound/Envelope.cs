namespace Tovrel.Game.Content;

/// <summary>Envelopes: the loudness (or any other control) of a sound over its time, in seconds.</summary>
public static class Envelope
{
    /// <summary>Attack, decay to <paramref name="sustain"/> while the note is held for <paramref name="held"/> seconds, then release.</summary>
    public static float Adsr(float t, float attack, float decay, float sustain, float release, float held)
    {
        if (t < 0f) return 0f;
        float level = t < attack ? t / attack
            : t < attack + decay ? 1f - (1f - sustain) * (t - attack) / decay
            : sustain;
        if (t <= held) return level;
        float atRelease = Adsr(held, attack, decay, sustain, release, float.MaxValue);
        float r = (t - held) / release;
        return r >= 1f ? 0f : atRelease * (1f - r) * (1f - r);
    }

    /// <summary>A rise over <paramref name="attack"/> then an exponential fall with time constant <paramref name="tau"/>.</summary>
    public static float Percussive(float t, float attack, float tau)
    {
        if (t < 0f) return 0f;
        return t < attack ? t / attack : MathF.Exp(-(t - attack) / tau);
    }

    /// <summary>The note's total sound, held plus released, in samples.</summary>
    public static int Samples(float seconds, int sampleRate) => (int)MathF.Ceiling(seconds * sampleRate);
}
