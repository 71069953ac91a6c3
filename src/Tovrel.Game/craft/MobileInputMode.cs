namespace Tovrel.Game;

/// <summary>How the craft steers on a phone; the names are historical: <see cref="Accelerometer"/> selects the screen halves, <see cref="Touch"/> the tilt.</summary>
public enum MobileInputMode
{
    Touch = 0,
    Accelerometer = 1,
}
