namespace Tovrel.Game;

/// <summary>Marks a place on a block (its position and rotation) where a powerup may appear.</summary>
public sealed class PowerupSpawnPoint : Component
{
}
