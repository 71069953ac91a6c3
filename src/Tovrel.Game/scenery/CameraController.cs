using System.Numerics;

namespace Tovrel.Game;

/// <summary>The showcase's free camera, a child of the orbit pivot: the right mouse button held looks about with the pointer
/// locked, WASD or the arrows move it (and stop the orbit), Space and Left Shift lift and lower it; the "Orbit" button turns the
/// pivot's <see cref="Rotate"/> on and off.</summary>
public sealed class CameraController : Behaviour
{
    public float speed = 5f;
    public float xSensitivity = 3f;
    public float ySensitivity = 2f;
    public bool mouseLock;
    public bool orbiting;
    public Transform? pivot;

    /// <summary>Where the "Orbit" button sits, from the bottom left corner of the screen.</summary>
    public static Rect OrbitButton => new(20f, Screen.Height - 110f, 100f, 25f);

    protected override void SetUp()
    {
        pivot = Transform.Parent;
        Lock(true);
    }

    // A controller switched off or gone never leaves the pointer captured behind it.
    protected override void OnDisable()
    {
        if (!mouseLock) Lock(true);
    }

    /// <summary>Frees and shows the pointer when <paramref name="mouseLock"/> is true; locks and hides it when false.</summary>
    public void Lock(bool mouseLock)
    {
        this.mouseLock = mouseLock;
        Cursor.LockState = mouseLock ? CursorLockMode.None : CursorLockMode.Locked;
        Cursor.Visible = mouseLock;
    }

    protected override void Update()
    {
        if (Input.GetButton("Fire2"))
        {
            if (mouseLock) Lock(false);
        }
        else if (!mouseLock) Lock(true);

        float horizontal = Input.GetAxis("Horizontal"), vertical = Input.GetAxis("Vertical");
        if (horizontal != 0f || vertical != 0f)
        {
            orbiting = false;
            if (Orbit() is { } orbit) orbit.Enabled = false;
        }

        float step = speed * Clock.Delta;
        float lift = (Input.GetKey(Key.Space) ? step : 0f) - (Input.GetKey(Key.LeftShift) ? step : 0f);
        Transform.Translate(new Vector3(horizontal * step, lift, vertical * step));

        if (mouseLock) return;
        Transform.Rotate(new Vector3(-Input.GetAxis("Mouse Y") * ySensitivity, Input.GetAxis("Mouse X") * xSensitivity, 0f));
        var angles = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = new Vector3(angles.X, angles.Y, 0f);
    }

    protected override void OnGui(Gui gui)
    {
        if (!gui.Button(OrbitButton, "Orbit")) return;
        orbiting = !orbiting;
        if (Orbit() is { } orbit) orbit.Enabled = orbiting;
    }

    // The turntable is the Rotate of whatever the main camera hangs from.
    private static Rotate? Orbit() => Camera.Main?.Transform.Parent?.SceneObject.GetComponent<Rotate>();
}
