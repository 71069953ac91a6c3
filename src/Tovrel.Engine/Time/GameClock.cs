namespace Tovrel.Engine;

/// <summary>The engine's one clock: game time scaled by <see cref="Scale"/>, real time, and the fixed physics step.</summary>
public sealed class GameClock
{
    /// <summary>The longest frame the game simulates; a longer stall is simulated as this.</summary>
    public const float MaxDelta = 0.1f;

    /// <summary>The fixed physics step in game seconds.</summary>
    public const float PhysicsStepSeconds = 0.02f;

    private double time;
    private double realTime;
    private double physicsAccumulator;
    private float scale = 1f;
    private float frameDelta;

    /// <summary>Game seconds since the engine started.</summary>
    public float Time => (float)time;

    /// <summary>Game seconds of this frame (inside a physics step: the step).</summary>
    public float Delta => InPhysicsStep ? PhysicsStepSeconds : frameDelta;

    /// <summary>The factor from real to game time; 0 freezes game time while frames go on.</summary>
    public float Scale
    {
        get => scale;
        set
        {
            if (!(value >= 0f) || float.IsInfinity(value))
                throw new ArgumentOutOfRangeException(nameof(value), $"The time scale must be 0 or more, not {value}");
            scale = value;
        }
    }

    /// <summary>Real seconds since the engine started.</summary>
    public float RealTime => (float)realTime;

    /// <summary>Real seconds of this frame, uncapped.</summary>
    public float RealDelta { get; private set; }

    /// <summary>The number of the current frame, from 1.</summary>
    public int Frame { get; private set; }

    /// <summary>True while physics steps run.</summary>
    public bool InPhysicsStep { get; internal set; }

    internal double PreciseTime => time;

    internal double PreciseRealTime => realTime;

    internal void BeginFrame(float realDelta)
    {
        if (!(realDelta >= 0f)) realDelta = 0f;
        Frame++;
        RealDelta = realDelta;
        realTime += realDelta;
        frameDelta = MathF.Min(realDelta, MaxDelta) * scale;
        time += frameDelta;
        physicsAccumulator += frameDelta;
    }

    internal bool TakePhysicsStep()
    {
        // A small tolerance so that steps of exactly 0.02 s of frames are not lost to rounding.
        if (physicsAccumulator + 1e-7 < PhysicsStepSeconds) return false;
        physicsAccumulator -= PhysicsStepSeconds;
        return true;
    }
}
