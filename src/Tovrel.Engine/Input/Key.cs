namespace Tovrel.Engine;

/// <summary>A key of the keyboard, by its place on a US layout; the backend maps its own key codes to these.</summary>
public enum Key
{
    /// <summary>No key.</summary>
    None,

    /// <summary>The A key.</summary>
    A,

    /// <summary>The B key.</summary>
    B,

    /// <summary>The C key.</summary>
    C,

    /// <summary>The D key.</summary>
    D,

    /// <summary>The E key.</summary>
    E,

    /// <summary>The F key.</summary>
    F,

    /// <summary>The G key.</summary>
    G,

    /// <summary>The H key.</summary>
    H,

    /// <summary>The I key.</summary>
    I,

    /// <summary>The J key.</summary>
    J,

    /// <summary>The K key.</summary>
    K,

    /// <summary>The L key.</summary>
    L,

    /// <summary>The M key.</summary>
    M,

    /// <summary>The N key.</summary>
    N,

    /// <summary>The O key.</summary>
    O,

    /// <summary>The P key.</summary>
    P,

    /// <summary>The Q key.</summary>
    Q,

    /// <summary>The R key.</summary>
    R,

    /// <summary>The S key.</summary>
    S,

    /// <summary>The T key.</summary>
    T,

    /// <summary>The U key.</summary>
    U,

    /// <summary>The V key.</summary>
    V,

    /// <summary>The W key.</summary>
    W,

    /// <summary>The X key.</summary>
    X,

    /// <summary>The Y key.</summary>
    Y,

    /// <summary>The Z key.</summary>
    Z,

    /// <summary>The 0 key of the main block.</summary>
    Digit0,

    /// <summary>The 1 key of the main block.</summary>
    Digit1,

    /// <summary>The 2 key of the main block.</summary>
    Digit2,

    /// <summary>The 3 key of the main block.</summary>
    Digit3,

    /// <summary>The 4 key of the main block.</summary>
    Digit4,

    /// <summary>The 5 key of the main block.</summary>
    Digit5,

    /// <summary>The 6 key of the main block.</summary>
    Digit6,

    /// <summary>The 7 key of the main block.</summary>
    Digit7,

    /// <summary>The 8 key of the main block.</summary>
    Digit8,

    /// <summary>The 9 key of the main block.</summary>
    Digit9,

    /// <summary>The F1 key.</summary>
    F1,

    /// <summary>The F2 key.</summary>
    F2,

    /// <summary>The F3 key.</summary>
    F3,

    /// <summary>The F4 key.</summary>
    F4,

    /// <summary>The F5 key.</summary>
    F5,

    /// <summary>The F6 key.</summary>
    F6,

    /// <summary>The F7 key.</summary>
    F7,

    /// <summary>The F8 key.</summary>
    F8,

    /// <summary>The F9 key.</summary>
    F9,

    /// <summary>The F10 key.</summary>
    F10,

    /// <summary>The F11 key.</summary>
    F11,

    /// <summary>The F12 key.</summary>
    F12,

    /// <summary>The 0 key of the number pad.</summary>
    Keypad0,

    /// <summary>The 1 key of the number pad.</summary>
    Keypad1,

    /// <summary>The 2 key of the number pad.</summary>
    Keypad2,

    /// <summary>The 3 key of the number pad.</summary>
    Keypad3,

    /// <summary>The 4 key of the number pad.</summary>
    Keypad4,

    /// <summary>The 5 key of the number pad.</summary>
    Keypad5,

    /// <summary>The 6 key of the number pad.</summary>
    Keypad6,

    /// <summary>The 7 key of the number pad.</summary>
    Keypad7,

    /// <summary>The 8 key of the number pad.</summary>
    Keypad8,

    /// <summary>The 9 key of the number pad.</summary>
    Keypad9,

    /// <summary>Enter on the number pad.</summary>
    KeypadEnter,

    /// <summary>+ on the number pad.</summary>
    KeypadAdd,

    /// <summary>- on the number pad.</summary>
    KeypadSubtract,

    /// <summary>* on the number pad.</summary>
    KeypadMultiply,

    /// <summary>/ on the number pad.</summary>
    KeypadDivide,

    /// <summary>. on the number pad.</summary>
    KeypadDecimal,

    /// <summary>The space bar.</summary>
    Space,

    /// <summary>Enter (Return).</summary>
    Enter,

    /// <summary>Escape.</summary>
    Escape,

    /// <summary>Tab.</summary>
    Tab,

    /// <summary>Backspace.</summary>
    Backspace,

    /// <summary>Delete.</summary>
    Delete,

    /// <summary>Insert.</summary>
    Insert,

    /// <summary>Home.</summary>
    Home,

    /// <summary>End.</summary>
    End,

    /// <summary>Page Up.</summary>
    PageUp,

    /// <summary>Page Down.</summary>
    PageDown,

    /// <summary>The up arrow.</summary>
    UpArrow,

    /// <summary>The down arrow.</summary>
    DownArrow,

    /// <summary>The left arrow.</summary>
    LeftArrow,

    /// <summary>The right arrow.</summary>
    RightArrow,

    /// <summary>The left Shift.</summary>
    LeftShift,

    /// <summary>The right Shift.</summary>
    RightShift,

    /// <summary>The left Control.</summary>
    LeftControl,

    /// <summary>The right Control.</summary>
    RightControl,

    /// <summary>The left Alt.</summary>
    LeftAlt,

    /// <summary>The right Alt (AltGr).</summary>
    RightAlt,

    /// <summary>The left system (Windows) key.</summary>
    LeftSuper,

    /// <summary>The right system (Windows) key.</summary>
    RightSuper,

    /// <summary>Caps Lock.</summary>
    CapsLock,

    /// <summary>- of the main block.</summary>
    Minus,

    /// <summary>= (and +) of the main block.</summary>
    Equal,

    /// <summary>[.</summary>
    LeftBracket,

    /// <summary>].</summary>
    RightBracket,

    /// <summary>\.</summary>
    Backslash,

    /// <summary>;.</summary>
    Semicolon,

    /// <summary>'.</summary>
    Apostrophe,

    /// <summary>` (back quote).</summary>
    Grave,

    /// <summary>The comma key.</summary>
    Comma,

    /// <summary>The full stop key.</summary>
    Period,

    /// <summary>/.</summary>
    Slash,

    /// <summary>Print Screen.</summary>
    PrintScreen,

    /// <summary>Pause.</summary>
    Pause,
}
