using System.Numerics;

namespace Tovrel.Game.Content;

/// <summary>Arms an allied aircraft: a gunner (<see cref="AILookFriend"/>) on its root that fires at enemies ahead, through a
/// launcher on every fire point of its model, with the craft's own rounds, which carry the damage that hurts enemies.</summary>
internal static class AllyWeapons
{
    public static AILookFriend Arm(SceneObject root, AllyParts parts, ArsenalRounds rounds, bool missiles)
    {
        var controller = root.AddComponent<WeaponController>();
        var launchers = new List<SceneObject>();
        foreach (var point in parts.FirePoints)
        {
            bool gun = point.SceneObject.Name.StartsWith("Gun", StringComparison.Ordinal);
            // Guns lean down onto the ground ahead; rockets and missiles find their own way.
            point.LocalRotation = Quaternion.CreateFromYawPitchRoll(0f, (gun ? AllyTuning.GunPitch : AllyTuning.GunPitch / 2f) * MathF.PI / 180f, 0f);
            var launcher = point.SceneObject.AddComponent<WeaponLauncher>();
            launcher.Owner = root;
            launcher.TargetTag = ["Enemy"];
            launcher.Missile = gun ? rounds.Tracer : missiles ? rounds.Missile : rounds.MiniRocket;
            launcher.Seeker = !gun && missiles;
            launcher.FireRate = gun ? AllyTuning.GunInterval : AllyTuning.LauncherInterval;
            launcher.InfinityAmmo = true;
            launcher.ShowHUD = false;
            launcher.Spread = gun ? 1.5f : 0.5f;
            launcher.Muzzle = GunEffects.MuzzleFlash;
            launcher.MuzzleLifeTime = WeaponTuning.MuzzleSeconds;
            launchers.Add(point.SceneObject);
        }
        controller.WeaponLists = [.. launchers];
        return root.AddComponent<AILookFriend>();
    }
}
