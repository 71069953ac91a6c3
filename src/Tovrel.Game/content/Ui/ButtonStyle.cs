namespace Tovrel.Game.Content;

/// <summary>How a button looks.</summary>
public enum ButtonStyle
{
    /// <summary>Amber with dark text: the action a screen leads to.</summary>
    Primary,

    /// <summary>Dark with white text: the other choices.</summary>
    Secondary,
}
