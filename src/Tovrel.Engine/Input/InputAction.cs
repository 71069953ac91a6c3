namespace Tovrel.Engine;

/// <summary>A named action ("Fire1", "Next", "SteerLeft"...) and what drives it: <see cref="InputBindings.KeySlots"/> keyboard or
/// mouse bindings, then <see cref="InputBindings.PadSlots"/> gamepad ones.</summary>
public sealed class InputAction
{
    private readonly InputBinding[] slots;

    internal InputAction(string name, string label, InputBinding[] defaults)
    {
        Name = name;
        Label = label;
        Defaults = defaults;
        slots = (InputBinding[])defaults.Clone();
    }

    /// <summary>The name components ask for.</summary>
    public string Name { get; }

    /// <summary>What the player reads on the controls page.</summary>
    public string Label { get; }

    /// <summary>The bindings it comes with, slot by slot.</summary>
    public IReadOnlyList<InputBinding> Defaults { get; }

    /// <summary>The binding in <paramref name="slot"/>.</summary>
    public InputBinding this[int slot]
    {
        get => slots[slot];
        internal set => slots[slot] = value;
    }

    /// <summary>The first binding of the keyboard and mouse, or of the pad, for on-screen hints: "-" when none.</summary>
    public string Hint(bool pad)
    {
        int from = pad ? InputBindings.KeySlots : 0;
        for (int s = from; s < from + (pad ? InputBindings.PadSlots : InputBindings.KeySlots); s++)
            if (slots[s].Kind != BindingKind.None) return slots[s].DisplayName;
        return InputBinding.None.DisplayName;
    }
}
