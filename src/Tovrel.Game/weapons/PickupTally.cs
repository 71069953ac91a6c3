namespace Tovrel.Game;

/// <summary>What the pickups have delivered since the engine started, for the run statistics.</summary>
public static class PickupTally
{
    static PickupTally() => StaticState.Register(point =>
    {
        if (point != ResetPoint.NewEngine) return;
        Crates = Items = Aimed = 0;
        Rounds = 0;
    });

    /// <summary>Ammunition crates taken.</summary>
    public static int Crates { get; private set; }

    /// <summary>Ammunition items taken, by any way.</summary>
    public static int Items { get; private set; }

    /// <summary>Items taken by aiming at them.</summary>
    public static int Aimed { get; private set; }

    /// <summary>Rounds offered to the craft's reserve by pickups (before its caps).</summary>
    public static long Rounds { get; private set; }

    internal static void CrateTaken(int rounds)
    {
        Crates++;
        Rounds += rounds;
    }

    internal static void ItemTaken(int rounds)
    {
        Items++;
        Rounds += rounds;
    }

    internal static void AimedTaken() => Aimed++;
}
