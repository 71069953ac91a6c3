namespace Tovrel.Engine;

/// <summary>How immediate-mode text looks: its size in pixels and its colour.</summary>
public readonly record struct GuiStyle(float FontSize, Color Color)
{
    /// <summary>The default skin: 16 pixels, white.</summary>
    public static GuiStyle Default => new(16f, Color.White);
}
