using System.Numerics;

namespace Tovrel.Engine;

/// <summary>Text in a UI rectangle; the backend measures, wraps at the rectangle's width and aligns it with its fonts.</summary>
public sealed class TextLabel : UiGraphic
{
    private string text = "";

    /// <summary>The text; null reads as empty.</summary>
    public string Text
    {
        get => text;
        set => text = value ?? "";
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
