using System.Numerics;
using Tovrel.Engine;

namespace Tovrel.Testing;

/// <summary>An input source driven by a test: hold and release keys and buttons, tap, click, move the mouse, type, touch.</summary>
/// <remarks>What a test does between two frames is what the next frame polls; held things stay held until released.</remarks>
public sealed class ScriptedInput : IInputSource
{
    private readonly HashSet<Key> heldKeys = [];
    private readonly List<Key> keyPresses = [];
    private readonly HashSet<MouseButton> heldMouse = [];
    private readonly HashSet<MouseButton> mousePresses = [];
    private readonly HashSet<GamepadButton> heldPad = [];
    private readonly HashSet<GamepadButton> padPresses = [];
    private readonly List<char> typed = [];
    private readonly Dictionary<int, Vector2> touches = [];
    private Vector2 mouseDelta;
    private float wheel;
    private bool mouseKnown;

    /// <summary>Whether the window has the focus.</summary>
    public bool HasFocus { get; set; } = true;

    /// <summary>Whether a gamepad is plugged in.</summary>
    public bool PadConnected { get; set; }

    /// <summary>The mouse position in pixels, origin top left; off the window until the test moves it.</summary>
    public Vector2 MousePosition { get; private set; } = new(-1f, -1f);

    /// <summary>The left stick.</summary>
    public Vector2 LeftStick { get; set; }

    /// <summary>The right trigger, 0..1.</summary>
    public float RightTrigger { get; set; }

    /// <summary>The device's acceleration in g.</summary>
    public Vector3 Acceleration { get; set; }

    /// <summary>Presses <paramref name="key"/> and keeps it held.</summary>
    public void Hold(Key key)
    {
        if (heldKeys.Add(key)) keyPresses.Add(key);
    }

    /// <summary>Lets go of <paramref name="key"/>.</summary>
    public void Release(Key key) => heldKeys.Remove(key);

    /// <summary>Presses and releases <paramref name="key"/> before the next frame.</summary>
    public void Tap(Key key) => keyPresses.Add(key);

    /// <summary>Presses a mouse button and keeps it held.</summary>
    public void Hold(MouseButton button)
    {
        if (heldMouse.Add(button)) mousePresses.Add(button);
    }

    /// <summary>Lets go of a mouse button.</summary>
    public void Release(MouseButton button) => heldMouse.Remove(button);

    /// <summary>Moves the mouse to <paramref name="position"/> and clicks there (press and release before the next frame).</summary>
    public void Click(Vector2 position, MouseButton button = MouseButton.Left)
    {
        MoveMouse(position);
        mousePresses.Add(button);
    }

    /// <summary>Moves the mouse to <paramref name="position"/>.</summary>
    public void MoveMouse(Vector2 position)
    {
        if (mouseKnown) mouseDelta += position - MousePosition;
        mouseKnown = true;
        MousePosition = position;
    }

    /// <summary>Moves the mouse by <paramref name="delta"/> pixels without moving the cursor, as a locked mouse does.</summary>
    public void MoveMouseBy(Vector2 delta) => mouseDelta += delta;

    /// <summary>Turns the wheel by <paramref name="notches"/>, positive away from the player.</summary>
    public void Scroll(float notches) => wheel += notches;

    /// <summary>Types <paramref name="text"/>.</summary>
    public void Type(string text) => typed.AddRange(text);

    /// <summary>Presses a pad button and keeps it held.</summary>
    public void Hold(GamepadButton button)
    {
        if (heldPad.Add(button)) padPresses.Add(button);
    }

    /// <summary>Lets go of a pad button.</summary>
    public void Release(GamepadButton button) => heldPad.Remove(button);

    /// <summary>Presses and releases a pad button before the next frame.</summary>
    public void Tap(GamepadButton button) => padPresses.Add(button);

    /// <summary>Puts finger <paramref name="id"/> on the screen at <paramref name="position"/>, or moves it there.</summary>
    public void Touch(int id, Vector2 position) => touches[id] = position;

    /// <summary>Lifts finger <paramref name="id"/>.</summary>
    public void Lift(int id) => touches.Remove(id);

    void IInputSource.Poll(InputFrame frame)
    {
        frame.HasFocus = HasFocus;
        frame.PadConnected = PadConnected;
        frame.MousePosition = MousePosition;
        frame.MouseDelta = mouseDelta;
        frame.MouseWheel = wheel;
        frame.LeftStick = LeftStick;
        frame.RightTrigger = RightTrigger;
        frame.Acceleration = Acceleration;
        foreach (var k in heldKeys) frame.SetHeld(k);
        foreach (var k in keyPresses) frame.AddPress(k);
        foreach (var b in heldMouse) frame.SetHeld(b);
        foreach (var b in mousePresses) frame.AddPress(b);
        foreach (var b in heldPad) frame.SetHeld(b);
        foreach (var b in padPresses) frame.AddPress(b);
        foreach (var c in typed) frame.AddCharacter(c);
        foreach (var (id, position) in touches) frame.AddTouch(id, position);
        keyPresses.Clear();
        mousePresses.Clear();
        padPresses.Clear();
        typed.Clear();
        mouseDelta = Vector2.Zero;
        wheel = 0f;
    }
}
