using System.Numerics;

namespace Tovrel.Game.Content;

/// <summary>The cinematic camera's flight about the stand, timed to the turn of the vehicle on it: a low approach from the front
/// quarter, a rising sweep past the side, down low for the landing, then a slow pull back to a wide shot. The keys are
/// positions about the stand (angle from the nose, distance, height, and the height looked at), joined by a Hermite curve.</summary>
public sealed class ShowcaseDolly : Behaviour
{
    // (seconds, angle in degrees, distance, height, height looked at); the curve comes to rest at the first and last key.
    private static readonly (float Time, Vector4 Pose)[] Keys =
    [
        (0f, new(28f, 30f, 1.4f, 3.2f)),
        (6f, new(62f, 17f, 2.2f, 3.4f)),
        (12f, new(125f, 12.5f, 6.5f, 3.2f)),
        (17f, new(150f, 13f, 4.2f, 2.6f)),
        (22.5f, new(235f, 13.5f, 1.4f, 1.6f)),
        (TrackController.TurnSeconds, new(300f, 24f, 8f, 2.2f)),
    ];

    public TrackController? track;

    /// <summary>The middle of the stand, on its floor.</summary>
    public Vector3 centre;

    protected override void LateUpdate()
    {
        if (!track.Exists()) return;
        var pose = PoseAt(track.TurnTime);
        float angle = pose.X * MathF.PI / 180f;
        Transform.Position = centre + new Vector3(MathF.Sin(angle) * pose.Y, pose.Z, MathF.Cos(angle) * pose.Y);
        Transform.LookAt(centre + new Vector3(0f, pose.W, 0f));
    }

    /// <summary>The pose <paramref name="seconds"/> into a turn, held at the ends.</summary>
    public static Vector4 PoseAt(float seconds)
    {
        if (seconds <= Keys[0].Time) return Keys[0].Pose;
        for (int i = 1; i < Keys.Length; i++)
        {
            if (seconds > Keys[i].Time) continue;
            float t0 = Keys[i - 1].Time, t1 = Keys[i].Time, span = t1 - t0;
            float s = (seconds - t0) / span;
            float s2 = s * s, s3 = s2 * s;
            return (2f * s3 - 3f * s2 + 1f) * Keys[i - 1].Pose + (s3 - 2f * s2 + s) * span * Tangent(i - 1)
                + (-2f * s3 + 3f * s2) * Keys[i].Pose + (s3 - s2) * span * Tangent(i);
        }
        return Keys[^1].Pose;
    }

    // Catmull-Rom slopes over uneven key spacing; flat at the ends, so the flight eases in and out.
    private static Vector4 Tangent(int i)
    {
        if (i == 0 || i == Keys.Length - 1) return Vector4.Zero;
        return (Keys[i + 1].Pose - Keys[i - 1].Pose) / (Keys[i + 1].Time - Keys[i - 1].Time);
    }
}
