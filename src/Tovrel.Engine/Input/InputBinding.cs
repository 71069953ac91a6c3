namespace Tovrel.Engine;

/// <summary>What a binding listens to.</summary>
public enum BindingKind
{
    /// <summary>Nothing: an empty slot.</summary>
    None,

    /// <summary>A keyboard key.</summary>
    Key,

    /// <summary>A mouse button.</summary>
    Mouse,

    /// <summary>A gamepad button.</summary>
    Pad,

    /// <summary>The gamepad's right trigger pulled past half way.</summary>
    RightTrigger,
}

/// <summary>One key, mouse button or pad button that drives an action; written as text ("Key:E", "Mouse:Left", "Pad:South",
/// "Pad:RightTrigger", "" for none) so that the settings store keeps it.</summary>
public readonly record struct InputBinding(BindingKind Kind, int Code)
{
    /// <summary>The empty binding.</summary>
    public static readonly InputBinding None = default;

    /// <summary>The right trigger.</summary>
    public static readonly InputBinding RightTrigger = new(BindingKind.RightTrigger, 0);

    /// <summary>True for a gamepad button or trigger, false for the keyboard and mouse.</summary>
    public bool IsPad => Kind is BindingKind.Pad or BindingKind.RightTrigger;

    /// <summary>A key's binding.</summary>
    public static InputBinding Of(Key key) => key == Engine.Key.None ? None : new(BindingKind.Key, (int)key);

    /// <summary>A mouse button's binding.</summary>
    public static InputBinding Of(MouseButton button) => new(BindingKind.Mouse, (int)button);

    /// <summary>A pad button's binding.</summary>
    public static InputBinding Of(GamepadButton button) => new(BindingKind.Pad, (int)button);

    /// <summary>The stored form, read back by <see cref="TryParse"/>.</summary>
    public override string ToString() => Kind switch
    {
        BindingKind.Key => $"Key:{(Key)Code}",
        BindingKind.Mouse => $"Mouse:{(MouseButton)Code}",
        BindingKind.Pad => $"Pad:{(GamepadButton)Code}",
        BindingKind.RightTrigger => "Pad:RightTrigger",
        _ => "",
    };

    /// <summary>What the player reads: "E", "Left mouse", "Pad A", "Pad RT".</summary>
    public string DisplayName => Kind switch
    {
        BindingKind.Key => KeyName((Key)Code),
        BindingKind.Mouse => $"{(MouseButton)Code} mouse",
        BindingKind.Pad => PadName((GamepadButton)Code),
        BindingKind.RightTrigger => "Pad RT",
        _ => "-",
    };

    /// <summary>Reads the stored form; false (and <see cref="None"/>) for text that names no key or button.</summary>
    public static bool TryParse(string? text, out InputBinding binding)
    {
        binding = None;
        if (text is null) return false;
        if (text.Length == 0) return true;
        int colon = text.IndexOf(':');
        if (colon <= 0) return false;
        var (kind, name) = (text[..colon], text[(colon + 1)..]);
        // Names only: a number would parse as any enum value, named or not.
        if (name.Length == 0 || char.IsDigit(name[0]) || name[0] == '-') return false;
        switch (kind)
        {
            case "Key" when Enum.TryParse<Key>(name, out var key) && Enum.IsDefined(key) && key != Engine.Key.None:
                binding = Of(key);
                return true;
            case "Mouse" when Enum.TryParse<MouseButton>(name, out var mouse) && Enum.IsDefined(mouse):
                binding = Of(mouse);
                return true;
            case "Pad" when name == "RightTrigger":
                binding = RightTrigger;
                return true;
            case "Pad" when Enum.TryParse<GamepadButton>(name, out var pad) && Enum.IsDefined(pad):
                binding = Of(pad);
                return true;
            default:
                return false;
        }
    }

    private static string KeyName(Key key) => key switch
    {
        >= Engine.Key.Digit0 and <= Engine.Key.Digit9 => ((int)(key - Engine.Key.Digit0)).ToString(System.Globalization.CultureInfo.InvariantCulture),
        Engine.Key.LeftControl => "Left Ctrl",
        Engine.Key.LeftArrow => "Left arrow",
        Engine.Key.RightArrow => "Right arrow",
        Engine.Key.UpArrow => "Up arrow",
        Engine.Key.DownArrow => "Down arrow",
        _ => key.ToString(),
    };

    private static string PadName(GamepadButton button) => button switch
    {
        GamepadButton.South => "Pad A",
        GamepadButton.East => "Pad B",
        GamepadButton.West => "Pad X",
        GamepadButton.North => "Pad Y",
        GamepadButton.LeftShoulder => "Pad LB",
        GamepadButton.RightShoulder => "Pad RB",
        GamepadButton.DPadUp => "D-pad up",
        GamepadButton.DPadDown => "D-pad down",
        GamepadButton.DPadLeft => "D-pad left",
        GamepadButton.DPadRight => "D-pad right",
        _ => $"Pad {button}",
    };
}
