namespace Tovrel.Game;

/// <summary>The route the runs fly: a free run (no code) or a route by its code, the day's or one given on the command line. On a
/// route every run starts its random numbers from the code's seed, so that it meets the same world, powerups and spawns, and
/// keeps its best distance under a key of its own.</summary>
public static class RunRoute
{
    /// <summary>The prefix of the keys of the routes' best distances; the code follows it.</summary>
    public const string BestKeyPrefix = "DailyBest.";

    static RunRoute() => StaticState.Register(point =>
    {
        if (point != ResetPoint.NewEngine) return;
        Chosen = null;
        Given = null;
        Today = null;
    });

    /// <summary>The code of the route the coming runs fly; null for a free run.</summary>
    public static string? Chosen { get; private set; }

    /// <summary>The route given on the command line, which Play flies instead of a free run.</summary>
    public static string? Given { get; private set; }

    /// <summary>The moment the host started, which tells the day (the game does not read the wall clock); null when none was set.</summary>
    public static DateTimeOffset? Today { get; set; }

    /// <summary>The code of today's route, or null when the host set no day.</summary>
    public static string? DailyCode => Today is { } day ? RouteCode.ForDay(day) : null;

    /// <summary>Flies the route <paramref name="code"/> from the next run on, and for Play too; a bad code throws
    /// <see cref="FormatException"/> naming the rule.</summary>
    public static void Give(string code)
    {
        _ = RouteCode.ToSeed(code, out var error) ?? throw new FormatException(error);
        Given = Chosen = code.Trim().ToUpperInvariant();
    }

    /// <summary>The next runs are free runs, or fly the route given on the command line if there is one.</summary>
    public static void ChooseFreeRun() => Chosen = Given;

    /// <summary>The next runs fly today's route; without a day set they stay as they were.</summary>
    public static void ChooseDaily() => Chosen = DailyCode ?? Chosen;

    /// <summary>The settings key of the best distance of the runs chosen now.</summary>
    public static string RecordKey => Chosen is { } code ? BestKeyPrefix + code : ProgressKeys.RecordDistance;

    /// <summary>Starts a run's world, and on a route its other random numbers too, from the route's seed.</summary>
    public static void BeginRun()
    {
        int? seed = Chosen is null ? null : RouteCode.ToSeed(Chosen, out _);
        WorldRandom.BeginRun(seed);
        if (seed is { } route) Rng.Seed(route);
    }
}
