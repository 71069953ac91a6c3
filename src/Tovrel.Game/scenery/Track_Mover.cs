using System.Numerics;

namespace Tovrel.Game;

/// <summary>Drives its object steadily along the own axes that are switched on (x, then y, then z) at <see cref="speed"/>: a
/// train on its rails, a car down its road, a ship on its course.</summary>
public sealed class Track_Mover : Behaviour
{
    public bool x;
    public bool y;
    public bool z;
    public float speed;

    private Transform own = null!;

    protected override void SetUp() => own = Transform;

    protected override void Update()
    {
        float step = speed * Clock.Delta;
        if (x) own.Translate(new Vector3(step, 0f, 0f));
        if (y) own.Translate(new Vector3(0f, step, 0f));
        if (z) own.Translate(new Vector3(0f, 0f, step));
    }
}
