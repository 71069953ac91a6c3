namespace Tovrel.Game;

/// <summary>Every frame puts its object at each waypoint's position times the frame time in turn, so the last waypoint decides:
/// a point near the world's origin on the line to it (at the origin while the game is paused).</summary>
/// <remarks>What this motion is for was never settled; it suits no enemy, and no template should carry it.</remarks>
public sealed class AirCraftOne : Behaviour
{
    public SceneObject?[] newPos = [];

    protected override void Update()
    {
        float dt = Clock.Delta;
        foreach (var waypoint in newPos)
            if (waypoint.Exists()) Transform.Position = waypoint.Transform.Position * dt;
    }
}
