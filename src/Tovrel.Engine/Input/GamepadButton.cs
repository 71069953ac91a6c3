namespace Tovrel.Engine;

/// <summary>A button of the gamepad, by its place (South is A on an Xbox pad, cross on a PlayStation pad).</summary>
public enum GamepadButton
{
    /// <summary>The lower face button (A, cross).</summary>
    South,

    /// <summary>The right face button (B, circle).</summary>
    East,

    /// <summary>The left face button (X, square).</summary>
    West,

    /// <summary>The upper face button (Y, triangle).</summary>
    North,

    /// <summary>The left shoulder button.</summary>
    LeftShoulder,

    /// <summary>The right shoulder button.</summary>
    RightShoulder,

    /// <summary>The left of the middle buttons (Back, Select, Share).</summary>
    Back,

    /// <summary>The right of the middle buttons (Start, Options).</summary>
    Start,

    /// <summary>The left stick pressed in.</summary>
    LeftStick,

    /// <summary>The right stick pressed in.</summary>
    RightStick,

    /// <summary>The d-pad pushed up.</summary>
    DPadUp,

    /// <summary>The d-pad pushed down.</summary>
    DPadDown,

    /// <summary>The d-pad pushed left.</summary>
    DPadLeft,

    /// <summary>The d-pad pushed right.</summary>
    DPadRight,
}
