using System.Globalization;

namespace Tovrel.Game;

/// <summary>The player's settings: sound, display, comfort and the controls' bindings, each under a key of its own in the settings
/// store with a default. Read once at start; a stored value of the wrong type or out of range reads as its default, with one warning.
/// Every change is written to the store at once and raises <see cref="Changed"/>.</summary>
public sealed class GameSettings
{
    public const string MasterVolumeKey = "Settings.MasterVolume", MusicVolumeKey = "Settings.MusicVolume", EffectsVolumeKey = "Settings.EffectsVolume",
        MutedKey = "Settings.Muted", FullscreenKey = "Settings.Fullscreen", WindowWidthKey = "Settings.WindowWidth", WindowHeightKey = "Settings.WindowHeight",
        VSyncKey = "Settings.VSync", FrameRateCapKey = "Settings.FrameRateCap", FieldOfViewKey = "Settings.FieldOfView", CameraShakeKey = "Settings.CameraShake",
        FlashesKey = "Settings.Flashes", PauseOnFocusLossKey = "Settings.PauseOnFocusLoss", HudScaleKey = "Settings.HudScale", MotionBlurKey = "Settings.MotionBlur",
        BindingKeyPrefix = "Binding.";

    /// <summary>The least and greatest field of view, in degrees: narrower tunnels the view, wider bends it at the edges.</summary>
    public const float MinFieldOfView = 50f, MaxFieldOfView = 90f, DefaultFieldOfView = 60f;

    /// <summary>The HUD's size against its design, least and greatest.</summary>
    public const float MinHudScale = 0.75f, MaxHudScale = 1.5f;

    /// <summary>The frame-rate caps offered; 0 is none.</summary>
    public static readonly int[] FrameRateCaps = [0, 30, 60, 120, 144];

    /// <summary>The window sizes offered when the display reports none.</summary>
    public static readonly (int Width, int Height)[] CommonSizes = [(1280, 720), (1600, 900), (1920, 1080), (2560, 1440)];

    private const int MaxWindowSide = 16384;
    private static GameSettings? current;

    private readonly GameEngine engine;
    private bool muteForRun;

    private GameSettings(GameEngine engine) => this.engine = engine;

    /// <summary>Raised with the key of the setting that changed (a binding: <see cref="BindingKeyPrefix"/>).</summary>
    public event Action<string>? Changed;

    /// <summary>The settings of the current engine, read from its store at the first use.</summary>
    public static GameSettings Current => current is { } s && s.engine == GameEngine.Current ? s : current = Load();

    public float MasterVolume { get; private set; } = 1f;

    public float MusicVolume { get; private set; } = 0.8f;

    public float EffectsVolume { get; private set; } = 1f;

    public bool Muted { get; private set; }

    public bool Fullscreen { get; private set; }

    public int WindowWidth { get; private set; } = 1280;

    public int WindowHeight { get; private set; } = 720;

    public bool VSync { get; private set; } = true;

    public int FrameRateCap { get; private set; }

    public float FieldOfView { get; private set; } = DefaultFieldOfView;

    /// <summary>How much the camera shakes on a hit, 0 (not at all) to 1.</summary>
    public float CameraShake { get; private set; } = 1f;

    public FlashLevel Flashes { get; private set; } = FlashLevel.On;

    public bool PauseOnFocusLoss { get; private set; } = true;

    public float HudScale { get; private set; } = 1f;

    /// <summary>The smear of the world in flight; the software renderer pays a few milliseconds a frame for it.</summary>
    public bool MotionBlur { get; private set; } = true;

    /// <summary>Advertising, as the setting <see cref="AdSettings.EnabledKey"/> has it (the command line's --no-ads aside).</summary>
    public bool AdsEnabled => Settings.GetInt(AdSettings.EnabledKey, 1) != 0;

    /// <summary>What the flashes' strength multiplies an overlay's or a flash's alpha by.</summary>
    public float FlashScale => Flashes switch { FlashLevel.Off => 0f, FlashLevel.Reduced => 1f / 3f, _ => 1f };

    // Bindings live in the engine, so each engine (a start, a test's restart) reads its own.
    private static GameSettings Load()
    {
        var s = new GameSettings(GameEngine.Current);
        s.MasterVolume = ReadFloat(MasterVolumeKey, s.MasterVolume, 0f, 1f);
        s.MusicVolume = ReadFloat(MusicVolumeKey, s.MusicVolume, 0f, 1f);
        s.EffectsVolume = ReadFloat(EffectsVolumeKey, s.EffectsVolume, 0f, 1f);
        s.Muted = ReadInt(MutedKey, 0, 0, 1) == 1;
        s.Fullscreen = ReadInt(FullscreenKey, 0, 0, 1) == 1;
        s.WindowWidth = ReadInt(WindowWidthKey, s.WindowWidth, 640, MaxWindowSide);
        s.WindowHeight = ReadInt(WindowHeightKey, s.WindowHeight, 360, MaxWindowSide);
        s.VSync = ReadInt(VSyncKey, 1, 0, 1) == 1;
        s.FrameRateCap = ReadInt(FrameRateCapKey, 0, 0, 1000, FrameRateCaps);
        s.FieldOfView = ReadFloat(FieldOfViewKey, s.FieldOfView, MinFieldOfView, MaxFieldOfView);
        s.CameraShake = ReadFloat(CameraShakeKey, s.CameraShake, 0f, 1f);
        s.Flashes = (FlashLevel)ReadInt(FlashesKey, 0, 0, (int)FlashLevel.Off);
        s.PauseOnFocusLoss = ReadInt(PauseOnFocusLossKey, 1, 0, 1) == 1;
        s.HudScale = ReadFloat(HudScaleKey, s.HudScale, MinHudScale, MaxHudScale);
        s.MotionBlur = ReadInt(MotionBlurKey, 1, 0, 1) == 1;
        ReadInt(AdSettings.EnabledKey, 1, 0, 1);
        BindingSettings.Load(Input.Bindings);
        return s;
    }

    public void SetMasterVolume(float value) => Store(MasterVolumeKey, MasterVolume = Math.Clamp(value, 0f, 1f));

    public void SetMusicVolume(float value) => Store(MusicVolumeKey, MusicVolume = Math.Clamp(value, 0f, 1f));

    public void SetEffectsVolume(float value) => Store(EffectsVolumeKey, EffectsVolume = Math.Clamp(value, 0f, 1f));

    public void SetMuted(bool value) => Store(MutedKey, (Muted = value) ? 1 : 0);

    public void SetFullscreen(bool value) => Store(FullscreenKey, (Fullscreen = value) ? 1 : 0);

    public void SetWindowSize(int width, int height)
    {
        WindowWidth = Math.Clamp(width, 640, MaxWindowSide);
        WindowHeight = Math.Clamp(height, 360, MaxWindowSide);
        Settings.SetInt(WindowWidthKey, WindowWidth);
        Store(WindowHeightKey, WindowHeight);
    }

    public void SetVSync(bool value) => Store(VSyncKey, (VSync = value) ? 1 : 0);

    public void SetFrameRateCap(int value) => Store(FrameRateCapKey, FrameRateCap = Array.IndexOf(FrameRateCaps, value) >= 0 ? value : 0);

    public void SetFieldOfView(float value) => Store(FieldOfViewKey, FieldOfView = Math.Clamp(value, MinFieldOfView, MaxFieldOfView));

    public void SetCameraShake(float value) => Store(CameraShakeKey, CameraShake = Math.Clamp(value, 0f, 1f));

    public void SetFlashes(FlashLevel value) => Store(FlashesKey, (int)(Flashes = value));

    public void SetPauseOnFocusLoss(bool value) => Store(PauseOnFocusLossKey, (PauseOnFocusLoss = value) ? 1 : 0);

    public void SetHudScale(float value) => Store(HudScaleKey, HudScale = Math.Clamp(value, MinHudScale, MaxHudScale));

    public void SetMotionBlur(bool value) => Store(MotionBlurKey, (MotionBlur = value) ? 1 : 0);

    public void SetAdsEnabled(bool value) => Store(AdSettings.EnabledKey, value ? 1 : 0);

    /// <summary>Puts <paramref name="binding"/> into the slot of <paramref name="action"/>, swapping with whoever held it, and stores
    /// both.</summary>
    public void Bind(InputAction action, int slot, InputBinding binding)
    {
        Input.Bindings.Bind(action, slot, binding);
        BindingSettings.Save(Input.Bindings);
        Changed?.Invoke(BindingKeyPrefix);
    }

    /// <summary>Every binding back to its default, stored.</summary>
    public void ResetBindings()
    {
        Input.Bindings.ResetToDefaults();
        BindingSettings.Save(Input.Bindings);
        Changed?.Invoke(BindingKeyPrefix);
    }

    /// <summary>Sets the mixer's volumes from these settings; <paramref name="muteForRun"/> (the command line's --mute) holds whatever
    /// is stored, for the rest of the run.</summary>
    public void ApplySound(AudioModule audio, bool muteForRun)
    {
        this.muteForRun = muteForRun;
        ApplySound(audio);
    }

    /// <summary>Sets the mixer's volumes again, after a change on the settings screen: heard at once.</summary>
    public void ApplySound(AudioModule audio)
    {
        audio.MasterVolume = MasterVolume;
        audio.MusicVolume = MusicVolume;
        audio.EffectsVolume = EffectsVolume;
        audio.Muted = Muted || muteForRun;
    }

    private void Store(string key, int value)
    {
        Settings.SetInt(key, value);
        Changed?.Invoke(key);
    }

    private void Store(string key, float value)
    {
        Settings.SetFloat(key, value);
        Changed?.Invoke(key);
    }

    private static int ReadInt(string key, int fallback, int min, int max, int[]? allowed = null)
    {
        if (!Settings.HasKey(key)) return fallback;
        const int Absent = int.MinValue;
        int value = Settings.GetInt(key, Absent);
        if (value != Absent && value >= min && value <= max && (allowed is null || Array.IndexOf(allowed, value) >= 0)) return value;
        Bad(key, value == Absent ? "is not a whole number" : $"{value} is out of range", fallback.ToString(CultureInfo.InvariantCulture));
        return fallback;
    }

    private static float ReadFloat(string key, float fallback, float min, float max)
    {
        if (!Settings.HasKey(key)) return fallback;
        float value = Settings.GetFloat(key, float.NaN);
        if (value >= min && value <= max) return value;
        Bad(key, float.IsNaN(value) ? "is not a number" : $"{value.ToString(CultureInfo.InvariantCulture)} is out of range", fallback.ToString(CultureInfo.InvariantCulture));
        return fallback;
    }

    internal static void Bad(string key, string why, string fallback) =>
        Log.Warning($"The stored setting {key} {why}; the game uses its default, {fallback}");
}
