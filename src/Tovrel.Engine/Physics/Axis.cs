namespace Tovrel.Engine;

/// <summary>One of an object's own axes.</summary>
public enum Axis
{
    /// <summary>The x axis (right).</summary>
    X,

    /// <summary>The y axis (up).</summary>
    Y,

    /// <summary>The z axis (forward).</summary>
    Z,
}
