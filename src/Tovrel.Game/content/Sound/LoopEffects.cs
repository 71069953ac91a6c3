namespace Tovrel.Game.Content;

/// <summary>Filters, echo and reverb for loops. Each first runs over the loop's last stretch, as long as it remembers, and
/// then over the whole loop: so what it carries into the start is what the end leaves, and the loop stays seamless.</summary>
public static class LoopEffects
{
    private const float Damp = 0.3f, Spread = 0.5f;

    /// <summary>The index of step <paramref name="step"/> of a run round a loop of <paramref name="length"/> that first warms up
    /// over its last <paramref name="warm"/> samples; steps below <paramref name="warm"/> are the warm-up.</summary>
    public static int Index(int step, int warm, int length)
    {
        int i = step - warm;
        return i < 0 ? i + length : i;
    }

    /// <summary>Adds to <paramref name="ring"/> its echo after <paramref name="delay"/> samples, each repeat
    /// <paramref name="feedback"/> of the one before, at <paramref name="level"/>.</summary>
    public static void Echo(float[] ring, int delay, float feedback, float level)
    {
        int n = ring.Length;
        if (delay <= 0 || delay >= n) throw new ArgumentOutOfRangeException(nameof(delay), $"An echo of {delay} samples does not fit a loop of {n}");
        var echo = Signal.Silence(n);
        // Repeats fall below -60 dB after this many rounds.
        int warm = Math.Min(n, delay * Rounds(feedback));
        for (int step = 0; step < warm + n; step++)
        {
            int i = Index(step, warm, n);
            int j = i - delay;
            if (j < 0) j += n;
            echo[i] = ring[j] + feedback * echo[j];
        }
        for (int i = 0; i < n; i++) ring[i] += level * echo[i];
    }

    /// <summary>Low-passes <paramref name="ring"/> at <paramref name="cutoff"/> hertz, the cutoff swinging by
    /// <paramref name="swing"/> over a cycle of <paramref name="period"/> samples (a whole number of cycles fit the loop).</summary>
    public static void LowPass(float[] ring, int sampleRate, float cutoff, float swing, int period)
    {
        var filter = new Filter(cutoff, 0.8f, sampleRate);
        int warm = Math.Min(ring.Length, sampleRate / 10);
        // In place: the warm-up only reads, and every sample is read before it is overwritten.
        for (int step = 0; step < warm + ring.Length; step++)
        {
            int i = Index(step, warm, ring.Length);
            if (Ramp.Due(step)) filter.Tune(cutoff + swing * MathF.Sin(MathF.Tau * (i % period) / period), 0.8f, sampleRate);
            float y = filter.Process(ring[i]);
            if (step >= warm) ring[i] = y;
        }
    }

    /// <summary>The reverberation of <paramref name="ring"/> (its wet sound only) with a tail of <paramref name="time"/> seconds to -60 dB:
    /// four damped combs in parallel, then two all-passes.</summary>
    public static float[] Reverb(float[] ring, int sampleRate, float time)
    {
        float scale = sampleRate / 44_100f;
        int[] combs = [(int)(1116 * scale), (int)(1188 * scale), (int)(1277 * scale), (int)(1356 * scale)];
        int warm = Math.Min(ring.Length, (int)(time * sampleRate));
        // Two pairs of combs side by side, each pair summed into its own buffer.
        var halves = new float[2][];
        Parallel.For(0, 2, h =>
        {
            var sum = Signal.Silence(ring.Length);
            for (int c = h * 2; c < h * 2 + 2; c++) Comb(ring, sum, combs[c], MathF.Pow(10f, -3f * combs[c] / (time * sampleRate)), warm);
            halves[h] = sum;
        });
        var wet = halves[0];
        var other = halves[1];
        for (int i = 0; i < wet.Length; i++) wet[i] += other[i];
        AllPass(wet, (int)(556 * scale));
        AllPass(wet, (int)(441 * scale));
        return wet;
    }

    private static int Rounds(float feedback) => feedback <= 0f ? 1 : Math.Max(1, (int)MathF.Ceiling(-3f / MathF.Log10(feedback)));

    /// <summary>Adds the comb's output to <paramref name="output"/>.</summary>
    private static void Comb(float[] input, float[] output, int delay, float feedback, int warm)
    {
        var line = new float[delay];
        int at = 0;
        float damped = 0f;
        for (int step = 0; step < warm + input.Length; step++)
        {
            int i = Index(step, warm, input.Length);
            float delayed = line[at];
            damped = delayed * (1f - Damp) + damped * Damp;
            line[at] = input[i] * 0.25f + damped * feedback;
            if (++at == delay) at = 0;
            if (step >= warm) output[i] += delayed;
        }
    }

    /// <summary>Runs <paramref name="ring"/> through an all-pass, in place.</summary>
    private static void AllPass(float[] ring, int delay)
    {
        var line = new float[delay];
        int at = 0;
        // An all-pass of this spread forgets its past within a few dozen delays.
        int warm = Math.Min(ring.Length, delay * 24);
        for (int step = 0; step < warm + ring.Length; step++)
        {
            int i = Index(step, warm, ring.Length);
            float x = ring[i];
            float delayed = line[at];
            line[at] = x + delayed * Spread;
            if (++at == delay) at = 0;
            if (step >= warm) ring[i] = delayed - x;
        }
    }
}
