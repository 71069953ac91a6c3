namespace Tovrel.Game.Content;

/// <summary>One instrument's line in a song, with its level, its echo and how much of it goes to the reverb.</summary>
public sealed class Part
{
    /// <summary>A part played on <paramref name="instrument"/> at <paramref name="gain"/>.</summary>
    public Part(string name, Instrument instrument, float gain)
    {
        Name = name;
        Instrument = instrument;
        Gain = gain;
    }

    /// <summary>A name for the listener reading the code.</summary>
    public string Name { get; }

    /// <summary>What plays the notes.</summary>
    public Instrument Instrument { get; }

    /// <summary>The part's level in the mix.</summary>
    public float Gain { get; }

    /// <summary>The notes, in any order.</summary>
    public List<Note> Notes { get; } = [];

    /// <summary>The delay of the echo in beats; 0 for none.</summary>
    public float EchoBeats { get; init; }

    /// <summary>How much of each echo comes back in the next.</summary>
    public float EchoFeedback { get; init; } = 0.35f;

    /// <summary>The level of the echo against the dry sound.</summary>
    public float EchoLevel { get; init; } = 0.35f;

    /// <summary>The cutoff of a low pass over the whole part, in hertz, breathing slowly up and down by
    /// <see cref="LowPassSwing"/>; 0 for none.</summary>
    public float LowPass { get; init; }

    /// <summary>How far the part's low pass moves up and down, in hertz, over a cycle of eight bars.</summary>
    public float LowPassSwing { get; init; }

    /// <summary>How much of the part is sent to the song's reverb.</summary>
    public float ReverbSend { get; init; }

    /// <summary>Adds a note and returns the part, for writing lines compactly.</summary>
    public Part Play(float beat, float beats, int pitch, float velocity = 1f)
    {
        Notes.Add(new Note(beat, beats, pitch, velocity));
        return this;
    }
}
