namespace Tovrel.Engine;

/// <summary>A sound: PCM samples from -1 to 1, mono or stereo (interleaved left, right), at a sample rate.</summary>
/// <remarks>The samples are copied in and never change, so a clip is safe to share with the audio thread.</remarks>
public sealed class AudioClip
{
    private readonly float[] samples;

    /// <summary>A clip of <paramref name="samples"/> (copied) with <paramref name="channels"/> (1 or 2) at <paramref name="sampleRate"/> frames a second.</summary>
    public AudioClip(string name, ReadOnlySpan<float> samples, int sampleRate, int channels)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (channels is not (1 or 2)) throw new ArgumentOutOfRangeException(nameof(channels), $"The clip \"{name}\" has {channels} channels; a clip is mono or stereo");
        if (sampleRate is < 8_000 or > 192_000) throw new ArgumentOutOfRangeException(nameof(sampleRate), $"The clip \"{name}\" has a sample rate of {sampleRate}; use 8000 to 192000");
        if (samples.Length % channels != 0) throw new ArgumentException($"The clip \"{name}\" has {samples.Length} samples, not a whole number of {channels}-channel frames", nameof(samples));
        foreach (float s in samples)
            if (!float.IsFinite(s)) throw new ArgumentException($"The clip \"{name}\" has a sample that is not a number", nameof(samples));
        Name = name;
        SampleRate = sampleRate;
        Channels = channels;
        this.samples = samples.ToArray();
    }

    /// <summary>The clip's name, by which the game asks for it.</summary>
    public string Name { get; }

    /// <summary>Frames a second.</summary>
    public int SampleRate { get; }

    /// <summary>1 for mono, 2 for stereo.</summary>
    public int Channels { get; }

    /// <summary>The number of frames (samples per channel).</summary>
    public int FrameCount => samples.Length / Channels;

    /// <summary>The length in seconds.</summary>
    public float Length => (float)FrameCount / SampleRate;

    /// <summary>The samples, interleaved for stereo.</summary>
    public ReadOnlySpan<float> Samples => samples;

    internal float[] Data => samples;

    /// <inheritdoc />
    public override string ToString() => $"{Name} ({Length:0.###} s, {(Channels == 1 ? "mono" : "stereo")}, {SampleRate} Hz)";
}
