namespace Tovrel.Game.Content;

/// <summary>The ships that cross the sea.</summary>
public enum ShipKind
{
    /// <summary>A white ferry with two decks of windows and a funnel.</summary>
    Ferry,

    /// <summary>A red tugboat with a tall wheelhouse.</summary>
    Tug,
}
