using System.Numerics;
using System.Runtime.InteropServices;

namespace Tovrel.Engine;

/// <summary>Polls the input source at the start of every frame and answers for axes, buttons, keys, mouse, touches and tilt.</summary>
/// <remarks>
/// "Horizontal" follows the actions "SteerLeft" and "SteerRight" (A/D and the arrows by default) and the left stick; "Fire1" and
/// every other action of <see cref="InputBindings"/> follow their bindings (by default the left mouse button, Left Control, the South
/// pad button and the right trigger fire); "Vertical" is W/S, the up and down arrows and the left stick; "Fire2" the right mouse
/// button; "Mouse X", "Mouse Y" and "Mouse ScrollWheel" from the mouse. Keyboard axes ease toward their target at
/// 3 units per second and snap to 0 when the direction reverses.
/// </remarks>
public sealed class InputModule : EngineModule
{
    private const float KeyboardAxisSpeed = 3f;
    private const float StickDeadZone = 0.2f;
    private const float MouseAxisPerPixel = 0.1f;
    private const float WheelAxisPerNotch = 0.1f;
    private const float TriggerPressedAt = 0.5f;

    // Emulated tilt: a quarter g is a firm tilt of a phone, and times the craft's default sensitivity of 4 it is full steer.
    private const float EmulatedTilt = 0.25f;
    private const float EmulatedTiltPerSecond = 1f;

    private readonly GameEngine engine;
    private readonly InputFrame frame = new() { MousePosition = new Vector2(-1f, -1f) };
    private readonly PressState[] keys = new PressState[InputFrame.KeyCount];
    private readonly bool[] keyPressed = new bool[InputFrame.KeyCount];
    private readonly PressState[] mouse = new PressState[InputFrame.MouseButtonCount];
    private readonly PressState[] pad = new PressState[InputFrame.GamepadButtonCount];
    private readonly List<Key> keyPresses = [];
    private readonly List<char> characters = [];
    private readonly List<Touch> touches = [];
    private readonly List<Touch> previousTouches = [];
    private PressState rightTrigger;
    private PressState fire2;
    private PressState[] actionStates = [];
    private float horizontal;
    private float vertical;
    private float emulatedTilt;
    private Vector2 leftStick;
    private Vector3 acceleration;
    private string? typed;

    internal InputModule(GameEngine engine) => this.engine = engine;

    /// <summary>The rebindable actions and what drives them.</summary>
    public InputBindings Bindings { get; } = new();

    /// <summary>Where input comes from; null means no input at all.</summary>
    public IInputSource? Source { get; set; }

    /// <summary>Emulates a phone: the mouse's left button is also touch 0, and A/D tilt the device.</summary>
    public bool Mobile { get; set; }

    /// <summary>How the window should hold the mouse cursor.</summary>
    public CursorLockMode CursorLock { get; set; }

    /// <summary>Whether the window should draw the mouse cursor.</summary>
    public bool CursorVisible { get; set; } = true;

    /// <summary>Whether the window had the focus at this frame's poll.</summary>
    public bool HasFocus { get; private set; } = true;

    /// <summary>Whether a gamepad was plugged in at this frame's poll.</summary>
    public bool PadConnected { get; private set; }

    /// <summary>The mouse position in pixels, origin top left.</summary>
    public Vector2 MousePosition => frame.MousePosition;

    /// <summary>How far the mouse moved this frame, in pixels.</summary>
    public Vector2 MouseDelta => frame.MouseDelta;

    /// <summary>Wheel notches turned this frame, positive away from the player.</summary>
    public float MouseScrollDelta => frame.MouseWheel;

    /// <summary>The device's acceleration in g.</summary>
    public Vector3 Acceleration => acceleration;

    /// <summary>The characters typed this frame.</summary>
    public string InputString => typed ??= characters.Count == 0 ? "" : new string(CollectionsMarshal.AsSpan(characters));

    /// <summary>The number of fingers on the screen this frame, those lifted this frame included.</summary>
    public int TouchCount => touches.Count;

    internal List<Key> KeyPressesThisFrame => keyPresses;

    /// <summary>The value of an axis, -1..1, smoothed for keys.</summary>
    public float GetAxis(string name) => name switch
    {
        "Horizontal" => Stronger(leftStick.X, horizontal),
        "Vertical" => Stronger(leftStick.Y, vertical),
        _ => MouseAxis(name),
    };

    /// <summary>The value of an axis without smoothing: -1, 0 or 1 for keys.</summary>
    public float GetAxisRaw(string name) => name switch
    {
        "Horizontal" => Stronger(leftStick.X, SteerAxis()),
        "Vertical" => Stronger(leftStick.Y, KeyAxis(Key.W, Key.UpArrow, Key.S, Key.DownArrow)),
        _ => MouseAxis(name),
    };

    /// <summary>True while a binding of the button is held.</summary>
    public bool GetButton(string name) => ButtonState(name).Held;

    /// <summary>True in the frame a binding of the button went down.</summary>
    public bool GetButtonDown(string name) => ButtonState(name).Down;

    /// <summary>True in the frame the last held binding of the button went up.</summary>
    public bool GetButtonUp(string name) => ButtonState(name).Up;

    /// <summary>True while <paramref name="key"/> is held (and in the frame of a press however short).</summary>
    public bool GetKey(Key key) => keys[(int)key].Held;

    /// <summary>True in the frame <paramref name="key"/> went down.</summary>
    public bool GetKeyDown(Key key) => keys[(int)key].Down;

    /// <summary>True in the frame <paramref name="key"/> went up.</summary>
    public bool GetKeyUp(Key key) => keys[(int)key].Up;

    /// <summary>True while the mouse button is held.</summary>
    public bool GetMouseButton(MouseButton button) => mouse[(int)button].Held;

    /// <summary>True in the frame the mouse button went down.</summary>
    public bool GetMouseButtonDown(MouseButton button) => mouse[(int)button].Down;

    /// <summary>True in the frame the mouse button went up.</summary>
    public bool GetMouseButtonUp(MouseButton button) => mouse[(int)button].Up;

    /// <summary>The touch at <paramref name="index"/> (0 to <see cref="TouchCount"/> - 1).</summary>
    public Touch GetTouch(int index) =>
        (uint)index < (uint)touches.Count ? touches[index] : throw new ArgumentOutOfRangeException(nameof(index), $"There are {touches.Count} touches this frame, so there is no touch {index}");

    internal bool GetGamepadButtonDown(GamepadButton button) => pad[(int)button].Down;

    /// <summary>The first key or mouse button (or, with <paramref name="pad"/>, pad button or trigger) that went down this frame:
    /// what a binding being made takes.</summary>
    public bool TryGetPress(bool pad, out InputBinding binding)
    {
        binding = InputBinding.None;
        if (pad)
        {
            for (int i = 0; i < this.pad.Length; i++)
                if (this.pad[i].Down) binding = InputBinding.Of((GamepadButton)i);
            if (binding.Kind == BindingKind.None && rightTrigger.Down) binding = InputBinding.RightTrigger;
        }
        else if (keyPresses.Count > 0) binding = InputBinding.Of(keyPresses[0]);
        else
        {
            for (int i = 0; i < mouse.Length && binding.Kind == BindingKind.None; i++)
                if (mouse[i].Down) binding = InputBinding.Of((MouseButton)i);
        }
        return binding.Kind != BindingKind.None;
    }

    /// <inheritdoc />
    protected internal override void BeginFrame()
    {
        frame.Clear();
        Source?.Poll(frame);
        HasFocus = frame.HasFocus;
        PadConnected = frame.PadConnected;
        if (!HasFocus) frame.Clear();
        float dt = MathF.Min(engine.GameClock.RealDelta, GameClock.MaxDelta);
        ReadKeys();
        for (int i = 0; i < mouse.Length; i++) mouse[i].Next(frame.MouseHeld[i], frame.MousePressed[i]);
        for (int i = 0; i < pad.Length; i++) pad[i].Next(frame.PadHeld[i], frame.PadPressed[i]);
        bool triggerHeld = frame.RightTrigger >= TriggerPressedAt;
        rightTrigger.Next(triggerHeld, triggerHeld && !rightTrigger.Held);
        ReadActions();
        fire2.Next(mouse[(int)MouseButton.Right].Held, mouse[(int)MouseButton.Right].Down);
        leftStick = new Vector2(DeadZone(frame.LeftStick.X), DeadZone(frame.LeftStick.Y));
        if (HasFocus)
        {
            horizontal = Smooth(horizontal, SteerAxis(), KeyboardAxisSpeed * dt);
            vertical = Smooth(vertical, KeyAxis(Key.W, Key.UpArrow, Key.S, Key.DownArrow), KeyboardAxisSpeed * dt);
        }
        else
        {
            horizontal = vertical = 0f;
        }
        ReadTouches();
        ReadAcceleration(dt);
        characters.Clear();
        characters.AddRange(frame.Characters);
        typed = null;
    }

    private void ReadKeys()
    {
        keyPresses.Clear();
        keyPresses.AddRange(frame.KeyPresses);
        Array.Clear(keyPressed);
        foreach (var k in frame.KeyPresses) keyPressed[(int)k] = true;
        for (int i = 0; i < keys.Length; i++) keys[i].Next(frame.KeysHeld[i], keyPressed[i]);
    }

    private void ReadActions()
    {
        var actions = Bindings.Actions;
        if (actionStates.Length != actions.Count) actionStates = new PressState[actions.Count];
        for (int a = 0; a < actions.Count; a++)
        {
            bool held = false, down = false;
            for (int s = 0; s < InputBindings.SlotCount; s++)
            {
                ref readonly var state = ref Binding(actions[a][s]);
                held |= state.Held;
                down |= state.Down;
            }
            actionStates[a].Next(held, down);
        }
    }

    private static readonly PressState Nothing;

    private ref readonly PressState Binding(InputBinding binding)
    {
        switch (binding.Kind)
        {
            case BindingKind.Key: return ref keys[binding.Code];
            case BindingKind.Mouse: return ref mouse[binding.Code];
            case BindingKind.Pad: return ref pad[binding.Code];
            case BindingKind.RightTrigger: return ref rightTrigger;
            default: return ref Nothing;
        }
    }

    private float SteerAxis() => (ActionHeld("SteerRight") ? 1f : 0f) - (ActionHeld("SteerLeft") ? 1f : 0f);

    private bool ActionHeld(string name)
    {
        int index = ActionIndex(name);
        return index >= 0 && index < actionStates.Length && actionStates[index].Held;
    }

    private int ActionIndex(string name)
    {
        var actions = Bindings.Actions;
        for (int a = 0; a < actions.Count; a++)
            if (actions[a].Name == name) return a;
        return -1;
    }

    private void ReadTouches()
    {
        previousTouches.Clear();
        previousTouches.AddRange(touches);
        touches.Clear();
        foreach (var (id, position) in frame.Touches) AddTouch(id, position);
        if (Mobile && HasFocus && mouse[(int)MouseButton.Left].Held) AddTouch(0, frame.MousePosition);
        foreach (var before in previousTouches)
        {
            if (before.Phase == TouchPhase.Ended || FindTouch(touches, before.FingerId) >= 0) continue;
            touches.Add(before with { DeltaPosition = Vector2.Zero, Phase = TouchPhase.Ended });
        }
    }

    private void AddTouch(int id, Vector2 position)
    {
        if (FindTouch(touches, id) >= 0) return;
        int before = FindTouch(previousTouches, id);
        if (before < 0 || previousTouches[before].Phase == TouchPhase.Ended)
        {
            touches.Add(new Touch(id, position, Vector2.Zero, TouchPhase.Began));
            return;
        }
        var delta = position - previousTouches[before].Position;
        touches.Add(new Touch(id, position, delta, delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved));
    }

    private void ReadAcceleration(float dt)
    {
        if (!Mobile)
        {
            acceleration = frame.Acceleration;
            return;
        }
        float target = (keys[(int)Key.D].Held ? EmulatedTilt : 0f) - (keys[(int)Key.A].Held ? EmulatedTilt : 0f);
        emulatedTilt = MoveTowards(emulatedTilt, target, EmulatedTiltPerSecond * dt);
        acceleration = new Vector3(emulatedTilt, 0f, -1f);
    }

    private float KeyAxis(Key positive, Key positiveAlt, Key negative, Key negativeAlt) =>
        (keys[(int)positive].Held || keys[(int)positiveAlt].Held ? 1f : 0f) - (keys[(int)negative].Held || keys[(int)negativeAlt].Held ? 1f : 0f);

    private float MouseAxis(string name) => name switch
    {
        "Mouse X" => frame.MouseDelta.X * MouseAxisPerPixel,
        "Mouse Y" => -frame.MouseDelta.Y * MouseAxisPerPixel,
        "Mouse ScrollWheel" => frame.MouseWheel * WheelAxisPerNotch,
        _ => throw new ArgumentException($"There is no input axis named \"{name}\"; the axes are Horizontal, Vertical, Mouse X, Mouse Y and Mouse ScrollWheel", nameof(name)),
    };

    private ref readonly PressState ButtonState(string name)
    {
        if (name == "Fire2") return ref fire2;
        int index = ActionIndex(name);
        if (index >= 0) return ref index < actionStates.Length ? ref actionStates[index] : ref Nothing;
        throw new ArgumentException($"There is no input button named \"{name}\"; the buttons are Fire2 and the actions of the bindings", nameof(name));
    }

    private static int FindTouch(List<Touch> list, int id)
    {
        for (int i = 0; i < list.Count; i++)
            if (list[i].FingerId == id) return i;
        return -1;
    }

    private static float Stronger(float a, float b) => MathF.Abs(a) > MathF.Abs(b) ? a : b;

    private static float DeadZone(float v)
    {
        float size = MathF.Abs(v);
        if (size < StickDeadZone) return 0f;
        return MathF.CopySign(MathF.Min(1f, (size - StickDeadZone) / (1f - StickDeadZone)), v);
    }

    private static float Smooth(float value, float target, float step)
    {
        if (target != 0f && value != 0f && MathF.Sign(target) != MathF.Sign(value)) value = 0f;
        return MoveTowards(value, target, step);
    }

    private static float MoveTowards(float value, float target, float step)
    {
        float gap = target - value;
        // The small allowance keeps float steps from stopping a hair short of the target.
        if (MathF.Abs(gap) <= step + 1e-5f) return target;
        return value + MathF.CopySign(step, gap);
    }
}
