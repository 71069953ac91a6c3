using System.Collections;
using System.Numerics;

namespace Tovrel.Game;

/// <summary>Floats its object from where it is when enabled out along <see cref="direction"/> by <see cref="distance"/> and
/// back, <see cref="rate"/> times out and back every two seconds of game time, eased at both ends when <see cref="smooth"/>.</summary>
/// <remarks>It works in its parent's space, so that what hovers over a block goes with the block as the world scrolls; an
/// object without a parent hovers in the world.</remarks>
public sealed class Hover : Behaviour
{
    public bool smooth;
    public Vector3 direction;
    public float distance;
    public float rate;

    private Routine? routine;

    protected override void OnEnable() => routine = StartRoutine(Stuff());

    protected override void OnDisable() => StopRoutine(routine);

    /// <summary>Where along the way out and back the object is at <paramref name="time"/>: 0 at the start, 1 at the peak.</summary>
    public static float Lift(float time, float rate, bool smooth)
    {
        float t = time * rate;
        float p = 1f - MathF.Abs(t - 2f * MathF.Floor(t / 2f) - 1f);
        return smooth ? p * p * (3f - 2f * p) : p;
    }

    private IEnumerator Stuff()
    {
        var start = Transform.LocalPosition;
        while (true)
        {
            // A zero direction would normalise to NaN; it means staying put.
            var way = direction == Vector3.Zero ? Vector3.Zero : Vector3.Normalize(direction) * distance;
            Transform.LocalPosition = Vector3.Lerp(start, start + way, Lift(Clock.Time, rate, smooth));
            yield return null;
        }
    }
}
