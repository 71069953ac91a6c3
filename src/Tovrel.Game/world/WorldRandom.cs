namespace Tovrel.Game;

/// <summary>The random numbers the world is made from: the order of looks, the powerups, the pickups and the spawns. They are
/// drawn only while something is made (a row of blocks, a spawner's copy), never once per frame, and effects draw from
/// <see cref="Rng"/> instead; so a run meets the same world however many frames it is flown in.</summary>
public static class WorldRandom
{
    private const int Salt = 0x574F524C;

    private static RandomSource? world;
    private static RandomSource? scope;
    private static int runs;

    static WorldRandom() => StaticState.Register(point =>
    {
        if (point != ResetPoint.NewEngine) return;
        world = null;
        scope = null;
        runs = 0;
    });

    /// <summary>The stream to draw from now: that of the spawner making a copy, else the world's.</summary>
    public static RandomSource Source => scope ?? (world ??= GameEngine.Current.NewRandomStream(Salt));

    /// <summary>Starts the world of a run afresh: from a route's seed, so that the route is the same for everyone, or else from the
    /// engine's seed and the run's number, so that a seeded launch repeats its runs whatever the menus drew before them.</summary>
    public static void BeginRun(int? routeSeed)
    {
        runs++;
        world = routeSeed is { } seed ? new RandomSource(unchecked(seed * 486_187_739 + Salt)) : GameEngine.Current.NewRandomStream(unchecked(Salt + runs));
    }

    /// <summary>A stream of its own for something that goes on making copies over time (a spawner): drawn from the current one when
    /// it is made, so that its later draws, whenever they fall, leave the world's as they were.</summary>
    public static RandomSource Fork() => new(unchecked((int)Source.NextUInt()));

    /// <summary>Makes <paramref name="stream"/> the one drawn from until the returned scope is disposed: what a spawner's copy draws
    /// while it is set up comes from the spawner's stream.</summary>
    public static Scope Use(RandomSource stream)
    {
        var previous = scope;
        scope = stream;
        return new Scope(previous);
    }

    /// <summary>Puts back the stream that was drawn from before <see cref="Use"/>.</summary>
    public readonly struct Scope(RandomSource? previous) : IDisposable
    {
        /// <summary>Puts the previous stream back.</summary>
        public void Dispose() => scope = previous;
    }
}
