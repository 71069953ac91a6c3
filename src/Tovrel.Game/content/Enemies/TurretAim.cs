using System.Numerics;

namespace Tovrel.Game.Content;

/// <summary>Makes a model's gun follow where its aimer looks without tilting the turret: the turret takes only the aimer's
/// heading and the barrel only its elevation, both relative to the enemy the aimer sits on. A gun site's cradle, which tilts as a
/// whole, takes both.</summary>
public sealed class TurretAim : Behaviour
{
    public Transform? aim;
    public Transform? turret;
    public Transform? barrel;

    /// <summary>The turret rises and falls itself (a cradle with its guns fixed in it).</summary>
    public bool turretPitches;

    // After the aimer has turned in its update.
    protected override void LateUpdate()
    {
        if (!aim.Exists()) return;
        var (yaw, pitch) = HeadingOf(aim.LocalRotation);
        var heading = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw);
        var elevation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, pitch);
        if (turretPitches)
        {
            if (turret.Exists()) turret.LocalRotation = elevation * heading;
            return;
        }
        if (turret.Exists()) turret.LocalRotation = heading;
        if (barrel.Exists()) barrel.LocalRotation = elevation;
    }

    /// <summary>The heading about y and the elevation about x (radians, positive down) that point +z where <paramref name="rotation"/> does.</summary>
    public static (float Yaw, float Pitch) HeadingOf(Quaternion rotation)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        float yaw = MathF.Atan2(forward.X, forward.Z);
        float pitch = -MathF.Asin(Math.Clamp(forward.Y, -1f, 1f));
        return (yaw, pitch);
    }
}
