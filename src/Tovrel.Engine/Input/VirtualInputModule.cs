namespace Tovrel.Engine;

/// <summary>Named virtual buttons and axes, pressed by on-screen buttons and by bound keys.</summary>
/// <remarks>
/// The buttons: "Fire1", "Next" (E), "Preve" (Q), "Shop" (B), "Help" (H) and "Close" (C), which follow the engine's actions of
/// the same names and so their bindings, and "Add" (= or + on the number pad, only in developer mode, since it gives credits). Presses made during a frame, by an
/// on-screen button or by code, show from the start of the next frame, so every component sees a button "down" in exactly one
/// frame; on-screen buttons hit by the pointer at the start of a frame show in that same frame.
/// </remarks>
public sealed class VirtualInputModule : EngineModule
{
    private readonly GameEngine engine;
    private readonly Dictionary<string, VirtualButtonState> byName = new(StringComparer.Ordinal);
    private readonly List<VirtualButtonState> buttons = [];
    private readonly Dictionary<string, float> axes = new(StringComparer.Ordinal);

    internal VirtualInputModule(GameEngine engine)
    {
        this.engine = engine;
        Add(new VirtualButtonState("Fire1", [], engineButton: "Fire1"));
        Add(new VirtualButtonState("Next", [], engineButton: "Next"));
        Add(new VirtualButtonState("Preve", [], engineButton: "Preve"));
        Add(new VirtualButtonState("Shop", [], engineButton: "Shop"));
        Add(new VirtualButtonState("Help", [], engineButton: "Help"));
        Add(new VirtualButtonState("Close", [], engineButton: "Close"));
        Add(new VirtualButtonState("Add", [Key.Equal, Key.KeypadAdd], developerOnly: true));
    }

    /// <summary>Developer mode (<c>--dev</c>): binds the keys of the "Add" button.</summary>
    public bool DeveloperMode { get; set; }

    /// <summary>True while the virtual button is held by an on-screen button, a bound key or the engine button it follows.</summary>
    public bool GetButton(string name) => byName.TryGetValue(name, out var b) && b.Held;

    /// <summary>True in the first frame the virtual button is held.</summary>
    public bool GetButtonDown(string name) => byName.TryGetValue(name, out var b) && b.Down;

    /// <summary>True in the frame the virtual button was let go.</summary>
    public bool GetButtonUp(string name) => byName.TryGetValue(name, out var b) && b.Up;

    /// <summary>Presses the virtual button on screen (a new name makes a new button); it stays held until <see cref="SetButtonUp"/>.</summary>
    public void SetButtonDown(string name) => Find(name).PressOnScreen();

    /// <summary>Lets go of one on-screen press of the virtual button.</summary>
    public void SetButtonUp(string name) => Find(name).ReleaseOnScreen();

    /// <summary>The value of a virtual axis, -1..1; 0 for one never set.</summary>
    public float GetAxis(string name) => axes.GetValueOrDefault(name);

    /// <summary>Sets a virtual axis (an on-screen stick), held to -1..1.</summary>
    public void SetAxis(string name, float value)
    {
        ArgumentNullException.ThrowIfNull(name);
        axes[name] = float.IsNaN(value) ? 0f : Math.Clamp(value, -1f, 1f);
    }

    /// <inheritdoc />
    protected internal override void BeginFrame()
    {
        var input = engine.InputModule;
        foreach (var b in buttons) b.Commit(input, DeveloperMode);
    }

    /// <inheritdoc />
    protected internal override void SceneUnloaded()
    {
        // The on-screen buttons that held them are gone with the scene.
        foreach (var b in buttons) b.ReleaseAll();
        axes.Clear();
    }

    private VirtualButtonState Find(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (byName.TryGetValue(name, out var b)) return b;
        return Add(new VirtualButtonState(name, []));
    }

    private VirtualButtonState Add(VirtualButtonState button)
    {
        byName.Add(button.Name, button);
        buttons.Add(button);
        return button;
    }
}
