using System.Numerics;
using Tovrel.Engine;

namespace Tovrel.Desktop;

/// <summary>The six planes round what a camera sees, in game space, to leave out of the frame what lies wholly outside.</summary>
internal readonly struct ViewFrustum
{
    private readonly Plane left, right, bottom, top, near, far;

    public ViewFrustum(Vector3 eye, Vector3 forward, Vector3 rightAxis, Vector3 up, float verticalFovDegrees, float aspect, float nearClip, float farClip)
    {
        float tanY = MathF.Tan(verticalFovDegrees * MathF.PI / 360f);
        float tanX = tanY * aspect;
        // Each side plane holds the eye; its normal points inward.
        left = Through(eye, Vector3.Normalize(forward * tanX + rightAxis));
        right = Through(eye, Vector3.Normalize(forward * tanX - rightAxis));
        bottom = Through(eye, Vector3.Normalize(forward * tanY + up));
        top = Through(eye, Vector3.Normalize(forward * tanY - up));
        near = Through(eye + forward * nearClip, forward);
        far = Through(eye + forward * farClip, -forward);
    }

    /// <summary>False only when the box lies wholly outside one of the planes.</summary>
    public bool MaySee(Bounds box)
    {
        var centre = box.Center;
        var half = box.Size * 0.5f;
        return Inside(left, centre, half) && Inside(right, centre, half) && Inside(bottom, centre, half)
            && Inside(top, centre, half) && Inside(near, centre, half) && Inside(far, centre, half);
    }

    private static bool Inside(Plane p, Vector3 centre, Vector3 half) =>
        Vector3.Dot(p.Normal, centre) + p.D >= -Vector3.Dot(Vector3.Abs(p.Normal), half);

    private static Plane Through(Vector3 point, Vector3 inward) => new(inward, -Vector3.Dot(inward, point));
}
