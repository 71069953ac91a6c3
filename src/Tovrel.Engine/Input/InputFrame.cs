using System.Numerics;

namespace Tovrel.Engine;

/// <summary>What an <see cref="IInputSource"/> reports for one frame: what is held now, what was pressed or typed since the
/// last poll (queued, so that a press and release between two polls is never lost), the pointer, pads, touches and tilt.</summary>
/// <remarks>Positions are in pixels with the origin at the top left; stick y is positive when pushed up.</remarks>
public sealed class InputFrame
{
    internal static readonly int KeyCount = Enum.GetValues<Key>().Length;
    internal static readonly int MouseButtonCount = Enum.GetValues<MouseButton>().Length;
    internal static readonly int GamepadButtonCount = Enum.GetValues<GamepadButton>().Length;

    /// <summary>Makes an empty frame; the engine keeps its own, so only a source's tests need one.</summary>
    public InputFrame()
    {
    }

    /// <summary>Whether the window has the focus; without it the game sees no input.</summary>
    public bool HasFocus { get; set; } = true;

    /// <summary>The mouse position in pixels; it stays where it was unless the source moves it.</summary>
    public Vector2 MousePosition { get; set; }

    /// <summary>How far the mouse moved since the last poll, in pixels (also while the cursor is locked).</summary>
    public Vector2 MouseDelta { get; set; }

    /// <summary>Wheel notches turned since the last poll, positive away from the player.</summary>
    public float MouseWheel { get; set; }

    /// <summary>Whether a gamepad is plugged in (it may come and go while the game runs).</summary>
    public bool PadConnected { get; set; }

    /// <summary>The left stick, each axis -1..1, y positive up.</summary>
    public Vector2 LeftStick { get; set; }

    /// <summary>The right trigger, 0..1.</summary>
    public float RightTrigger { get; set; }

    /// <summary>The device's acceleration in g (a phone lying face up reads (0, 0, -1)).</summary>
    public Vector3 Acceleration { get; set; }

    internal bool[] KeysHeld { get; } = new bool[KeyCount];

    internal List<Key> KeyPresses { get; } = [];

    internal bool[] MouseHeld { get; } = new bool[MouseButtonCount];

    internal bool[] MousePressed { get; } = new bool[MouseButtonCount];

    internal bool[] PadHeld { get; } = new bool[GamepadButtonCount];

    internal bool[] PadPressed { get; } = new bool[GamepadButtonCount];

    internal List<char> Characters { get; } = [];

    internal List<(int Id, Vector2 Position)> Touches { get; } = [];

    /// <summary>Reports <paramref name="key"/> as held down now.</summary>
    public void SetHeld(Key key)
    {
        if (key != Key.None) KeysHeld[Index(key)] = true;
    }

    /// <summary>Reports a press of <paramref name="key"/> since the last poll, whether or not it is still held.</summary>
    public void AddPress(Key key)
    {
        if (key == Key.None) return;
        Index(key);
        KeyPresses.Add(key);
    }

    /// <summary>Reports <paramref name="button"/> as held down now.</summary>
    public void SetHeld(MouseButton button) => MouseHeld[Index(button)] = true;

    /// <summary>Reports a press of <paramref name="button"/> since the last poll.</summary>
    public void AddPress(MouseButton button) => MousePressed[Index(button)] = true;

    /// <summary>Reports <paramref name="button"/> as held down now.</summary>
    public void SetHeld(GamepadButton button) => PadHeld[Index(button)] = true;

    /// <summary>Reports a press of <paramref name="button"/> since the last poll.</summary>
    public void AddPress(GamepadButton button) => PadPressed[Index(button)] = true;

    /// <summary>Reports a character typed since the last poll (text entry, after the keyboard layout).</summary>
    public void AddCharacter(char character) => Characters.Add(character);

    /// <summary>Reports a finger on the screen at <paramref name="position"/>; <paramref name="id"/> stays the same while it touches.</summary>
    public void AddTouch(int id, Vector2 position) => Touches.Add((id, position));

    /// <summary>Forgets everything but the mouse position, before a poll or when the window has no focus.</summary>
    internal void Clear()
    {
        HasFocus = true;
        MouseDelta = Vector2.Zero;
        MouseWheel = 0f;
        LeftStick = Vector2.Zero;
        PadConnected = false;
        RightTrigger = 0f;
        Acceleration = Vector3.Zero;
        Array.Clear(KeysHeld);
        KeyPresses.Clear();
        Array.Clear(MouseHeld);
        Array.Clear(MousePressed);
        Array.Clear(PadHeld);
        Array.Clear(PadPressed);
        Characters.Clear();
        Touches.Clear();
    }

    private static int Index(Key key) =>
        (uint)key < (uint)KeyCount ? (int)key : throw new ArgumentOutOfRangeException(nameof(key), $"{(int)key} is not a key");

    private static int Index(MouseButton button) =>
        (uint)button < (uint)MouseButtonCount ? (int)button : throw new ArgumentOutOfRangeException(nameof(button), $"{(int)button} is not a mouse button");

    private static int Index(GamepadButton button) =>
        (uint)button < (uint)GamepadButtonCount ? (int)button : throw new ArgumentOutOfRangeException(nameof(button), $"{(int)button} is not a gamepad button");
}
