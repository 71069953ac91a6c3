namespace Tovrel.Engine;

/// <summary>The current engine's clock.</summary>
public static class Clock
{
    /// <summary>Game seconds since the engine started.</summary>
    public static float Time => GameEngine.Current.GameClock.Time;

    /// <summary>Game seconds of this frame: the real frame time, capped at 0.1 s, times <see cref="Scale"/>.</summary>
    public static float Delta => GameEngine.Current.GameClock.Delta;

    /// <summary>The time scale; 0 freezes game time while frames go on.</summary>
    public static float Scale
    {
        get => GameEngine.Current.GameClock.Scale;
        set => GameEngine.Current.GameClock.Scale = value;
    }

    /// <summary>Real seconds since the engine started.</summary>
    public static float RealTime => GameEngine.Current.GameClock.RealTime;

    /// <summary>Real seconds of this frame.</summary>
    public static float RealDelta => GameEngine.Current.GameClock.RealDelta;

    /// <summary>The fixed physics step, 0.02 s.</summary>
    public static float PhysicsDelta => GameClock.PhysicsStepSeconds;

    /// <summary>The number of the current frame, from 1.</summary>
    public static int Frame => GameEngine.Current.GameClock.Frame;
}
