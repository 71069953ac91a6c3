namespace Tovrel.Engine;

/// <summary>A part of the engine that does its work at fixed phases of the frame (<see cref="GameEngine.RunFrame"/> gives their order).</summary>
public abstract class EngineModule
{
    /// <summary>At the start of the frame, before posted work and physics: poll devices.</summary>
    protected internal virtual void BeginFrame()
    {
    }

    /// <summary>After the physics hooks of one fixed step.</summary>
    protected internal virtual void PhysicsStep(float step)
    {
    }

    /// <summary>After routines and timers, before late updates: tweens and other animation.</summary>
    protected internal virtual void Animate()
    {
    }

    /// <summary>After late updates, before the renderer draws.</summary>
    protected internal virtual void PrepareDraw()
    {
    }

    /// <summary>When every object of the scene has been destroyed for a scene load.</summary>
    protected internal virtual void SceneUnloaded()
    {
    }

    /// <summary>When the engine shuts down.</summary>
    protected internal virtual void Shutdown()
    {
    }
}
