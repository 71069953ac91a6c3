using System.Numerics;
using System.Runtime.CompilerServices;
using System.Text;
using Raylib_cs;
using Tovrel.Engine;
using EngineMouse = Tovrel.Engine.MouseButton;
using RaylibMouse = Raylib_cs.MouseButton;

namespace Tovrel.Desktop;

/// <summary>The window's keyboard, mouse, gamepad and text entry as the engine's input source.</summary>
/// <remarks>It is the only reader of raylib's key and character queues, so the window's own keys (F11, F12) are taken
/// from it too: <see cref="TakePress"/> answers once for each press seen since the last time it was asked.</remarks>
public sealed class WindowInput : IInputSource
{
    private const int MaxPads = 4;
    private static readonly (EngineMouse Engine, RaylibMouse Raylib)[] MouseButtons =
        [(EngineMouse.Left, RaylibMouse.Left), (EngineMouse.Right, RaylibMouse.Right), (EngineMouse.Middle, RaylibMouse.Middle)];

    private readonly bool[] pendingHostPresses = new bool[Enum.GetValues<Key>().Length];

    /// <summary>Builds the key and button tables ahead, on any thread: built on first use, they took 4-5 ms of the first frame.</summary>
    public static void Prepare()
    {
        RuntimeHelpers.RunClassConstructor(typeof(KeyMap).TypeHandle);
        RuntimeHelpers.RunClassConstructor(typeof(PadMap).TypeHandle);
    }

    /// <inheritdoc />
    public void Poll(InputFrame frame)
    {
        frame.HasFocus = Raylib.IsWindowFocused();
        ReadKeyboard(frame);
        ReadText(frame);
        ReadMouse(frame);
        ReadPad(frame);
    }

    /// <summary>True once after <paramref name="key"/> was pressed, whether or not the game saw it.</summary>
    public bool TakePress(Key key)
    {
        bool pressed = pendingHostPresses[(int)key];
        pendingHostPresses[(int)key] = false;
        return pressed;
    }

    private void ReadKeyboard(InputFrame frame)
    {
        // Drained every frame, focused or not, so that no stale press arrives when the focus returns.
        for (int code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
        {
            var key = KeyMap.ToEngine(code);
            if (key == Key.None) continue;
            frame.AddPress(key);
            pendingHostPresses[(int)key] = true;
        }
        foreach (var key in KeyMap.Keys)
            if (Raylib.IsKeyDown(KeyMap.ToRaylib(key))) frame.SetHeld(key);
    }

    private static void ReadText(InputFrame frame)
    {
        Span<char> pair = stackalloc char[2];
        for (int codepoint = Raylib.GetCharPressed(); codepoint != 0; codepoint = Raylib.GetCharPressed())
        {
            if (!Rune.TryCreate(codepoint, out var rune)) continue;
            int length = rune.EncodeToUtf16(pair);
            for (int i = 0; i < length; i++) frame.AddCharacter(pair[i]);
        }
    }

    private static void ReadMouse(InputFrame frame)
    {
        frame.MousePosition = Raylib.GetMousePosition();
        frame.MouseDelta = Raylib.GetMouseDelta();
        frame.MouseWheel = Raylib.GetMouseWheelMove();
        foreach (var (engine, raylib) in MouseButtons)
        {
            if (Raylib.IsMouseButtonDown(raylib)) frame.SetHeld(engine);
            if (Raylib.IsMouseButtonPressed(raylib)) frame.AddPress(engine);
        }
    }

    private static void ReadPad(InputFrame frame)
    {
        int pad = FirstPad();
        if (pad < 0) return;
        frame.PadConnected = true;
        foreach (var button in PadMap.Buttons)
        {
            var raylib = PadMap.ToRaylib(button);
            if (Raylib.IsGamepadButtonDown(pad, raylib)) frame.SetHeld(button);
            if (Raylib.IsGamepadButtonPressed(pad, raylib)) frame.AddPress(button);
        }
        frame.LeftStick = new Vector2(
            Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftX),
            -Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftY));
        frame.RightTrigger = TriggerFromAxis(Raylib.GetGamepadAxisMovement(pad, GamepadAxis.RightTrigger));
    }

    /// <summary>Raylib reports a trigger from -1 (released) to 1 (pulled all the way).</summary>
    internal static float TriggerFromAxis(float axis) => Math.Clamp((axis + 1f) * 0.5f, 0f, 1f);

    private static int FirstPad()
    {
        for (int i = 0; i < MaxPads; i++)
            if (Raylib.IsGamepadAvailable(i)) return i;
        return -1;
    }
}
