namespace Tovrel.Game;

/// <summary>Keeps the controls' bindings in the settings store, one string per action and slot ("Binding.Fire1.0" = "Mouse:Left").</summary>
internal static class BindingSettings
{
    public static string Key(InputAction action, int slot) => $"{GameSettings.BindingKeyPrefix}{action.Name}.{slot}";

    /// <summary>Reads every stored binding over the defaults; one that names no key, or a key for the wrong device, or one already
    /// taken by another slot, stays at its default with a warning.</summary>
    public static void Load(InputBindings bindings)
    {
        bindings.ResetToDefaults();
        foreach (var action in bindings.Actions)
        {
            for (int slot = 0; slot < InputBindings.SlotCount; slot++)
            {
                var key = Key(action, slot);
                if (!Settings.HasKey(key)) continue;
                const string Absent = "\0";
                var text = Settings.GetString(key, Absent);
                if (text == Absent)
                {
                    GameSettings.Bad(key, "is not text", Shown(action.Defaults[slot]));
                    continue;
                }
                if (!InputBinding.TryParse(text, out var binding) || !InputBindings.Fits(slot, binding))
                {
                    GameSettings.Bad(key, $"\"{text}\" names no key or button for that slot", Shown(action.Defaults[slot]));
                    continue;
                }
                // Two slots with one key would fire both actions at once: the later keeps its default and swaps nothing.
                if (bindings.Holder(binding, action, slot) is var (other, otherSlot) && Settings.GetString(Key(other, otherSlot)) == text)
                {
                    GameSettings.Bad(key, $"\"{text}\" is bound to {other.Label} already", Shown(action.Defaults[slot]));
                    continue;
                }
                bindings.Bind(action, slot, binding);
            }
        }
    }

    /// <summary>Writes every binding.</summary>
    public static void Save(InputBindings bindings)
    {
        foreach (var action in bindings.Actions)
        {
            for (int slot = 0; slot < InputBindings.SlotCount; slot++) Settings.SetString(Key(action, slot), action[slot].ToString());
        }
    }

    private static string Shown(InputBinding binding) => binding.Kind == BindingKind.None ? "none" : binding.ToString();
}
