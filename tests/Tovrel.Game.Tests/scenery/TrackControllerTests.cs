/*
 * Drives the cinematic that shows one vehicle after another, from the click on its button until
 * the user camera is back. The constructor builds the same scene for each test, with two cameras,
 * a display of three vehicles and the controller, and records each TurnStarted in turns.
 * ClickStart has to come before SkipTurn, which ends the turn in progress. The tests stop a few
 * frames to either side of a turn's end, so they do not depend on the exact frame of the change.
 */
using System.Numerics;
using Tovrel.Engine;
using Tovrel.Testing;

namespace Tovrel.Game.Tests;

public sealed class TrackControllerTests : IDisposable
{
    private const int TurnFrames = 1725; // 28.75 s at 60 frames a second

    private readonly TestEngine host = new();
    private readonly List<SceneObject> turns = [];
    private TrackController track = null!;
    private CameraController free = null!;
    private Display display = null!;
    private SceneObject userCamera = null!, cinematicCamera = null!;

    private sealed class Display : VehicleDisplay;

    // Three vehicles; the middle one has no animator.
    public TrackControllerTests()
    {
        host.LoadScene(() =>
        {
            var pivot = new SceneObject("Pivot");
            pivot.AddComponent<Rotate>().direction = Vector3.UnitY;
            userCamera = new SceneObject("User Camera", pivot) { Tag = Camera.MainCameraTag };
            userCamera.AddComponent<Camera>();
            free = userCamera.AddComponent<CameraController>();
            // Has the same tag as the user camera, so Camera.Main depends on which of the two
            // objects is active.
            cinematicCamera = new SceneObject("Cinematic Camera") { Tag = Camera.MainCameraTag };
            cinematicCamera.AddComponent<Camera>();
            cinematicCamera.SetActive(false);
            display = new SceneObject("Display").AddComponent<Display>();
            var gear = new AnimatorController("Up").AddState("Down").AddTransition("Up", "Down", AnimatorCondition.Bool(TrackController.LandingGear, true));
            for (int i = 0; i < 3; i++)
            {
                var vehicle = new SceneObject("Vehicle" + i);
                if (i != 1) vehicle.AddComponent<Animator>().Controller = gear;
                display.vehicles.Add(vehicle);
            }
            // Only the two camera transforms are handed over; the track has to find the camera
            // controller and the display itself.
            track = new SceneObject("Track").AddComponent<TrackController>();
            track.userCamera = userCamera.Transform;
            track.cinematicCamera = cinematicCamera.Transform;
        });
        // Subscribed before any click, so that the first turn is recorded as well.
        track.TurnStarted += turns.Add;
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Null for vehicle 1, so only tests on vehicles 0 and 2 may use the result unchecked.
    /// </summary>
    private Animator? AnimatorOf(int vehicle) => display.vehicles[vehicle].GetComponent<Animator>();

    [Fact]
    public void Set_up_finds_the_camera_controller_and_the_display()
    {
        Assert.Same(free, track.cameraController);
        Assert.Same(display, track.displayController);
    }

    [Fact]
    public void Starting_hands_the_screen_to_the_cinematic_camera_and_shows_the_first_vehicle_alone()
    {
        // All are switched on first, so that the start has to switch the other two off and cannot
        // just find them off.
        foreach (var vehicle in display.vehicles) vehicle.SetActive(true);
        ClickStart();

        Assert.True(track.locked);
        Assert.False(free.Enabled);
        Assert.False(display.Enabled);
        Assert.False(Cursor.Visible);
        Assert.Equal([true, false, false], display.vehicles.Select(v => v.ActiveSelf));
        Assert.False(userCamera.ActiveSelf);
        Assert.True(cinematicCamera.ActiveSelf);
        Assert.Same(cinematicCamera.GetComponent<Camera>(), Camera.Main);
    }

    [Fact]
    public void Each_vehicle_has_its_turn_in_order_and_then_the_user_camera_and_the_pointer_are_back()
    {
        ClickStart();
        // ClickStart has already used two frames, so this stops about 8 short of the end of the
        // turn, and the 20 that follow go about 12 past it.
        host.Step(TurnFrames - 10);
        Assert.Equal([display.vehicles[0]], turns);
        host.Step(20);
        Assert.Equal(display.vehicles.Take(2), turns);
        Assert.Equal([false, true, false], display.vehicles.Select(v => v.ActiveSelf));
        // The second turn is about 12 frames old, so two more lengths run just past the end of the
        // third.
        host.Step(2 * TurnFrames);

        Assert.Equal(display.vehicles, turns);
        Assert.False(track.locked);
        Assert.All(display.vehicles, v => Assert.False(v.ActiveSelf));
        Assert.True(userCamera.ActiveSelf);
        Assert.False(cinematicCamera.ActiveSelf);
        Assert.True(free.Enabled);
        Assert.True(display.Enabled);
        Assert.Equal((CursorLockMode.None, true), (Cursor.LockState, Cursor.Visible));
    }

    [Theory]
    [InlineData(0, 16.9f, false)]
    [InlineData(0, 17.2f, true)]
    [InlineData(2, 17.2f, true)]
    public void The_landing_gear_goes_down_once_past_17_seconds_of_a_turn(int vehicle, float seconds, bool down)
    {
        int gears = 0;
        track.GearLowered += () => gears++;
        ClickStart();
        // The turns skipped end long before 17 s, so gears counts only the vehicle under test.
        for (int i = 0; i < vehicle; i++) SkipTurn();
        host.StepSeconds(seconds);

        Assert.Same(display.vehicles[vehicle], track.CurrentVehicle);
        Assert.Equal(down, AnimatorOf(vehicle)!.GetBool(TrackController.LandingGear));
        Assert.Equal(down ? 1 : 0, gears);
        // Brings each case to about 22 s, still inside the turn of 28.75 s. The early case must
        // have lowered its gear by now, and the others must not do it again.
        host.StepSeconds(5f);
        Assert.Equal(1, gears);
    }

    [Fact]
    public void A_vehicle_without_an_animator_has_its_whole_turn_with_nothing_logged()
    {
        int gears = 0;
        track.GearLowered += () => gears++;
        ClickStart();
        SkipTurn();
        // Five frames short of a full turn, then five past it: the missing animator must neither
        // shorten the turn nor hold up the next one.
        host.Step(TurnFrames - 5);
        Assert.Same(display.vehicles[1], track.CurrentVehicle);
        host.Step(10);

        Assert.Same(display.vehicles[2], track.CurrentVehicle);
        Assert.Equal(0, gears);
        Assert.Empty(host.LogLines(LogLevel.Warning).Concat(host.LogLines(LogLevel.Error)));
    }

    [Fact]
    public void Escape_cuts_the_turn_short_and_the_next_vehicle_comes_at_once()
    {
        ClickStart();
        host.StepSeconds(5f);
        host.Input.Tap(Key.Escape);
        // A single step has to end one turn and begin the next; a TurnTime under 0.05 s allows
        // fewer than three frames.
        host.Step();
        Assert.Same(display.vehicles[1], track.CurrentVehicle);
        Assert.False(display.vehicles[0].ActiveSelf);
        Assert.True(display.vehicles[1].ActiveSelf);
        Assert.True(track.TurnTime < 0.05f);

        // These two end turns 1 and 2. After the last no vehicle is left, so the skip has to end
        // the whole cinematic.
        SkipTurn();
        SkipTurn();
        Assert.False(track.locked);
        Assert.True(userCamera.ActiveSelf);
        Assert.True(Cursor.Visible);
    }

    [Fact]
    public void The_cinematic_cannot_start_again_while_it_runs()
    {
        ClickStart();
        host.StepSeconds(2f);
        Assert.DoesNotContain(Buttons(), text => text == "Start Cinematic");
        // Tries both ways in, a direct call and a click where the button was drawn before.
        track.Begin();
        host.Input.Click(TrackController.StartButton.Center);
        host.Step(2);
        // Two seconds have already gone, so three full turns run past the end. A second start
        // would show as extra entries in turns.
        host.Step(3 * TurnFrames);

        Assert.Equal(display.vehicles, turns);
        Assert.Contains(Buttons(), text => text == "Start Cinematic");
    }

    [Fact]
    public void Looking_about_as_the_cinematic_starts_leaves_the_pointer_hidden_and_free_until_the_end()
    {
        host.Input.Hold(MouseButton.Right);
        host.Step();
        Assert.Equal(CursorLockMode.Locked, Cursor.LockState);
        // The right button is still held and the pointer locked, so the start has to undo the lock
        // as well as hide the pointer.
        ClickStart();
        Assert.Equal((CursorLockMode.None, false), (Cursor.LockState, Cursor.Visible));
        host.Input.Release(MouseButton.Right);
        for (int i = 0; i < 3; i++) SkipTurn();
        Assert.Equal((CursorLockMode.None, true), (Cursor.LockState, Cursor.Visible));
    }

    [Fact]
    public void Leaving_the_scene_mid_cinematic_shows_the_pointer_again()
    {
        ClickStart();
        host.StepSeconds(3f);
        // Takes the track away in the middle of a turn. Cursor is static and does not go with the
        // scene, so the pointer has to be given back on this way out too.
        host.LoadScene(() => new SceneObject("Elsewhere"), "Elsewhere");
        Assert.True(Cursor.Visible);
        Assert.Equal(CursorLockMode.None, Cursor.LockState);
    }

    private void ClickStart()
    {
        host.Input.Click(TrackController.StartButton.Center);
        host.Step(2);
        // Makes a missed click fail here, with a clear reason, and not in some later check.
        Assert.True(track.locked, "the button did not start the cinematic");
    }

    private void SkipTurn()
    {
        host.Input.Tap(Key.Escape);
        host.Step();
    }

    /// <summary>
    /// Reads the button commands the GUI module holds, so the engine must have been stepped before
    /// a change can show here.
    /// </summary>
    private IEnumerable<string> Buttons() =>
        host.Engine.GuiModule.Commands.Where(c => c.Kind == GuiCommandKind.Button).Select(c => c.Text);
}
