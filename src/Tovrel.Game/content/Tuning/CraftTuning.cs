namespace Tovrel.Game.Content;

/// <summary>The played craft and the camera that follows it.</summary>
public static class CraftTuning
{
    /// <summary>The forward speed a run starts at (units per second): a block strip every 0.8 s.</summary>
    public const float Speed = 80f;

    /// <summary>Sideways speed at full steer: with the magnet's 20 units the far spawn points (60 out) take 2.5 s to reach, and rows drift apart by no more than a lane.</summary>
    public const float SteerSpeed = 16f;

    /// <summary>How far the craft banks into a turn, in degrees.</summary>
    public const float TiltAngle = 30f;

    /// <summary>How quickly steer and bank follow the stick.</summary>
    public const float TiltSpeed = 6f;

    /// <summary>The camera sits this far behind the craft ...</summary>
    public const float CameraDistance = 22f;

    /// <summary>... and this far above it ...</summary>
    public const float CameraHeight = 9f;

    /// <summary>... looking this many degrees down, which puts the horizon near the top third of the screen.</summary>
    public const float CameraPitch = 15f;

    /// <summary>A wide view for the sense of speed low over the ground.</summary>
    public const float FieldOfView = 60f;

    /// <summary>Far enough for the horizon at the fog's end.</summary>
    public const float FarClip = 400f;

    /// <summary>The blur behind the menus, as a fraction of the screen's height: strong enough that the world reads as a backdrop,
    /// not as something to look at.</summary>
    public const float MenuBlur = 0.025f;

    /// <summary>The motion blur's smear per unit of speed shown (full speed shows 10): a light streak at the screen's edges that
    /// leaves the enemies ahead sharp.</summary>
    public const float MotionBlur = 0.0012f;

    /// <summary>The rotor's base speed; the animation runs it at twice this, held to 1.5-2.</summary>
    public const float RotorRpm = 0.9f;

    /// <summary>The model's own engine layer under the rotor loop of the music channel: quiet, so the two never double up.</summary>
    public const float EngineVolume = 0.25f;
}
