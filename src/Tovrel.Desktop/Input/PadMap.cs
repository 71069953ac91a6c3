using Tovrel.Engine;
using RaylibPad = Raylib_cs.GamepadButton;

namespace Tovrel.Desktop;

/// <summary>The engine's gamepad buttons as raylib names them (by place: raylib's right face down is the South button).</summary>
internal static class PadMap
{
    private static readonly GamepadButton[] EngineButtons = Enum.GetValues<GamepadButton>();

    /// <summary>Every engine gamepad button.</summary>
    public static ReadOnlySpan<GamepadButton> Buttons => EngineButtons;

    /// <summary>The raylib button of an engine button.</summary>
    public static RaylibPad ToRaylib(GamepadButton button) => button switch
    {
        GamepadButton.South => RaylibPad.RightFaceDown,
        GamepadButton.East => RaylibPad.RightFaceRight,
        GamepadButton.West => RaylibPad.RightFaceLeft,
        GamepadButton.North => RaylibPad.RightFaceUp,
        GamepadButton.LeftShoulder => RaylibPad.LeftTrigger1,
        GamepadButton.RightShoulder => RaylibPad.RightTrigger1,
        GamepadButton.Back => RaylibPad.MiddleLeft,
        GamepadButton.Start => RaylibPad.MiddleRight,
        GamepadButton.LeftStick => RaylibPad.LeftThumb,
        GamepadButton.RightStick => RaylibPad.RightThumb,
        GamepadButton.DPadUp => RaylibPad.LeftFaceUp,
        GamepadButton.DPadDown => RaylibPad.LeftFaceDown,
        GamepadButton.DPadLeft => RaylibPad.LeftFaceLeft,
        GamepadButton.DPadRight => RaylibPad.LeftFaceRight,
        _ => RaylibPad.Unknown,
    };
}
