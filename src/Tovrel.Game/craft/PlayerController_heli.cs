namespace Tovrel.Game;

/// <summary>A flight controller that also pitches the craft forward from the vertical axis; it has no phone input and no magnet.</summary>
public sealed class PlayerController_heli : CraftController
{
    public float steerX;
    public float tiltX;

    protected override void SetUp()
    {
        collisionRadius = Transform.LocalScale.Y / 20000f;
        base.SetUp();
    }

    protected override void Update()
    {
        float vertical = Input.GetAxis("Vertical");
        if (vertical > 0f)
        {
            Lean(vertical, ref steerX, ref tiltX);
            SetPitch(tiltX);
        }
        SmoothSteerAndTilt(Input.GetAxis("Horizontal"));
        SetRoll(tilt);
    }
}
