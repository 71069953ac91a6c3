using System.Globalization;

namespace Tovrel.Game;

/// <summary>The label beside a locked target: its name, a blank, the distance rounded down to whole units and "m.". The text is
/// made again only when the name or the whole distance changes, so a held lock allocates a few times a second, not every frame.</summary>
public sealed class LockLabel
{
    /// <summary>The label's look: amber, a little larger than the default, to read over sky and ground alike.</summary>
    public static readonly GuiStyle Style = new(18f, Color.FromHex("FFB300"));

    private string? name;
    private int meters = -1;
    private string text = "";

    /// <summary>The label for <paramref name="targetName"/> at <paramref name="distance"/> units.</summary>
    public string Text(string targetName, float distance)
    {
        int whole = (int)MathF.Floor(distance);
        if (whole == meters && ReferenceEquals(targetName, name)) return text;
        name = targetName;
        meters = whole;
        text = targetName + " " + whole.ToString(CultureInfo.InvariantCulture) + "m.";
        return text;
    }
}
