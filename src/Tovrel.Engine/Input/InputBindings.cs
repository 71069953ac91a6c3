namespace Tovrel.Engine;

/// <summary>The rebindable actions and their bindings; <see cref="InputModule"/> answers <c>GetButton</c> and the steering axis
/// from them, and the virtual buttons "Next", "Preve", "Shop", "Help" and "Close" follow the actions of their names.</summary>
/// <remarks>Escape, Enter, the arrows and the pad's A and d-pad work the menus whatever is bound; Escape and the pad's Start
/// cannot be bound, since they cancel a binding being made.</remarks>
public sealed class InputBindings
{
    /// <summary>Slots 0 and 1 take the keyboard and mouse, slots 2 and 3 the pad.</summary>
    public const int KeySlots = 2, PadSlots = 2, SlotCount = KeySlots + PadSlots;

    private static readonly InputBinding No = InputBinding.None;
    private readonly List<InputAction> actions = [];
    private readonly Dictionary<string, InputAction> byName = new(StringComparer.Ordinal);

    internal InputBindings()
    {
        Add("SteerLeft", "Steer left", InputBinding.Of(Key.A), InputBinding.Of(Key.LeftArrow), InputBinding.Of(GamepadButton.DPadLeft), No);
        Add("SteerRight", "Steer right", InputBinding.Of(Key.D), InputBinding.Of(Key.RightArrow), InputBinding.Of(GamepadButton.DPadRight), No);
        Add("Fire1", "Fire", InputBinding.Of(MouseButton.Left), InputBinding.Of(Key.LeftControl), InputBinding.Of(GamepadButton.South), InputBinding.RightTrigger);
        Add("Next", "Next weapon", InputBinding.Of(Key.E), No, InputBinding.Of(GamepadButton.RightShoulder), No);
        Add("Preve", "Previous weapon", InputBinding.Of(Key.Q), No, InputBinding.Of(GamepadButton.LeftShoulder), No);
        Add("Support1", "Call the A10", InputBinding.Of(Key.Digit1), No, No, No);
        Add("Support2", "Call the AH64", InputBinding.Of(Key.Digit2), No, No, No);
        Add("Support3", "Call the F16", InputBinding.Of(Key.Digit3), No, No, No);
        Add("Support4", "Call the MQ9", InputBinding.Of(Key.Digit4), No, No, No);
        Add("Wingmen", "Wingmen fire", InputBinding.Of(Key.Digit5), No, InputBinding.Of(GamepadButton.West), No);
        Add("Shop", "Ammo shop", InputBinding.Of(Key.B), No, InputBinding.Of(GamepadButton.North), No);
        Add("Help", "Shop help", InputBinding.Of(Key.H), No, No, No);
        Add("Close", "Close the help", InputBinding.Of(Key.C), No, No, No);
    }

    /// <summary>Counts the changes, so that what shows a binding knows when to look again.</summary>
    public int Version { get; private set; }

    /// <summary>Every action, in the order of the controls page.</summary>
    public IReadOnlyList<InputAction> Actions => actions;

    /// <summary>The action of that name, or null.</summary>
    public InputAction? Find(string name) => byName.GetValueOrDefault(name);

    /// <summary>True when <paramref name="binding"/> may go into <paramref name="slot"/>: keyboard and mouse slots take no pad
    /// buttons and the reverse, and the cancelling keys (<see cref="Cancels"/>) are never bound.</summary>
    public static bool Fits(int slot, InputBinding binding) =>
        binding.Kind == BindingKind.None || (!Cancels(binding) && binding.IsPad == (slot >= KeySlots) && (uint)slot < SlotCount);

    /// <summary>True for Escape and the pad's Start, which cancel a binding being made.</summary>
    public static bool Cancels(InputBinding binding) => binding == InputBinding.Of(Key.Escape) || binding == InputBinding.Of(GamepadButton.Start);

    /// <summary>The other action and slot that hold <paramref name="binding"/> already, if any.</summary>
    public (InputAction Action, int Slot)? Holder(InputBinding binding, InputAction except, int exceptSlot)
    {
        if (binding.Kind == BindingKind.None) return null;
        foreach (var action in actions)
        {
            for (int s = 0; s < SlotCount; s++)
                if (action[s] == binding && (action != except || s != exceptSlot)) return (action, s);
        }
        return null;
    }

    /// <summary>Puts <paramref name="binding"/> into the slot; whoever held it takes the slot's old binding instead, so that no two
    /// slots ever share one.</summary>
    public void Bind(InputAction action, int slot, InputBinding binding)
    {
        ArgumentNullException.ThrowIfNull(action);
        if (!Fits(slot, binding)) throw new ArgumentException($"{binding} cannot go into slot {slot} of \"{action.Name}\"", nameof(binding));
        var old = action[slot];
        if (Holder(binding, action, slot) is var (other, otherSlot)) other[otherSlot] = Fits(otherSlot, old) ? old : InputBinding.None;
        action[slot] = binding;
        Version++;
    }

    /// <summary>Every action back to the bindings it comes with.</summary>
    public void ResetToDefaults()
    {
        foreach (var action in actions)
        {
            for (int s = 0; s < SlotCount; s++) action[s] = action.Defaults[s];
        }
        Version++;
    }

    private void Add(string name, string label, params InputBinding[] defaults)
    {
        var action = new InputAction(name, label, defaults);
        actions.Add(action);
        byName.Add(name, action);
    }
}
