using System.Numerics;

namespace Tovrel.Engine;

/// <summary>The current engine's input: axes, buttons, keys, mouse, touches and tilt, as polled at the start of this frame.</summary>
/// <remarks>The bindings are listed on <see cref="InputModule"/>. Without the window's focus every query reads as nothing held.</remarks>
public static class Input
{
    private static InputModule Module => GameEngine.Current.InputModule;

    /// <summary>True when the game emulates a phone (<c>--mobile</c>): the mouse is also a touch, A/D tilt the device, on-screen buttons show.</summary>
    public static bool IsMobile => Module.Mobile;

    /// <summary>The rebindable actions and their bindings.</summary>
    public static InputBindings Bindings => Module.Bindings;

    /// <summary>Whether a gamepad is plugged in now.</summary>
    public static bool PadConnected => Module.PadConnected;

    /// <summary>Whether the window has the focus.</summary>
    public static bool HasFocus => Module.HasFocus;

    /// <summary>The mouse position in pixels, origin top left.</summary>
    public static Vector2 MousePosition => Module.MousePosition;

    /// <summary>How far the mouse moved this frame, in pixels.</summary>
    public static Vector2 MouseDelta => Module.MouseDelta;

    /// <summary>Wheel notches turned this frame, positive away from the player.</summary>
    public static float MouseScrollDelta => Module.MouseScrollDelta;

    /// <summary>The device's acceleration in g; x is the sideways tilt.</summary>
    public static Vector3 Acceleration => Module.Acceleration;

    /// <summary>The characters typed this frame.</summary>
    public static string InputString => Module.InputString;

    /// <summary>The number of fingers on the screen this frame.</summary>
    public static int TouchCount => Module.TouchCount;

    /// <summary>The value of the axis "Horizontal", "Vertical", "Mouse X", "Mouse Y" or "Mouse ScrollWheel", smoothed for keys.</summary>
    public static float GetAxis(string name) => Module.GetAxis(name);

    /// <summary>The value of an axis without smoothing.</summary>
    public static float GetAxisRaw(string name) => Module.GetAxisRaw(name);

    /// <summary>True while the button "Fire2", or a binding of the action of that name ("Fire1", "Next", "Support1"...), is held.</summary>
    public static bool GetButton(string name) => Module.GetButton(name);

    /// <summary>True in the frame the button went down.</summary>
    public static bool GetButtonDown(string name) => Module.GetButtonDown(name);

    /// <summary>True in the frame the button went up.</summary>
    public static bool GetButtonUp(string name) => Module.GetButtonUp(name);

    /// <summary>The first key or mouse button (or, with <paramref name="pad"/>, pad button or trigger) that went down this frame.</summary>
    public static bool TryGetPress(bool pad, out InputBinding binding) => Module.TryGetPress(pad, out binding);

    /// <summary>True while <paramref name="key"/> is held.</summary>
    public static bool GetKey(Key key) => Module.GetKey(key);

    /// <summary>True in the frame <paramref name="key"/> went down (a press is never lost, however short).</summary>
    public static bool GetKeyDown(Key key) => Module.GetKeyDown(key);

    /// <summary>True in the frame <paramref name="key"/> went up.</summary>
    public static bool GetKeyUp(Key key) => Module.GetKeyUp(key);

    /// <summary>True while the mouse button is held.</summary>
    public static bool GetMouseButton(MouseButton button) => Module.GetMouseButton(button);

    /// <summary>True in the frame the mouse button went down.</summary>
    public static bool GetMouseButtonDown(MouseButton button) => Module.GetMouseButtonDown(button);

    /// <summary>True in the frame the mouse button went up.</summary>
    public static bool GetMouseButtonUp(MouseButton button) => Module.GetMouseButtonUp(button);

    /// <summary>The touch at <paramref name="index"/>.</summary>
    public static Touch GetTouch(int index) => Module.GetTouch(index);
}
