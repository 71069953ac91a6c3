/*
 * Checks the rebinding of input actions through Input.Bindings and its effect on both Input and
 * VirtualInput. Each action has SlotCount slots: 0 and 1 take keys and mouse buttons, 2 and 3 take
 * gamepad buttons. Tests bind a slot, hold or tap simulated keys on host.Input, and call Step
 * before querying, because input is read frame by frame. An empty scene is loaded first so that
 * the engine can step.
 */
using Tovrel.Testing;

namespace Tovrel.Engine.Tests;

/// <summary>Rebinding: what a rebound action answers to, the swap with the binding's holder, what a slot takes, reset, and the stored form.</summary>
public sealed class InputBindingsTests : IDisposable
{
    private readonly TestEngine host = new();

    public InputBindingsTests() => host.LoadScene(() => { });

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The name must be that of an existing action; the null-forgiving operator hides a failed
    /// lookup until the result is used.
    /// </summary>
    private static InputAction Action(string name) => Input.Bindings.Find(name)!;

    [Fact]
    public void A_rebound_action_answers_to_its_new_key_only_and_keeps_its_other_slots()
    {
        Input.Bindings.Bind(Action("Fire1"), 0, InputBinding.Of(Key.F));
        Input.Bindings.Bind(Action("SteerLeft"), 0, InputBinding.Of(Key.J));
        host.Input.Hold(Key.F);
        host.Input.Hold(Key.J);
        host.Step();
        Assert.True(Input.GetButtonDown("Fire1"));
        Assert.True(VirtualInput.GetButton("Fire1"));
        // SteerLeft feeds the Horizontal axis, so its new key J must pull the axis to -1, and the
        // old key A must leave it at 0 further down.
        Assert.Equal(-1f, Input.GetAxisRaw("Horizontal"));

        host.Input.Release(Key.F);
        host.Input.Release(Key.J);
        host.Input.Hold(MouseButton.Left);
        host.Input.Hold(Key.A);
        host.Step();
        Assert.False(Input.GetButton("Fire1"));
        Assert.Equal(0f, Input.GetAxisRaw("Horizontal"));

        // Left Control sits in another slot of Fire1, which the change to slot 0 must not touch.
        host.Input.Hold(Key.LeftControl);
        host.Step();
        Assert.True(Input.GetButton("Fire1"));
    }

    [Fact]
    public void Binding_a_key_another_action_holds_swaps_the_two_and_the_virtual_buttons_follow()
    {
        var next = Action("Next");
        var previous = Action("Preve");
        // Holder is asked on behalf of slot 0 of Next and names the other action and slot that
        // would lose the key. After the swap the key belongs to the asking slot itself, so the
        // same question gives null.
        Assert.Equal((previous, 0), Input.Bindings.Holder(InputBinding.Of(Key.Q), next, 0));

        Input.Bindings.Bind(next, 0, InputBinding.Of(Key.Q));

        Assert.Equal(InputBinding.Of(Key.Q), next[0]);
        // Preve gets the key that Next gave up, so neither action is left without a binding.
        Assert.Equal(InputBinding.Of(Key.E), previous[0]);
        Assert.Null(Input.Bindings.Holder(InputBinding.Of(Key.Q), next, 0));
        host.Input.Tap(Key.E);
        host.Step();
        Assert.True(VirtualInput.GetButtonDown("Preve"));
        Assert.False(VirtualInput.GetButton("Next"));
    }

    [Fact]
    public void Reset_puts_every_slot_back_and_counts_as_a_change()
    {
        var fire = Action("Fire1");
        Input.Bindings.Bind(fire, 3, InputBinding.Of(GamepadButton.North));
        Input.Bindings.Bind(Action("Support1"), 0, InputBinding.Of(Key.Z));
        // Taken after the two binds, so that the later comparison sees the reset alone raise the
        // version.
        int version = Input.Bindings.Version;

        Input.Bindings.ResetToDefaults();

        Assert.True(Input.Bindings.Version > version);
        foreach (var action in Input.Bindings.Actions)
        {
            for (int s = 0; s < InputBindings.SlotCount; s++) Assert.Equal(action.Defaults[s], action[s]);
        }
    }

    [Theory]
    [InlineData(0, "Key:Escape", false)] // Escape and Start cancel a binding being made
    [InlineData(2, "Pad:Start", false)]
    [InlineData(0, "Pad:South", false)]
    [InlineData(2, "Key:E", false)]
    [InlineData(3, "Mouse:Left", false)]
    [InlineData(1, "Mouse:Middle", true)]
    [InlineData(3, "Pad:RightTrigger", true)]
    [InlineData(2, "", true)]
    public void A_slot_takes_only_its_own_devices(int slot, string text, bool fits)
    {
        // Each row parses, which shows that a refusal comes from the slot's rule and not from the
        // text.
        Assert.True(InputBinding.TryParse(text, out var binding));
        Assert.Equal(fits, InputBindings.Fits(slot, binding));
        // Bind enforces the same rule as Fits, by throwing, so a caller that skips the check
        // cannot store a misfit.
        if (!fits) Assert.Throws<ArgumentException>(() => Input.Bindings.Bind(Action("Help"), slot, binding));
    }

    [Theory]
    [InlineData("Key:E", true)]
    [InlineData("Key:Digit5", true)]
    [InlineData("Mouse:Right", true)]
    [InlineData("Pad:DPadLeft", true)]
    [InlineData("Pad:RightTrigger", true)]
    [InlineData("", true)]
    [InlineData("Key:Banana", false)]
    [InlineData("Key:5", false)]
    [InlineData("Key:None", false)]
    [InlineData("Key:", false)]
    [InlineData("Mouse:South", false)]
    [InlineData("Pad:-3", false)]
    [InlineData("E", false)]
    [InlineData("Joystick:E", false)]
    public void The_stored_form_reads_back_and_names_only_real_keys_and_buttons(string text, bool valid)
    {
        // Numbers such as "Key:5" and "Pad:-3" must fail, although .NET enum parsing accepts
        // numeric text; the digit key is spelled "Digit5". A failed parse leaves None in the out
        // value.
        Assert.Equal(valid, InputBinding.TryParse(text, out var binding));
        if (valid) Assert.Equal(text, binding.ToString());
        else Assert.Equal(InputBinding.None, binding);
    }

    [Fact]
    public void The_press_a_binding_takes_is_of_the_slots_kind()
    {
        host.Input.Tap(Key.R);
        host.Input.Tap(GamepadButton.West);
        host.Step();
        // Both presses fall in the same frame, and the pad flag picks which kind is reported.
        // After one more step the taps are over and nothing is found.
        Assert.True(Input.TryGetPress(pad: false, out var key));
        Assert.Equal(InputBinding.Of(Key.R), key);
        Assert.True(Input.TryGetPress(pad: true, out var button));
        Assert.Equal(InputBinding.Of(GamepadButton.West), button);
        host.Step();
        Assert.False(Input.TryGetPress(pad: false, out _));
    }
}
