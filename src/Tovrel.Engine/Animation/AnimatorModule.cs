namespace Tovrel.Engine;

/// <summary>Advances every enabled animator on an active object once a frame, in game time, after updates and timers.</summary>
public sealed class AnimatorModule : EngineModule
{
    private readonly GameEngine engine;

    internal AnimatorModule(GameEngine engine) => this.engine = engine;

    /// <inheritdoc />
    protected internal override void Animate()
    {
        float dt = engine.GameClock.Delta;
        var all = engine.SceneGraph.AllOfType<Animator>();
        // Events may create or destroy animators; the ones added this frame start next frame.
        int count = all.Count;
        for (int i = 0; i < count && i < all.Count; i++)
        {
            var animator = (Animator)all[i];
            if (animator.IsActiveAndEnabled) animator.Advance(dt);
        }
    }
}
