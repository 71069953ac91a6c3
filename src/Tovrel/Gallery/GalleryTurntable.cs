using System.Numerics;
using Tovrel.Engine;

namespace Tovrel.Gallery;

/// <summary>Turns its object slowly about the vertical, so that every side of an exhibit comes round.</summary>
internal sealed class GalleryTurntable : Behaviour
{
    public float DegreesPerSecond = 24f;

    protected override void Update() => Transform.Rotate(Vector3.UnitY, DegreesPerSecond * Clock.Delta);
}
