using System.Numerics;

namespace Tovrel.Game.Content;

/// <summary>A glowing ribbon behind a tracer round, turned to the eye, as long as the way the round has come up to
/// <see cref="length"/>: seen nearly end-on from the chase camera a round alone is a dot, its streak a dash.</summary>
public sealed class TracerStreak : Behaviour
{
    public float length = 9f;
    public LineRenderer? line;

    private Vector3 start;

    protected override void Start()
    {
        start = Transform.Position;
        Draw();
    }

    protected override void LateUpdate() => Draw();

    private void Draw()
    {
        if (!line.Exists()) return;
        var head = Transform.Position;
        var back = -Transform.Forward;
        // Never further back than the muzzle it left, so that the streak does not cross the craft.
        float reach = MathF.Min(length, MathF.Max(0f, Vector3.Dot(head - start, -back)));
        line!.SetPosition(0, head);
        line.SetPosition(1, head + back * reach);
    }
}
