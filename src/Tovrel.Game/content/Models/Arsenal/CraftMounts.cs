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
    /// <summary>Adds the points to the standard helicopter model that <paramref name="parts"/> belong to.</summary>
    public static CraftMountPoints Add(HelicopterParts parts) => Add(parts, CraftMountLayout.Standard);

    /// <summary>Adds the points to the model that <paramref name="parts"/> belong to, where <paramref name="layout"/> puts them.</summary>
    public static CraftMountPoints Add(HelicopterParts parts, CraftMountLayout layout)
    {
        ArgumentNullException.ThrowIfNull(parts);
        ArgumentNullException.ThrowIfNull(layout);
        var root = parts.Root;
        // The guns' barrels run along their -x; the muzzle faces that way.
        var muzzle = ModelParts.Empty(parts.Guns.SceneObject, "GunMuzzle", layout.Muzzle, Euler.ToQuaternion(0f, -90f, 0f));
        var port = ModelParts.Empty(root, "ShellPort", layout.ShellPort, Euler.ToQuaternion(20f, 90f, 0f));
        Transform Point(string name, Vector3 at, float pitch = 0f) => ModelParts.Empty(root, name, at, Euler.ToQuaternion(pitch, 0f, 0f)).Transform;
        static Vector3 Left(Vector3 right) => right with { X = -right.X };
        var pods = new[] { Point("PodLeft", Left(layout.Pod)), Point("PodRight", layout.Pod) };
        var rails = new[]
        {
            Point("RailLeftUpper", Left(layout.RailUpper)), Point("RailRightUpper", layout.RailUpper),
            Point("RailLeftLower", Left(layout.RailLower)), Point("RailRightLower", layout.RailLower),
        };
        var tube = Point("GrenadeTube", layout.GrenadeTube, -12f);
        var rack = Point("BombRack", layout.BombRack, 35f);
        return new CraftMountPoints(muzzle.Transform, port.Transform, pods, rails, tube, rack);
    }
}
