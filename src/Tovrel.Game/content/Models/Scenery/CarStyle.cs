namespace Tovrel.Game.Content;

/// <summary>The styles of the cars on the roads.</summary>
public enum CarStyle
{
    /// <summary>A small hatchback.</summary>
    Hatchback,

    /// <summary>A saloon with a boot.</summary>
    Saloon,

    /// <summary>A delivery van.</summary>
    Van,

    /// <summary>A pickup truck with an open bed.</summary>
    Pickup,
}
