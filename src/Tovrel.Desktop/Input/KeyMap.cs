/*
 * Translates keys through one hand-written switch, ToRaylib, from which the reverse table is
 * derived when the type is initialized, so a new key needs an entry only there. ToEngine is then a
 * bounds check and an array read; its cast to uint turns a negative code into a huge one, which
 * fails the same check. WindowInput uses both directions: queued key codes go through ToEngine,
 * and held keys are found by asking raylib about each engine key.
 */
using Raylib_cs;
using Tovrel.Engine;

namespace Tovrel.Desktop;

/// <summary>Between the engine's keys and raylib's key codes, both ways.</summary>
internal static class KeyMap
{
    /// <summary>
    /// Built once because Enum.GetValues creates a new array on each call, while WindowInput walks
    /// these keys at every poll.
    /// </summary>
    private static readonly Key[] EngineKeys = Enum.GetValues<Key>().Where(k => k != Key.None).ToArray();
    /// <summary>
    /// Must stay below EngineKeys: static fields are initialized in textual order, and BuildReverse
    /// loops over that array.
    /// </summary>
    private static readonly Key[] ByCode = BuildReverse();

    /// <summary>Every engine key that has a raylib key, None left out.</summary>
    public static ReadOnlySpan<Key> Keys => EngineKeys;

    /// <summary>The engine key of a raylib key code; None for a code the game does not know.</summary>
    public static Key ToEngine(int code) => (uint)code < (uint)ByCode.Length ? ByCode[code] : Key.None;

    /// <summary>The raylib key of an engine key.</summary>
    public static KeyboardKey ToRaylib(Key key) => key switch
    {
        >= Key.A and <= Key.Z => KeyboardKey.A + (key - Key.A),
        >= Key.Digit0 and <= Key.Digit9 => KeyboardKey.Zero + (key - Key.Digit0),
        >= Key.F1 and <= Key.F12 => KeyboardKey.F1 + (key - Key.F1),
        >= Key.Keypad0 and <= Key.Keypad9 => KeyboardKey.Kp0 + (key - Key.Keypad0),
        Key.KeypadEnter => KeyboardKey.KpEnter,
        Key.KeypadAdd => KeyboardKey.KpAdd,
        Key.KeypadSubtract => KeyboardKey.KpSubtract,
        Key.KeypadMultiply => KeyboardKey.KpMultiply,
        Key.KeypadDivide => KeyboardKey.KpDivide,
        Key.KeypadDecimal => KeyboardKey.KpDecimal,
        Key.Space => KeyboardKey.Space,
        Key.Enter => KeyboardKey.Enter,
        Key.Escape => KeyboardKey.Escape,
        Key.Tab => KeyboardKey.Tab,
        Key.Backspace => KeyboardKey.Backspace,
        Key.Delete => KeyboardKey.Delete,
        Key.Insert => KeyboardKey.Insert,
        Key.Home => KeyboardKey.Home,
        Key.End => KeyboardKey.End,
        Key.PageUp => KeyboardKey.PageUp,
        Key.PageDown => KeyboardKey.PageDown,
        Key.UpArrow => KeyboardKey.Up,
        Key.DownArrow => KeyboardKey.Down,
        Key.LeftArrow => KeyboardKey.Left,
        Key.RightArrow => KeyboardKey.Right,
        Key.LeftShift => KeyboardKey.LeftShift,
        Key.RightShift => KeyboardKey.RightShift,
        Key.LeftControl => KeyboardKey.LeftControl,
        Key.RightControl => KeyboardKey.RightControl,
        Key.LeftAlt => KeyboardKey.LeftAlt,
        Key.RightAlt => KeyboardKey.RightAlt,
        Key.LeftSuper => KeyboardKey.LeftSuper,
        Key.RightSuper => KeyboardKey.RightSuper,
        Key.CapsLock => KeyboardKey.CapsLock,
        Key.Minus => KeyboardKey.Minus,
        Key.Equal => KeyboardKey.Equal,
        Key.LeftBracket => KeyboardKey.LeftBracket,
        Key.RightBracket => KeyboardKey.RightBracket,
        Key.Backslash => KeyboardKey.Backslash,
        Key.Semicolon => KeyboardKey.Semicolon,
        Key.Apostrophe => KeyboardKey.Apostrophe,
        Key.Grave => KeyboardKey.Grave,
        Key.Comma => KeyboardKey.Comma,
        Key.Period => KeyboardKey.Period,
        Key.Slash => KeyboardKey.Slash,
        Key.PrintScreen => KeyboardKey.PrintScreen,
        Key.Pause => KeyboardKey.Pause,
        _ => KeyboardKey.Null,
    };

    /// <summary>
    /// Inverts ToRaylib by running every engine key through it. Its letter, digit, function and
    /// keypad ranges rely on both enums numbering those runs without gaps: Key.C is two past Key.A,
    /// so it gets code 65 + 2 = 67, and slot 67 holds Key.C.
    /// </summary>
    private static Key[] BuildReverse()
    {
        // The extra one makes the KeyboardMenu code itself a valid index. Slots left unfilled keep
        // the zero value of Key, so None has to be that value for unknown codes to be ignored.
        var table = new Key[(int)KeyboardKey.KeyboardMenu + 1];
        // If two engine keys shared a raylib key, the later one would win here. A key missing from
        // the switch lands in slot 0, the code raylib returns for an empty queue.
        foreach (var key in EngineKeys) table[(int)ToRaylib(key)] = key;
        return table;
    }
}
