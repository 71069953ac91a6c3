namespace Tovrel.Game.Content;

/// <summary>The sounds of taking things and of the shield: ammunition picked up, the bubble going up, taking a hit and breaking.
/// Each is a buffer of mono samples that starts and ends at silence.</summary>
public static class PickupSounds
{
    /// <summary>Ammunition taken: the clack of a magazine seated, then two quick rising notes.</summary>
    public static float[] AmmoPickup(int rate, RandomSource rng)
    {
        var s = new float[Envelope.Samples(0.38f, rate)];
        var clack = new Filter(2600f, 1.4f, rate);
        var low = new Oscillator(622f, rate);
        var high = new Oscillator(932f, rate);
        for (int i = 0; i < s.Length; i++)
        {
            float t = (float)i / rate;
            clack.Process(Signal.Noise(rng));
            s[i] = clack.Band * 1.2f * Envelope.Percussive(t, 0.0005f, 0.01f)
                + low.Square(0.3f) * 0.22f * Envelope.Adsr(t - 0.03f, 0.003f, 0.03f, 0.6f, 0.03f, 0.06f)
                + high.Square(0.3f) * 0.22f * Envelope.Adsr(t - 0.11f, 0.003f, 0.05f, 0.6f, 0.12f, 0.08f);
        }
        return s;
    }

    /// <summary>The shield going up: a hum that sweeps up an octave with a shimmer and a rush of air over it, and settles.</summary>
    public static float[] ShieldRaise(int rate, RandomSource rng)
    {
        var s = new float[Envelope.Samples(0.9f, rate)];
        var hum = new Oscillator(220f, rate);
        var shimmer = new Oscillator(1320f, rate);
        var air = new Filter(3000f, 2f, rate);
        for (int i = 0; i < s.Length; i++)
        {
            float t = (float)i / rate;
            float rise = MathF.Min(t / 0.45f, 1f);
            hum.SetFrequency(220f * (1f + rise * rise), rate);
            shimmer.SetFrequency(1320f * (1f + rise), rate);
            air.Process(Signal.Noise(rng));
            float level = Envelope.Adsr(t, 0.04f, 0.2f, 0.55f, 0.35f, 0.5f);
            s[i] = (hum.Triangle() * 0.5f + shimmer.Sine() * 0.15f * (0.6f + 0.4f * MathF.Sin(MathF.Tau * 14f * t)) + air.Band * 0.25f * rise) * level;
        }
        return s;
    }

    /// <summary>A round stopped by the shield: a short electric zap that falls.</summary>
    public static float[] ShieldHit(int rate, RandomSource rng)
    {
        var s = new float[Envelope.Samples(0.2f, rate)];
        var zap = new Oscillator(1800f, rate);
        var crackle = new Filter(5000f, 1f, rate);
        for (int i = 0; i < s.Length; i++)
        {
            float t = (float)i / rate;
            zap.SetFrequency(500f + 1300f * MathF.Exp(-t / 0.04f), rate);
            crackle.Process(Signal.Noise(rng));
            s[i] = (zap.Square(0.5f) * 0.35f + crackle.Band * 0.8f) * Envelope.Percussive(t, 0.001f, 0.045f);
        }
        return s;
    }

    /// <summary>The shield breaking: a bright shatter of glassy pings over a burst of noise and a hum that falls away.</summary>
    public static float[] ShieldBreak(int rate, RandomSource rng)
    {
        var s = new float[Envelope.Samples(1.1f, rate)];
        var burst = new Filter(4000f, 0.9f, rate);
        var hum = new Oscillator(440f, rate);
        for (int i = 0; i < s.Length; i++)
        {
            float t = (float)i / rate;
            hum.SetFrequency(440f * MathF.Exp(-t / 0.35f) + 60f, rate);
            burst.Process(Signal.Noise(rng));
            s[i] = burst.High * 0.9f * Envelope.Percussive(t, 0.001f, 0.12f) + hum.Triangle() * 0.45f * Envelope.Percussive(t, 0.003f, 0.25f);
        }
        // Shards: short high pings at scattered times, each ringing out.
        for (int k = 0; k < 14; k++)
        {
            float start = 0.01f + rng.Value * 0.5f * (k / 14f + 0.1f);
            var ping = new Oscillator(2400f + rng.Value * 3600f, rate);
            for (int i = (int)(start * rate); i < s.Length; i++)
            {
                float t = (float)i / rate - start;
                if (t > 0.35f) break;
                s[i] += ping.Sine() * 0.12f * Envelope.Percussive(t, 0.0008f, 0.06f);
            }
        }
        return s;
    }
}
