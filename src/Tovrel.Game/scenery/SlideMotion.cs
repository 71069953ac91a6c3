using System.Numerics;

namespace Tovrel.Game;

/// <summary>Slides its object out along <see cref="offset"/> and back, once every <see cref="cycleTime"/>, from a random point of
/// the cycle; the craft's slow motion slows it, its boosts do not hurry it.</summary>
public sealed class SlideMotion : Behaviour
{
    public Vector3 offset = new(0f, 1f, 0f);
    public float cycleTime = 4f;
    public MotionCurve motionCurve = MotionCurve.RiseAndFall();
    public Vector3 startPos;
    public float phase;

    protected override void SetUp()
    {
        startPos = Transform.LocalPosition;
        phase = Rng.Value;
    }

    protected override void Update()
    {
        // A cycle of no length would divide by zero and leave the phase NaN for good; it simply holds still.
        if (cycleTime > 0f) phase += MathF.Min(1f, CraftMultiplier()) * Clock.Delta / cycleTime;
        phase -= MathF.Floor(phase);
        Transform.LocalPosition = Vector3.Lerp(startPos, startPos + offset, motionCurve.Evaluate(phase));
    }

    // A scene without a craft (the gallery, a test) slides at the plain pace.
    private static float CraftMultiplier() =>
        GameManagerTovrel.instance is { } manager && manager.Exists() && manager.player.Exists() ? manager.player.SpeedMultiplier : 1f;
}
