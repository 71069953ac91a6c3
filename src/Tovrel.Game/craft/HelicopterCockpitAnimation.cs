namespace Tovrel.Game;

/// <summary>The rotors of <see cref="HelicopterRotorAnimation"/> with the pilot's and gunner's windows, which swing open and shut on
/// request, and the gun pod and guns, pointed from two angles of -1 .. 1.</summary>
public abstract class HelicopterCockpitAnimation : HelicopterRotorAnimation
{
    private const float PilotWindowTilt = 7.6768f;
    private const float PilotWindowSwing = 100f;
    private const float GunnerWindowTilt = 45.7234f;
    private const float GunnerWindowSwing = -60f;

    public bool hasRotatableGuns;
    public bool hasRotatableWindows;
    public Transform? gunPod;
    public Transform? guns;
    public Transform? pilotWindow;
    public Transform? gunnerWindow;
    public float gunnerWindowAngle;
    public float pilotWindowAngle;
    public bool openPilotWindow;
    public bool closePilotWindow;
    public bool openGunnerWindow;
    public bool closeGunnerWindow;
    public float gunAngleHorizontally;
    public float gunAngleVertically;

    /// <summary>One frame of the windows: each request moves its window until it is fully open or shut, then clears.</summary>
    public void HelicopterWindows()
    {
        float step = Clock.Delta * WindowAccelerationRate;
        MoveWindow(ref openPilotWindow, ref closePilotWindow, ref pilotWindowAngle, step);
        MoveWindow(ref openGunnerWindow, ref closeGunnerWindow, ref gunnerWindowAngle, step);
        pilotWindow!.LocalEulerAngles = new(PilotWindowTilt, 0f, PilotWindowSwing * Math.Clamp(pilotWindowAngle, 0f, 1f));
        gunnerWindow!.LocalEulerAngles = new(GunnerWindowTilt, 0f, GunnerWindowSwing * Math.Clamp(gunnerWindowAngle, 0f, 1f));
    }

    /// <summary>Points the gun pod (a yaw from -25 to 205 degrees) and the guns (-15 to 15 degrees) from the two gun angles.</summary>
    public void HelicopterGuns()
    {
        gunAngleHorizontally = Math.Clamp(gunAngleHorizontally, -1f, 1f);
        gunAngleVertically = Math.Clamp(gunAngleVertically, -1f, 1f);
        gunPod!.LocalEulerAngles = new(0f, (gunAngleHorizontally + 1f) * 0.5f * 230f - 25f, 0f);
        guns!.LocalEulerAngles = new(0f, 0f, (gunAngleVertically + 1f) * 0.5f * 30f - 15f);
    }

    protected override void CheckCockpitParts()
    {
        const string Guns = " –  won't rotate guns – manually attach the transform of the Gun Pod in the Inspector.";
        if (hasRotatableGuns && !gunPod.Exists()) StopGuns(Guns);
        if (hasRotatableGuns && !guns.Exists()) StopGuns(Guns);
        if (hasRotatableWindows && !pilotWindow.Exists())
            StopWindows(" –  won't rotate Pilot Window – manually attach the transform of the Pilot Window Parent in the Inspector.");
        if (hasRotatableWindows && !gunnerWindow.Exists())
            StopWindows(" –  won't rotate Gunner Window – manually attach the transform of the Gunner Window Parent in the Inspector.");
    }

    protected override void Update()
    {
        base.Update();
        if (hasRotatableWindows) HelicopterWindows();
        if (hasRotatableGuns) HelicopterGuns();
    }

    private static void MoveWindow(ref bool open, ref bool close, ref float angle, float step)
    {
        // Asked both ways at once, the window shuts.
        if (open && close) open = false;
        if (open && angle < 1f)
        {
            angle += step;
            if (angle > 1f)
            {
                angle = 1f;
                open = false;
            }
        }
        else open = false;
        if (close && angle > 0f)
        {
            angle -= step;
            if (angle < 0f)
            {
                angle = 0f;
                close = false;
            }
        }
        else close = false;
    }

    private void StopGuns(string message)
    {
        hasRotatableGuns = false;
        Log.Warning("AH-1: " + Name + message);
    }

    private void StopWindows(string message)
    {
        hasRotatableWindows = false;
        Log.Warning("AH-1: " + Name + message);
    }
}
