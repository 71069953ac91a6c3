namespace Tovrel.Engine;

/// <summary>How the mouse cursor is held by the window.</summary>
public enum CursorLockMode
{
    /// <summary>The cursor moves freely, in and out of the window.</summary>
    None,

    /// <summary>The cursor stays inside the window.</summary>
    Confined,

    /// <summary>The cursor is held in place (only its movement is reported), as for mouse look.</summary>
    Locked,
}
