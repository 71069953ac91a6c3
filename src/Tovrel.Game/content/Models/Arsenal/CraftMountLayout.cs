using System.Numerics;

namespace Tovrel.Game.Content;

/// <summary>Where a helicopter model carries its weapon points, in the model's space (the right-hand pod and rails: the left ones
/// mirror them), so that every skin puts the same points at its own gun, pods and rails.</summary>
/// <param name="Muzzle">The gun's muzzle in the guns' own space, where their barrels end along -x.</param>
/// <param name="ShellPort">Beside the gun pod, where spent cases fly out to the right and down.</param>
/// <param name="Pod">The front of the right-hand rocket pod.</param>
/// <param name="RailUpper">The front of the right-hand upper missile rail.</param>
/// <param name="RailLower">The front of the right-hand lower missile rail.</param>
/// <param name="GrenadeTube">Under the nose, where grenades leave raised a little.</param>
/// <param name="BombRack">Under the belly, where bombs fall away forward and down.</param>
public sealed record CraftMountLayout(Vector3 Muzzle, Vector3 ShellPort, Vector3 Pod, Vector3 RailUpper, Vector3 RailLower, Vector3 GrenadeTube, Vector3 BombRack)
{
    /// <summary>The points of the standard attack helicopter.</summary>
    public static CraftMountLayout Standard { get; } = new(
        Muzzle: new(-1.65f, -0.02f, 0f),
        ShellPort: new(0.45f, 1.75f, 3.95f),
        Pod: new(1.21f, 2.3f, 0.95f),
        RailUpper: new(1.85f, 2.5f, 0.75f),
        RailLower: new(1.85f, 2.24f, 0.75f),
        GrenadeTube: new(0f, 1.85f, 4.6f),
        BombRack: new(0f, 1.75f, -0.3f));
}
