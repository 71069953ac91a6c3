namespace Tovrel.Game.Content;

/// <summary>Buffers of samples: mixing, looping, levels and white noise.</summary>
public static class Signal
{
    /// <summary>Adds <paramref name="source"/> times <paramref name="gain"/> into <paramref name="target"/> from
    /// <paramref name="at"/>, running on from the start again past the end (a loop's tails fall into its beginning).</summary>
    public static void AddLooped(float[] target, ReadOnlySpan<float> source, int at, float gain = 1f)
    {
        int n = target.Length;
        int i = ((at % n) + n) % n;
        foreach (float s in source)
        {
            target[i] += s * gain;
            if (++i == n) i = 0;
        }
    }

    /// <summary>Adds <paramref name="source"/> times <paramref name="gain"/> into <paramref name="target"/> from <paramref name="at"/>,
    /// dropping what falls past the end.</summary>
    public static void Add(float[] target, ReadOnlySpan<float> source, int at, float gain = 1f)
    {
        int end = Math.Min(target.Length, at + source.Length);
        for (int i = Math.Max(0, at); i < end; i++) target[i] += source[i - at] * gain;
    }

    /// <summary>A buffer of <paramref name="length"/> samples of silence, written through before anything is added into it.</summary>
    /// <remarks>A big array comes from memory the system has not handed out yet, and adding into it reads each page before it
    /// writes it: the read maps a shared page of zeros and the write then faults again and has every processor drop its mapping.
    /// On a virtual machine, with the songs' dozens of buffers rendered side by side, those flushes slowed the whole process at
    /// start-up (the window opening too) by about a tenth of a second. Written first, each page faults once.</remarks>
    public static float[] Silence(int length)
    {
        var buffer = GC.AllocateUninitializedArray<float>(length);
        Array.Clear(buffer);
        return buffer;
    }

    /// <summary>The largest absolute sample.</summary>
    public static float Peak(ReadOnlySpan<float> samples)
    {
        float peak = 0f;
        foreach (float s in samples) peak = MathF.Max(peak, MathF.Abs(s));
        return peak;
    }

    /// <summary>Scales the samples so that the largest is <paramref name="peak"/>; silence stays silent.</summary>
    public static void Normalize(float[] samples, float peak)
    {
        float current = Peak(samples);
        if (current <= 0f) return;
        float gain = peak / current;
        for (int i = 0; i < samples.Length; i++) samples[i] *= gain;
    }

    /// <summary>Fades the last <paramref name="samples"/> samples out to silence.</summary>
    public static void FadeOut(float[] buffer, int samples)
    {
        int n = Math.Min(samples, buffer.Length);
        for (int i = 0; i < n; i++) buffer[buffer.Length - 1 - i] *= (float)i / n;
    }

    /// <summary>A sample of white noise from -1 to 1.</summary>
    public static float Noise(RandomSource rng) => rng.Value * 2f - 1f;

    /// <summary>The frequency of a MIDI note number (69 is A4 at 440 hertz).</summary>
    public static float Hertz(float midi) => 440f * MathF.Pow(2f, (midi - 69f) / 12f);
}
