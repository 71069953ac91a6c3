using System.Numerics;

namespace Tovrel.Game;

/// <summary>The lock-on of guns and launchers: the nearest object of a target tag in the cone in front of the weapon and within
/// range becomes the target once the lock delay has run out since the last loss, and is lost when it leaves the cone or the range.</summary>
internal static class LockOn
{
    /// <summary>The nearest distance a search starts from: the largest 32-bit integer, as a float.</summary>
    public const float FarAway = int.MaxValue;

    // The tagged objects of one search; the game runs on one thread, so one list serves every weapon.
    private static readonly List<SceneObject> Tagged = [];

    /// <summary>One frame of lock-on; true when a target was newly taken (none, or another, before).</summary>
    public static bool Track(WeaponBase weapon, bool seeker, float aimDirection, float distanceLock, float timeToLock, ref SceneObject? target, ref float timetolockcount)
    {
        var before = target;
        var gun = weapon.Transform;
        if (seeker)
        {
            foreach (var tag in weapon.TargetTag)
            {
                Tagged.Clear();
                Scene.FindAllWithTag(tag, Tagged);
                if (Tagged.Count == 0) continue;
                float nearest = FarAway;
                foreach (var candidate in Tagged)
                {
                    if (!candidate.Exists()) continue;
                    Sight(gun, candidate.Transform.Position, out float dot, out float dist);
                    if (dot >= aimDirection && dist < nearest && dist < distanceLock && Clock.Time > timetolockcount + timeToLock)
                    {
                        target = candidate;
                        nearest = dist;
                    }
                }
            }
            Tagged.Clear();
        }
        if (!target.Exists())
        {
            // A destroyed target is no target; it was not lost from the cone, so the delay does not start over.
            target = null;
        }
        else
        {
            Sight(gun, target.Transform.Position, out float dot, out float dist);
            if (dist > distanceLock || dot <= aimDirection)
            {
                timetolockcount = Clock.Time;
                target = null;
            }
        }
        return target is not null && target != before;
    }

    /// <summary>The cosine between the gun's forward direction and the direction to <paramref name="point"/>, and the distance to it.</summary>
    public static void Sight(Transform gun, Vector3 point, out float dot, out float dist)
    {
        var offset = point - gun.Position;
        dist = offset.Length();
        dot = dist > 0f ? Vector3.Dot(offset / dist, gun.Forward) : 0f;
    }

    /// <summary>The markers of one weapon: the locked target, then every candidate in the cone and range (the locked one again).</summary>
    public static void DrawMarkers(IMarksTargets weapon, Transform gun, string[] tags, float aimDirection, float distanceLock, SceneObject? target)
    {
        // A picture shows the scene, not the sights.
        if (PhotoMode.IsOpen) return;
        if (target.Exists()) weapon.DrawTargetLockon(target.Transform, true);
        foreach (var tag in tags)
        {
            Tagged.Clear();
            Scene.FindAllWithTag(tag, Tagged);
            foreach (var candidate in Tagged)
            {
                if (!candidate.Exists()) continue;
                Sight(gun, candidate.Transform.Position, out float dot, out float dist);
                if (dot >= aimDirection && dist < distanceLock) weapon.DrawTargetLockon(candidate.Transform, false);
            }
        }
        Tagged.Clear();
    }

    /// <summary>One marker over <paramref name="aimtarget"/>, and for a locked one its name and distance beside it, if a camera draws
    /// and the target lies in front of it.</summary>
    public static void DrawMarker(Gui gui, Transform gun, Transform aimtarget, bool locked, Texture? lockedTexture, Texture? candidateTexture, LockLabel label)
    {
        var camera = Camera.Main;
        if (!camera.Exists()) return;
        var toTarget = aimtarget.Position - camera.Transform.Position;
        if (toTarget.LengthSquared() <= 0f || Vector3.Dot(Vector3.Normalize(toTarget), camera.Transform.Forward) <= 0.5f) return;
        var screen = camera.WorldToScreenPoint(aimtarget.Position);
        int height = GameEngine.Current.ScreenHeight;
        float dist = Vector3.Distance(gun.Position, aimtarget.Position);
        var texture = locked ? lockedTexture : candidateTexture;
        if (texture is not null)
            gui.DrawTexture(new Rect(screen.X - texture.Width / 2, height - screen.Y - texture.Height / 2, texture.Width, texture.Height), texture.Name);
        if (locked) gui.Label(new Rect(screen.X + 40f, height - screen.Y, 200f, 30f), label.Text(aimtarget.SceneObject.Name, dist), LockLabel.Style);
    }
}

/// <summary>A weapon that draws lock markers over its targets.</summary>
internal interface IMarksTargets
{
    void DrawTargetLockon(Transform aimtarget, bool locked);
}
