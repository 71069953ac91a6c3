/*
 * Builds a small helicopter model in code, puts one of the rotor animation components on it and
 * checks what a known number of frames does to its angles, speeds, sound, exhaust and warnings.
 * Tests go through Load, which sets fields before the first frame, then step the engine and read
 * the parts' transforms. Frames last a sixtieth of a second, so the expected figures follow from
 * frame counts. Angles are compared through Turned and AssertTurned, which drop whole turns. xUnit
 * makes a new instance, and with it a new engine, for each test case.
 */
using System.Numerics;
using Tovrel.Engine;
using Tovrel.Testing;
using SteadyHelper = Tovrel.Game.SteadyRotor.AH_AnimationHelper;

namespace Tovrel.Game.Tests;

public sealed class RotorAnimationTests : IDisposable
{
    private const string Model = "Cobra";
    /// <summary>
    /// Kept below 1 so that a fade relative to the source's own volume can be told from a plain
    /// one: half faded in reads 0.4, not 0.5.
    /// </summary>
    private const float Volume = 0.8f;

    private readonly TestEngine host = new();
    /// <summary>
    /// Numbers the scenes, so that a test that calls Load twice gets Model1 and Model2.
    /// </summary>
    private int loads;

    public void Dispose() => host.Dispose();

    /// <summary>Loads a helicopter model with every part, less those named in <paramref name="missing"/>, and a <typeparamref name="T"/> on it.</summary>
    private T Load<T>(Action<T>? configure = null, params string[] missing) where T : HelicopterRotorAnimation, new()
    {
        // Assigned inside the callback, so the return at the end relies on LoadScene having run it
        // by then.
        T helper = null!;
        host.LoadScene(() =>
        {
            var model = new SceneObject(Model);
            // A part named as missing is not created at all, and the field that would hold it gets
            // null.
            Transform? Part(string name, SceneObject parent) => missing.Contains(name) ? null : new SceneObject(name, parent).Transform;
            helper = model.AddComponent<T>();
            helper.mainRotor = Part("MainRotor", model);
            helper.tailRotor = Part("TailRotor", model);
            if (!missing.Contains("Sound"))
            {
                helper.helicopterSound = model.AddComponent<AudioSource>();
                helper.helicopterSound.Clip = Tones.Tone("Rotor");
                helper.helicopterSound.Loop = true;
                helper.helicopterSound.Volume = Volume;
            }
            if (!missing.Contains("Exhaust")) helper.exhaustParticles = new SceneObject("Exhaust", model).AddComponent<ParticleSystem>();
            // Guns and windows belong to the cockpit type alone, so naming them as missing has no
            // effect on other components.
            if (helper is HelicopterCockpitAnimation cockpit)
            {
                cockpit.hasRotatableGuns = cockpit.hasRotatableWindows = true;
                cockpit.gunPod = Part("GunPod", model);
                cockpit.guns = Part("Guns", model);
                cockpit.pilotWindow = Part("PilotWindow", model);
                cockpit.gunnerWindow = Part("GunnerWindow", model);
            }
            // Runs last, so a test can override what was set above, and inside the scene load, so
            // its values are in place before the first step.
            configure?.Invoke(helper);
        }, $"Model{++loads}");
        return helper;
    }

    /// <summary>The angle in degrees that <paramref name="part"/> has turned about its own <paramref name="axis"/>, within -180 .. 180.</summary>
    private static float Turned(Transform part, Vector3 axis)
    {
        // A turn by a about a unit axis is stored as axis * sin(a/2) and cos(a/2), so twice the
        // arctangent gives a back with its sign. A quarter turn about Y has Y = W = 0.7071, which
        // gives 45 and doubled 90 degrees. The result means something only if the part turned
        // about this axis alone.
        var q = part.LocalRotation;
        return Wrapped(2f * MathF.Atan2(Vector3.Dot(new Vector3(q.X, q.Y, q.Z), axis), q.W) * 180f / MathF.PI);
    }

    /// <summary>
    /// Takes off the nearest number of whole turns: 219 becomes -141. Halves round to even, so 180
    /// stays 180 while 540 becomes -180.
    /// </summary>
    private static float Wrapped(float degrees) => degrees - 360f * MathF.Round(degrees / 360f);

    /// <summary>
    /// Compares directions, not turns: an expected 219 matches a reading of -141. Choose frame
    /// counts whose angle stays clear of 180, where the two sides may come out with opposite signs.
    /// </summary>
    private static void AssertTurned(float degrees, Transform part, Vector3 axis) => Assert.Equal(Wrapped(degrees), Turned(part, axis), 0.05f);

    /// <summary>
    /// The target is doubled and then clamped: 0.5 gives 1 and is raised to 1.5, 0.9 gives 1.8 and
    /// stays, 5 gives 10 and is cut to 2.
    /// </summary>
    [Theory]
    [InlineData(0f, 1.5f)]
    [InlineData(0.5f, 1.5f)]
    [InlineData(0.9f, 1.8f)]
    [InlineData(5f, 2f)]
    public void The_rotor_runs_at_twice_its_target_held_to_1_5_to_2_and_turns_1460_degrees_a_second_per_unit(float target, float speed)
    {
        var helper = Load<AH_AnimationHelper>(h => (h.targetRPM, h.engineOn) = (target, true));
        host.Step(6);

        // Without useAcceleration the current speed equals the clamped one straight away.
        Assert.Equal((speed, speed), (helper.clampedRPM, helper.currentRPM));
        // At speed 1.5 this is 36.5 degrees a frame, so 219 after six frames, backwards for the
        // main rotor and forwards for the tail rotor.
        float perFrame = 1460f * speed / 60f;
        AssertTurned(-perFrame * 6f, helper.mainRotor!, Vector3.UnitY);
        AssertTurned(perFrame * 6f, helper.tailRotor!, Vector3.UnitZ);
        Assert.Equal(speed + 0.1f, helper.helicopterSound!.Pitch, 0.0001f);
        Assert.Equal((true, Volume), (helper.helicopterSound.IsPlaying, helper.helicopterSound.Volume));
        Assert.Equal(speed * 4f, helper.exhaustParticles!.StartSpeed, 0.0001f);
    }

    [Fact]
    public void The_tail_rotor_of_a_mobile_model_turns_about_its_own_x_axis()
    {
        // No target is set here; the component's own default also ends at the lower limit of 1.5.
        // Three frames are a twentieth of a second, which makes 109.5 degrees.
        var helper = Load<AH_AnimationHelper>(h => (h.isMobileModel, h.engineOn) = (true, true));
        host.Step(3);
        AssertTurned(1460f * 1.5f / 20f, helper.tailRotor!, Vector3.UnitX);
    }

    [Fact]
    public void Spooling_takes_the_rotor_up_at_0_2_a_second_and_the_sound_to_full_volume_at_a_speed_of_0_3()
    {
        var helper = Load<AH_AnimationHelper>(h => (h.targetRPM, h.engineOn, h.useAcceleration) = (0.5f, true, true));
        var sound = helper.helicopterSound!;
        // 0.75 seconds at 0.2 a second give 0.15, half of the 0.3 at which the sound is at full
        // volume.
        host.StepSeconds(0.75f);
        Assert.Equal(0.15f, helper.currentRPM, 0.001f);
        Assert.Equal(Volume * 0.5f, sound.Volume, 0.01f);
        host.StepSeconds(0.75f);
        Assert.Equal(Volume, sound.Volume, 0.001f);

        // The steps add up to 7.45 seconds here, just short of the 7.5 that 1.5 takes at 0.2 a
        // second. The next tenth passes it, and the exact comparison shows that the speed is
        // capped rather than overshooting.
        host.StepSeconds(5.95f);
        Assert.True(helper.currentRPM < 1.5f);
        host.StepSeconds(0.1f);
        Assert.Equal(1.5f, helper.currentRPM);
        host.StepSeconds(1f);
        Assert.Equal(1.5f, helper.currentRPM);
    }

    [Fact]
    public void With_spooling_a_switched_off_engine_runs_down_and_is_heard_until_the_rotor_stops()
    {
        // From 0.5 the rotor needs 2.5 seconds to stop, so the checks fall at 2.4 seconds, with
        // 0.02 left, and at 2.6.
        var helper = Load<AH_AnimationHelper>(h => (h.targetRPM, h.engineOn, h.useAcceleration, h.currentRPM) = (1f, false, true, 0.5f));
        var (sound, exhaust) = (helper.helicopterSound!, helper.exhaustParticles!);
        host.StepSeconds(2.4f);
        Assert.Equal(0.02f, helper.currentRPM, 0.001f);
        Assert.True(sound.IsPlaying && exhaust.IsPlaying);

        host.StepSeconds(0.2f);
        Assert.Equal(0f, helper.currentRPM);
        Assert.False(sound.IsPlaying || exhaust.IsPlaying);
    }

    [Fact]
    public void Without_spooling_a_switched_off_engine_stops_sound_and_exhaust_at_once()
    {
        var helper = Load<AH_AnimationHelper>(h => h.engineOn = true);
        host.Step();
        Assert.True(helper.helicopterSound!.IsPlaying && helper.exhaustParticles!.IsPlaying);

        helper.engineOn = false;
        // Read after the switch-off but before the next frame, so the exact match below means that
        // not even that frame turned the rotor.
        float turned = Turned(helper.mainRotor!, Vector3.UnitY);
        host.Step();
        Assert.False(helper.helicopterSound.IsPlaying || helper.exhaustParticles.IsPlaying);
        host.Step(5);
        Assert.Equal(turned, Turned(helper.mainRotor!, Vector3.UnitY));
    }

    [Fact]
    public void A_window_swings_fully_open_in_a_third_of_a_second_and_asked_both_ways_at_once_it_shuts()
    {
        var helper = Load<AH_AnimationHelper>(h => (h.openPilotWindow, h.openGunnerWindow) = (true, true));
        // Ten frames at 3 a second bring the window to 0.5, with the request flag still up. Twenty
        // would finish it; the one extra frame below leaves room for rounding, and by then the
        // flag has cleared itself.
        host.Step(10);
        Assert.Equal((0.5f, true), (MathF.Round(helper.pilotWindowAngle, 3), helper.openPilotWindow));
        host.Step(11);
        Assert.Equal((1f, false, 1f, false), (helper.pilotWindowAngle, helper.openPilotWindow, helper.gunnerWindowAngle, helper.openGunnerWindow));
        Assert.Equal(new Vector3(7.6768f, 0f, 100f), Vector3.Round(helper.pilotWindow!.LocalEulerAngles * 1e4f) / 1e4f);
        // Euler angles are read from 0 to 360, so 300 is a swing of -60 degrees.
        Assert.Equal(300f, helper.gunnerWindow!.LocalEulerAngles.Z, 0.01f);
        Assert.Equal(45.7234f, helper.gunnerWindow.LocalEulerAngles.X, 0.01f);

        (helper.openPilotWindow, helper.closePilotWindow) = (true, true);
        host.Step(21);
        Assert.Equal((0f, false, false), (helper.pilotWindowAngle, helper.openPilotWindow, helper.closePilotWindow));
        Assert.Equal(0f, helper.pilotWindow.LocalEulerAngles.Z, 0.01f);
    }

    /// <summary>
    /// The pod's yaw fits 90 + 115 * across, so 1 gives 205 and -1 gives -25, read as 335. The
    /// guns' roll is 15 * up, so -3 is held to -1 and gives -15, read as 345.
    /// </summary>
    [Theory]
    [InlineData(3f, 1f, 205f, 1f, 15f)]
    [InlineData(-1f, -1f, 335f, -3f, 345f)] // -25 and -15 degrees
    [InlineData(0f, 0f, 90f, 0f, 0f)]
    public void The_gun_angles_are_held_to_minus_1_to_1_and_point_the_pod_and_the_guns(float across, float heldAcross, float podYaw, float up, float gunsRoll)
    {
        var helper = Load<AH_AnimationHelper>(h => (h.gunAngleHorizontally, h.gunAngleVertically) = (across, up));
        host.Step();

        Assert.Equal((heldAcross, Math.Clamp(up, -1f, 1f)), (helper.gunAngleHorizontally, helper.gunAngleVertically));
        Assert.Equal(podYaw, helper.gunPod!.LocalEulerAngles.Y, 0.01f);
        Assert.Equal(gunsRoll, helper.guns!.LocalEulerAngles.Z, 0.01f);
    }

    [Theory]
    [InlineData("MainRotor", "rotors", "AH-1: Cobra – won't rotate rotors – manually attach the transform of the Main Rotor in the Inspector.")]
    [InlineData("TailRotor", "rotors", "AH-1: Cobra –  won't rotate rotors – manually attach the transform of the Tail Rotor in the Inspector.")]
    [InlineData("GunPod", "guns", "AH-1: Cobra –  won't rotate guns – manually attach the transform of the Gun Pod in the Inspector.")]
    [InlineData("Guns", "guns", "AH-1: Cobra –  won't rotate guns – manually attach the transform of the Gun Pod in the Inspector.")]
    [InlineData("PilotWindow", "windows", "AH-1: Cobra –  won't rotate Pilot Window – manually attach the transform of the Pilot Window Parent in the Inspector.")]
    [InlineData("GunnerWindow", "windows", "AH-1: Cobra –  won't rotate Gunner Window – manually attach the transform of the Gunner Window Parent in the Inspector.")]
    public void A_missing_part_switches_its_animation_off_with_a_warning_and_the_rest_goes_on(string part, string stopped, string message)
    {
        // Rotors, pilot window and guns are all asked to move, so that the ones still working can
        // be told from the one switched off.
        var helper = Load<AH_AnimationHelper>(h => (h.engineOn, h.openPilotWindow, h.gunAngleHorizontally) = (true, true, 1f), part);
        host.Step(30);

        // One line after thirty frames shows that the warning is not repeated frame by frame.
        Assert.Equal([message], host.LogLines(LogLevel.Warning));
        Assert.Equal(stopped != "rotors", helper.hasRotors);
        Assert.Equal(stopped != "guns", helper.hasRotatableGuns);
        Assert.Equal(stopped != "windows", helper.hasRotatableWindows);
        // The sound goes with the rotors: losing either rotor keeps it from playing even though
        // the engine is on.
        Assert.Equal(stopped != "rotors", helper.helicopterSound!.IsPlaying);
        // Either missing window stops both, so the pilot window stays shut even when only the
        // gunner's is gone. Otherwise thirty frames are more than the twenty it needs.
        Assert.Equal(stopped == "windows" ? 0f : 1f, helper.pilotWindowAngle);
    }

    [Fact]
    public void The_messages_use_en_dashes_with_a_double_space_after_the_first_in_all_but_the_main_rotor_s_and_one_per_kind_of_part()
    {
        Load<AH_AnimationHelper>(null, "MainRotor", "TailRotor", "GunPod", "Guns", "PilotWindow", "GunnerWindow");
        var lines = host.LogLines(LogLevel.Warning).ToList();

        Assert.Equal(4, lines.Count);
        // The one hyphen is in "AH-1". Dashes are counted by character code, so a look-alike in
        // the text would not pass.
        Assert.All(lines, l => Assert.Equal((1, 2), (l.Count(c => c == '-'), l.Count(c => c == '\u2013'))));
        Assert.StartsWith("AH-1: Cobra \u2013 won't", lines[0]);
        Assert.All(lines.Skip(1), l => Assert.StartsWith("AH-1: Cobra \u2013  won't", l));
    }

    [Fact]
    public void Without_sound_or_exhaust_the_rotor_turns_all_the_same()
    {
        var helper = Load<AH_AnimationHelper>(h => h.engineOn = true, "Sound", "Exhaust");
        host.Step(3);

        // Load does not touch these flags; the component raises them itself and, unlike for a
        // missing rotor, logs no warning.
        Assert.Equal((true, true), (helper.disableAudio, helper.disableParticles));
        Assert.Empty(host.LogLines(LogLevel.Warning));
        Assert.NotEqual(0f, Turned(helper.mainRotor!, Vector3.UnitY));
    }

    [Theory]
    [InlineData(null, 1f)] // the target it sets itself
    [InlineData(0f, 1f)]
    [InlineData(5f, 1f)]
    [InlineData(-1f, 2.3f)]
    public void The_steady_helper_runs_its_rotor_at_the_base_speed_for_any_target_from_0_up(float? target, float speed)
    {
        var helper = Load<SteadyHelper>(h => h.engineOn = true);
        Assert.Equal(2f, helper.targetRPM);
        // Set after loading because the component puts its own target of 2 in place during set-up,
        // as the line above checks.
        if (target is float t) helper.targetRPM = t;
        host.Step(6);

        Assert.Equal((speed, speed), (helper.clampedRPM, helper.currentRPM));
        // Six frames are a tenth of a second: 146 degrees at speed 1 and 335.8 at 2.3.
        AssertTurned(-1460f * speed / 10f, helper.mainRotor!, Vector3.UnitY);
        Assert.Equal((int)(speed * 100f), helper.exhaustParticles!.MaxParticles);
        // Nothing is asserted about this call; the test fails only if it throws.
        helper.Main();
    }

    [Fact]
    public void The_steady_helper_spools_down_from_at_most_its_base_speed()
    {
        var helper = Load<SteadyHelper>(h => (h.useAcceleration, h.currentRPM) = (true, 1.8f));
        host.Step();
        // One frame of running down takes off only about 0.003, so coming from 1.8 to 1 is the
        // work of the cap. From there a second at 0.2 leaves 0.8, and with it 80 particles.
        Assert.Equal(1f, helper.currentRPM, 0.001f);
        host.StepSeconds(1f);
        Assert.Equal(0.8f, helper.currentRPM, 0.001f);
        Assert.Equal(80, helper.exhaustParticles!.MaxParticles, 1f);
    }

    [Fact]
    public void The_rotors_only_animation_turns_its_rotors_and_checks_them_at_set_up()
    {
        var helper = Load<HelicopterAnimation>(h => h.engineOn = true);
        host.Step(6);
        AssertTurned(-1460f * 1.5f / 10f, helper.mainRotor!, Vector3.UnitY);
        Assert.True(helper.helicopterSound!.IsPlaying);

        Load<HelicopterAnimation>(h => h.engineOn = true, "TailRotor");
        host.Step();
        Assert.Equal(["AH-1: Cobra –  won't rotate rotors – manually attach the transform of the Tail Rotor in the Inspector."], host.LogLines(LogLevel.Warning));
    }
}
