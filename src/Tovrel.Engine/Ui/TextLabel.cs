using System.Numerics;

namespace Tovrel.Engine;

/// <summary>Text in a UI rectangle; the backend measures, wraps at the rectangle's width and aligns it with its fonts.</summary>
public sealed class TextLabel : UiGraphic
{
    private string text = "";
    private char[] written = [];
    private int writtenLength = -1;

    /// <summary>The text; null reads as empty.</summary>
    public string Text
    {
        get
        {
            if (writtenLength >= 0)
            {
                text = new string(written, 0, writtenLength);
                writtenLength = -1;
            }
            return text;
        }
        set
        {
            text = value ?? "";
            writtenLength = -1;
        }
    }

    /// <summary>The characters shown: the text, or what <see cref="SetText"/> wrote last.</summary>
    public ReadOnlySpan<char> Characters => writtenLength >= 0 ? written.AsSpan(0, writtenLength) : text;

    /// <summary>Shows <paramref name="characters"/> without making a string of them (one is made if <see cref="Text"/> is read):
    /// for a number rewritten every frame.</summary>
    public void SetText(ReadOnlySpan<char> characters)
    {
        if (characters.SequenceEqual(Characters)) return;
        if (written.Length < characters.Length) written = new char[Math.Max(Math.Max(characters.Length, 2 * written.Length), 16)];
        characters.CopyTo(written);
        writtenLength = characters.Length;
    }

    /// <summary>The height of a line in UI units.</summary>
    public float FontSize { get; set; } = 24f;

    /// <summary>Whether the bold face is used (titles).</summary>
    public bool Bold { get; set; }

    /// <summary>Where the text sits in the rectangle.</summary>
    public TextAlignment Alignment { get; set; } = TextAlignment.MiddleCenter;

    /// <summary>The width of an outline around the glyphs in UI units; 0 draws none.</summary>
    public float OutlineWidth { get; set; }

    /// <summary>The outline's colour (its alpha is multiplied by the groups' alpha).</summary>
    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>The offset of a drop shadow in UI units, y up (so (2, -2) falls down and right); zero draws none.</summary>
    public Vector2 ShadowOffset { get; set; }

    /// <summary>The shadow's colour (its alpha is multiplied by the groups' alpha).</summary>
    public Color ShadowColor { get; set; } = new(0f, 0f, 0f, 0.5f);

    /// <summary>True while an input field edits this text: the backend draws a caret after it.</summary>
    public bool ShowsCaret { get; internal set; }
}
