/*
 * Measures the game's sound clips from their samples, so that properties a player hears are
 * checked as numbers. Loudness cuts a clip into short windows, Ringing derives from it how long a
 * clip lasts audibly, and Crossings gives a rough pitch. The tests mostly compare two clips, or
 * two spans of one clip, by ratio, so they do not depend on a clip's absolute volume. Everything
 * reads the one shared bank and needs no engine.
 */
using Tovrel.Game.Content;

namespace Tovrel.Game.Tests.Content;

public sealed class WeaponSoundTests
{
    private static readonly SoundBank Bank = SoundBank.Shared;

    /// <summary>
    /// Both kinds of music are left out, so only the remaining clips have to start from silence.
    /// </summary>
    public static TheoryData<string> OneShots => [.. Bank.All.Except(Bank.Music).Except(Bank.SlowMusic).Select(c => c.Name)];

    [Theory]
    [MemberData(nameof(OneShots))]
    public void Every_one_shot_rises_from_silence_instead_of_starting_with_a_click(string name)
    {
        var s = Bank[name].Samples;
        float peak = Signal.Peak(s);
        // Limits scale with the clip's own peak: 1 percent for the first sample, 30 percent for
        // the first four.
        Assert.True(MathF.Abs(s[0]) < 0.01f * peak, $"{name} starts on {s[0]}");
        for (int i = 0; i < 4; i++)
            Assert.True(MathF.Abs(s[i]) < 0.3f * peak, $"{name} jumps to {s[i]} in its first samples");
    }

    [Theory]
    [InlineData(ClipNames.ExplosionSmall, ClipNames.ExplosionMedium)]
    [InlineData(ClipNames.ExplosionMedium, ClipNames.Explosion)]
    public void A_bigger_blast_lasts_longer_and_rings_out_longer(string smaller, string bigger)
    {
        Assert.True(Bank[smaller].Length < Bank[bigger].Length);
        Assert.True(Ringing(Bank[smaller]) < Ringing(Bank[bigger]), $"{smaller} rings {Ringing(Bank[smaller])} s, {bigger} {Ringing(Bank[bigger])} s");
    }

    [Theory]
    [InlineData(ClipNames.ChainGun, ClipNames.EnemyGun)]
    [InlineData(ClipNames.ChainGun, ClipNames.GunShot)]
    [InlineData(ClipNames.Locked, ClipNames.LockOn)]
    [InlineData(ClipNames.ShieldBreak, ClipNames.ShieldRaise)]
    [InlineData(ClipNames.ShieldHit, ClipNames.ShieldRaise)]
    public void The_first_sounds_higher_than_the_second_so_that_a_player_tells_them_apart(string higher, string lower) =>
        Assert.True(Crossings(Bank[higher].Samples) > 1.2f * Crossings(Bank[lower].Samples),
            $"{higher} crosses zero {Crossings(Bank[higher].Samples)} times a sample, {lower} {Crossings(Bank[lower].Samples)}");

    [Fact]
    public void The_shield_goes_up_climbing_in_pitch_and_breaking_falls_away()
    {
        var raise = Bank[ClipNames.ShieldRaise].Samples;
        int rate = Bank[ClipNames.ShieldRaise].SampleRate;
        // Slice takes a start and a length, so this compares 0.5 to 0.7 seconds with 0.02 to 0.12
        // seconds.
        Assert.True(Crossings(raise.Slice(rate / 2, rate / 5)) > 1.3f * Crossings(raise.Slice(rate / 50, rate / 10)), "the raise does not climb");
        var shatter = Bank[ClipNames.ShieldBreak].Samples;
        // Compares the first and last fifth of a second. The rate is taken from the raise, so both
        // clips need the same sample rate.
        float early = Signal.Peak(shatter[..(rate / 5)]), late = Signal.Peak(shatter[(shatter.Length - rate / 5)..]);
        Assert.True(late < 0.1f * early, $"the break still rings at {late} of {early}");
        Assert.InRange(Bank[ClipNames.AmmoPickup].Length, 0.2f, 0.5f);
    }

    [Fact]
    public void The_lock_tone_is_a_short_beep_and_the_locked_tone_holds_steady()
    {
        Assert.InRange(Bank[ClipNames.LockOn].Length, 0.05f, 0.15f);
        var locked = Bank[ClipNames.Locked];
        Assert.True(locked.Length >= 0.4f);
        var levels = Loudness(locked, 0.01f);
        // Keeps the middle three fifths, so the fade at either end does not count as wavering. Of
        // 40 windows, the first 8 and last 8 are dropped.
        var middle = levels.Skip(levels.Length / 5).Take(levels.Length * 3 / 5).ToArray();
        Assert.True(middle.Min() > 0.85f * middle.Max(), $"the locked tone wavers from {middle.Min()} to {middle.Max()}");
    }

    [Fact]
    public void The_jet_swells_as_it_passes_and_falls_in_pitch()
    {
        var jet = Bank[ClipNames.JetFlyby];
        var levels = Loudness(jet, 0.05f);
        int loudest = Array.IndexOf(levels, levels.Max());
        // The loudest window must fall between 20 and 60 percent of the clip, so the jet both
        // approaches and leaves.
        Assert.InRange(loudest, levels.Length / 5, levels.Length * 3 / 5);
        var s = jet.Samples;
        int third = s.Length / 3;
        Assert.True(Crossings(s[..third]) > 1.3f * Crossings(s[(2 * third)..]), "the jet does not fall in pitch as it passes");
    }

    /// <summary>How long the clip stays above a thirtieth of its peak loudness.</summary>
    private static float Ringing(Tovrel.Engine.AudioClip clip)
    {
        var levels = Loudness(clip, 0.01f);
        float top = levels.Max();
        int last = Array.FindLastIndex(levels, l => l > top / 30f);
        // Turns the index of the last loud window into seconds: index 49 gives 0.5. Quiet gaps
        // before that window still count as ringing.
        return (last + 1) * 0.01f;
    }

    private static float[] Loudness(Tovrel.Engine.AudioClip clip, float window)
    {
        var s = clip.Samples;
        int n = (int)(clip.SampleRate * window);
        // The division rounds down, so leftover samples shorter than a window at the end are not
        // measured.
        var levels = new float[s.Length / n];
        for (int w = 0; w < levels.Length; w++)
        {
            float sum = 0f;
            for (int i = 0; i < n; i++) sum += s[w * n + i] * s[w * n + i];
            // Root mean square of the window, so positive and negative samples do not cancel out.
            levels[w] = MathF.Sqrt(sum / n);
        }
        return levels;
    }

    /// <summary>Zero crossings per sample, weighted by loudness so that the quiet tail does not decide: a rough measure of pitch.</summary>
    private static float Crossings(ReadOnlySpan<float> s)
    {
        float crossings = 0f, weight = 0f;
        for (int i = 1; i < s.Length; i++)
        {
            float w = MathF.Abs(s[i]) + MathF.Abs(s[i - 1]);
            // A pair counts as a crossing only if its signs are opposite; an exact zero makes the
            // product 0 and does not count. For 1, -1, 0.1, 0.1 the weights are 2, 1.1 and 0.2,
            // and the result is 3.1 / 3.3, about 0.94.
            if (s[i] * s[i - 1] < 0f) crossings += w;
            weight += w;
        }
        // A silent span divides 0 by 0 and gives NaN, which makes the callers' greater-than checks
        // fail.
        return crossings / weight;
    }
}
