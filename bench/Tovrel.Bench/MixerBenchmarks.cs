using BenchmarkDotNet.Attributes;
using Tovrel.Engine;
using Tovrel.Testing;

namespace Tovrel.Bench;

/// <summary>The mixer rendering one second of 16 voices, as the sound device pulls it (100 pulls of 480 frames): looping mono and
/// stereo clips at 44.1 and 48 kHz, pitched off 1 so that every voice is resampled, loud enough together for the limiter to work.</summary>
[MemoryDiagnoser]
public class MixerBenchmarks
{
    private const int Voices = 16;
    private const int Pull = 480;
    private readonly float[] buffer = new float[Pull * AudioMixer.Channels];
    private TestEngine host = null!;
    private AudioMixer mixer = null!;

    [GlobalSetup]
    public void SetUp()
    {
        host = new TestEngine(rethrowExceptions: false);
        host.Engine.AudioModule.Drive = MixerDrive.Device;
        var sources = new List<AudioSource>();
        host.LoadScene(() =>
        {
            for (int v = 0; v < Voices; v++)
            {
                var source = new SceneObject($"Voice {v}").AddComponent<AudioSource>();
                source.Clip = Tone(v);
                source.Loop = true;
                source.Pitch = 0.8f + 0.03f * v;
                sources.Add(source);
            }
        });
        foreach (var source in sources) source.Play();
        host.Step();
        mixer = host.Engine.AudioModule.Mixer;
        if (host.Engine.AudioModule.VoicesInUse != Voices) throw new InvalidOperationException($"{host.Engine.AudioModule.VoicesInUse} voices play, not {Voices}");
    }

    [GlobalCleanup]
    public void CleanUp() => host.Dispose();

    [Benchmark]
    public void RenderOneSecondOf16Voices()
    {
        for (int i = 0; i < AudioMixer.SampleRate / Pull; i++) mixer.Render(buffer);
    }

    private static AudioClip Tone(int v)
    {
        int rate = v % 2 == 0 ? 48_000 : 44_100;
        int channels = v % 3 == 0 ? 2 : 1;
        float hertz = 110f * (1 + v % 5);
        var samples = new float[rate * 2 * channels];
        for (int i = 0; i < samples.Length; i++) samples[i] = 0.6f * MathF.Sin(MathF.Tau * hertz * (i / channels) / rate);
        return new AudioClip($"Tone {v}", samples, rate, channels);
    }
}
