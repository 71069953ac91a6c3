namespace Tovrel.Game;

/// <summary>An aircraft's drift around where it was placed; the same motion as a ground vehicle's, tuned per template.</summary>
public sealed class AirCraft : SineDrift
{
}
