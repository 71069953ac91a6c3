namespace Tovrel.Game.Content;

/// <summary>A chord: the MIDI note of its bass and its tones as semitones above the bass.</summary>
public readonly record struct Chord(int Bass, int[] Tones)
{
    public static Chord Major(int bass) => new(bass, [0, 4, 7]);

    public static Chord Minor(int bass) => new(bass, [0, 3, 7]);

    public static Chord Major7(int bass) => new(bass, [0, 4, 7, 11]);

    public static Chord Minor7(int bass) => new(bass, [0, 3, 7, 10]);

    public static Chord Sus4(int bass) => new(bass, [0, 5, 7]);

    /// <summary>Every note of the chord from <paramref name="low"/> to <paramref name="high"/>, rising.</summary>
    public int[] Between(int low, int high)
    {
        var notes = new List<int>();
        for (int n = low; n <= high; n++)
        {
            int step = ((n - Bass) % 12 + 12) % 12;
            if (Array.IndexOf(Tones, step) >= 0) notes.Add(n);
        }
        return [.. notes];
    }
}
