namespace Tovrel.Game.Content;

/// <summary>The helicopter's rotor: filtered noise chopped by the blades and a low engine hum, both pulsing at the blade rate.</summary>
/// <remarks>The loop holds a whole number of blade beats and of every tone's cycles, and its noise is filtered round the loop,
/// so it repeats without a seam.</remarks>
public static class RotorLoop
{
    /// <summary>Blade passes a second.</summary>
    public const float BladeRate = 12f;

    /// <summary>The loop's length in seconds: a whole number of blade beats and of hum cycles.</summary>
    public const float Seconds = 2f;

    public static float[] Render(int rate, RandomSource rng)
    {
        int n = (int)(Seconds * rate);
        var noise = new float[n];
        for (int i = 0; i < n; i++) noise[i] = Signal.Noise(rng);
        // Filtered from a little before the end, so that the filters' state at the start is the one the end leaves.
        var wash = new Filter(700f, 0.9f, rate);
        var whine = new Filter(2400f, 3f, rate);
        var washed = new float[n];
        var whined = new float[n];
        int warm = rate / 10;
        for (int step = 0; step < warm + n; step++)
        {
            int i = LoopEffects.Index(step, warm, n);
            washed[i] = wash.Process(noise[i]);
            whine.Process(noise[i]);
            whined[i] = whine.Band;
        }
        var s = new float[n];
        for (int i = 0; i < n; i++)
        {
            float t = (float)i / rate;
            float blade = 0.5f + 0.5f * MathF.Cos(MathF.Tau * BladeRate * t);
            float chop = blade * blade * blade;
            float hum = MathF.Sin(MathF.Tau * 48f * t) * 0.5f + MathF.Sin(MathF.Tau * 96f * t) * 0.25f + MathF.Sin(MathF.Tau * 24f * t) * 0.3f;
            s[i] = washed[i] * (0.25f + 1.6f * chop) + hum * (0.55f + 0.45f * chop) + whined[i] * 0.12f;
        }
        return s;
    }
}
