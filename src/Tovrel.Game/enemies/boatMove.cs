using System.Diagnostics.CodeAnalysis;

namespace Tovrel.Game;

/// <summary>Sails its object at a constant speed along each chosen negative world axis, whatever way it faces; several axes add up.</summary>
[SuppressMessage("Style", "IDE1006", Justification = "The game's design names it so.")]
public sealed class boatMove : Behaviour
{
    public float speed;
    public bool x, y, z;

    protected override void Update()
    {
        if (!(x || y || z)) return;
        float step = speed * Clock.Delta;
        var position = Transform.Position;
        if (x) position.X -= step;
        if (y) position.Y -= step;
        if (z) position.Z -= step;
        Transform.Position = position;
    }
}
