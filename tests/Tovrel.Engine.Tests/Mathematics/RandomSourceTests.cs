/*
 * Checks that random sources repeat for a given seed, that an engine's extra streams do not
 * disturb its main source, and that values keep to their ranges. Seeds are fixed throughout, so a
 * failure repeats on every run.
 */
namespace Tovrel.Engine.Tests;

public sealed class RandomSourceTests
{
    [Fact]
    public void The_same_seed_gives_the_same_sequence_and_another_seed_another()
    {
        var a = new RandomSource(42);
        var b = new RandomSource(42);
        var c = new RandomSource(43);
        // ToArray draws the numbers now; a lazy sequence would draw new ones from the generator
        // each time it was compared.
        var first = Enumerable.Range(0, 20).Select(_ => a.NextUInt()).ToArray();
        Assert.Equal(first, Enumerable.Range(0, 20).Select(_ => b.NextUInt()));
        Assert.NotEqual(first, Enumerable.Range(0, 20).Select(_ => c.NextUInt()));
    }

    [Fact]
    public void A_stream_of_its_own_follows_the_engine_s_seed_and_leaves_the_engine_s_draws_as_they_were()
    {
        // Returns ten numbers: five from the stream, then five from the engine's own source. With
        // useStream the stream has already drawn five more, so its half differs and just the
        // engine's half can be compared.
        uint[] Draws(int seed, int salt, bool useStream)
        {
            using var host = new Tovrel.Testing.TestEngine(seed: seed);
            var stream = host.Engine.NewRandomStream(salt);
            for (int i = 0; useStream && i < 5; i++) stream.NextUInt();
            return [.. Enumerable.Range(0, 5).Select(_ => stream.NextUInt()), .. Enumerable.Range(0, 5).Select(_ => host.Engine.RandomSource.NextUInt())];
        }

        var plain = Draws(7, 1, useStream: false);
        Assert.Equal(plain, Draws(7, 1, useStream: false));
        Assert.NotEqual(plain[..5], Draws(7, 2, useStream: false)[..5]);
        Assert.NotEqual(plain[..5], Draws(8, 1, useStream: false)[..5]);
        // Ten stream draws instead of five, and the engine's numbers are still the same.
        Assert.Equal(plain[5..], Draws(7, 1, useStream: true)[5..]);
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(-5, 5)]
    [InlineData(7, 8)]
    [InlineData(int.MinValue, int.MaxValue)]
    public void An_integer_range_excludes_its_upper_bound_and_reaches_both_ends(int min, int maxExclusive)
    {
        var rng = new RandomSource(1);
        var seen = Enumerable.Range(0, 5000).Select(_ => rng.Range(min, maxExclusive)).ToList();
        Assert.All(seen, v => Assert.InRange(v, min, maxExclusive - 1));
        // Both ends can be expected in 5000 draws only when the span is small. The cast to long
        // matters for the last row, whose span of 4294967295 would overflow an int.
        if ((long)maxExclusive - min <= 10)
        {
            Assert.Contains(min, seen);
            Assert.Contains(maxExclusive - 1, seen);
        }
    }

    [Theory]
    [InlineData(3, 3)]
    [InlineData(5, 2)]
    public void An_empty_integer_range_returns_its_lower_bound(int min, int maxExclusive) =>
        Assert.Equal(min, new RandomSource(1).Range(min, maxExclusive));

    [Fact]
    public void Float_values_stay_within_both_bounds()
    {
        var rng = new RandomSource(9);
        for (int i = 0; i < 10_000; i++)
        {
            // InRange includes both ends, so a value of exactly 1 is allowed here, unlike the
            // integer range's upper bound.
            Assert.InRange(rng.Value, 0f, 1f);
            Assert.InRange(rng.Range(-60f, 60f), -60f, 60f);
            Assert.True(rng.InsideUnitSphere.Length() <= 1f);
            Assert.Equal(1f, rng.Rotation.Length(), 1e-4f);
        }
    }
}
