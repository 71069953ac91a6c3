namespace Tovrel.Engine;

/// <summary>The easing curves of <see cref="Ease"/>.</summary>
public static class Easing
{
    private const float KickPeak = 0.3f;

    /// <summary>The blend (0 at the start value, 1 at the end value) of <paramref name="ease"/> at progress <paramref name="t"/>, clamped to 0..1.</summary>
    public static float Evaluate(Ease ease, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        switch (ease)
        {
            case Ease.InCubic:
                return t * t * t;
            case Ease.Linear:
                return t;
            case Ease.Kick:
                if (t < KickPeak)
                {
                    float rest = 1f - t / KickPeak;
                    return 1f - rest * rest * rest;
                }
                float u = (t - KickPeak) / (1f - KickPeak);
                return 1f - (3f * u * u - 2f * u * u * u);
            default:
                float left = 1f - t;
                return 1f - left * left * left;
        }
    }
}
