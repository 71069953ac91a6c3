using System.Globalization;

namespace Tovrel.Game;

/// <summary>Writes a number into a text label between a fixed prefix and suffix, building the text only when the number changes,
/// so that a label rewritten every frame allocates nothing while its number stands still.</summary>
public sealed class NumberText<T>(string prefix = "", string suffix = "") where T : struct, IEquatable<T>, IFormattable
{
    private string? text;
    private T shown;

    /// <summary>Shows <paramref name="value"/> in <paramref name="label"/> (nothing happens without a label).</summary>
    public void Write(TextLabel? label, T value)
    {
        if (!label.Exists()) return;
        if (text is null || !value.Equals(shown))
        {
            shown = value;
            text = prefix + value.ToString(null, CultureInfo.InvariantCulture) + suffix;
        }
        // Something else may have written the label since; then it is written again.
        if (!ReferenceEquals(label!.Text, text)) label.Text = text;
    }
}
