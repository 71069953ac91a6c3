namespace Tovrel.Game;

/// <summary>A ground vehicle's drift around where it was placed.</summary>
public sealed class TankController : SineDrift
{
}
