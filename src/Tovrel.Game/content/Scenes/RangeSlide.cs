using System.Numerics;

namespace Tovrel.Game.Content;

/// <summary>Slides the firing range sideways against the craft's steer, as the world slides in a run, so that the player lines a
/// target up by steering; the range goes no further than <see cref="reach"/> to either side.</summary>
public sealed class RangeSlide : Behaviour
{
    public float reach = 90f;
    public CraftController? craft;

    protected override void Update()
    {
        if (!craft.Exists()) return;
        var at = Transform.Position;
        float x = Math.Clamp(at.X - craft.Steer * Clock.Delta, -reach, reach);
        Transform.Position = new Vector3(x, at.Y, at.Z);
    }
}
