namespace Tovrel.Engine;

/// <summary>Advances every enabled particle system on an active object once a frame, in game time, after updates and timers.</summary>
public sealed class ParticleModule : EngineModule
{
    private readonly GameEngine engine;

    internal ParticleModule(GameEngine engine) => this.engine = engine;

    /// <inheritdoc />
    protected internal override void Animate()
    {
        float dt = engine.GameClock.Delta;
        var gravity = engine.PhysicsModule.Gravity;
        var all = engine.SceneGraph.AllOfType<ParticleSystem>();
        for (int i = 0; i < all.Count; i++)
        {
            var system = (ParticleSystem)all[i];
            if (system.IsActiveAndEnabled) system.Simulate(dt, gravity);
        }
    }
}
