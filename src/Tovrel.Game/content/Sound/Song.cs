using System.Buffers;

namespace Tovrel.Game.Content;

/// <summary>A loop of whole bars: its parts are rendered round a ring, so the tails of the last notes sound over the first
/// ones and the loop's end runs into its start without a seam.</summary>
public sealed class Song
{
    private readonly List<Part> parts = [];

    /// <summary>A song of <paramref name="bars"/> bars of <paramref name="beatsPerBar"/> beats at <paramref name="bpm"/>, rendered at
    /// <paramref name="sampleRate"/>; a beat must be a whole number of samples, so that every bar is too.</summary>
    public Song(float bpm, int bars, int beatsPerBar, int sampleRate)
    {
        float perBeat = sampleRate * 60f / bpm;
        if (MathF.Abs(perBeat - MathF.Round(perBeat)) > 1e-3f)
            throw new ArgumentException($"At {bpm} beats a minute a beat is {perBeat} samples at {sampleRate} hertz, not a whole number", nameof(bpm));
        Bpm = bpm;
        Bars = bars;
        BeatsPerBar = beatsPerBar;
        SampleRate = sampleRate;
        SamplesPerBeat = (int)MathF.Round(perBeat);
    }

    /// <summary>Beats a minute.</summary>
    public float Bpm { get; }

    /// <summary>The number of bars of the loop.</summary>
    public int Bars { get; }

    /// <summary>Beats in a bar.</summary>
    public int BeatsPerBar { get; }

    /// <summary>Samples a second.</summary>
    public int SampleRate { get; }

    /// <summary>Samples in a beat.</summary>
    public int SamplesPerBeat { get; }

    /// <summary>The loop's length in samples: a whole number of bars.</summary>
    public int Length => Bars * BeatsPerBar * SamplesPerBeat;

    /// <summary>How long the reverb's tail takes to fall by 60 dB, in seconds.</summary>
    public float ReverbTime { get; init; } = 1.8f;

    /// <summary>Adds <paramref name="part"/> and returns it.</summary>
    public Part Add(Part part)
    {
        parts.Add(part);
        return part;
    }

    /// <summary>Renders the loop, mixed, reverberated and normalized to <paramref name="peak"/>. The parts are rendered in
    /// parallel, each on a ring of its own from its own seeded generator, and added up in a fixed order, so the result does not
    /// depend on which thread ran what.</summary>
    public float[] Render(int seed, float peak)
    {
        var rings = new float[parts.Count][];
        Parallel.For(0, parts.Count, p => rings[p] = RenderPart(parts[p], new RandomSource(seed * 7919 + p * 104729 + 1)));
        // The first ring becomes the mix.
        var mix = rings[0];
        var reverbIn = Signal.Silence(Length);
        for (int p = 0; p < parts.Count; p++)
        {
            var ring = rings[p];
            float dry = parts[p].Gain, send = parts[p].Gain * parts[p].ReverbSend;
            for (int i = 0; i < ring.Length; i++)
            {
                float x = ring[i];
                reverbIn[i] += x * send;
                mix[i] = p == 0 ? x * dry : mix[i] + x * dry;
            }
        }
        var wet = LoopEffects.Reverb(reverbIn, SampleRate, ReverbTime);
        for (int i = 0; i < mix.Length; i++) mix[i] += wet[i];
        Signal.Normalize(mix, peak);
        return mix;
    }

    /// <summary>Renders a part's notes round a ring of the loop's length, then its own filter and echo.</summary>
    private float[] RenderPart(Part part, RandomSource rng)
    {
        var ring = Signal.Silence(Length);
        float secondsPerBeat = 60f / Bpm;
        foreach (var note in part.Notes)
        {
            float held = note.Beats * secondsPerBeat;
            int samples = Envelope.Samples(held + part.Instrument.Release, SampleRate);
            var buffer = ArrayPool<float>.Shared.Rent(samples);
            var voice = buffer.AsSpan(0, samples);
            voice.Clear();
            part.Instrument.Render(voice, Signal.Hertz(note.Pitch), held, note.Velocity, SampleRate, rng);
            Signal.AddLooped(ring, voice, (int)MathF.Round(note.Beat * SamplesPerBeat));
            ArrayPool<float>.Shared.Return(buffer);
        }
        if (part.LowPass > 0f) LoopEffects.LowPass(ring, SampleRate, part.LowPass, part.LowPassSwing, 8 * BeatsPerBar * SamplesPerBeat);
        if (part.EchoBeats > 0f) LoopEffects.Echo(ring, (int)MathF.Round(part.EchoBeats * SamplesPerBeat), part.EchoFeedback, part.EchoLevel);
        return ring;
    }
}
