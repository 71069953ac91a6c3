using System.Collections;

namespace Tovrel.Game;

/// <summary>The showcase's cinematic: "Start Cinematic" hands the screen to the cinematic camera, which shows every vehicle of the
/// display in turn for <see cref="TurnSeconds"/> (Escape cuts a turn short), then gives the user camera and the pointer back.</summary>
public sealed class TrackController : Behaviour
{
    /// <summary>How long each vehicle is shown.</summary>
    public const float TurnSeconds = 28.75f;

    /// <summary>When in a vehicle's turn its landing gear goes down.</summary>
    public const float LandingGearSeconds = 17f;

    /// <summary>The animator parameter set for the landing.</summary>
    public const string LandingGear = "Landing Gear";

    public CameraController? cameraController;
    public VehicleDisplay? displayController;
    public Transform? userCamera;
    public Transform? cinematicCamera;
    public bool locked;

    /// <summary>Where the "Start Cinematic" button sits.</summary>
    public static readonly Rect StartButton = new(20f, 80f, 200f, 25f);

    /// <summary>The vehicle whose turn it is, while the cinematic runs.</summary>
    public SceneObject? CurrentVehicle { get; private set; }

    /// <summary>Seconds into the current vehicle's turn.</summary>
    public float TurnTime { get; private set; }

    /// <summary>Raised as a vehicle's turn begins.</summary>
    public event Action<SceneObject>? TurnStarted;

    /// <summary>Raised when a turn is cut short by Escape.</summary>
    public event Action? TurnSkipped;

    /// <summary>Raised when the landing gear of a vehicle is set.</summary>
    public event Action? GearLowered;

    /// <summary>Raised when the cinematic has shown every vehicle and handed back.</summary>
    public event Action? Finished;

    protected override void SetUp()
    {
        cameraController = Scene.FindFirst<CameraController>();
        displayController = Scene.FindFirst<VehicleDisplay>();
    }

    protected override void OnGui(Gui gui)
    {
        if (locked || !gui.Button(StartButton, "Start Cinematic")) return;
        Begin();
    }

    /// <summary>Starts the cinematic, as the button does; nothing while one runs.</summary>
    public void Begin()
    {
        if (locked) return;
        StartRoutine(StartCinematic());
    }

    private IEnumerator StartCinematic()
    {
        locked = true;
        // The controller lets go of a pointer it holds as it is switched off, so the pointer is hidden after it.
        if (cameraController.Exists()) cameraController.Enabled = false;
        if (displayController.Exists()) displayController.Enabled = false;
        Cursor.Visible = false;
        var vehicles = displayController.Exists() ? displayController.vehicles.ToArray() : [];
        foreach (var vehicle in vehicles)
            if (vehicle.Exists()) vehicle.SetActive(false);

        foreach (var vehicle in vehicles)
        {
            if (!vehicle.Exists()) continue;
            vehicle.SetActive(true);
            SetCamera(userCamera, false);
            SetCamera(cinematicCamera, true);
            CurrentVehicle = vehicle;
            TurnTime = 0f;
            TurnStarted?.Invoke(vehicle);
            bool gearDown = false;
            // The Escape that ended the last turn is still down in this frame; it must not end this one too.
            int startFrame = Clock.Frame;
            while (TurnTime < TurnSeconds)
            {
                if (!gearDown && TurnTime > LandingGearSeconds)
                {
                    gearDown = true;
                    if (vehicle.GetComponentInChildren<Animator>() is { } animator)
                    {
                        animator.SetBool(LandingGear, true);
                        GearLowered?.Invoke();
                    }
                }
                if (Input.GetKeyDown(Key.Escape) && Clock.Frame != startFrame)
                {
                    TurnSkipped?.Invoke();
                    break;
                }
                TurnTime += Clock.Delta;
                yield return null;
            }
            if (vehicle.Exists()) vehicle.SetActive(false);
        }
        HandBack();
        Finished?.Invoke();
    }

    // Switched off or unloaded mid-cinematic, the cinematic ends; the scene may be going, so only the pointer is put back.
    protected override void OnDisable()
    {
        if (!locked) return;
        StopAllRoutines();
        CurrentVehicle = null;
        Cursor.Visible = true;
        locked = false;
    }

    private void HandBack()
    {
        CurrentVehicle = null;
        SetCamera(userCamera, true);
        SetCamera(cinematicCamera, false);
        if (cameraController.Exists()) cameraController.Enabled = true;
        if (displayController.Exists()) displayController.Enabled = true;
        Cursor.Visible = true;
        locked = false;
    }

    private static void SetCamera(Transform? camera, bool active)
    {
        if (camera.Exists()) camera.SceneObject.SetActive(active);
    }
}
