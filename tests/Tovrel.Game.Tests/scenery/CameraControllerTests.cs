/*
 * Tests a free-flying camera that hangs on a rotating pivot, by feeding it keys, mouse movement
 * and clicks. The constructor builds the rig anew for each case, and the tests reach it through
 * the fields free and orbit. Movement, looking, pointer locking and the orbit button are checked
 * in turn, including how steering hands control over from the orbit to the player.
 */
using System.Numerics;
using Tovrel.Engine;
using Tovrel.Testing;

namespace Tovrel.Game.Tests;

public sealed class CameraControllerTests : IDisposable
{
    private readonly TestEngine host = new();
    private CameraController free = null!;
    private Rotate orbit = null!;

    /// <summary>
    /// The field initialiser of host runs before this body, so the engine exists by the time the
    /// scene is loaded.
    /// </summary>
    public CameraControllerTests() => host.LoadScene(() =>
    {
        var pivot = new SceneObject("Pivot");
        orbit = pivot.AddComponent<Rotate>();
        (orbit.direction, orbit.rate) = (Vector3.UnitY, 10f);
        // As a child of the pivot, 10 units off its centre, the camera is carried round whenever
        // the pivot turns.
        var camera = new SceneObject("Main Camera", pivot) { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>();
        camera.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        free = camera.AddComponent<CameraController>();
        free.orbiting = true;
    });

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Each row gives a key, the direction expected in the camera's own axes, and whether the key
    /// counts as steering. Lifting and sinking leave the orbit on.
    /// </summary>
    [Theory]
    [InlineData(Key.W, 0f, 0f, 1f, true)]
    [InlineData(Key.S, 0f, 0f, -1f, true)]
    [InlineData(Key.D, 1f, 0f, 0f, true)]
    [InlineData(Key.LeftArrow, -1f, 0f, 0f, true)]
    [InlineData(Key.Space, 0f, 1f, 0f, false)]
    [InlineData(Key.LeftShift, 0f, -1f, 0f, false)]
    public void Keys_move_the_camera_along_its_own_axes_and_only_steering_stops_the_orbit(Key key, float x, float y, float z, bool stopsOrbit)
    {
        // Turned away from the pivot's axes, so that a move along the world's axes would show.
        free.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        // A turning pivot would carry the camera along and add to the measured movement.
        orbit.Enabled = false;
        var start = free.Transform.Position;
        host.Input.Hold(key);
        host.StepSeconds(1f);

        // The inverse rotation brings the world movement back into the camera's axes. At a yaw of
        // 90 degrees W moves it along world +x, which becomes (0, 0, 1) here.
        var moved = Vector3.Transform(free.Transform.Position - start, Quaternion.Inverse(free.Transform.Rotation));
        Assert.True(Vector3.Distance(Vector3.Normalize(moved), new Vector3(x, y, z)) < 1e-3f, $"moved {moved}");
        // Lifting is at the full speed at once; the steering axes ease in over their first third of a second.
        Assert.InRange(moved.Length(), stopsOrbit ? 0.8f * free.speed : 0.99f * free.speed, 1.01f * free.speed);
        Assert.Equal(!stopsOrbit, free.orbiting);
    }

    [Fact]
    public void Space_and_left_shift_together_hold_the_height()
    {
        var start = free.Transform.Position;
        host.Input.Hold(Key.Space);
        host.Input.Hold(Key.LeftShift);
        host.StepSeconds(1f);
        // The orbit is still running, but it turns about y and so can't change the height; only Y
        // is compared.
        Assert.Equal(start.Y, free.Transform.Position.Y, 4);
    }

    [Theory]
    [InlineData(10f, 0f)]
    [InlineData(0f, 8f)]
    [InlineData(8f, -6f)]
    public void The_mouse_turns_the_camera_only_with_the_right_button_held_and_never_rolls_it(float dx, float dy)
    {
        orbit.Enabled = false;
        // Gives the pointer a known place and lets a frame pass, so the jump there isn't taken for
        // a look movement later.
        host.Input.MoveMouse(new Vector2(640f, 360f));
        host.Step();
        for (int i = 0; i < 20; i++)
        {
            host.Input.MoveMouseBy(new Vector2(dx, dy));
            host.Step();
        }
        // Twenty moves without the button must leave the rotation exactly as it was.
        Assert.Equal(Quaternion.Identity, free.Transform.LocalRotation);

        host.Input.Hold(MouseButton.Right);
        for (int i = 0; i < 10; i++)
        {
            host.Input.MoveMouseBy(new Vector2(dx, dy));
            host.Step();
        }
        var angles = free.Transform.LocalEulerAngles;
        // Small negative turns may come back as angles just below 360, so they are made signed
        // before comparing.
        float yaw = Signed(angles.Y), pitch = Signed(angles.X);
        // A tenth of the axis per pixel, times the sensitivities; the mouse moved down looks down, a positive pitch.
        Assert.Equal(dx * 0.1f * free.xSensitivity * 10f, yaw, 0.15f * MathF.Abs(dx) * 3f + 0.01f);
        // The tolerance grows with the movement. With no movement on an axis only 0.01 degrees
        // remains, so turning one way must not leak into the other.
        Assert.Equal(dy * 0.1f * free.ySensitivity * 10f, pitch, 0.15f * MathF.Abs(dy) * 2f + 0.01f);
        Assert.Equal(0f, Signed(angles.Z), 2);
        // The right axis stays level when its dot product with world up is zero, which rules out
        // roll at any mix of yaw and pitch.
        Assert.True(Vector3.Dot(free.Transform.Right, Vector3.UnitY) is > -1e-4f and < 1e-4f, "the camera's right axis left the level");
    }

    [Fact]
    public void The_right_button_locks_and_hides_the_pointer_while_held_and_frees_it_on_release()
    {
        host.Step();
        // mouseLock is true while the pointer is free and false while it is locked.
        Assert.True(free.mouseLock);
        Assert.Equal((CursorLockMode.None, true), (Cursor.LockState, Cursor.Visible));

        host.Input.Hold(MouseButton.Right);
        host.Step();
        Assert.False(free.mouseLock);
        Assert.Equal((CursorLockMode.Locked, false), (Cursor.LockState, Cursor.Visible));

        host.Input.Release(MouseButton.Right);
        host.Step();
        Assert.True(free.mouseLock);
        Assert.Equal((CursorLockMode.None, true), (Cursor.LockState, Cursor.Visible));
    }

    [Fact]
    public void A_controller_switched_off_or_unloaded_while_looking_gives_the_pointer_back()
    {
        host.Input.Hold(MouseButton.Right);
        host.Step();
        free.Enabled = false;
        // No step comes between, so the pointer has to be released by the disabling itself.
        Assert.Equal((CursorLockMode.None, true), (Cursor.LockState, Cursor.Visible));

        free.Enabled = true;
        // The button is still held, so switching the controller back on locks the pointer again,
        // which sets up the unload below.
        host.Step();
        Assert.Equal(CursorLockMode.Locked, Cursor.LockState);
        host.LoadScene(() => new SceneObject("Elsewhere"), "Elsewhere");
        Assert.Equal((CursorLockMode.None, true), (Cursor.LockState, Cursor.Visible));
    }

    [Fact]
    public void The_orbit_button_turns_the_pivots_rotation_off_and_on_again_and_steering_turns_it_off()
    {
        var button = CameraController.OrbitButton;
        Assert.Equal(new Rect(20f, Screen.Height - 110f, 100f, 25f), button);
        Click(button.Center);
        Assert.False(free.orbiting);
        Assert.False(orbit.Enabled);

        Click(button.Center);
        Assert.True(free.orbiting);
        Assert.True(orbit.Enabled);
        // Enabled alone wouldn't show that the pivot moves, so its rotation is compared across ten
        // frames.
        var turned = orbit.Transform.LocalRotation;
        host.Step(10);
        Assert.NotEqual(turned, orbit.Transform.LocalRotation);

        host.Input.Hold(Key.A);
        host.Step(2);
        Assert.False(free.orbiting);
        Assert.False(orbit.Enabled);
    }

    /// <summary>
    /// Runs two frames after the click, so callers can assert at once.
    /// </summary>
    private void Click(Vector2 at)
    {
        host.Input.Click(at);
        host.Step(2);
    }

    /// <summary>
    /// Maps degrees from 0 to 360 onto -180 to 180: 350 becomes -10, while 180 stays 180.
    /// </summary>
    private static float Signed(float degrees) => degrees > 180f ? degrees - 360f : degrees;
}
