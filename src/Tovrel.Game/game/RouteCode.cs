namespace Tovrel.Game;

/// <summary>The six-character code of a route: the seed of its world, powerups and spawns, written in letters and digits that
/// cannot be taken for one another (no 0, O, 1 or I), so that a code read off a screen can be typed back.</summary>
public static class RouteCode
{
    /// <summary>The characters of a code: 32 of them, so that each carries five bits of the seed.</summary>
    public const string Alphabet = "ABCDEFGHJKLMNPQRSTUVWXYZ23456789";

    public const int Length = 6;

    /// <summary>What a code must be, as a refusal tells it.</summary>
    public const string Rule = "a route code is 6 characters from " + Alphabet + " (no 0, O, 1 or I)";

    private const int Bits = 5 * Length;

    /// <summary>The code of <paramref name="seed"/>; only its low 30 bits are kept, as a code holds no more.</summary>
    public static string FromSeed(int seed)
    {
        var chars = new char[Length];
        uint rest = (uint)seed & ((1u << Bits) - 1);
        for (int i = Length - 1; i >= 0; i--)
        {
            chars[i] = Alphabet[(int)(rest & 31)];
            rest >>= 5;
        }
        return new string(chars);
    }

    /// <summary>The seed of <paramref name="code"/> (in any letter case, spaces around it ignored), or null with the reason in
    /// <paramref name="error"/>.</summary>
    public static int? ToSeed(string code, out string? error)
    {
        var text = code.Trim().ToUpperInvariant();
        if (text.Length != Length || text.Any(c => !Alphabet.Contains(c, StringComparison.Ordinal)))
        {
            error = $"\"{code}\" is not a route code: {Rule}";
            return null;
        }
        int seed = 0;
        foreach (char c in text) seed = (seed << 5) | Alphabet.IndexOf(c, StringComparison.Ordinal);
        error = null;
        return seed;
    }

    /// <summary>The route of the UTC day of <paramref name="moment"/>: the same for everyone, wherever they are, all that day, and
    /// another the next.</summary>
    public static string ForDay(DateTimeOffset moment)
    {
        var day = DateOnly.FromDateTime(moment.UtcDateTime);
        // Neighbouring days get codes that share nothing, so that tomorrow's route cannot be guessed from today's.
        ulong z = (ulong)day.DayNumber + 0x9E3779B97F4A7C15ul;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9ul;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBul;
        z ^= z >> 31;
        return FromSeed((int)(z & ((1ul << Bits) - 1)));
    }
}
