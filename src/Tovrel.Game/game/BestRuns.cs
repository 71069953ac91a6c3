using System.Globalization;

namespace Tovrel.Game;

/// <summary>One run kept in the table of best runs.</summary>
public readonly record struct BestRun(float Distance, int Credits, int Kills, DateOnly Date, int Seed);

/// <summary>The ten best runs, kept under a key of their own as versioned text: a header line, then one run a line.</summary>
public static class BestRuns
{
    public const string Key = "BestRuns";
    public const int Capacity = 10;
    private const string Header = "runs1";

    /// <summary>The calendar day a run is dated with: the game clock knows no dates.</summary>
    public static Func<DateOnly> Today { get; set; } = LocalToday;

    // A value that cannot be read is told once, not on every frame that shows the table.
    private static string? warnedAbout;

    static BestRuns() => StaticState.Register(point =>
    {
        if (point != ResetPoint.NewEngine) return;
        warnedAbout = null;
        Today = LocalToday;
    });

    private static DateOnly LocalToday() => DateOnly.FromDateTime(TimeProvider.System.GetLocalNow().DateTime);

    /// <summary>The stored table, best first; empty (with one warning) when the stored value cannot be read.</summary>
    public static IReadOnlyList<BestRun> Load()
    {
        string text = Settings.GetString(Key);
        if (TryParse(text, out var runs)) return runs;
        if (warnedAbout != text)
        {
            warnedAbout = text;
            Log.Warning($"The stored best runs could not be read and are shown empty until a run is added");
        }
        return [];
    }

    /// <summary>Adds a run ended to the stored table; its place there from 1, or 0 when it did not make the table (then nothing is written).</summary>
    public static int Record(BestRun run)
    {
        var runs = Load().ToList();
        int place = Insert(runs, run);
        if (place > 0) Settings.SetString(Key, Format(runs));
        return place;
    }

    /// <summary>Puts <paramref name="run"/> in its place in <paramref name="runs"/> (best first, at most ten); its place from 1, or 0 when it fell off.</summary>
    public static int Insert(List<BestRun> runs, BestRun run)
    {
        // After every run at least as good: a tie keeps the earlier run first.
        int index = runs.FindIndex(r => Better(run, r));
        if (index < 0) index = runs.Count;
        if (index >= Capacity) return 0;
        runs.Insert(index, run);
        if (runs.Count > Capacity) runs.RemoveRange(Capacity, runs.Count - Capacity);
        return index + 1;
    }

    /// <summary>"1st", "2nd", "3rd", "11th", "22nd".</summary>
    public static string Ordinal(int place)
    {
        string suffix = (place % 100) is 11 or 12 or 13 ? "th" : (place % 10) switch { 1 => "st", 2 => "nd", 3 => "rd", _ => "th" };
        return place.ToString(CultureInfo.InvariantCulture) + suffix;
    }

    public static string Format(IEnumerable<BestRun> runs) =>
        string.Join('\n', runs.Select(r => string.Join(';',
            r.Distance.ToString("R", CultureInfo.InvariantCulture),
            r.Credits.ToString(CultureInfo.InvariantCulture),
            r.Kills.ToString(CultureInfo.InvariantCulture),
            r.Date.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture),
            r.Seed.ToString(CultureInfo.InvariantCulture))).Prepend(Header));

    /// <summary>Reads a stored table; an absent value is an empty table, anything malformed fails the whole value.</summary>
    public static bool TryParse(string text, out List<BestRun> runs)
    {
        runs = [];
        if (string.IsNullOrEmpty(text)) return true;
        var lines = text.Split('\n');
        if (lines[0] != Header || lines.Length - 1 > Capacity) return false;
        foreach (var line in lines.Skip(1))
        {
            var parts = line.Split(';');
            if (parts.Length != 5
                || !float.TryParse(parts[0], NumberStyles.Float, CultureInfo.InvariantCulture, out float distance) || !float.IsFinite(distance) || distance < 0f
                || !int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int credits) || credits < 0
                || !int.TryParse(parts[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out int kills) || kills < 0
                || !DateOnly.TryParseExact(parts[3], "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var date)
                || !int.TryParse(parts[4], NumberStyles.Integer, CultureInfo.InvariantCulture, out int seed))
                return false;
            runs.Add(new BestRun(distance, credits, kills, date, seed));
        }
        return true;
    }

    private static bool Better(BestRun a, BestRun b) => a.Distance > b.Distance || (a.Distance == b.Distance && a.Credits > b.Credits);
}
