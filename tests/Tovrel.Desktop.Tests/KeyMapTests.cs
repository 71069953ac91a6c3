/*
 * Checks that engine keys and pad buttons translate to raylib's one to one, and that a raw trigger
 * axis becomes a pull from 0 to 1. Sweeps over the whole enums catch a member without a mapping or
 * with a shared one, while the single pairs catch mappings that are unique but swapped. The
 * aliases are needed because both libraries declare a GamepadButton.
 */
using Raylib_cs;
using Tovrel.Engine;
using EngineGamepadButton = Tovrel.Engine.GamepadButton;
using RaylibGamepadButton = Raylib_cs.GamepadButton;

namespace Tovrel.Desktop.Tests;

public sealed class KeyMapTests
{
    [Fact]
    public void Every_engine_key_has_its_own_raylib_key_and_maps_back()
    {
        var seen = new HashSet<KeyboardKey>();
        foreach (var key in Enum.GetValues<Key>().Where(k => k != Key.None))
        {
            var code = KeyMap.ToRaylib(key);
            // This comes before the set check so that a key without a mapping is reported as
            // missing, not as sharing Null with another.
            Assert.True(code != KeyboardKey.Null, $"{key} has no raylib key");
            Assert.True(seen.Add(code), $"{key} shares raylib's {code} with another key");
            Assert.Equal(key, KeyMap.ToEngine((int)code));
        }
        // Key.None is the one member without a mapping, hence the minus one.
        Assert.Equal(Enum.GetValues<Key>().Length - 1, KeyMap.Keys.Length);
    }

    [Theory]
    [InlineData(Key.A, KeyboardKey.A)]
    [InlineData(Key.Z, KeyboardKey.Z)]
    [InlineData(Key.Digit0, KeyboardKey.Zero)]
    [InlineData(Key.Digit9, KeyboardKey.Nine)]
    [InlineData(Key.F11, KeyboardKey.F11)]
    [InlineData(Key.Keypad7, KeyboardKey.Kp7)]
    [InlineData(Key.KeypadAdd, KeyboardKey.KpAdd)]
    [InlineData(Key.UpArrow, KeyboardKey.Up)]
    [InlineData(Key.LeftArrow, KeyboardKey.Left)]
    [InlineData(Key.Escape, KeyboardKey.Escape)]
    [InlineData(Key.Equal, KeyboardKey.Equal)]
    [InlineData(Key.LeftControl, KeyboardKey.LeftControl)]
    public void Keys_map_by_their_place(Key key, KeyboardKey raylib) => Assert.Equal(raylib, KeyMap.ToRaylib(key));

    /// <summary>
    /// VolumeUp and KeyboardMenu are real raylib keys without an engine key; -1 and 100000 would
    /// fall outside a table indexed by code, and must still give None instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData((int)KeyboardKey.VolumeUp)]
    [InlineData((int)KeyboardKey.KeyboardMenu)]
    [InlineData(100000)]
    public void A_code_the_game_does_not_know_is_no_key(int code) => Assert.Equal(Key.None, KeyMap.ToEngine(code));

    [Fact]
    public void Every_pad_button_has_its_own_raylib_button_by_place()
    {
        var raylib = Enum.GetValues<EngineGamepadButton>().Select(PadMap.ToRaylib).ToList();
        Assert.DoesNotContain(RaylibGamepadButton.Unknown, raylib);
        Assert.Equal(raylib.Count, raylib.Distinct().Count());
        Assert.Equal(RaylibGamepadButton.RightFaceDown, PadMap.ToRaylib(EngineGamepadButton.South));
        Assert.Equal(RaylibGamepadButton.RightFaceRight, PadMap.ToRaylib(EngineGamepadButton.East));
        Assert.Equal(RaylibGamepadButton.LeftFaceUp, PadMap.ToRaylib(EngineGamepadButton.DPadUp));
    }

    /// <summary>
    /// The axis rests at -1, so the pull is (axis + 1) / 2 with a ceiling of 1: 0 gives 0.5, and
    /// 1.2 gives 1 instead of 1.1.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 0.5f)]
    [InlineData(1f, 1f)]
    [InlineData(1.2f, 1f)]
    public void A_trigger_reads_from_released_to_pulled(float axis, float trigger) => Assert.Equal(trigger, WindowInput.TriggerFromAxis(axis));
}
