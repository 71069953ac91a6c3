namespace Tovrel.Game.Content;

/// <summary>Keeps what the craft's weapons leave in the world with the world as it scrolls past the craft: a blast or a fire goes
/// back with the ground under it, and the smoke a rocket leaves hangs in the air it was left in instead of following the craft.</summary>
/// <remarks>With <see cref="moveObject"/> the object itself rides the scroll (an effect on the ground); without it only the smoke and
/// sparks already out do (a projectile flies on by itself). In a scene without a level manager nothing moves.</remarks>
public sealed class WorldScroll : Behaviour
{
    public bool moveObject = true;

    private readonly List<ParticleSystem> particles = [];

    protected override void SetUp()
    {
        particles.Clear();
        SceneObject.GetComponentsInChildren(particles, includeInactive: true);
    }

    // After the level manager's update has moved the blocks, so the effect keeps its place on them.
    protected override void LateUpdate()
    {
        if (GameManagerTovrel.instance is not { } manager || !manager.Exists() || !manager.levelManager.Exists()) return;
        var move = manager.levelManager.FrameMove;
        if (move == System.Numerics.Vector3.Zero) return;
        if (moveObject) Transform.Position += move;
        foreach (var p in particles) p.Shift(move);
    }
}
