/*
 * Synthesizes one-shot effects sample by sample: a method sizes a buffer in seconds, shapes
 * oscillators and filtered noise with envelopes and returns the raw mix. SoundBank holds these
 * methods as delegates, so they share one signature, and it gives them the rate and a generator
 * seeded per clip. Sums may exceed 1, because the bank then scales the peak to the recipe's level
 * and fades the last 5 ms; the gains here set balance, not loudness. Noise draws come from the
 * generator in sequence, so adding or reordering them changes the sound for a given seed. The
 * purely tonal sounds, among them those built by Chime, ignore the seed.
 */
namespace Tovrel.Game.Content;

/// <summary>The short sounds: buttons, chimes, weapons, explosions and powerup pick-ups, each a buffer of mono samples.</summary>
public static class SoundEffects
{
    /// <summary>A short bright click.</summary>
    public static float[] Click(int rate, RandomSource rng)
    {
        var s = new float[Envelope.Samples(0.05f, rate)];
        var tone = new Oscillator(2600f, rate);
        var air = new Filter(5000f, 0.7f, rate);
        for (int i = 0; i < s.Length; i++)
        {
            float t = (float)i / rate;
            // The pitch drops from 2700 Hz towards 1800 Hz with a 10 ms time constant. It is set
            // before the first sample is taken, so the 2600 Hz given to the constructor is not
            // heard.
            tone.SetFrequency(1800f + 900f * MathF.Exp(-t / 0.01f), rate);
            // Run for its effect on the filter: the return value is dropped and the high-pass
            // output is read from High below, so this must come first in each pass.
            air.Process(Signal.Noise(rng));
            s[i] = tone.Sine() * Envelope.Percussive(t, 0.0008f, 0.009f) + air.High * 0.5f * Envelope.Percussive(t, 0.0003f, 0.002f);
        }
        return s;
    }

    /// <summary>A softer, lower click.</summary>
    public static float[] SoftClick(int rate, RandomSource rng)
    {
        var s = new float[Envelope.Samples(0.07f, rate)];
        var tone = new Oscillator(1100f, rate);
        var soften = new Filter(2500f, 0.7f, rate);
        for (int i = 0; i < s.Length; i++)
        {
            float t = (float)i / rate;
            // Tone and noise are summed before the filter, so the 2500 Hz cutoff dulls both. The
            // noise dies away in a few milliseconds and marks just the contact.
            s[i] = soften.Process(tone.Triangle() * Envelope.Percussive(t, 0.002f, 0.016f) + Signal.Noise(rng) * 0.15f * Envelope.Percussive(t, 0.0005f, 0.003f));
        }
        return s;
    }

    /// <summary>Two falling buzzes: the sound of "no".</summary>
    public static float[] Refusal(int rate, RandomSource rng)
    {
        var s = new float[Envelope.Samples(0.34f, rate)];
        // Start in seconds, then the first and last pitch in hertz. The first buzz is cut at 0.15
        // s, before the second begins at 0.16 s, so they do not overlap; the second is over by
        // 0.31 s, inside the 0.34 s buffer.
        foreach (var (start, from, to) in new[] { (0f, 230f, 170f), (0.16f, 190f, 135f) })
        {
            var buzz = new Oscillator(from, rate);
            var tone = new Filter(1400f, 0.9f, rate);
            int first = (int)(start * rate);
            for (int i = first; i < s.Length; i++)
            {
                float t = (float)(i - first) / rate;
                // The envelope starts its 0.03 s release at 0.11 s and is silent by 0.14 s, so
                // stopping here cuts nothing audible.
                if (t > 0.15f) break;
                buzz.SetFrequency(from + (to - from) * t / 0.13f, rate);
                s[i] += tone.Process(buzz.Square(0.4f)) * Envelope.Adsr(t, 0.004f, 0.04f, 0.7f, 0.03f, 0.11f);
            }
        }
        return s;
    }

    /// <summary>A coin-like chime: two quick bright notes, the second higher.</summary>
    public static float[] Coin(int rate, RandomSource rng) => Chime(rate, [(0f, 988f, 0.12f), (0.07f, 1319f, 0.3f)], 0.5f, squareness: 0.35f);

    /// <summary>A letter of the title landing: a low thump under a short bright ring.</summary>
    public static float[] TitleStamp(int rate, RandomSource rng)
    {
        var s = new float[Envelope.Samples(0.45f, rate)];
        var thump = new Oscillator(110f, rate);
        var ring = new Oscillator(660f, rate);
        var dust = new Filter(1800f, 0.8f, rate);
        for (int i = 0; i < s.Length; i++)
        {
            float t = (float)i / rate;
            // Falls from 145 Hz to about 55 Hz, which gives the landing its weight; the ring stays
            // at 660 Hz throughout.
            thump.SetFrequency(55f + 90f * MathF.Exp(-t / 0.03f), rate);
            s[i] = thump.Sine() * Envelope.Percussive(t, 0.002f, 0.12f) + ring.Triangle() * 0.3f * Envelope.Percussive(t, 0.003f, 0.18f)
                + dust.Process(Signal.Noise(rng)) * 0.35f * Envelope.Percussive(t, 0.001f, 0.04f);
        }
        return s;
    }

    /// <summary>"Presents": a rising chime of three notes.</summary>
    public static float[] TitleChime(int rate, RandomSource rng) => Chime(rate, [(0f, 523f, 0.3f), (0.09f, 659f, 0.3f), (0.18f, 784f, 0.6f)], 1.1f, squareness: 0.1f);

    /// <summary>The record beacon passed: a bright rising fifth and octave, ringing out.</summary>
    public static float[] RecordBeacon(int rate, RandomSource rng) => Chime(rate, [(0f, 880f, 0.25f), (0.08f, 1319f, 0.3f), (0.16f, 1760f, 0.7f)], 1.1f, squareness: 0.15f);

    /// <summary>A soft chime of two notes, falling.</summary>
    public static float[] Pause(int rate, RandomSource rng) => Chime(rate, [(0f, 784f, 0.35f), (0.16f, 587f, 0.45f)], 1f, squareness: 0f);

    /// <summary>A blast: low noise with a fast attack and a long fall, over a sub-bass thump.</summary>
    public static float[] Explosion(int rate, RandomSource rng)
    {
        var s = new float[Envelope.Samples(1.6f, rate)];
        var rumble = new Filter(2000f, 0.8f, rate);
        var crackle = new Filter(3000f, 0.7f, rate);
        float phase = 0f;
        for (int i = 0; i < s.Length; i++)
        {
            float t = (float)i / rate;
            // Retuned once per 32 samples, about 0.67 ms at 48 kHz, which is fine enough for a
            // cutoff falling from 2380 Hz to 180 Hz over a 0.18 s time constant. It also runs at
            // sample 0, replacing the constructor's cutoff.
            if (i % 32 == 0) rumble.Tune(180f + 2200f * MathF.Exp(-t / 0.18f), 0.8f, rate);
            float noise = rumble.Process(Signal.Noise(rng)) * Envelope.Percussive(t, 0.004f, 0.35f);
            crackle.Process(Signal.Noise(rng));
            // One sample of the crackle is let through when the draw falls under a threshold that
            // starts at 0.004 and shrinks with time, so pops are dense at the blast and sparse in
            // the tail.
            float pops = rng.Value < 0.004f * MathF.Exp(-t / 0.4f) ? 1f : 0f;
            // Phase is counted in cycles and summed step by step, because the pitch glides from
            // 102 Hz to 32 Hz; multiplying the current pitch by t instead would give the wrong
            // pitch during the glide.
            phase += (32f + 70f * MathF.Exp(-t / 0.08f)) / rate;
            float thump = MathF.Sin(MathF.Tau * phase) * Envelope.Percussive(t, 0.002f, 0.3f);
            s[i] = noise * 1.1f + thump * 0.9f + crackle.High * pops * 0.6f;
        }
        return s;
    }

    /// <summary>A gun shot: a short noise burst through a falling low pass, about 60 ms.</summary>
    public static float[] GunShot(int rate, RandomSource rng)
    {
        var s = new float[Envelope.Samples(0.09f, rate)];
        var filter = new Filter(6000f, 0.9f, rate);
        var body = new Oscillator(160f, rate);
        for (int i = 0; i < s.Length; i++)
        {
            float t = (float)i / rate;
            // The cutoff falls from 6700 Hz towards 700 Hz with a 15 ms time constant, so this
            // retunes twice as often as the slower sweeps do, every 0.33 ms at 48 kHz.
            if (i % 16 == 0) filter.Tune(700f + 6000f * MathF.Exp(-t / 0.015f), 0.9f, rate);
            body.SetFrequency(80f + 90f * MathF.Exp(-t / 0.01f), rate);
            s[i] = filter.Process(Signal.Noise(rng)) * Envelope.Percussive(t, 0.0008f, 0.022f) + body.Sine() * 0.5f * Envelope.Percussive(t, 0.001f, 0.018f);
        }
        return s;
    }

    /// <summary>A rocket's whoosh: noise through a band pass rising in pitch, with a low roar.</summary>
    public static float[] RocketWhoosh(int rate, RandomSource rng)
    {
        var s = new float[Envelope.Samples(1.1f, rate)];
        var band = new Filter(300f, 2f, rate);
        var roar = new Filter(160f, 0.7f, rate);
        for (int i = 0; i < s.Length; i++)
        {
            float t = (float)i / rate;
            // The centre rises by equal ratios in equal times: 300 Hz at the start, 900 Hz at 0.45
            // s, 2700 Hz at 0.9 s, where the clamp holds it.
            if (i % 32 == 0) band.Tune(300f * MathF.Pow(9f, MathF.Min(t / 0.9f, 1f)), 2f, rate);
            // One noise sample feeds both filters, so whoosh and roar are two bands of the same
            // noise; a second draw would also shift the sequence.
            float x = Signal.Noise(rng);
            band.Process(x);
            float env = Envelope.Adsr(t, 0.12f, 0.3f, 0.7f, 0.45f, 0.6f);
            s[i] = (band.Band * 1.6f + roar.Process(x) * 0.8f) * env;
        }
        return s;
    }

    /// <summary>Collecting credits: a quick rising arpeggio of coin notes.</summary>
    public static float[] CollectCredits(int rate, RandomSource rng) =>
        Chime(rate, [(0f, 1047f, 0.1f), (0.06f, 1319f, 0.1f), (0.12f, 1568f, 0.12f), (0.18f, 2093f, 0.35f)], 0.6f, squareness: 0.3f);

    /// <summary>Collecting slow motion: a dreamy tone gliding down with a slow wobble.</summary>
    public static float[] CollectSlowMotion(int rate, RandomSource rng)
    {
        var s = new float[Envelope.Samples(0.9f, rate)];
        var tone = new Oscillator(1200f, rate);
        var octave = new Oscillator(600f, rate);
        for (int i = 0; i < s.Length; i++)
        {
            float t = (float)i / rate;
            // Glides from 1200 Hz to 396 Hz over 0.8 s, then holds, with a 6 Hz wobble of 3%
            // either way. The second oscillator takes half of this value, so it stays an octave
            // below through glide and wobble.
            float f = 1200f * MathF.Pow(0.33f, MathF.Min(t / 0.8f, 1f)) * (1f + 0.03f * MathF.Sin(MathF.Tau * 6f * t));
            tone.SetFrequency(f, rate);
            octave.SetFrequency(f * 0.5f, rate);
            s[i] = (tone.Triangle() * 0.6f + octave.Sine() * 0.4f) * Envelope.Adsr(t, 0.02f, 0.2f, 0.7f, 0.35f, 0.5f);
        }
        return s;
    }

    /// <summary>Collecting a speed boost: a rising saw sweep with a whoosh.</summary>
    public static float[] CollectSpeedBoost(int rate, RandomSource rng)
    {
        var s = new float[Envelope.Samples(0.55f, rate)];
        var saw = new Oscillator(300f, rate);
        var filter = new Filter(1200f, 1.4f, rate);
        var air = new Filter(800f, 1.5f, rate);
        for (int i = 0; i < s.Length; i++)
        {
            float t = (float)i / rate;
            // Shared progress from 0 to 1 over 0.4 s, driving the saw and both filters together.
            // The saw climbs two octaves: 300 Hz at 0, 600 Hz at 0.5, 1200 Hz at 1.
            float rise = MathF.Min(t / 0.4f, 1f);
            saw.SetFrequency(300f * MathF.Pow(4f, rise), rate);
            if (i % 32 == 0)
            {
                filter.Tune(800f + 3500f * rise, 1.4f, rate);
                air.Tune(800f + 4000f * rise, 1.5f, rate);
            }
            air.Process(Signal.Noise(rng));
            s[i] = (filter.Process(saw.Saw()) * 0.6f + air.Band * 0.5f) * Envelope.Adsr(t, 0.01f, 0.1f, 0.8f, 0.15f, 0.38f);
        }
        return s;
    }

    /// <summary>Collecting a shield: a shimmering rising chord.</summary>
    public static float[] CollectShield(int rate, RandomSource rng)
    {
        var s = new float[Envelope.Samples(1f, rate)];
        float[] notes = [523f, 659f, 784f, 1047f];
        for (int k = 0; k < notes.Length; k++)
        {
            var tone = new Oscillator(notes[k], rate);
            float start = k * 0.06f;
            for (int i = (int)(start * rate); i < s.Length; i++)
            {
                float t = (float)i / rate - start;
                // Swings between 0.5 and 1 nine times a second; adding k offsets the notes by a
                // radian each, so they do not pulse in step.
                float tremolo = 0.75f + 0.25f * MathF.Sin(MathF.Tau * 9f * t + k);
                // The hold shrinks by the note's own start, so all the notes release together at
                // 0.4 s: the last starts at 0.18 s and holds 0.22 s. The 0.45 s release then ends
                // at 0.85 s, within the buffer.
                s[i] += tone.Sine() * Envelope.Adsr(t, 0.02f, 0.15f, 0.6f, 0.45f, 0.4f - start) * tremolo * 0.3f;
            }
        }
        return s;
    }

    /// <summary>Notes of a bell-like tone, each (start, hertz, ring time), with some square in it for a coin's bite.</summary>
    private static float[] Chime(int rate, (float Start, float Hertz, float Ring)[] notes, float length, float squareness)
    {
        var s = new float[Envelope.Samples(length, rate)];
        foreach (var (start, hertz, ring) in notes)
        {
            var sine = new Oscillator(hertz, rate);
            var square = new Oscillator(hertz, rate);
            // Slightly off the exact octave, which makes the tone bell-like: for 988 Hz it lies
            // about 10 Hz above 1976 Hz.
            var overtone = new Oscillator(hertz * 2.01f, rate);
            var soften = new Filter(hertz * 3f, 0.7f, rate);
            int first = (int)(start * rate);
            for (int i = first; i < s.Length; i++)
            {
                float t = (float)(i - first) / rate;
                // A crossfade: squareness 0 leaves a pure sine and 1 a pure low-passed square, so
                // it must stay within 0 to 1.
                float body = sine.Sine() * (1f - squareness) + soften.Process(square.Square()) * squareness;
                // Added, since notes keep ringing under later ones. The overtone has its own 50 ms
                // decay on top of the note's, so the strike is brighter than the tail.
                s[i] += (body + overtone.Sine() * 0.25f * MathF.Exp(-t / 0.05f)) * Envelope.Percussive(t, 0.002f, ring);
            }
        }
        // Long rings can outlast the buffer, so the last 20 ms ramp down linearly: at 48 kHz, 960
        // samples from a factor of 1 to 1/960. The buffer must be at least that long, or the index
        // starts below zero.
        for (int i = s.Length - rate / 50; i < s.Length; i++) s[i] *= (float)(s.Length - i) / (rate / 50);
        return s;
    }
}
