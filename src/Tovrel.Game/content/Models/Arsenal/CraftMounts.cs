using System.Numerics;

namespace Tovrel.Game.Content;

/// <summary>Where the craft's weapons leave it: points on the helicopter model, each facing the way its rounds go.</summary>
/// <param name="GunMuzzle">"GunPod/Guns/GunMuzzle": the chin gun's muzzle, turning with the gun.</param>
/// <param name="ShellPort">"ShellPort": beside the gun pod, facing right and down, where spent cases fly out.</param>
/// <param name="Pods">"PodLeft" and "PodRight": the fronts of the two rocket pods.</param>
/// <param name="Rails">"RailLeftUpper", "RailRightUpper", "RailLeftLower", "RailRightLower": the missile rails, in firing order.</param>
/// <param name="GrenadeTube">"GrenadeTube": under the nose, raised a little, so that grenades arc.</param>
/// <param name="BombRack">"BombRack": under the belly, facing forward and down.</param>
public sealed record CraftMountPoints(Transform GunMuzzle, Transform ShellPort, IReadOnlyList<Transform> Pods, IReadOnlyList<Transform> Rails,
    Transform GrenadeTube, Transform BombRack);

/// <summary>Marks the weapon points on a built helicopter model, at the gun, pods and rails its meshes show.</summary>
public static class CraftMounts
{
    /// <summary>Adds the points to the model that <paramref name="parts"/> belong to.</summary>
    public static CraftMountPoints Add(HelicopterParts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        var root = parts.Root;
        // The guns' barrels run along their -x; the muzzle faces that way.
        var muzzle = ModelParts.Empty(parts.Guns.SceneObject, "GunMuzzle", new Vector3(-1.65f, -0.02f, 0f), Euler.ToQuaternion(0f, -90f, 0f));
        var port = ModelParts.Empty(root, "ShellPort", new Vector3(0.45f, 1.75f, 3.95f), Euler.ToQuaternion(20f, 90f, 0f));
        Transform Point(string name, Vector3 at, float pitch = 0f) => ModelParts.Empty(root, name, at, Euler.ToQuaternion(pitch, 0f, 0f)).Transform;
        var pods = new[] { Point("PodLeft", new(-1.21f, 2.3f, 0.95f)), Point("PodRight", new(1.21f, 2.3f, 0.95f)) };
        var rails = new[]
        {
            Point("RailLeftUpper", new(-1.85f, 2.5f, 0.75f)), Point("RailRightUpper", new(1.85f, 2.5f, 0.75f)),
            Point("RailLeftLower", new(-1.85f, 2.24f, 0.75f)), Point("RailRightLower", new(1.85f, 2.24f, 0.75f)),
        };
        var tube = Point("GrenadeTube", new(0f, 1.85f, 4.6f), -12f);
        var rack = Point("BombRack", new(0f, 1.75f, -0.3f), 35f);
        return new CraftMountPoints(muzzle.Transform, port.Transform, pods, rails, tube, rack);
    }
}
