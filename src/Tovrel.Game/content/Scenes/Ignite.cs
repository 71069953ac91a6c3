using System.Numerics;

namespace Tovrel.Game.Content;

/// <summary>Lights <see cref="fire"/> on the ground under its object when it starts (or where it stands, with no ground below).</summary>
public sealed class Ignite : Behaviour
{
    private const float Reach = 30f;

    public Template? fire;

    protected override void Start()
    {
        if (fire is null) return;
        var at = Transform.Position;
        if (Physics.Raycast(at + Vector3.UnitY * 2f, -Vector3.UnitY, out var hit, Reach)) at = hit.Point;
        Scene.Instantiate(fire, at, Quaternion.Identity);
    }
}
