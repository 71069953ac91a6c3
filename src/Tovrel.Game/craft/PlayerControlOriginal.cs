using System.Numerics;

namespace Tovrel.Game;

/// <summary>The controller of the played craft: steer and bank from input, the forward speed the world scrolls with, and the powerup magnet.</summary>
public sealed class PlayerControlOriginal : CraftController
{
    private const float MagnetReach = 20f;

    // Kept between frames so that looking for pickups allocates nothing.
    private readonly List<SceneObject> pickups = [];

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

    /// <summary>The magnet: the nearest pickup within its reach is collected, one a frame.</summary>
    private void PullInPowerup()
    {
        Scene.FindAllWithTag("Powerup", pickups);
        PowerupCollectable? nearest = null;
        float best = MagnetReach;
        var at = Transform.Position;
        foreach (var candidate in pickups)
        {
            float distance = Vector3.Distance(candidate.Transform.Position, at);
            if (distance >= best || candidate.GetComponent<PowerupCollectable>() is not { } collectable) continue;
            nearest = collectable;
            best = distance;
        }
        pickups.Clear();
        nearest?.OnCollected();
    }
}
