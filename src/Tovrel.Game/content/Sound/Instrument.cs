namespace Tovrel.Game.Content;

/// <summary>Something that plays notes: renders one note, held for a time and then released, into a buffer.</summary>
public abstract class Instrument
{
    /// <summary>How long a note sounds on after it is let go, in seconds.</summary>
    public abstract float Release { get; }

    /// <summary>Renders a note of <paramref name="hertz"/> held <paramref name="held"/> seconds at <paramref name="velocity"/>
    /// (0..1) into <paramref name="output"/>, which spans the held time and the release.</summary>
    public abstract void Render(Span<float> output, float hertz, float held, float velocity, int sampleRate, RandomSource rng);
}
