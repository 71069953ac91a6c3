namespace Tovrel.Engine;

/// <summary>The current engine's named virtual buttons and axes (see <see cref="VirtualInputModule"/> for the names and keys).</summary>
public static class VirtualInput
{
    private static VirtualInputModule Module => GameEngine.Current.VirtualInputModule;

    /// <summary>True while the virtual button is held.</summary>
    public static bool GetButton(string name) => Module.GetButton(name);

    /// <summary>Developer mode (<c>--dev</c>): the developer's buttons work.</summary>
    public static bool DeveloperMode => Module.DeveloperMode;

    /// <summary>True in the first frame the virtual button is held.</summary>
    public static bool GetButtonDown(string name) => Module.GetButtonDown(name);

    /// <summary>True in the frame the virtual button was let go.</summary>
    public static bool GetButtonUp(string name) => Module.GetButtonUp(name);

    /// <summary>Presses the virtual button, as an on-screen button does.</summary>
    public static void SetButtonDown(string name) => Module.SetButtonDown(name);

    /// <summary>Lets go of the virtual button.</summary>
    public static void SetButtonUp(string name) => Module.SetButtonUp(name);

    /// <summary>The value of a virtual axis.</summary>
    public static float GetAxis(string name) => Module.GetAxis(name);

    /// <summary>Sets a virtual axis.</summary>
    public static void SetAxis(string name, float value) => Module.SetAxis(name, value);
}
