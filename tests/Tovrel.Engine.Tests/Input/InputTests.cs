/*
 * Drives simulated input devices by hand and checks what game code then reads back. The usual path
 * is to set a key, stick, pointer or touch through host.Input, run frames with host.Step, and read
 * the static Input class. xUnit builds a new instance per test and per theory row, so each one
 * starts with its own engine and empty scene, and Dispose releases that engine afterwards. Many
 * expected values depend on how many frames were stepped, so adding or moving a Step changes the
 * numbers.
 */
using System.Numerics;
using Tovrel.Testing;

namespace Tovrel.Engine.Tests;

public sealed class InputTests : IDisposable
{
    private readonly TestEngine host = new();

    public InputTests() => host.LoadScene(() => { });

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_keyboard_axis_is_full_after_a_third_of_a_second_and_eases_back_when_let_go()
    {
        // The smoothed axis climbs 0.05 per frame: 0.05 after one, about 0.95 after nineteen, and
        // exactly 1 after the twentieth. The last check has no tolerance, so the value must be
        // clamped at 1 and not merely come near it through summed floats.
        host.Input.Hold(Key.D);
        host.Step();
        Assert.Equal(0.05f, Input.GetAxis("Horizontal"), 5);
        Assert.Equal(1f, Input.GetAxisRaw("Horizontal"));
        host.Step(18);
        Assert.InRange(Input.GetAxis("Horizontal"), 0.9f, 0.999f);
        host.Step();
        Assert.Equal(1f, Input.GetAxis("Horizontal"));

        host.Input.Release(Key.D);
        // Easing back uses the same 0.05 per frame, so ten frames leave 0.5 and ten more reach
        // exactly 0. The raw axis has no ramp and is already 0.
        host.Step(10);
        Assert.Equal(0.5f, Input.GetAxis("Horizontal"), 4);
        Assert.Equal(0f, Input.GetAxisRaw("Horizontal"));
        host.Step(10);
        Assert.Equal(0f, Input.GetAxis("Horizontal"));
    }

    [Fact]
    public void Reversing_snaps_the_axis_through_zero()
    {
        host.Input.Hold(Key.W);
        host.Step(30);
        Assert.Equal(1f, Input.GetAxis("Vertical"));

        host.Input.Release(Key.W);
        // Release and opposite press fall in the same frame. The result is one step from zero,
        // -0.05; easing down from 1 would have given 0.95 here.
        host.Input.Hold(Key.DownArrow);
        host.Step();
        Assert.Equal(-0.05f, Input.GetAxis("Vertical"), 5);
        Assert.Equal(-1f, Input.GetAxisRaw("Vertical"));
    }

    /// <summary>
    /// The rows fit a dead zone of 0.2 with the rest rescaled to the full range: 0.1 lies inside it
    /// and gives 0, 0.6 gives (0.6 - 0.2) / 0.8 = 0.5, and -1 keeps its sign and full size.
    /// Smoothed and raw agree after a single frame, so the stick is not ramped as keys are.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0f)]
    [InlineData(0.6f, 0.5f)]
    [InlineData(-1f, -1f)]
    public void The_left_stick_drives_the_axis_past_its_dead_zone_when_it_is_the_stronger(float stick, float expected)
    {
        host.Input.LeftStick = new Vector2(stick, 0f);
        host.Step();
        Assert.Equal(expected, Input.GetAxis("Horizontal"), 5);
        Assert.Equal(expected, Input.GetAxisRaw("Horizontal"), 5);
    }

    [Fact]
    public void A_press_and_release_between_two_frames_is_down_for_one_frame_and_up_the_next()
    {
        // Both edges arrive before one step, yet must not cancel out. The press takes the first
        // frame and the release is put off to the second, so code polling once per frame can't
        // miss a quick tap.
        host.Input.Tap(Key.Escape);
        host.Step();
        Assert.True(Input.GetKeyDown(Key.Escape));
        Assert.True(Input.GetKey(Key.Escape));
        Assert.False(Input.GetKeyUp(Key.Escape));
        host.Step();
        Assert.False(Input.GetKeyDown(Key.Escape));
        Assert.False(Input.GetKey(Key.Escape));
        Assert.True(Input.GetKeyUp(Key.Escape));
        host.Step();
        Assert.False(Input.GetKeyUp(Key.Escape));
    }

    [Theory]
    [InlineData("Fire1", "mouse left")]
    [InlineData("Fire1", "left control")]
    [InlineData("Fire1", "pad south")]
    [InlineData("Fire1", "right trigger")]
    [InlineData("Fire2", "mouse right")]
    public void A_button_is_down_on_its_first_frame_held_while_held_and_up_when_let_go(string button, string binding)
    {
        Press(binding, true);
        host.Step();
        Assert.True(Input.GetButtonDown(button));
        Assert.True(Input.GetButton(button));
        // The other button must stay up, which catches a binding wired to both.
        Assert.False(Input.GetButton(button == "Fire1" ? "Fire2" : "Fire1"));
        host.Step();
        Assert.False(Input.GetButtonDown(button));
        Assert.True(Input.GetButton(button));
        Press(binding, false);
        host.Step();
        Assert.False(Input.GetButton(button));
        Assert.True(Input.GetButtonUp(button));
    }

    [Fact]
    public void Mouse_axes_come_from_its_movement_and_wheel()
    {
        // The first move and step only set a known starting position, so the next movement is
        // measured from (100, 100).
        host.Input.MoveMouse(new Vector2(100, 100));
        host.Step();
        host.Input.MoveMouse(new Vector2(110, 95));
        host.Input.Scroll(-1f);
        host.Step();
        Assert.Equal(new Vector2(110, 95), Input.MousePosition);
        // The pointer moved by (10, -5) and is scaled by 0.1. X gives 1, while Y gives +0.5
        // because its sign is flipped: a falling y coordinate reads as a positive axis. One notch
        // of wheel gives 0.1.
        Assert.Equal(1f, Input.GetAxis("Mouse X"), 5);
        Assert.Equal(0.5f, Input.GetAxis("Mouse Y"), 5);
        Assert.Equal(-0.1f, Input.GetAxis("Mouse ScrollWheel"), 5);
        // These axes report movement per frame, so a frame without movement reads 0.
        host.Step();
        Assert.Equal(0f, Input.GetAxis("Mouse X"));
    }

    /// <summary>
    /// The second row differs from a known axis only in its first letter, so name lookup must stay
    /// case-sensitive.
    /// </summary>
    [Theory]
    [InlineData("Jump")]
    [InlineData("horizontal")]
    public void An_unknown_axis_or_button_throws_with_its_name(string name)
    {
        Assert.Contains($"\"{name}\"", Assert.Throws<ArgumentException>(() => Input.GetAxis(name)).Message);
        Assert.Contains($"\"{name}\"", Assert.Throws<ArgumentException>(() => Input.GetButton(name)).Message);
    }

    [Fact]
    public void Without_the_focus_the_game_sees_no_input()
    {
        host.Input.Hold(Key.D);
        host.Input.Hold(MouseButton.Left);
        host.Step(30);
        // The key and mouse button are still held on the simulated devices. The axis must drop
        // from 1 to 0 in one frame, without easing, and the button must report its release so that
        // game code doesn't stay stuck in a held state.
        host.Input.HasFocus = false;
        host.Step();

        Assert.False(Input.HasFocus);
        Assert.Equal(0f, Input.GetAxis("Horizontal"));
        Assert.False(Input.GetKey(Key.D));
        Assert.False(Input.GetButton("Fire1"));
        Assert.True(Input.GetButtonUp("Fire1"));
        host.Input.Type("x");
        host.Step();
        Assert.Equal("", Input.InputString);
    }

    [Fact]
    public void Touches_begin_move_stay_and_end_for_one_frame()
    {
        host.Input.Touch(7, new Vector2(100, 200));
        host.Step();
        // A new touch has no earlier position, so its delta is zero. Later deltas run from the
        // previous frame: 130 - 100 = 30 in x.
        Assert.Equal(new Touch(7, new Vector2(100, 200), Vector2.Zero, TouchPhase.Began), Input.GetTouch(0));
        host.Step();
        Assert.Equal(TouchPhase.Stationary, Input.GetTouch(0).Phase);
        host.Input.Touch(7, new Vector2(130, 200));
        host.Step();
        Assert.Equal(new Touch(7, new Vector2(130, 200), new Vector2(30, 0), TouchPhase.Moved), Input.GetTouch(0));
        host.Input.Lift(7);
        host.Step();
        // A lifted touch stays readable for one frame as Ended. After that the list is empty, and
        // index 0 is out of range.
        Assert.Equal(TouchPhase.Ended, Input.GetTouch(0).Phase);
        host.Step();
        Assert.Equal(0, Input.TouchCount);
        Assert.Throws<ArgumentOutOfRangeException>(() => Input.GetTouch(0));
    }

    [Fact]
    public void Emulating_a_phone_makes_the_mouse_a_touch_and_A_and_D_a_tilt()
    {
        host.Input.Acceleration = new Vector3(0.7f, 0f, 0f);
        host.Input.Hold(Key.A);
        // Outside mobile mode a click makes no touch and the device's own acceleration passes
        // through. The click also leaves the pointer at (200, 300), which is where the emulated
        // touch begins below.
        host.Input.Click(new Vector2(200, 300));
        host.Step();
        Assert.Equal(0, Input.TouchCount);
        Assert.Equal(0.7f, Input.Acceleration.X);

        host.Engine.InputModule.Mobile = true;
        host.Input.Hold(MouseButton.Left);
        host.Step();
        Assert.True(Input.IsMobile);
        Assert.Equal(new Touch(0, new Vector2(200, 300), Vector2.Zero, TouchPhase.Began), Input.GetTouch(0));
        // With the step above this makes fifteen mobile frames. The tilt grows by 1/60 per frame,
        // negative for A, so it stands at -15/60 = -0.25, and the 0.7 set on the device no longer
        // shows.
        host.Step(14);
        Assert.Equal(-0.25f, Input.Acceleration.X, 5);
        host.Input.Release(MouseButton.Left);
        host.Step();
        Assert.Equal(TouchPhase.Ended, Input.GetTouch(0).Phase);
    }

    [Fact]
    public void The_cursor_state_is_kept_for_the_window_to_apply()
    {
        // No step is run: the static setters must reach the input module at once.
        Cursor.LockState = CursorLockMode.Confined;
        Cursor.Visible = false;
        Assert.Equal(CursorLockMode.Confined, host.Engine.InputModule.CursorLock);
        Assert.False(host.Engine.InputModule.CursorVisible);
    }

    /// <summary>
    /// Turns a binding name from the theory rows into a device change. Guarded cases handle the
    /// press, and the unguarded case after each one handles the release. An unknown name does
    /// nothing, so a mistyped row fails at the first GetButtonDown check.
    /// </summary>
    private void Press(string binding, bool down)
    {
        var input = host.Input;
        switch (binding)
        {
            case "mouse left" when down: input.Hold(MouseButton.Left); break;
            case "mouse left": input.Release(MouseButton.Left); break;
            case "mouse right" when down: input.Hold(MouseButton.Right); break;
            case "mouse right": input.Release(MouseButton.Right); break;
            case "left control" when down: input.Hold(Key.LeftControl); break;
            case "left control": input.Release(Key.LeftControl); break;
            case "pad south" when down: input.Hold(GamepadButton.South); break;
            case "pad south": input.Release(GamepadButton.South); break;
            case "right trigger": input.RightTrigger = down ? 0.8f : 0f; break;
        }
    }
}
