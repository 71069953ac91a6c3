using System.Numerics;

namespace Tovrel.Game;

/// <summary>What the flight controllers share: the craft's settings, its forward speed and steer, its model, and the reset at run start.</summary>
/// <remarks>The craft never moves: the level manager scrolls the world by <see cref="Speed"/> and against <see cref="Steer"/>.</remarks>
public abstract class CraftController : Behaviour
{
    public float speed = 80f;
    public float steerSpeed = 8f;
    public float tiltAngle = 30f;
    public float tiltSpeed = 10f;
    public Template? defaultShipPrefab;
    public float steer;
    public float tilt;
    public float speedMultiplier = 1f;
    public bool crashed;
    public float startingSpeed;
    public SceneObject? shipModel;

    private Template? shipModelTemplate;
    public BoxCollider? boxCollider;
    public float collisionRadius = 0.5f;
    public Template? collisionParticles;
    public bool isInvincible;
    public int powerupLayer;

    /// <summary>Sideways speed in world units per second, positive to the right.</summary>
    public float Steer => steer;

    /// <summary>Forward speed in world units per second; 0 once crashed.</summary>
    public float Speed => crashed ? 0f : speed * speedMultiplier;

    public float SpeedMultiplier
    {
        get => speedMultiplier;
        set => speedMultiplier = value;
    }

    /// <summary>Where a model sits relative to the craft's origin.</summary>
    protected virtual Vector3 ModelOffset => Vector3.Zero;

    /// <summary>Faster flight steers harder: the steer at full input grows with the mean of the multiplier and 1.</summary>
    private float SteerTarget(float input) => input * steerSpeed * Blend.Lerp(speedMultiplier, 1f, 0.5f);

    protected override void SetUp()
    {
        powerupLayer = Layers.NameToLayer("Powerup");
        boxCollider = GetComponent<BoxCollider>();
        startingSpeed = speed;
        SetShipModel(defaultShipPrefab!);
        Reset();
    }

    public void Reset()
    {
        steer = 0f;
        tilt = 0f;
        speedMultiplier = 1f;
        crashed = false;
        speed = startingSpeed;
    }

    /// <summary>Puts a copy of <paramref name="template"/> on the craft in place of its model; the model it wears already stays as it is.</summary>
    public void SetShipModel(Template template)
    {
        if (shipModel.Exists() && shipModelTemplate == template) return;
        shipModelTemplate = template;
        if (shipModel.Exists()) Scene.Destroy(shipModel);
        shipModel = Scene.Instantiate(template, Transform.Position + ModelOffset, Transform.Rotation, Transform);
        if (boxCollider.Exists()) boxCollider.Enabled = true;
    }

    // The ease was tuned as a step of tiltSpeed/60 of the way a frame at 60 frames a second; at any other frame rate the craft
    // covers the same part of the way in the same time, and at 60 it eases as it always did.
    private float EaseRate => tiltSpeed >= 60f
        ? (Clock.Delta > 0f ? 1f : 0f)
        : 1f - MathF.Pow(1f - tiltSpeed / 60f, Clock.Delta * 60f);

    /// <summary>Smooths the steer toward the input's target and the bank toward the opposite of the input.</summary>
    protected void SmoothSteerAndTilt(float input)
    {
        float rate = EaseRate;
        steer = Blend.Lerp(steer, SteerTarget(input), rate);
        tilt = Blend.Lerp(tilt, -(input * tiltAngle), rate);
    }

    /// <summary>Smooths a second steer and a lean toward the input, for the variants that lean the craft forward or sideways on one axis.</summary>
    protected void Lean(float input, ref float steerX, ref float tiltX)
    {
        float rate = EaseRate;
        steerX = Blend.Lerp(steer, SteerTarget(input), rate);
        tiltX = Blend.Lerp(tiltX, input * tiltAngle, rate);
    }

    /// <summary>Sets the rotation about z, keeping pitch and yaw.</summary>
    protected void SetRoll(float degrees)
    {
        var e = Transform.EulerAngles;
        Transform.EulerAngles = new Vector3(e.X, e.Y, degrees);
    }

    /// <summary>Sets the rotation about x, keeping yaw and roll.</summary>
    protected void SetPitch(float degrees)
    {
        var e = Transform.EulerAngles;
        Transform.EulerAngles = new Vector3(degrees, e.Y, e.Z);
    }
}
