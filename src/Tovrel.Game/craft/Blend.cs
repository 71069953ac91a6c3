using System.Numerics;

namespace Tovrel.Game;

/// <summary>Linear blends with the blend factor held to 0..1, as the craft's smoothing and the cameras use them.</summary>
internal static class Blend
{
    public static float Lerp(float a, float b, float t) => a + (b - a) * Math.Clamp(t, 0f, 1f);

    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => Vector3.Lerp(a, b, Math.Clamp(t, 0f, 1f));

    /// <summary>From <paramref name="a"/> toward <paramref name="b"/> in degrees, the short way round across 0/360.</summary>
    public static float LerpAngle(float a, float b, float t) => a + Euler.DeltaAngle(a, b) * Math.Clamp(t, 0f, 1f);
}
