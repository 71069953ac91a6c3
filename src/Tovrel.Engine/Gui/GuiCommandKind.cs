namespace Tovrel.Engine;

/// <summary>What an immediate-mode command draws.</summary>
public enum GuiCommandKind
{
    /// <summary>Text in a rectangle.</summary>
    Label,

    /// <summary>A button with a caption.</summary>
    Button,

    /// <summary>A check box with a caption.</summary>
    Toggle,

    /// <summary>A texture stretched over a rectangle.</summary>
    Texture,
}
