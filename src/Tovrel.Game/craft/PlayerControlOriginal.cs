using System.Numerics;

namespace Tovrel.Game;

/// <summary>The controller of the played craft: steer and bank from input, the forward speed the world scrolls with, and the powerup magnet.</summary>
public sealed class PlayerControlOriginal : CraftController
{
    private const float MagnetReach = 20f;

    public MobileInputMode inputMode = MobileInputMode.Touch;
    public float accelerometerSensitivity = 4f;

    protected override Vector3 ModelOffset => new(0f, -3f, 0f);

    protected override void SetUp()
    {
        collisionRadius = Transform.LocalScale.Y / 20000f;
        base.SetUp();
    }

    /// <summary>The steer input, -1..1 from the keyboard or a pad; on a phone the screen half touched, or the tilt.</summary>
    public float GetSteerInput()
    {
        if (!Input.IsMobile) return Input.GetAxis("Horizontal");
        if (inputMode == MobileInputMode.Accelerometer)
        {
            if (Input.TouchCount == 0) return 0f;
            return Input.GetTouch(0).Position.X < Screen.Width / 2f ? -1f : 1f;
        }
        return accelerometerSensitivity * Input.Acceleration.X;
    }

    protected override void Update()
    {
        SmoothSteerAndTilt(GetSteerInput());
        SetRoll(tilt);
        PullInPowerup();
    }

    private void PullInPowerup()
    {
        var candidate = Scene.FindWithTag("Powerup");
        if (candidate is null) return;
        if (Vector3.Distance(candidate.Transform.Position, Transform.Position) >= MagnetReach) return;
        candidate.GetComponent<PowerupCollectable>()?.OnCollected();
    }
}
