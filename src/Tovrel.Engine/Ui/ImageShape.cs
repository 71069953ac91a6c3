namespace Tovrel.Engine;

/// <summary>The shape an <see cref="Image"/> draws in its rectangle.</summary>
public enum ImageShape
{
    /// <summary>The whole rectangle.</summary>
    Rectangle,

    /// <summary>The rectangle with corners rounded by <see cref="Image.CornerRadius"/>.</summary>
    RoundedRectangle,

    /// <summary>The largest circle centred in the rectangle.</summary>
    Circle,

    /// <summary>That circle's outer band, <see cref="Image.RingThickness"/> wide.</summary>
    Ring,
}
