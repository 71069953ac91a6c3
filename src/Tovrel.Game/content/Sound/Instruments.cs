/*
 * Synthesizes the notes of the music, with one private voice class behind each shared static
 * instrument. Each Render walks its buffer sample by sample: when Ramp.Due reports a control
 * point, it works out the envelope, and in some voices the pitch or filter, for the time Ahead
 * gives, and hands the levels to a Ramp. The samples in between take their level from Next and
 * multiply it with an oscillator or filtered noise. Oscillators, filters and ramps are locals, so
 * one instance can render many notes without state passing between them. The buffer's length ends
 * a note.
 */
namespace Tovrel.Game.Content;

/// <summary>The instruments of the music. Their envelopes and sweeps move along <see cref="Ramp"/>s, cheap enough for the
/// music to be made while the game starts.</summary>
public static class Instruments
{
    /// <summary>A warm pad: two detuned saws, for a part that low-passes them (see <see cref="Part.LowPass"/>).</summary>
    public static Instrument Pad { get; } = new PadVoice();

    /// <summary>A soft plucked triangle for arpeggios.</summary>
    public static Instrument Pluck { get; } = new PluckVoice();

    /// <summary>A glassy bell for melodies.</summary>
    public static Instrument Bell { get; } = new BellVoice();

    /// <summary>A round sine bass.</summary>
    public static Instrument SubBass { get; } = new SubBassVoice();

    /// <summary>A punchy filtered saw bass.</summary>
    public static Instrument Bass { get; } = new BassVoice();

    /// <summary>A singing square lead with vibrato.</summary>
    public static Instrument Lead { get; } = new LeadVoice();

    /// <summary>A short bright saw chord stab.</summary>
    public static Instrument Stab { get; } = new StabVoice();

    /// <summary>A kick drum (the pitch is ignored).</summary>
    public static Instrument Kick { get; } = new KickVoice();

    /// <summary>A snare drum (the pitch is ignored).</summary>
    public static Instrument Snare { get; } = new SnareVoice();

    /// <summary>A hi-hat; notes held longer than a sixteenth at 128 beats a minute ring open (the pitch is ignored).</summary>
    public static Instrument HiHat { get; } = new HatVoice();

    /// <summary>A crash cymbal (the pitch is ignored).</summary>
    public static Instrument Crash { get; } = new CrashVoice();

    /// <summary>The time of the next control point after <paramref name="sample"/>.</summary>
    private static float Ahead(int sample, int rate) => (float)(sample + Ramp.Interval) / rate;

    /// <summary>1 while the note is held, then a fade to nothing over the release.</summary>
    private static float Fade(float t, float held, float release) =>
        t <= held ? 1f : MathF.Max(0f, 1f - (t - held) / release);

    private sealed class PadVoice : Instrument
    {
        public override float Release => 1.6f;

        // Left bright: the part filters the sum of its notes (see Part.LowPass), one filter instead of one a note.
        public override void Render(Span<float> output, float hertz, float held, float velocity, int sampleRate, RandomSource rng)
        {
            // The saws sit about 8 cents below and 7 above the note. At 220 Hz they run at about
            // 219.0 and 220.9 Hz and beat roughly twice a second, which gives the pad its slow
            // movement.
            var a = new Oscillator(hertz * 0.9954f, sampleRate, rng.Value);
            var b = new Oscillator(hertz * 1.0041f, sampleRate, rng.Value);
            var env = new Ramp();
            for (int i = 0; i < output.Length; i++)
            {
                // The 0.5 makes up for adding two saws. The attack is long: a note let go after
                // 0.3 s has reached only a third of its level and fades from there.
                if (Ramp.Due(i)) env.Toward(Envelope.Adsr(Ahead(i, sampleRate), 0.9f, 0.6f, 0.8f, Release, held) * velocity * 0.5f);
                output[i] = (a.Saw() + b.Saw()) * env.Next();
            }
        }
    }

    private sealed class PluckVoice : Instrument
    {
        public override float Release => 0.5f;

        public override void Render(Span<float> output, float hertz, float held, float velocity, int sampleRate, RandomSource rng)
        {
            var tri = new Oscillator(hertz, sampleRate);
            var sine = new Oscillator(hertz * 2f, sampleRate);
            var body = new Ramp();
            var ping = new Ramp();
            for (int i = 0; i < output.Length; i++)
            {
                if (Ramp.Due(i))
                {
                    float t = Ahead(i, sampleRate);
                    // The percussive fall takes no notice of when the note is let go, so Fade ends
                    // it. Held for 0.1 s, a note is scaled by 0.5 at 0.35 s and is silent from 0.6
                    // s.
                    float env = Envelope.Percussive(t, 0.004f, 0.28f) * Fade(t, held, Release) * velocity;
                    body.Toward(env * 0.8f);
                    // The extra fall shortens the octave's time constant from 0.28 s to about 0.06
                    // s, so it only colours the start and leaves the triangle to ring.
                    ping.Toward(env * 0.2f * MathF.Exp(-t / 0.08f));
                }
                output[i] = tri.Triangle() * body.Next() + sine.Sine() * ping.Next();
            }
        }
    }

    private sealed class BellVoice : Instrument
    {
        public override float Release => 1.4f;

        public override void Render(Span<float> output, float hertz, float held, float velocity, int sampleRate, RandomSource rng)
        {
            // Each partial dies away faster than the one below it, so each is only made for as long as it is heard.
            Partial(output, hertz, sampleRate, 0.7f, 1f, velocity, held, Release);
            // The slice stops this partial after one second, when its level is down to about 0.35
            // times e^-4, or 0.006. Min covers buffers shorter than that. Passing float.MaxValue
            // as the held time keeps Fade at 1, so the upper partials die by their own decay
            // alone.
            Partial(output[..Math.Min(output.Length, sampleRate)], hertz * 2.76f, sampleRate, 0.25f, 0.35f, velocity, float.MaxValue, 1f);
            Partial(output[..Math.Min(output.Length, sampleRate / 3)], hertz * 5.4f, sampleRate, 0.08f, 0.12f, velocity, float.MaxValue, 1f);
        }

        private static void Partial(Span<float> output, float hertz, int sampleRate, float tau, float level, float velocity, float held, float release)
        {
            var tone = new Oscillator(hertz, sampleRate);
            var env = new Ramp();
            for (int i = 0; i < output.Length; i++)
            {
                if (Ramp.Due(i))
                {
                    float t = Ahead(i, sampleRate);
                    env.Toward(Envelope.Percussive(t, 0.003f, tau) * Fade(t, held, release) * level * velocity);
                }
                // Adds where the other voices assign, because three partials share the buffer. It
                // must therefore arrive zeroed, or the bell is mixed into what was there.
                output[i] += tone.Sine() * env.Next();
            }
        }
    }

    private sealed class SubBassVoice : Instrument
    {
        public override float Release => 0.5f;

        public override void Render(Span<float> output, float hertz, float held, float velocity, int sampleRate, RandomSource rng)
        {
            var sine = new Oscillator(hertz, sampleRate);
            var second = new Oscillator(hertz * 2f, sampleRate);
            var env = new Ramp();
            for (int i = 0; i < output.Length; i++)
            {
                if (Ramp.Due(i)) env.Toward(Envelope.Adsr(Ahead(i, sampleRate), 0.06f, 0.3f, 0.75f, Release, held) * velocity);
                // The octave at 0.18 makes a low note easier to hear; the two sines together peak
                // at no more than 1.18 times the envelope.
                output[i] = (sine.Sine() + second.Sine() * 0.18f) * env.Next();
            }
        }
    }

    private sealed class BassVoice : Instrument
    {
        public override float Release => 0.07f;

        public override void Render(Span<float> output, float hertz, float held, float velocity, int sampleRate, RandomSource rng)
        {
            var saw = new Oscillator(hertz, sampleRate);
            var sub = new Oscillator(hertz * 0.5f, sampleRate);
            var filter = new Filter(1500f, 1.3f, sampleRate);
            var env = new Ramp();
            for (int i = 0; i < output.Length; i++)
            {
                if (Ramp.Due(i))
                {
                    float t = Ahead(i, sampleRate);
                    // Velocity opens the filter as well as raising the level, so hard notes are
                    // brighter. At full velocity the cutoff starts near 1720 Hz, is about 770 Hz
                    // after 0.08 s and settles towards 220 Hz. Tune leaves the filter's memory
                    // alone, so the sound runs on through each change.
                    filter.Tune(220f + 1500f * MathF.Exp(-t / 0.08f) * velocity, 1.3f, sampleRate);
                    env.Toward(Envelope.Adsr(t, 0.003f, 0.12f, 0.7f, Release, held) * velocity);
                }
                output[i] = filter.Process(saw.Saw() * 0.7f + sub.Square() * 0.45f) * env.Next();
            }
        }
    }

    private sealed class LeadVoice : Instrument
    {
        public override float Release => 0.25f;

        public override void Render(Span<float> output, float hertz, float held, float velocity, int sampleRate, RandomSource rng)
        {
            var square = new Oscillator(hertz, sampleRate);
            var saw = new Oscillator(hertz * 1.005f, sampleRate);
            var filter = new Filter(2600f, 1f, sampleRate);
            var env = new Ramp();
            for (int i = 0; i < output.Length; i++)
            {
                if (Ramp.Due(i))
                {
                    float t = Ahead(i, sampleRate);
                    // Vibrato grows in after the attack.
                    float depth = 0.22f * Math.Clamp((t - 0.18f) / 0.3f, 0f, 1f);
                    // Depth is in semitones, hence the division by 12. It is zero until 0.18 s and
                    // full at 0.48 s, when a 440 Hz note sways between about 434 and 446 Hz, 5.5
                    // times a second.
                    float f = hertz * MathF.Pow(2f, depth * MathF.Sin(MathF.Tau * 5.5f * t) / 12f);
                    square.SetFrequency(f, sampleRate);
                    // Repeats the ratio the saw was created with; a different one would change the
                    // detuning at the first control point.
                    saw.SetFrequency(f * 1.005f, sampleRate);
                    env.Toward(Envelope.Adsr(t, 0.012f, 0.2f, 0.7f, Release, held) * velocity);
                }
                output[i] = filter.Process(square.Square(0.38f) * 0.6f + saw.Saw() * 0.4f) * env.Next();
            }
        }
    }

    private sealed class StabVoice : Instrument
    {
        public override float Release => 0.12f;

        public override void Render(Span<float> output, float hertz, float held, float velocity, int sampleRate, RandomSource rng)
        {
            var a = new Oscillator(hertz * 0.996f, sampleRate);
            var b = new Oscillator(hertz * 1.004f, sampleRate);
            var filter = new Filter(3000f, 1.1f, sampleRate);
            var env = new Ramp();
            for (int i = 0; i < output.Length; i++)
            {
                if (Ramp.Due(i))
                {
                    float t = Ahead(i, sampleRate);
                    // The cutoff falls from about 4000 Hz towards 500 Hz and passes 1790 Hz at
                    // 0.06 s. Velocity plays no part here, unlike in the bass, so quiet stabs are
                    // as bright as loud ones.
                    filter.Tune(500f + 3500f * MathF.Exp(-t / 0.06f), 1.1f, sampleRate);
                    env.Toward(Envelope.Adsr(t, 0.002f, 0.08f, 0.5f, Release, held) * velocity);
                }
                output[i] = filter.Process((a.Saw() + b.Saw()) * 0.5f) * env.Next();
            }
        }
    }

    private sealed class KickVoice : Instrument
    {
        public override float Release => 0.45f;

        public override void Render(Span<float> output, float hertz, float held, float velocity, int sampleRate, RandomSource rng)
        {
            float phase = 0f;
            // The click lasts 1/400 of a second, which is 110 samples at 44100 Hz.
            int click = sampleRate / 400;
            Ramp pitch = new(), env = new();
            for (int i = 0; i < output.Length; i++)
            {
                if (Ramp.Due(i))
                {
                    float t = Ahead(i, sampleRate);
                    // The ramp carries cycles per sample, not hertz. The pitch drops from about
                    // 155 Hz towards 45 Hz and is near 85 Hz after 0.035 s.
                    pitch.Toward((45f + 110f * MathF.Exp(-t / 0.035f)) / sampleRate);
                    env.Toward(Envelope.Percussive(t, 0.001f, 0.16f) * velocity);
                }
                // Summing the steps keeps the wave continuous while the pitch falls; multiplying
                // the current pitch by the time would make the phase jump.
                phase += pitch.Next();
                float hit = i < click ? Signal.Noise(rng) * 0.3f * velocity : 0f;
                output[i] = Oscillator.FastSine(phase) * env.Next() + hit;
            }
        }
    }

    private sealed class SnareVoice : Instrument
    {
        public override float Release => 0.3f;

        public override void Render(Span<float> output, float hertz, float held, float velocity, int sampleRate, RandomSource rng)
        {
            var noise = new Filter(1900f, 0.7f, sampleRate);
            var tone = new Oscillator(190f, sampleRate);
            Ramp rattle = new(), skin = new();
            for (int i = 0; i < output.Length; i++)
            {
                if (Ramp.Due(i))
                {
                    float t = Ahead(i, sampleRate);
                    rattle.Toward(1.6f * Envelope.Percussive(t, 0.001f, 0.08f) * velocity);
                    // The tone dies twice as fast as the noise: at 0.08 s the noise is at about 37
                    // percent of its peak and the tone at about 14, so the drum ends on its
                    // rattle.
                    skin.Toward(0.5f * Envelope.Percussive(t, 0.001f, 0.04f) * velocity);
                }
                // The returned low pass is dropped on purpose: the call is needed to bring Band up
                // to date for the next line.
                noise.Process(Signal.Noise(rng));
                output[i] = noise.Band * rattle.Next() + tone.Sine() * skin.Next();
            }
        }
    }

    private sealed class HatVoice : Instrument
    {
        public override float Release => 0.05f;

        public override void Render(Span<float> output, float hertz, float held, float velocity, int sampleRate, RandomSource rng)
        {
            // Low sample rates pull the cutoff down: at 16000 Hz it is 6400 Hz, while from 20000
            // Hz up the full 8000 Hz applies.
            var filter = new Filter(MathF.Min(8000f, sampleRate * 0.4f), 0.7f, sampleRate);
            // The held time only chooses between open and closed. In GameLoop half a beat is about
            // 0.23 s and rings open, while a tenth of a beat is about 0.05 s and stays closed.
            float tau = held > 0.2f ? 0.12f : 0.025f;
            var env = new Ramp();
            for (int i = 0; i < output.Length; i++)
            {
                if (Ramp.Due(i)) env.Toward(Envelope.Percussive(Ahead(i, sampleRate), 0.0005f, tau) * velocity);
                filter.Process(Signal.Noise(rng));
                output[i] = filter.High * env.Next();
            }
        }
    }

    private sealed class CrashVoice : Instrument
    {
        public override float Release => 1.8f;

        public override void Render(Span<float> output, float hertz, float held, float velocity, int sampleRate, RandomSource rng)
        {
            var filter = new Filter(5000f, 0.6f, sampleRate);
            var env = new Ramp();
            for (int i = 0; i < output.Length; i++)
            {
                // Neither held nor Release shapes this fall; they only set how long the buffer is.
                // The two beats GameLoop holds plus 1.8 s make about 2.7 s, by which time the
                // level is under one percent.
                if (Ramp.Due(i)) env.Toward(Envelope.Percussive(Ahead(i, sampleRate), 0.002f, 0.55f) * velocity);
                filter.Process(Signal.Noise(rng));
                // Both outputs come from the same Process call; the share of band pass adds body
                // around 5000 Hz under the hiss.
                output[i] = (filter.High + filter.Band * 0.4f) * env.Next();
            }
        }
    }
}
