namespace Tovrel.Game;

/// <summary>A pointer line from its object to the first surface in front of it, or 5000 units out when nothing is there.</summary>
public sealed class Beam : Behaviour
{
    private const float NoHitReach = 5000f;

    public LineRenderer? lr;

    protected override void Start() => lr = GetComponent<LineRenderer>();

    protected override void Update()
    {
        if (!lr.Exists()) return;
        lr.PositionCount = 2;
        var from = Transform.Position;
        var forward = Transform.Forward;
        lr.SetPosition(0, from);
        lr.SetPosition(1, Physics.Raycast(from, forward, out var hit) ? hit.Point : forward * NoHitReach);
    }
}
