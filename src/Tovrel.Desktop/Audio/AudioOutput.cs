using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Tovrel.Engine;

namespace Tovrel.Desktop;

/// <summary>Streams the engine's mixer to the sound device: the device's own thread pulls the mix as it needs it.</summary>
/// <remarks>
/// The pull runs on a native audio thread inside raylib's audio lock, so it calls no raylib function, allocates nothing and
/// throws nothing: it only asks the mixer, which takes its requests from the main thread without locks. Without a sound device
/// the game plays silent after one warning, and the engine's clock keeps the mixer going so that sounds still end on time.
/// </remarks>
public sealed unsafe class AudioOutput : IDisposable
{
    // raylib plays a stream panned to the centre at 0.6875 of its level; this brings it back to unity.
    private const float CentrePanCompensation = 1f / 0.6875f;

    // The mixer the audio thread renders; null before the stream plays and after it stops.
    private static AudioMixer? streaming;

    private readonly AudioModule module;
    private AudioStream stream;
    private bool open;

    private AudioOutput(AudioModule module) => this.module = module;

    /// <summary>Opens the sound device and starts streaming <paramref name="module"/>'s mixer; null, after one warning, without a device.</summary>
    public static AudioOutput? Open(AudioModule module)
    {
        ArgumentNullException.ThrowIfNull(module);
        // raylib, its sound library and ALSA all have their say about a missing device; ours is the one warning.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        AlsaMessages.Hushed(Raylib.InitAudioDevice);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (!Raylib.IsAudioDeviceReady())
        {
            Log.Warning("No sound device could be opened; the game plays without sound");
            return null;
        }
        var output = new AudioOutput(module)
        {
            stream = Raylib.LoadAudioStream(AudioMixer.SampleRate, 32, AudioMixer.Channels),
            open = true,
        };
        Raylib.SetAudioStreamVolume(output.stream, CentrePanCompensation);
        module.Drive = MixerDrive.Device;
        Volatile.Write(ref streaming, module.Mixer);
        Raylib.SetAudioStreamCallback(output.stream, &Pull);
        Raylib.PlayAudioStream(output.stream);
        return output;
    }

    /// <summary>Stops the stream and closes the device; the engine's clock drives the mixer again.</summary>
    public void Dispose()
    {
        if (!open) return;
        open = false;
        Raylib.StopAudioStream(stream);
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
        Volatile.Write(ref streaming, null);
        module.Drive = MixerDrive.Clock;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Pull(void* buffer, uint frames)
    {
        var output = new Span<float>(buffer, (int)Math.Min(frames, int.MaxValue / AudioMixer.Channels) * AudioMixer.Channels);
        var mixer = Volatile.Read(ref streaming);
        if (mixer is null) output.Clear();
        else mixer.Render(output);
    }
}
