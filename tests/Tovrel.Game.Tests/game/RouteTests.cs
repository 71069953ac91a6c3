/*
 * Checks the codes that name a route and what flying a route does to random draws and records.
 * RouteCode turns a seed into six characters and back, and derives a code from a UTC day; RunRoute
 * takes a given code or the day's, and BeginRun sets the random sources for the run. The tests
 * compare draws made after BeginRun under fixed engine seeds, so the order of draws and calls
 * within a test is part of what it checks.
 */
using Tovrel.Engine;
using Tovrel.Testing;

namespace Tovrel.Game.Tests;

public sealed class RouteTests
{
    /// <summary>
    /// Six characters of a 32-character alphabet hold 30 bits, five in each: 0 is all A, 1 ends in
    /// B and 31 in 9, the last character. Bits above the thirtieth are dropped, so -1 gives the
    /// same code as the largest seed. A null code checks the round trip only.
    /// </summary>
    [Theory]
    [InlineData(0, "AAAAAA")]
    [InlineData(1, "AAAAAB")]
    [InlineData(31, "AAAAA9")]
    [InlineData((1 << 30) - 1, "999999")]
    [InlineData(123_456_789, null)]
    [InlineData(-1, "999999")]
    public void A_seed_comes_back_from_its_code(int seed, string? code)
    {
        var written = RouteCode.FromSeed(seed);
        if (code is not null) Assert.Equal(code, written);
        Assert.Equal(seed & ((1 << 30) - 1), RouteCode.ToSeed(written, out var error));
        Assert.Null(error);
        // Reading ignores case and surrounding spaces.
        Assert.Equal(RouteCode.ToSeed(written, out _), RouteCode.ToSeed($"  {written.ToLowerInvariant()} ", out _));
    }

    /// <summary>
    /// The bad codes hold a character that is left out for looking like another (0, O, 1, I), have
    /// five, seven or no characters, or contain a dash.
    /// </summary>
    [Theory]
    [InlineData("AB0DEF")]
    [InlineData("ABODEF")]
    [InlineData("AB1DEF")]
    [InlineData("ABIDEF")]
    [InlineData("ABCDE")]
    [InlineData("ABCDEFG")]
    [InlineData("")]
    [InlineData("AB-DEF")]
    public void A_bad_code_is_refused_naming_the_rule(string code)
    {
        Assert.Null(RouteCode.ToSeed(code, out var error));
        Assert.Contains(RouteCode.Rule, error);
        // ToSeed reports a bad code through its error, while Give throws with the rule in its
        // message.
        var thrown = Assert.Throws<FormatException>(() => RunRoute.Give(code));
        Assert.Contains("no 0, O, 1 or I", thrown.Message);
    }

    /// <summary>
    /// The UTC day decides, not the local date: 23:30 at -05:00 on the 14th is 04:30 UTC on the
    /// 15th, and 09:00 at +14:00 on the 15th is 19:00 UTC on the 14th.
    /// </summary>
    [Theory]
    [InlineData("2027-03-14T00:00:00+00:00", "2027-03-14T23:59:59+00:00", true)]
    [InlineData("2027-03-14T23:30:00-05:00", "2027-03-15T04:30:00+00:00", true)]
    [InlineData("2027-03-15T09:00:00+14:00", "2027-03-14T19:00:00+00:00", true)]
    [InlineData("2027-03-14T23:59:59+00:00", "2027-03-15T00:00:00+00:00", false)]
    [InlineData("2026-12-31T12:00:00+00:00", "2027-01-01T12:00:00+00:00", false)]
    public void The_daily_route_holds_through_a_UTC_day_and_changes_with_it(string first, string second, bool same)
    {
        var a = RouteCode.ForDay(DateTimeOffset.Parse(first, System.Globalization.CultureInfo.InvariantCulture));
        var b = RouteCode.ForDay(DateTimeOffset.Parse(second, System.Globalization.CultureInfo.InvariantCulture));
        Assert.NotNull(RouteCode.ToSeed(a, out _));
        Assert.Equal(same, a == b);
    }

    [Fact]
    public void A_year_of_daily_routes_never_repeats_a_code()
    {
        var start = new DateTimeOffset(2027, 1, 1, 12, 0, 0, TimeSpan.Zero);
        // From noon on 1 January 2027, 366 days reach 1 January 2028, so the same date a year
        // later is compared too.
        var codes = Enumerable.Range(0, 366).Select(d => RouteCode.ForDay(start.AddDays(d))).ToList();
        Assert.Equal(codes.Count, codes.Distinct().Count());
    }

    [Fact]
    public void Every_run_of_a_route_draws_the_same_numbers_and_keeps_its_best_apart()
    {
        using var test = new TestEngine(seed: 7);
        RunRoute.Give("k7m2pq");
        RunRoute.BeginRun();
        var first = Enumerable.Range(0, 8).Select(_ => Rng.Range(0, 1000)).ToArray();
        var world = Enumerable.Range(0, 8).Select(_ => WorldRandom.Source.Range(0, 1000)).ToArray();
        // Beginning again in the same engine must restart both sources, Rng and WorldRandom,
        // whatever was drawn in between.
        RunRoute.BeginRun();
        Assert.Equal(first, Enumerable.Range(0, 8).Select(_ => Rng.Range(0, 1000)).ToArray());
        Assert.Equal(world, Enumerable.Range(0, 8).Select(_ => WorldRandom.Source.Range(0, 1000)).ToArray());

        GameManagerTovrel.RecordDistance = 800f;
        // The key holds the code in upper case though it was given in lower case.
        Assert.Equal(800f, Settings.GetFloat("DailyBest.K7M2PQ"));
        Assert.Equal(0f, Settings.GetFloat(ProgressKeys.RecordDistance));

        // Play after --route flies that route; the day's route is another, with its own best.
        RunRoute.Today = new DateTimeOffset(2027, 3, 14, 8, 0, 0, TimeSpan.Zero);
        RunRoute.ChooseDaily();
        Assert.Equal(RouteCode.ForDay(RunRoute.Today.Value), RunRoute.Chosen);
        Assert.Equal(0f, GameManagerTovrel.RecordDistance);
        RunRoute.ChooseFreeRun();
        Assert.Equal("K7M2PQ", RunRoute.Chosen);
    }

    [Fact]
    public void A_free_run_keeps_the_record_and_the_draws_of_before()
    {
        // One number is drawn before BeginRun and two after it. Equal arrays with and without the
        // call show that beginning a free run leaves the sequence of Rng alone.
        int[] Draws(bool beginRun)
        {
            using var test = new TestEngine(seed: 7);
            int first = Rng.Range(0, 1_000_000);
            if (beginRun) RunRoute.BeginRun();
            return [first, Rng.Range(0, 1_000_000), Rng.Range(0, 1_000_000)];
        }

        Assert.Equal(Draws(beginRun: false), Draws(beginRun: true));
        using var test = new TestEngine(seed: 7);
        Assert.Null(RunRoute.Chosen);
        GameManagerTovrel.RecordDistance = 500f;
        Assert.Equal(500f, Settings.GetFloat(ProgressKeys.RecordDistance));
    }

    [Fact]
    public void A_free_run_s_world_depends_on_the_launch_seed_and_the_run_s_number_not_on_what_the_menus_drew_before_it()
    {
        // Returns eight numbers, four for each of two runs begun in one engine. The draws made
        // before each BeginRun stand for what the menus use up.
        int[] Worlds(int seed, int menuDraws)
        {
            using var test = new TestEngine(seed: seed);
            var worlds = new List<int>();
            for (int run = 0; run < 2; run++)
            {
                for (int i = 0; i < menuDraws; i++) WorldRandom.Source.Range(0, 10);
                RunRoute.BeginRun();
                worlds.AddRange(Enumerable.Range(0, 4).Select(_ => WorldRandom.Source.Range(0, 1_000_000)));
            }
            return [.. worlds];
        }

        var seeded = Worlds(7, menuDraws: 3);
        Assert.Equal(seeded, Worlds(7, menuDraws: 40));
        // The first four numbers belong to the first run and the last four to the second, which
        // must get a world of its own.
        Assert.NotEqual(seeded[..4], seeded[4..]);
        Assert.NotEqual(seeded, Worlds(8, menuDraws: 3));
    }
}
