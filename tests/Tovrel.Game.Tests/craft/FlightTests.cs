/*
 * Checks how the craft controllers turn input into steer, bank and speed, and how they meet
 * pickups, models and obstacles. LoadCraft builds a bare player for the variants that do not
 * crash, while LoadCrashCraft adds a PlayerControl craft to a full run scene, whose game state and
 * sound the crash test reads. Tests set the emulated input on the shared host, step one frame to
 * see the rate of change or several seconds to see the settled value, and then read the
 * controller's fields and transform.
 */
using System.Numerics;
using Tovrel.Engine;
using Tovrel.Testing;

namespace Tovrel.Game.Tests;

public sealed class FlightTests : IDisposable
{
    private readonly TestEngine host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Runs the caller's extra setup before the controller is added, so components it puts on the
    /// player are already there for the controller to find. The model prefab is set after the
    /// controller is added but still inside the scene callback, ahead of the frames a test steps.
    /// </summary>
    private T LoadCraft<T>(Action<SceneObject>? more = null) where T : CraftController, new()
    {
        T craft = null!;
        host.LoadScene(() =>
        {
            Layers.Define(Fixtures.PowerupLayer, "Powerup");
            new SceneObject("PowerupManager").AddComponent<PowerupManager>();
            var player = new SceneObject("Player") { Tag = "Player" };
            more?.Invoke(player);
            craft = player.AddComponent<T>();
            craft.defaultShipPrefab = Fixtures.Model();
        });
        return craft;
    }

    /// <summary>The run scene with a second craft under <see cref="PlayerControl"/> at the origin, its own box around it, and
    /// <paramref name="ahead"/> placed in front of it.</summary>
    private (RunScene Scene, PlayerControl Craft) LoadCrashCraft(Action ahead)
    {
        RunScene scene = null!;
        PlayerControl craft = null!;
        host.LoadScene(() =>
        {
            scene = RunScene.Build();
            var o = new SceneObject("Crasher");
            o.AddComponent<BoxCollider>().Size = new Vector3(2f, 1f, 3f);
            craft = o.AddComponent<PlayerControl>();
            craft.defaultShipPrefab = Fixtures.Model();
            craft.collisionParticles = new Template("Sparks", _ => { });
            ahead();
        });
        return (scene, craft);
    }

    /// <summary>
    /// The box keeps its default size, so z alone decides whether the wall is within reach.
    /// </summary>
    private static SceneObject Obstacle(float z)
    {
        var wall = new SceneObject("Wall");
        wall.Transform.Position = new Vector3(0f, 0f, z);
        wall.AddComponent<BoxCollider>();
        return wall;
    }

    /// <summary>
    /// At multiplier 1 the steer target is 8, at 2 it is 12 and at 0.5 it is 6, which gives 8/6, 2
    /// and 1 after a frame. The bank target stays 30 degrees whatever the multiplier, hence 5, with
    /// its sign opposite to the stick. A stick at 0.6 counts as half input: 4/6 and -2.5 are half
    /// of the first row.
    /// </summary>
    [Theory]
    // stick, multiplier: steer and bank after one frame from rest (1/6 of the way at 60 frames per second)
    [InlineData(1f, 1f, 8f / 6f, -5f)]
    [InlineData(1f, 2f, 2f, -5f)]
    [InlineData(1f, 0.5f, 1f, -5f)]
    [InlineData(-1f, 1f, -8f / 6f, 5f)]
    [InlineData(0.6f, 1f, 4f / 6f, -2.5f)]
    [InlineData(0f, 2f, 0f, 0f)]
    public void One_frame_moves_steer_and_bank_a_sixth_of_the_way_to_their_targets(float stick, float multiplier, float steer, float tilt)
    {
        var craft = LoadCraft<PlayerControlOriginal>();
        craft.speedMultiplier = multiplier;
        host.Input.LeftStick = new Vector2(stick, 0f);
        host.Step();

        Assert.Equal(steer, craft.Steer, 4);
        Assert.Equal(tilt, craft.tilt, 4);
        // The signed difference is compared because a rotation of -5 degrees may also read as 355.
        Assert.Equal(tilt, Euler.DeltaAngle(0f, craft.Transform.EulerAngles.Z), 3);
        Assert.Equal(0f, craft.Transform.EulerAngles.X, 3);
    }

    /// <summary>
    /// The settled steers fit 4 + 4 × multiplier: 12 at 2, 8 at 1 and 6 at 0.5. Closing a sixth of
    /// the gap per frame, the 180 frames in three seconds leave a remainder far below the
    /// tolerance.
    /// </summary>
    [Theory]
    [InlineData(2f, 12f)]
    [InlineData(0.5f, 6f)]
    [InlineData(1f, 8f)]
    public void Full_input_settles_on_a_steer_that_grows_with_the_multiplier_and_a_bank_of_30_degrees(float multiplier, float steer)
    {
        var craft = LoadCraft<PlayerControlOriginal>();
        craft.speedMultiplier = multiplier;
        host.Input.LeftStick = new Vector2(1f, 0f);
        host.StepSeconds(3f);

        Assert.Equal(steer, craft.Steer, 3);
        Assert.Equal(-30f, craft.tilt, 3);
        Assert.Equal(80f * multiplier, craft.Speed, 3);
        // A crash zeroes the reported speed at once, with no frame stepped in between.
        craft.crashed = true;
        Assert.Equal(0f, craft.Speed);
    }

    /// <summary>
    /// A touchX of -1 means no touch. In the Accelerometer rows the touched half of the screen
    /// decides: 100 steers left, 640 and 1200 steer right. In the Touch rows the tilt keys decide:
    /// with a touch at 100 and D held the answer is 1, so the touch is ignored.
    /// </summary>
    [Theory]
    [InlineData(false, MobileInputMode.Touch, -1f, Key.None, 1f)]
    [InlineData(true, MobileInputMode.Accelerometer, -1f, Key.None, 0f)]
    [InlineData(true, MobileInputMode.Accelerometer, 100f, Key.None, -1f)]
    [InlineData(true, MobileInputMode.Accelerometer, 640f, Key.None, 1f)]
    [InlineData(true, MobileInputMode.Accelerometer, 1200f, Key.None, 1f)]
    [InlineData(true, MobileInputMode.Touch, 100f, Key.D, 1f)]
    [InlineData(true, MobileInputMode.Touch, -1f, Key.A, -1f)]
    [InlineData(true, MobileInputMode.Touch, -1f, Key.None, 0f)]
    public void The_steer_input_comes_from_the_keyboard_or_on_a_phone_from_the_screen_half_touched_or_the_tilt(
        bool mobile, MobileInputMode mode, float touchX, Key tiltKey, float expected)
    {
        var craft = LoadCraft<PlayerControlOriginal>();
        craft.inputMode = mode;
        host.Engine.InputModule.Mobile = mobile;
        if (!mobile) host.Input.LeftStick = Vector2.UnitX;
        if (touchX >= 0f) host.Input.Touch(0, new Vector2(touchX, 300f));
        if (tiltKey != Key.None) host.Input.Hold(tiltKey);
        host.StepSeconds(0.5f); // the emulated tilt reaches a quarter g, full steer at the default sensitivity

        Assert.Equal(expected, craft.GetSteerInput(), 4);
    }

    /// <summary>
    /// The limit is exclusive: at 19.9 the pickup is gone after a single frame, at exactly 20 it
    /// stays.
    /// </summary>
    [Theory]
    [InlineData(19.9f, true)]
    [InlineData(20f, false)]
    public void A_powerup_within_20_units_is_pulled_in(float distance, bool collected)
    {
        var craft = LoadCraft<PlayerControlOriginal>();
        var pickup = Fixtures.Pickup(Fixtures.Powerup<RecordingPowerup>("Coin"), new Vector3(0f, 0f, distance));
        // Fetched before the step, because the pickup no longer exists once collected while this
        // reference can still report how often it was applied.
        var powerup = pickup.SceneObject.GetComponentInChildren<RecordingPowerup>()!;
        host.Step();

        Assert.Equal(collected, !pickup.Exists());
        Assert.Equal(collected ? 1 : 0, powerup.Applied);
        Assert.Equal(collected ? powerup : null, PowerupManager.ActivePowerup);
        // Shows that the pickup was on the searched layer in both rows, so distance is what kept
        // the one at 20 out.
        Assert.Equal(Fixtures.PowerupLayer, pickup.SceneObject.Layer);
    }

    [Fact]
    public void The_model_hangs_below_the_craft_and_a_new_one_replaces_it()
    {
        var craft = LoadCraft<PlayerControlOriginal>();
        var first = craft.shipModel!;
        Assert.Same(craft.Transform, first.Transform.Parent);
        Assert.Equal(new Vector3(0f, -3f, 0f), first.Transform.Position);

        craft.SetShipModel(Fixtures.Model("Skin"));
        host.Step();
        Assert.False(first.Exists());
        Assert.Equal("Skin", craft.shipModel!.Name);
        // A single child means the old model has left the hierarchy as well, rather than hanging
        // beside the new one.
        Assert.Single(craft.Transform.Children);
    }

    [Fact]
    public void The_helicopter_variant_pitches_forward_on_the_vertical_axis_and_sits_its_model_on_the_origin()
    {
        var craft = LoadCraft<PlayerController_heli>();
        Assert.Equal(Vector3.Zero, craft.shipModel!.Transform.Position);
        host.Input.LeftStick = new Vector2(1f, 1f);
        host.Step();

        Assert.Equal(5f, craft.tiltX, 4);
        Assert.Equal(8f / 6f, craft.steerX, 4);
        Assert.Equal(5f, craft.Transform.EulerAngles.X, 3);
        Assert.Equal(-5f, Euler.DeltaAngle(0f, craft.Transform.EulerAngles.Z), 3);

        // Pulling back neither pitches the nose up nor levels it: the 5 degrees from the frame
        // before stay as they are.
        host.Input.LeftStick = new Vector2(0f, -1f);
        host.Step();
        Assert.Equal(5f, craft.tiltX, 4);
    }

    [Fact]
    public void Setting_a_model_enables_the_craft_s_box_collider()
    {
        BoxCollider box = null!;
        var craft = LoadCraft<PlayerControlOriginal>(player =>
        {
            box = player.AddComponent<BoxCollider>();
            // Switched off before LoadCraft adds the controller, so finding it on afterwards is
            // the controller's doing when it takes its default model.
            box.Enabled = false;
        });

        Assert.Same(box, craft.boxCollider);
        Assert.True(box.Enabled);
    }

    [Theory]
    [InlineData(1f, false, true)]
    [InlineData(3f, false, false)]
    [InlineData(1f, true, false)]
    public void The_crashing_variant_crashes_into_what_lies_within_this_frame_s_reach_unless_invincible(float z, bool invincible, bool crash)
    {
        // Nothing is placed ahead yet, because the callback runs before the craft is returned. The
        // wall has to wait until isInvincible is set, or the invincible row would start with an
        // obstacle in front of a vulnerable craft.
        var (_, craft) = LoadCrashCraft(() => { });
        craft.isInvincible = invincible;
        host.Step();
        GameManagerTovrel.instance.state = GameManagerTovrel.GameState.Playing; // a run under way, which the crash ends
        Obstacle(z);
        host.Step();

        Assert.Equal(crash, craft.crashed);
        Assert.Equal(!crash, craft.SceneObject.ActiveSelf);
        Assert.Equal(crash ? GameManagerTovrel.GameState.Dead : GameManagerTovrel.GameState.Playing, GameManagerTovrel.CurrentState);
        // Without a crash the clip is null or another one, so the comparison gives false and
        // matches crash.
        Assert.Equal(crash, SoundManager.soundMan!.sfxAudio!.Clip?.Name == "Explosion");
        var sparks = Scene.Find("Sparks");
        Assert.Equal(crash, sparks is not null);
        if (!crash) return;
        Assert.Equal((0f, 0f), (craft.Speed, craft.Steer));
        // The sparks are still there right after the crash and must have removed themselves within
        // 2.1 seconds.
        host.StepSeconds(2.1f);
        Assert.False(sparks.Exists());
    }

    [Fact]
    public void The_crashing_variant_collects_a_pickup_in_its_way_instead()
    {
        PowerupCollectable pickup = null!;
        var (_, craft) = LoadCrashCraft(() =>
        {
            // Stands at z = 1, where a wall makes the same craft crash, and gets a box below so
            // that it can be hit like one.
            pickup = Scene.Instantiate(Fixtures.Powerup<RecordingPowerup>("Coin"), new Vector3(0f, 0f, 1f), Quaternion.Identity).GetComponent<PowerupCollectable>()!;
            pickup.SceneObject.AddComponent<BoxCollider>();
        });
        host.Step();

        Assert.False(craft.crashed);
        Assert.False(pickup.Exists());
        Assert.IsType<RecordingPowerup>(PowerupManager.ActivePowerup);
    }

    /// <summary>
    /// Here tiltX shows up as a positive turn about Z, whereas the other variants bank to -5 for
    /// the same stick. Steer stays 0 throughout and steerX carries the value instead. Its 8/6 after
    /// the second frame is a sixth of 8 counted from zero, so the frame of left input left nothing
    /// behind.
    /// </summary>
    [Fact]
    public void The_crashing_variant_banks_to_the_right_input_only_and_never_steers_the_world()
    {
        var (_, craft) = LoadCrashCraft(() => { });
        host.Input.LeftStick = new Vector2(-1f, 0f);
        host.Step();
        Assert.Equal((0f, 0f), (craft.tiltX, craft.Steer));

        host.Input.LeftStick = new Vector2(1f, 0f);
        host.Step();
        Assert.Equal(5f, craft.tiltX, 4);
        Assert.Equal(8f / 6f, craft.steerX, 4);
        Assert.Equal(0f, craft.Steer);
        Assert.Equal(5f, craft.Transform.EulerAngles.Z, 3);
        Assert.Equal(0.02f, craft.collisionRadius);
    }
}
