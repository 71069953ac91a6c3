namespace Tovrel.Game;

/// <summary>The texts of the rolling counters, made once: single digits, and whole numbers left-padded with zeros to two and to
/// three places, so that a counter rewritten every shot allocates nothing.</summary>
internal static class Digits
{
    private static readonly string[] Single = [.. Enumerable.Range(0, 10).Select(d => d.ToString(System.Globalization.CultureInfo.InvariantCulture))];
    private static readonly Lazy<string[]> Two = new(() => Padded(100, 2));
    private static readonly Lazy<string[]> Three = new(() => Padded(1000, 3));

    /// <summary>The one-character text of the digit <paramref name="c"/> ('0' to '9'); any other character as a text of its own.</summary>
    public static string Of(char c) => c is >= '0' and <= '9' ? Single[c - '0'] : c.ToString();

    /// <summary><paramref name="count"/> in two digits, "99" from 100 up.</summary>
    public static string TwoPlaces(int count) => count >= 100 ? "99" : count < 0 ? count.ToString(System.Globalization.CultureInfo.InvariantCulture).PadLeft(2, '0') : Two.Value[count];

    /// <summary><paramref name="count"/> in three digits, "999" from 1000 up.</summary>
    public static string ThreePlaces(int count) => count >= 1000 ? "999" : count < 0 ? count.ToString(System.Globalization.CultureInfo.InvariantCulture).PadLeft(3, '0') : Three.Value[count];

    private static string[] Padded(int count, int width) =>
        [.. Enumerable.Range(0, count).Select(n => n.ToString(System.Globalization.CultureInfo.InvariantCulture).PadLeft(width, '0'))];
}
