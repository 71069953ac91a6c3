/*
 * Checks the game's sound clips both as a catalogue and as signals. The catalogue tests look at
 * names, pools and the mapping from powerup kind to clip; the signal tests read raw samples to
 * judge level, bar length, loop seams, repetition, rotor throb and endings. They share one static
 * bank and only read from it, so their order does not matter. The seed test alone creates further
 * banks to compare with it.
 */
using Tovrel.Game.Content;

namespace Tovrel.Game.Tests.Content;

public sealed class SoundBankTests
{
    private static readonly SoundBank Bank = SoundBank.Shared;

    [Fact]
    public void The_pools_hold_every_clip_the_game_asks_for_by_name()
    {
        foreach (var name in new[] { "ButtonPress", "ButtonInvalid", "ButtonPress01", "ButtonPress02", "Explosion", "Pause", "GunShot", "RocketWhoosh" })
            Assert.Contains(Bank.Sounds, c => c.Name == name);
        // The music pools are compared whole and in order, so adding or reordering a track fails
        // here, while the loop above only asks that its names are present.
        Assert.Equal(["IntroLoop", "Helicopter"], Bank.Music.Select(c => c.Name));
        Assert.Equal(["GameLoop"], Bank.SlowMusic.Select(c => c.Name));
        // No two powerup kinds may share a collect sound, and a new enum value is covered without
        // a change here.
        var pickUps = Enum.GetValues<PowerupKind>().Select(Bank.CollectSound).ToList();
        Assert.Equal(pickUps.Count, pickUps.Distinct().Count());
        Assert.Equal(Bank.All.Count, Bank.All.Select(c => c.Name).Distinct().Count());
    }

    public static TheoryData<string> Names => [.. SoundBank.Shared.All.Select(c => c.Name)];

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_clip_is_heard_and_stays_within_full_scale(string name)
    {
        var samples = Bank[name].Samples;
        Assert.InRange(Signal.Peak(samples), 0.3f, 1f);
    }

    [Theory]
    [InlineData("IntroLoop", 100f, 4)]
    [InlineData("GameLoop", 128f, 4)]
    public void The_music_is_a_whole_number_of_bars_and_at_least_sixteen_of_them(string name, float bpm, int beatsPerBar)
    {
        var clip = Bank[name];
        // Frames in one bar: at 100 beats a minute and 4 beats to the bar a bar lasts 2.4 s, so
        // sixteen bars need 38.4 s; at 128 a bar lasts 1.875 s and sixteen take 30 s.
        double bar = clip.SampleRate * 60.0 / bpm * beatsPerBar;
        double bars = clip.FrameCount / bar;
        Assert.Equal(Math.Round(bars), bars, 9);
        Assert.True(bars >= 16, $"{name} is only {bars} bars long");
    }

    [Theory]
    [InlineData("IntroLoop")]
    [InlineData("GameLoop")]
    [InlineData("Helicopter")]
    public void A_loop_runs_from_its_end_into_its_start_without_a_click(string name)
    {
        var s = Bank[name].Samples;
        // When the clip loops, the first sample follows the last, so their difference is the step
        // heard at the seam.
        float seam = MathF.Abs(s[0] - s[^1]);
        float largest = 0f, nearby = 0f;
        for (int i = 0; i + 1 < s.Length; i++)
        {
            float step = MathF.Abs(s[i + 1] - s[i]);
            largest = MathF.Max(largest, step);
            // Collects the largest step within about 400 samples of either end, so that a loud
            // passage in the middle cannot excuse a jump between quiet ends.
            if (i < 400 || i > s.Length - 400) nearby = MathF.Max(nearby, step);
        }
        Assert.True(seam <= largest, $"{name} jumps by {seam} at its seam, more than anywhere within it ({largest})");
        // Nor does the seam stand out from the sound just before and after it.
        Assert.True(seam <= nearby * 1.5f + 1e-4f, $"{name} jumps by {seam} at its seam against {nearby} about it");
    }

    [Theory]
    [InlineData("IntroLoop", 100f)]
    [InlineData("GameLoop", 128f)]
    public void Every_four_bar_phrase_of_the_music_differs_from_the_others(string name, float bpm)
    {
        var clip = Bank[name];
        var s = clip.Samples.ToArray();
        // Sixteen beats are four bars of four: 9.6 s at 100 beats a minute, 7.5 s at 128.
        int phrase = (int)Math.Round(clip.SampleRate * 60.0 / bpm * 16);
        var phrases = Enumerable.Range(0, s.Length / phrase).Select(p => s.AsSpan(p * phrase, phrase).ToArray()).ToList();
        for (int a = 0; a < phrases.Count; a++)
            for (int b = a + 1; b < phrases.Count; b++)
                Assert.True(Correlation(phrases[a], phrases[b]) < 0.95f, $"phrases {a + 1} and {b + 1} of {name} are all but the same");
    }

    [Fact]
    public void The_rotor_throbs_at_the_blade_rate()
    {
        var clip = Bank["Helicopter"];
        var s = clip.Samples;
        // Windows of 1/200 s turn the clip into a loudness curve of 200 values a second; samples
        // left over after the last whole window are ignored.
        int window = clip.SampleRate / 200;
        var loudness = new float[s.Length / window];
        for (int w = 0; w < loudness.Length; w++)
        {
            float sum = 0f;
            for (int i = 0; i < window; i++) sum += s[w * window + i] * s[w * window + i];
            loudness[w] = MathF.Sqrt(sum / window);
        }
        // Measures how strongly the loudness curve swings at one frequency, as the length of its
        // Fourier sum there. The sum is not scaled by the clip's length, so results only mean
        // something relative to each other.
        float Strength(float hertz)
        {
            double re = 0, im = 0;
            for (int w = 0; w < loudness.Length; w++)
            {
                // Window w starts w / 200 seconds into the clip, so this constant has to match the
                // divisor used for the window size.
                double a = 2 * Math.PI * hertz * w / 200.0;
                re += loudness[w] * Math.Cos(a);
                im += loudness[w] * Math.Sin(a);
            }
            return (float)Math.Sqrt(re * re + im * im);
        }
        float blade = Strength(RotorLoop.BladeRate);
        foreach (float other in new[] { 5f, 8f, 16f, 20f, 30f })
            Assert.True(blade > 3f * Strength(other), $"the rotor's loudness moves at {other} Hz about as much as at the blade rate");
    }

    [Fact]
    public void One_shots_are_short_and_end_in_silence()
    {
        // Helicopter is left out as well, since it sits in the Music pool.
        foreach (var clip in Bank.All.Except(Bank.Music).Except(Bank.SlowMusic))
        {
            Assert.InRange(clip.Length, 0.03f, 2f);
            Assert.True(MathF.Abs(clip.Samples[^1]) < 1e-3f, $"{clip.Name} stops on a sample of {clip.Samples[^1]}");
        }
    }

    [Fact]
    public void The_same_seed_makes_the_same_sounds_and_another_seed_other_noise()
    {
        // The shared bank has to equal one made from seed 1; changing the seed behind
        // SoundBank.Shared breaks this comparison.
        var again = SoundBank.Create(1);
        foreach (var clip in Bank.All)
            Assert.True(clip.Samples.SequenceEqual(again[clip.Name].Samples), $"{clip.Name} came out differently from the same seed");
        var other = SoundBank.Create(2);
        Assert.False(Bank["Explosion"].Samples.SequenceEqual(other["Explosion"].Samples));
    }

    /// <summary>
    /// Normalised similarity of two equally long signals: 1 for the same shape at any volume, near
    /// 0 for unrelated ones. With b = 2a the sums are ab = 2aa and bb = 4aa, giving 2aa / sqrt(4aa
    /// * aa) = 1. The small term keeps silence from dividing by zero and yields 0.
    /// </summary>
    private static float Correlation(float[] a, float[] b)
    {
        double ab = 0, aa = 0, bb = 0;
        for (int i = 0; i < a.Length; i++)
        {
            ab += a[i] * b[i];
            aa += a[i] * a[i];
            bb += b[i] * b[i];
        }
        return (float)(ab / Math.Sqrt(aa * bb + 1e-12));
    }
}
