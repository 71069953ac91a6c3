/*
 * Starts one engine after another on the same temporary folder to act out a restart: what the
 * first leaves there, the second has to find. Tests store values through GameSettings, or write
 * straight to Settings where the value must be a bad one. After the restart they read
 * GameSettings.Current before they look at a binding or at the log. The last tests need only one
 * engine and follow a setting to where it takes effect, in the audio mixer and in the colour of a
 * flash.
 */
using Tovrel.Engine;
using Tovrel.Testing;

namespace Tovrel.Game.Tests;

/// <summary>The settings kept over a restart, bindings with them, and every stored value that cannot be read falling back.</summary>
public sealed class GameSettingsTests : IDisposable
{
    private readonly string folder = TestEngine.NewTempFolder();

    /// <summary>
    /// Runs when the test method is over and its using blocks have closed their engines, so none is
    /// still working in the folder.
    /// </summary>
    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// The caller owns the engine and must dispose of it before the next Start, as both would work
    /// in the same folder.
    /// </summary>
    private TestEngine Start()
    {
        var host = new TestEngine(folder);
        host.LoadScene(() => { });
        return host;
    }

    [Fact]
    public void Values_and_bindings_set_are_found_again_after_a_restart()
    {
        using (var host = Start())
        {
            var s = GameSettings.Current;
            // Each value set here differs from its default, so that a fallback cannot pass for a
            // stored value: 0.5 against 0.8 for the music, 1600 by 900 against 1280 by 720, 75
            // against 60 for the field of view.
            s.SetMusicVolume(0.5f);
            s.SetMuted(true);
            s.SetFullscreen(true);
            s.SetWindowSize(1600, 900);
            s.SetFrameRateCap(60);
            s.SetFieldOfView(75f);
            s.SetFlashes(FlashLevel.Reduced);
            s.SetPauseOnFocusLoss(false);
            s.SetHudScale(1.25f);
            s.SetMotionBlur(false);
            s.SetAdsEnabled(false);
            // The number is the slot: in these tests slot 0 holds a key or a mouse button, and
            // slot 2 a gamepad button.
            s.Bind(Input.Bindings.Find("Next")!, 0, InputBinding.Of(Key.R));
            // North is in use, so the two actions trade: Shop gets the South that Fire1 had, and
            // neither loses its gamepad button.
            s.Bind(Input.Bindings.Find("Fire1")!, 2, InputBinding.Of(GamepadButton.North));
        }
        using (var host = Start())
        {
            var s = GameSettings.Current;
            Assert.Equal((0.5f, true, true, 1600, 900, 60, 75f), (s.MusicVolume, s.Muted, s.Fullscreen, s.WindowWidth, s.WindowHeight, s.FrameRateCap, s.FieldOfView));
            Assert.Equal((FlashLevel.Reduced, false, 1.25f, false, false), (s.Flashes, s.PauseOnFocusLoss, s.HudScale, s.MotionBlur, s.AdsEnabled));
            Assert.Equal(InputBinding.Of(Key.R), Input.Bindings.Find("Next")![0]);
            Assert.Equal(InputBinding.Of(GamepadButton.North), Input.Bindings.Find("Fire1")![2]);
            // The swap went to the store too: North was the ammo shop's.
            Assert.Equal(InputBinding.Of(GamepadButton.South), Input.Bindings.Find("Shop")![2]);
            Assert.Empty(host.LogLines(LogLevel.Warning));
            // The binding must also work and not only read back, so the new key is pressed and the
            // action asked for by name.
            host.Input.Tap(Key.R);
            host.Step();
            Assert.True(VirtualInput.GetButtonDown("Next"));
        }
    }

    [Fact]
    public void Reset_controls_is_kept_over_a_restart()
    {
        using (var host = Start())
        {
            // Stores F1 first, so that the reset has something to undo. If it changed only the
            // running game, F1 would be back after the restart.
            GameSettings.Current.Bind(Input.Bindings.Find("Help")!, 0, InputBinding.Of(Key.F1));
            GameSettings.Current.ResetBindings();
        }
        using (var host = Start())
        {
            // Read only for its effect: the stored settings have to be taken up before the binding
            // is checked.
            _ = GameSettings.Current;
            Assert.Equal(InputBinding.Of(Key.H), Input.Bindings.Find("Help")![0]);
        }
    }

    /// <summary>
    /// Each row has the key, an action that stores a bad value, a way to read the setting and the
    /// default expected. Some values have the wrong type, such as "loud" or a float for a flag;
    /// some are out of range, such as a volume of 7, or not among the choices, such as a cap of 75.
    /// The bindings name an unknown key, put a keyboard key in a gamepad slot, hold a number, or
    /// ask for Escape. The actions only run once the test has an engine.
    /// </summary>
    public static TheoryData<string, Action, Func<GameSettings, object>, object> BadValues => new()
    {
        { GameSettings.MusicVolumeKey, () => Settings.SetString(GameSettings.MusicVolumeKey, "loud"), s => s.MusicVolume, 0.8f },
        { GameSettings.MasterVolumeKey, () => Settings.SetFloat(GameSettings.MasterVolumeKey, 7f), s => s.MasterVolume, 1f },
        { GameSettings.EffectsVolumeKey, () => Settings.SetFloat(GameSettings.EffectsVolumeKey, float.NaN), s => s.EffectsVolume, 1f },
        { GameSettings.MutedKey, () => Settings.SetInt(GameSettings.MutedKey, 2), s => s.Muted, false },
        { GameSettings.FullscreenKey, () => Settings.SetFloat(GameSettings.FullscreenKey, 1f), s => s.Fullscreen, false },
        { GameSettings.WindowWidthKey, () => Settings.SetInt(GameSettings.WindowWidthKey, 100), s => s.WindowWidth, 1280 },
        { GameSettings.WindowHeightKey, () => Settings.SetInt(GameSettings.WindowHeightKey, -720), s => s.WindowHeight, 720 },
        { GameSettings.VSyncKey, () => Settings.SetString(GameSettings.VSyncKey, "yes"), s => s.VSync, true },
        { GameSettings.FrameRateCapKey, () => Settings.SetInt(GameSettings.FrameRateCapKey, 75), s => s.FrameRateCap, 0 },
        { GameSettings.FieldOfViewKey, () => Settings.SetFloat(GameSettings.FieldOfViewKey, 170f), s => s.FieldOfView, 60f },
        { GameSettings.CameraShakeKey, () => Settings.SetFloat(GameSettings.CameraShakeKey, -1f), s => s.CameraShake, 1f },
        { GameSettings.FlashesKey, () => Settings.SetInt(GameSettings.FlashesKey, 9), s => s.Flashes, FlashLevel.On },
        { GameSettings.PauseOnFocusLossKey, () => Settings.SetFloat(GameSettings.PauseOnFocusLossKey, 0f), s => s.PauseOnFocusLoss, true },
        { GameSettings.HudScaleKey, () => Settings.SetFloat(GameSettings.HudScaleKey, 4f), s => s.HudScale, 1f },
        { GameSettings.MotionBlurKey, () => Settings.SetString(GameSettings.MotionBlurKey, "off"), s => s.MotionBlur, true },
        { AdSettings.EnabledKey, () => Settings.SetInt(AdSettings.EnabledKey, 5), s => s.AdsEnabled, true },
        { "Binding.Fire1.0", () => Settings.SetString("Binding.Fire1.0", "Key:Banana"), _ => Input.Bindings.Find("Fire1")![0], InputBinding.Of(MouseButton.Left) },
        { "Binding.Fire1.2", () => Settings.SetString("Binding.Fire1.2", "Key:E"), _ => Input.Bindings.Find("Fire1")![2], InputBinding.Of(GamepadButton.South) },
        { "Binding.Next.0", () => Settings.SetInt("Binding.Next.0", 5), _ => Input.Bindings.Find("Next")![0], InputBinding.Of(Key.E) },
        { "Binding.Help.0", () => Settings.SetString("Binding.Help.0", "Key:Escape"), _ => Input.Bindings.Find("Help")![0], InputBinding.Of(Key.H) },
    };

    [Theory]
    [MemberData(nameof(BadValues))]
    public void A_stored_value_that_cannot_be_read_falls_back_to_its_default_with_one_warning(string key, Action store, Func<GameSettings, object> read, object expected)
    {
        // The bad value is written under a first engine, which closes at the end of this
        // statement, so the second one meets it as an ordinary stored value.
        using (Start()) store();
        using var host = Start();
        var settings = GameSettings.Current;
        Assert.Equal(expected, read(settings));
        var warnings = host.LogLines(LogLevel.Warning).ToList();
        Assert.Single(warnings);
        Assert.Contains(key, warnings[0]);
        // Thirty more frames must add no warning: a bad value is reported once and not each time
        // it is used.
        host.Step(30);
        Assert.Single(host.LogLines(LogLevel.Warning));
    }

    [Fact]
    public void Two_stored_slots_with_one_key_keep_only_the_first()
    {
        using (Start())
        {
            Settings.SetString("Binding.Next.0", "Key:R");
            // Both slots now ask for R. Next keeps it, Preve falls back to Q, and the one warning
            // names the slot that lost.
            Settings.SetString("Binding.Preve.0", "Key:R");
        }
        using var host = Start();
        _ = GameSettings.Current;
        Assert.Equal(InputBinding.Of(Key.R), Input.Bindings.Find("Next")![0]);
        Assert.Equal(InputBinding.Of(Key.Q), Input.Bindings.Find("Preve")![0]);
        Assert.Contains("Binding.Preve.0", Assert.Single(host.LogLines(LogLevel.Warning)));
    }

    [Fact]
    public void The_volumes_reach_the_mixer_and_mute_for_the_run_holds_over_them()
    {
        using var host = Start();
        var s = GameSettings.Current;
        s.SetMasterVolume(0.5f);
        s.SetMusicVolume(0.4f);
        s.ApplySound(host.Engine.AudioModule, muteForRun: false);
        Assert.Equal((0.5f, 0.4f, false), (host.Engine.AudioModule.MasterVolume, host.Engine.AudioModule.MusicVolume, host.Engine.AudioModule.Muted));
        // The mute for the run must outlast both the SetMuted(false) and the later ApplySound that
        // leaves the argument out. It stays apart from the setting, which still reads false at the
        // end.
        s.ApplySound(host.Engine.AudioModule, muteForRun: true);
        s.SetMuted(false);
        s.ApplySound(host.Engine.AudioModule);
        Assert.True(host.Engine.AudioModule.Muted);
        Assert.False(GameSettings.Current.Muted);
    }

    [Theory]
    [InlineData(FlashLevel.On, 1f)]
    [InlineData(FlashLevel.Reduced, 1f / 3f)]
    [InlineData(FlashLevel.Off, 0f)]
    public void An_explosions_flash_comes_at_the_strength_set(FlashLevel level, float strength)
    {
        using var host = Start();
        // Set before the blast is made, so that the level is in place when its components first
        // run.
        GameSettings.Current.SetFlashes(level);
        ParticleSystem flash = null!;
        // Single also checks that the blast has exactly one FlashStrength, as it throws on none or
        // on several.
        host.LoadScene(() => flash = Scene.Instantiate(Tovrel.Game.Content.Detonations.Blast).GetComponentsInChildren<FlashStrength>().Single().GetComponent<ParticleSystem>()!, "Flash");
        host.Step();
        // The strength scales the palette's alpha: Reduced leaves a third of it and Off leaves 0,
        // which makes the flash fully transparent.
        Assert.Equal(Tovrel.Game.Content.Palette.Flash.A * strength, flash.StartColor.A, 4);
        Assert.Equal(strength, GameSettings.Current.FlashScale, 4);
    }
}
