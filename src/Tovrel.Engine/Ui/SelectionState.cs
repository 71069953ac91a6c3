namespace Tovrel.Engine;

/// <summary>How a control looks now, which picks its tint.</summary>
public enum SelectionState
{
    /// <summary>At rest.</summary>
    Normal,

    /// <summary>The pointer is over it.</summary>
    Hover,

    /// <summary>The pointer pressed it and is still over it.</summary>
    Pressed,

    /// <summary>It, or a group above it, is not interactable.</summary>
    Disabled,
}
