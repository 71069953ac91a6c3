using System.Globalization;

namespace Tovrel.Game;

/// <summary>Writes a number into a text label between a fixed prefix and suffix, formatted in place, so that a label rewritten
/// every frame allocates nothing, whether its number changes or not.</summary>
public sealed class NumberText<T>(string prefix = "", string suffix = "") where T : struct, ISpanFormattable
{
    private const int MaxLength = 128;

    /// <summary>Shows <paramref name="value"/> in <paramref name="label"/> (nothing happens without a label).</summary>
    public void Write(TextLabel? label, T value)
    {
        if (!label.Exists()) return;
        Span<char> characters = stackalloc char[MaxLength];
        int length = 0;
        if (Append(characters, prefix, ref length) && value.TryFormat(characters[length..], out int written, default, CultureInfo.InvariantCulture))
        {
            length += written;
            if (Append(characters, suffix, ref length))
            {
                label!.SetText(characters[..length]);
                return;
            }
        }
        // Longer than any number a label shows: made as a string.
        label!.Text = prefix + value.ToString(null, CultureInfo.InvariantCulture) + suffix;
    }

    private static bool Append(Span<char> characters, string part, ref int length)
    {
        if (!part.AsSpan().TryCopyTo(characters[length..])) return false;
        length += part.Length;
        return true;
    }
}
