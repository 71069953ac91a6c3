namespace Tovrel.Game.Content;

/// <summary>The sounds of the fight: each weapon's shot, the detonations below the big explosion, the gun's mechanics, the lock-on
/// tones, hits, the enemies' gun and a passing jet. Each is a buffer of mono samples that starts and ends at silence.</summary>
public static class WeaponSounds
{
    /// <summary>The chain gun: a tight bright crack with a short metallic ring, quicker and sharper than the plain gun shot.</summary>
    public static float[] ChainGun(int rate, RandomSource rng)
    {
        var s = new float[Envelope.Samples(0.075f, rate)];
        var crack = new Filter(4500f, 1.2f, rate);
        var ring = new Oscillator(1750f, rate);
        var body = new Oscillator(140f, rate);
        for (int i = 0; i < s.Length; i++)
        {
            float t = (float)i / rate;
            crack.Process(Signal.Noise(rng));
            body.SetFrequency(90f + 120f * MathF.Exp(-t / 0.006f), rate);
            s[i] = crack.Band * 1.4f * Envelope.Percussive(t, 0.0004f, 0.012f) + ring.Triangle() * 0.18f * Envelope.Percussive(t, 0.0005f, 0.02f)
                + body.Sine() * 0.6f * Envelope.Percussive(t, 0.0008f, 0.014f);
        }
        return s;
    }

    /// <summary>The cannon: a deep thump under a short crack.</summary>
    public static float[] CannonShot(int rate, RandomSource rng)
    {
        var s = new float[Envelope.Samples(0.4f, rate)];
        var crack = new Filter(3000f, 0.8f, rate);
        var thump = new Oscillator(90f, rate);
        for (int i = 0; i < s.Length; i++)
        {
            float t = (float)i / rate;
            if (i % 16 == 0) crack.Tune(400f + 3500f * MathF.Exp(-t / 0.02f), 0.8f, rate);
            thump.SetFrequency(42f + 70f * MathF.Exp(-t / 0.03f), rate);
            s[i] = crack.Process(Signal.Noise(rng)) * Envelope.Percussive(t, 0.001f, 0.045f) + thump.Sine() * 1.1f * Envelope.Percussive(t, 0.002f, 0.11f);
        }
        return s;
    }

    /// <summary>A rocket leaving its pod: an ignition crack and a hiss that climbs and falls away.</summary>
    public static float[] RocketLaunch(int rate, RandomSource rng)
    {
        var s = new float[Envelope.Samples(0.6f, rate)];
        var hiss = new Filter(900f, 1.6f, rate);
        var roar = new Filter(220f, 0.7f, rate);
        for (int i = 0; i < s.Length; i++)
        {
            float t = (float)i / rate;
            if (i % 32 == 0) hiss.Tune(900f + 2600f * MathF.Min(t / 0.25f, 1f), 1.6f, rate);
            float x = Signal.Noise(rng);
            hiss.Process(x);
            s[i] = hiss.Band * 1.5f * Envelope.Adsr(t, 0.01f, 0.12f, 0.5f, 0.35f, 0.2f) + roar.Process(x) * 1.2f * Envelope.Percussive(t, 0.004f, 0.09f);
        }
        return s;
    }

    /// <summary>A guided missile: the clunk of its release, then its motor lighting with a roar and a rising whistle.</summary>
    public static float[] MissileLaunch(int rate, RandomSource rng)
    {
        var s = new float[Envelope.Samples(0.95f, rate)];
        var motor = new Filter(500f, 1.2f, rate);
        var rumble = new Filter(160f, 0.7f, rate);
        var clunk = new Oscillator(220f, rate);
        var whistle = new Oscillator(900f, rate);
        const float Light = 0.08f;
        for (int i = 0; i < s.Length; i++)
        {
            float t = (float)i / rate;
            float x = Signal.Noise(rng);
            float burn = t - Light;
            if (i % 32 == 0) motor.Tune(500f + 2500f * MathF.Min(MathF.Max(burn, 0f) / 0.6f, 1f), 1.2f, rate);
            motor.Process(x);
            whistle.SetFrequency(900f + 900f * MathF.Min(MathF.Max(burn, 0f) / 0.7f, 1f), rate);
            float motorLevel = Envelope.Adsr(burn, 0.03f, 0.2f, 0.6f, 0.4f, 0.45f);
            s[i] = clunk.Square(0.3f) * 0.35f * Envelope.Percussive(t, 0.001f, 0.012f)
                + (motor.Band * 1.4f + rumble.Process(x) * 0.9f) * motorLevel + whistle.Sine() * 0.12f * motorLevel;
        }
        return s;
    }

    /// <summary>The grenade launcher: a hollow pop.</summary>
    public static float[] GrenadeLaunch(int rate, RandomSource rng)
    {
        var s = new float[Envelope.Samples(0.2f, rate)];
        var tube = new Oscillator(260f, rate);
        var air = new Filter(1200f, 1f, rate);
        for (int i = 0; i < s.Length; i++)
        {
            float t = (float)i / rate;
            tube.SetFrequency(110f + 200f * MathF.Exp(-t / 0.015f), rate);
            air.Process(Signal.Noise(rng));
            s[i] = tube.Sine() * Envelope.Percussive(t, 0.002f, 0.04f) + air.Band * 0.5f * Envelope.Percussive(t, 0.001f, 0.02f);
        }
        return s;
    }

    /// <summary>A bomb let go: the clack of the rack and a falling whistle.</summary>
    public static float[] BombRelease(int rate, RandomSource rng)
    {
        var s = new float[Envelope.Samples(0.7f, rate)];
        var clack = new Filter(1800f, 3f, rate);
        var whistle = new Oscillator(1500f, rate);
        for (int i = 0; i < s.Length; i++)
        {
            float t = (float)i / rate;
            clack.Process(Signal.Noise(rng));
            whistle.SetFrequency(1500f - 700f * MathF.Min(t / 0.65f, 1f), rate);
            s[i] = clack.Band * 2f * Envelope.Percussive(t, 0.0005f, 0.01f) + whistle.Sine() * 0.3f * Envelope.Adsr(t - 0.05f, 0.15f, 0.2f, 0.7f, 0.2f, 0.45f);
        }
        return s;
    }

    /// <summary>A small detonation: a quick noisy crack over a short thump.</summary>
    public static float[] ExplosionSmall(int rate, RandomSource rng) => Blast(rate, rng, 0.45f, 0.07f, 110f, 2600f);

    /// <summary>A medium detonation: a boom with a shorter tail than the big explosion.</summary>
    public static float[] ExplosionMedium(int rate, RandomSource rng) => Blast(rate, rng, 1f, 0.2f, 60f, 2200f);

    /// <summary>Reloading: two mechanical clacks, the clip out and the clip in.</summary>
    public static float[] Reload(int rate, RandomSource rng)
    {
        var s = new float[Envelope.Samples(0.38f, rate)];
        foreach (var (start, pitch) in new[] { (0f, 1400f), (0.2f, 2100f) })
        {
            var metal = new Filter(pitch, 6f, rate);
            var knock = new Filter(500f, 0.8f, rate);
            int first = (int)(start * rate);
            for (int i = first; i < s.Length; i++)
            {
                float t = (float)(i - first) / rate;
                if (t > 0.15f) break;
                float x = Signal.Noise(rng);
                metal.Process(x);
                s[i] += metal.Band * 2.2f * Envelope.Percussive(t, 0.0005f, 0.018f) + knock.Process(x) * Envelope.Percussive(t, 0.0005f, 0.008f);
            }
        }
        return s;
    }

    /// <summary>Pulling the trigger on an empty gun: a dry, dull click.</summary>
    public static float[] EmptyClick(int rate, RandomSource rng)
    {
        var s = new float[Envelope.Samples(0.06f, rate)];
        var dull = new Filter(1100f, 2f, rate);
        for (int i = 0; i < s.Length; i++)
        {
            float t = (float)i / rate;
            dull.Process(Signal.Noise(rng));
            s[i] = dull.Band * Envelope.Percussive(t, 0.0003f, 0.006f);
        }
        return s;
    }

    /// <summary>A target in the cone: one short beep.</summary>
    public static float[] LockOn(int rate, RandomSource rng) => Tone(rate, 0.09f, 1250f, 0.004f, 0.06f);

    /// <summary>The target locked: a steady higher tone.</summary>
    public static float[] Locked(int rate, RandomSource rng) => Tone(rate, 0.5f, 1870f, 0.008f, 0.44f);

    /// <summary>Changing weapons: a click and a quick rising tick.</summary>
    public static float[] WeaponSwitch(int rate, RandomSource rng)
    {
        var s = new float[Envelope.Samples(0.13f, rate)];
        var click = new Filter(3000f, 2f, rate);
        var tick = new Oscillator(900f, rate);
        for (int i = 0; i < s.Length; i++)
        {
            float t = (float)i / rate;
            click.Process(Signal.Noise(rng));
            tick.SetFrequency(900f + 900f * MathF.Min(t / 0.05f, 1f), rate);
            s[i] = click.Band * 1.5f * Envelope.Percussive(t, 0.0003f, 0.005f) + tick.Triangle() * 0.4f * Envelope.Percussive(t - 0.045f, 0.002f, 0.02f);
        }
        return s;
    }

    /// <summary>A bullet striking: a bright tick with a little ping.</summary>
    public static float[] BulletImpact(int rate, RandomSource rng)
    {
        var s = new float[Envelope.Samples(0.09f, rate)];
        var tick = new Filter(4200f, 3f, rate);
        var ping = new Oscillator(2900f, rate);
        for (int i = 0; i < s.Length; i++)
        {
            float t = (float)i / rate;
            tick.Process(Signal.Noise(rng));
            s[i] = tick.Band * 2f * Envelope.Percussive(t, 0.0003f, 0.006f) + ping.Sine() * 0.25f * Envelope.Percussive(t, 0.0005f, 0.025f);
        }
        return s;
    }

    /// <summary>An enemy gun: a lower, buzzing bark, told apart from the craft's own fire.</summary>
    public static float[] EnemyGun(int rate, RandomSource rng)
    {
        var s = new float[Envelope.Samples(0.13f, rate)];
        var buzz = new Oscillator(95f, rate);
        var bark = new Filter(1200f, 1.4f, rate);
        var soften = new Filter(1800f, 0.7f, rate);
        for (int i = 0; i < s.Length; i++)
        {
            float t = (float)i / rate;
            bark.Process(Signal.Noise(rng));
            float v = bark.Band * 1.3f * Envelope.Percussive(t, 0.0008f, 0.025f) + buzz.Square(0.35f) * 0.5f * Envelope.Percussive(t, 0.001f, 0.035f);
            s[i] = soften.Process(v);
        }
        return s;
    }

    /// <summary>A jet passing: a roar whose pitch falls as it goes by, swelling and fading, with its whine.</summary>
    public static float[] JetFlyby(int rate, RandomSource rng)
    {
        const float Length = 1.9f, Passing = 0.8f;
        var s = new float[Envelope.Samples(Length, rate)];
        var roar = new Filter(2500f, 1.1f, rate);
        var low = new Filter(300f, 0.7f, rate);
        var whine = new Oscillator(1300f, rate);
        for (int i = 0; i < s.Length; i++)
        {
            float t = (float)i / rate;
            // Pitch high while it comes, low once it has passed, crossing at the moment it is nearest.
            float doppler = 1f + 0.35f * MathF.Tanh((Passing - t) / 0.18f);
            if (i % 32 == 0) roar.Tune(1500f * doppler, 1.1f, rate);
            whine.SetFrequency(900f * doppler, rate);
            float x = Signal.Noise(rng);
            roar.Process(x);
            float near = 1f / (1f + MathF.Pow((t - Passing) / 0.3f, 2f));
            float fade = MathF.Min(1f, t / 0.3f) * MathF.Min(1f, (Length - t) / 0.4f);
            s[i] = (roar.Band * 1.6f + low.Process(x) * 0.9f + whine.Sine() * 0.12f) * near * fade;
        }
        return s;
    }

    /// <summary>A detonation of <paramref name="length"/> seconds: low-passed noise falling over <paramref name="tau"/>, over a
    /// thump at <paramref name="thumpHertz"/>; the noise opens at <paramref name="brightness"/> hertz and closes as it falls.</summary>
    private static float[] Blast(int rate, RandomSource rng, float length, float tau, float thumpHertz, float brightness)
    {
        var s = new float[Envelope.Samples(length, rate)];
        var rumble = new Filter(brightness, 0.8f, rate);
        var thump = new Oscillator(thumpHertz, rate);
        for (int i = 0; i < s.Length; i++)
        {
            float t = (float)i / rate;
            if (i % 32 == 0) rumble.Tune(200f + brightness * MathF.Exp(-t / (tau * 0.6f)), 0.8f, rate);
            thump.SetFrequency(thumpHertz * (0.6f + 1.2f * MathF.Exp(-t / 0.05f)), rate);
            s[i] = rumble.Process(Signal.Noise(rng)) * 1.2f * Envelope.Percussive(t, 0.003f, tau) + thump.Sine() * 0.9f * Envelope.Percussive(t, 0.002f, tau * 0.8f);
        }
        return s;
    }

    /// <summary>A soft-edged sine beep with a little of its octave, <paramref name="held"/> seconds before it fades.</summary>
    private static float[] Tone(int rate, float length, float hertz, float attack, float held)
    {
        var s = new float[Envelope.Samples(length, rate)];
        var tone = new Oscillator(hertz, rate);
        var octave = new Oscillator(hertz * 2f, rate);
        for (int i = 0; i < s.Length; i++)
        {
            float t = (float)i / rate;
            s[i] = (tone.Sine() + octave.Sine() * 0.2f) * Envelope.Adsr(t, attack, 0.02f, 0.8f, length - held, held);
        }
        return s;
    }
}
