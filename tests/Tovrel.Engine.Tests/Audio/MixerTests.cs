/*
 * Plays AudioSources in a test engine and checks the samples that come out of its mixer. The
 * constructor hands the pulling to the tests; Source makes a speaker in the scene, Render runs one
 * engine frame and then pulls interleaved stereo, and Left picks the left side. Time therefore
 * moves only as far as a test renders, so each expected level can be computed from clip position,
 * volume and pitch. The output trails the clip by Limiter.Delay frames, which the position checks
 * subtract. One test lets a second thread pull instead, while the game thread keeps changing the
 * sources.
 */
using Tovrel.Testing;

namespace Tovrel.Engine.Tests;

/// <summary>The mixer rendered straight into buffers, as a sound device pulls it.</summary>
public sealed class MixerTests : IDisposable
{
    private const int Rate = AudioMixer.SampleRate;
    private readonly TestEngine host = new();
    private readonly AudioMixer mixer;

    public MixerTests()
    {
        // In this mode the tests act as the device and alone decide how many frames are pulled, so
        // positions stay predictable.
        host.Engine.AudioModule.Drive = MixerDrive.Device;
        mixer = host.Engine.AudioModule.Mixer;
        host.LoadScene(() => { });
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_paused_source_resumes_where_it_stopped()
    {
        // A rising ramp: the level heard tells where in the clip the mixer is.
        var ramp = Clips.Of("Ramp", Rate, i => 0.9f * i / Rate);
        var source = Source(ramp);
        source.Play();
        Render(0.25f);

        source.Pause();
        Assert.False(source.IsPlaying);
        var fadeOut = Render(0.25f);
        float pausedAt = source.Time;
        source.UnPause();
        var resumed = Left(Render(0.1f));

        // The position may run slightly past 0.25 s, since the sound glides out after Pause
        // instead of being cut.
        Assert.InRange(pausedAt, 0.25f, 0.26f);
        // The first 500 frames are left out because they hold the fade and what the limiter still
        // has to deliver; after them there must be exact silence.
        Assert.All(Left(fadeOut)[500..], s => Assert.Equal(0f, s));
        // Past the glide back in and the limiter's look-ahead, the ramp goes on from where it paused.
        float heard = resumed[AudioMixer.RampFrames + 200];
        float expected = 0.9f * (pausedAt * Rate + AudioMixer.RampFrames + 200 - Limiter.Delay) / Rate;
        // The ramp climbs 0.9 per second, so a tolerance of 0.003 corresponds to about 3 ms of
        // clip.
        Assert.Equal(expected, heard, 0.003f);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void Two_one_shots_on_one_source_overlap()
    {
        var tone = Clips.Of("Level", Rate / 2, _ => 0.3f);
        var source = Source(null);
        source.PlayOneShot(tone);
        Render(0.1f);
        source.PlayOneShot(tone);
        var both = Left(Render(0.2f));
        var afterFirst = Left(Render(0.3f));

        // The first shot sounds from 0 to 0.5 s and the second from 0.1 to 0.6 s. This buffer ends
        // at 0.3 s, where both add up to 0.3 + 0.3.
        Assert.Equal(0.6f, both[^1], 0.001f);
        // The buffer starts at 0.3 s, so this index lies at 0.55 s, when the first shot is over
        // and only the second is left.
        Assert.Equal(0.3f, afterFirst[(int)(0.25f * Rate)], 0.001f);
        Assert.False(source.IsPlaying);
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(0.25f)]
    public void Volume_scales_the_amplitude(float volume)
    {
        var tone = Clips.Sine("A", 440f, 0.8f, 1f);
        var loud = Source(tone);
        loud.Play();
        var full = Left(Render(0.5f));
        loud.Stop();
        // Lets the stopped source fade out completely; otherwise its tail would mix into the quiet
        // recording.
        Render(0.1f);

        var quiet = Source(tone);
        quiet.Volume = volume;
        quiet.Play();
        var scaled = Left(Render(0.5f));

        // Both recordings start at the clip's beginning, so equal indices hear the same part of
        // the wave. The first 1000 frames are skipped because the fade-in and the limiter's delay
        // fall there.
        for (int i = 1000; i < full.Length; i += 97) Assert.Equal(full[i] * volume, scaled[i], 0.0001f);
        Assert.Equal(0.8f * volume, scaled.Skip(1000).Max(), 0.005f);
    }

    [Fact]
    public void A_second_of_sixteen_voices_never_exceeds_full_scale_and_is_still_heard()
    {
        for (int v = 0; v < 16; v++)
        {
            // Four voices share each of the pitches 110, 220, 330 and 440 Hz. Sixteen at 0.95
            // could sum to 15.2, far above full scale, so the limiter has to work hard.
            var source = Source(Clips.Sine($"Voice {v}", 110f * (1 + v % 4), 0.95f, 2f));
            source.Play();
        }

        var mix = Render(1f);

        Assert.All(mix, s => Assert.InRange(s, -1f, 1f));
        float peak = mix.Max(MathF.Abs);
        Assert.InRange(peak, 0.9f, Limiter.Ceiling + 1e-6f);
        float rms = MathF.Sqrt(mix.Average(s => s * s));
        // A peak alone could come from one short burst; the rms shows that the mix stays loud
        // throughout.
        Assert.True(rms > 0.2f, $"the limited mix is too quiet: rms {rms}");
    }

    [Fact]
    public void Starting_stopping_pausing_and_jumping_the_volume_never_click()
    {
        // A full-scale tone started mid-wave (its first sample is near the crest) and stopped mid-wave.
        var tone = Clips.Of("Crest", Rate * 2, i => 0.9f * MathF.Cos(MathF.Tau * 220f * i / Rate));
        var source = Source(tone);
        var heard = new List<float>();
        source.Play();
        heard.AddRange(Left(Render(0.1f)));
        source.Volume = 0.2f;
        heard.AddRange(Left(Render(0.1f)));
        source.Volume = 1f;
        source.Pause();
        heard.AddRange(Left(Render(0.1f)));
        source.UnPause();
        heard.AddRange(Left(Render(0.1f)));
        source.Stop();
        heard.AddRange(Left(Render(0.1f)));

        // A 220 Hz wave at 0.9 moves at most 0.026 per frame; a click jumps far more.
        float steepest = heard.Zip(heard.Skip(1), (a, b) => MathF.Abs(b - a)).Max();
        Assert.True(steepest < 0.04f, $"a jump of {steepest} between frames");
        Assert.Equal(0f, heard[^1]);
    }

    [Theory]
    [InlineData(24_000, 1f, 1f)]
    [InlineData(48_000, 2f, 0.5f)]
    [InlineData(48_000, 0.5f, 2f)]
    [InlineData(22_050, 1.5f, 2f / 3f)]
    public void Pitch_and_sample_rate_are_resampled(int clipRate, float pitch, float expectedSeconds)
    {
        // The clip always has clipRate frames, one second holding 100 waves. Played at pitch p it
        // lasts 1 / p seconds, for example 2/3 s at 1.5, whatever its sample rate.
        var tone = Clips.Of("Tone", clipRate, i => MathF.Sin(MathF.Tau * 100f * i / clipRate), clipRate);
        var source = Source(tone);
        source.Pitch = pitch;
        source.Play();

        var left = Left(Render(expectedSeconds + 0.2f));

        // The 0.2 s of extra rendering leaves silence at the end, so the last non-zero sample
        // marks the clip's end. Subtracting the limiter's delay gives the frames actually played.
        int heardFrames = Array.FindLastIndex(left, s => s != 0f) + 1 - Limiter.Delay;
        Assert.InRange(heardFrames, expectedSeconds * Rate - 3, expectedSeconds * Rate + 3);
        int upward = 0;
        for (int i = 1; i < heardFrames; i++)
        {
            if (left[i - 1] < 0f && left[i] >= 0f) upward++;
        }
        // Each wave crosses zero upward once, so about 100 crossings are due at any pitch; one
        // either way is allowed for the clip's edges.
        Assert.InRange(upward, 99, 101);
    }

    [Fact]
    public void A_stereo_clip_keeps_its_sides()
    {
        var stereo = new AudioClip("Wide", Enumerable.Range(0, Rate).SelectMany(_ => new[] { 0.5f, -0.25f }).ToArray(), Rate, 2);
        var source = Source(stereo);
        source.Play();

        var mix = Render(0.1f);

        // The buffer is interleaved and ends on a whole frame, so the last two samples are left
        // and right.
        Assert.Equal(0.5f, mix[^2], 0.0001f);
        Assert.Equal(-0.25f, mix[^1], 0.0001f);
    }

    [Fact]
    public void Seeking_jumps_and_reads_back_at_once()
    {
        var ramp = Clips.Of("Ramp", Rate * 2, i => 0.4f * i / Rate);
        var source = Source(ramp);
        source.Play();
        Render(0.1f);

        source.Time = 1.5f;
        // Read before any rendering: the new time must be visible at once, not only after the
        // mixer has taken up the seek.
        Assert.Equal(1.5f, source.Time);
        var after = Left(Render(0.1f));

        // The level trails by the limiter's delay, but source.Time does not: it reads the full 1.5
        // + 0.1 = 1.6 s.
        Assert.Equal(0.4f * (1.5f + (0.1f * Rate - Limiter.Delay) / Rate), after[^1], 0.003f);
        Assert.Equal(1.6f, source.Time, 0.002f);
    }

    [Fact]
    public void Rendering_allocates_nothing()
    {
        var tone = Clips.Sine("A", 440f, 0.5f, 5f);
        for (int v = 0; v < 8; v++)
        {
            var source = Source(tone);
            source.Pitch = 0.7f + v * 0.1f;
            source.Play();
        }
        var buffer = new float[480 * 2];
        // One pull before measuring lets work done only on the first render happen outside the
        // count.
        mixer.Render(buffer);

        Assert.Equal(0, SteadyState.AllocatedBytes(() =>
        {
            for (int i = 0; i < 50; i++) mixer.Render(buffer);
        }));
        Assert.Equal(0, mixer.Faults);
    }

    [Fact]
    public void A_device_thread_pulling_while_the_game_plays_and_stops_sees_no_fault_and_no_clip()
    {
        var clips = new[] { Clips.Sine("Low", 110f, 0.9f, 0.3f), Clips.Sine("High", 880f, 0.9f, 0.05f), Clips.Sine("Loop", 330f, 0.9f, 0.2f) };
        var sources = Enumerable.Range(0, 24).Select(i => Source(clips[i % 3])).ToList();
        float loudest = 0f;
        long pulls = 0;
        // The flag ends the device loop, so it is read and written through Volatile. Only the
        // device thread writes loudest and pulls; the test reads loudest after Join, when the
        // writes are visible.
        bool done = false;
        var device = new Thread(() =>
        {
            var buffer = new float[480 * 2];
            while (!Volatile.Read(ref done))
            {
                mixer.Render(buffer);
                foreach (float x in buffer) loudest = MathF.Max(loudest, MathF.Abs(x));
                pulls++;
            }
        });
        device.Start();

        // A fixed seed repeats the same choice of actions in each run, though not the way the two
        // threads interleave.
        var rng = new RandomSource(5);
        for (int frame = 0; frame < 600; frame++)
        {
            foreach (var source in sources)
            {
                // Draws without a case leave the source as it is for this frame, so sounds also
                // get time to play on.
                switch (rng.Range(0, 12))
                {
                    case 0: source.Play(); break;
                    case 1: source.Stop(); break;
                    case 2: source.Pause(); break;
                    case 3: source.UnPause(); break;
                    case 4: source.PlayOneShot(clips[rng.Range(0, 3)], 0.8f); break;
                    case 5: source.Pitch = rng.Range(0.5f, 2f); break;
                    case 6: source.Loop = !source.Loop; break;
                    case 7: _ = source.Time; break;
                }
            }
            long before = Interlocked.Read(ref pulls);
            host.Step();
            // The device pulls while the game plays, however busy the machine keeps its thread.
            var waiting = System.Diagnostics.Stopwatch.StartNew();
            while (device.IsAlive && Interlocked.Read(ref pulls) == before && waiting.ElapsedMilliseconds < 100) Thread.Yield();
        }
        // After stopping, the device must pull further: to at least 700 in total and then 20 more,
        // which gives the fades and the limiter time to run out. The IsAlive checks keep these
        // waits from hanging if the thread has ended.
        foreach (var source in sources) source.Stop();
        while (device.IsAlive && Interlocked.Read(ref pulls) < 600 + 100) Thread.Yield();
        long settled = Interlocked.Read(ref pulls);
        while (device.IsAlive && Interlocked.Read(ref pulls) < settled + 20) Thread.Yield();
        Volatile.Write(ref done, true);
        device.Join();
        // With the device gone, one more frame lets the engine release the ended voices before
        // they are counted below.
        host.Step();

        Assert.Equal(0, mixer.Faults);
        Assert.InRange(loudest, 0.1f, Limiter.Ceiling + 1e-6f);
        Assert.Equal(0, host.Engine.AudioModule.VoicesInUse);
    }

    private AudioSource Source(AudioClip? clip)
    {
        var source = new SceneObject("Speaker").AddComponent<AudioSource>();
        source.Clip = clip;
        return source;
    }

    /// <summary>Renders <paramref name="seconds"/> of the mix in device-sized pulls, with the engine's frames in between.</summary>
    private float[] Render(float seconds)
    {
        // One engine frame runs before the first pull and none between the pulls of a call, so
        // changes made to sources just before are in place.
        host.Step();
        var all = new float[(int)(seconds * Rate) * 2];
        const int Pull = 480 * 2;
        // Each pull is 480 stereo frames, 960 floats; the last is shortened to what remains of the
        // buffer.
        for (int at = 0; at < all.Length; at += Pull) mixer.Render(all.AsSpan(at, Math.Min(Pull, all.Length - at)));
        return all;
    }

    private static float[] Left(float[] stereo) => [.. stereo.Where((_, i) => i % 2 == 0)];
}
