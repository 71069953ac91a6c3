namespace Tovrel.Game.Content;

/// <summary>The menus' music: calm, at 100 beats a minute in D major; a pad, an arpeggio that changes its figure every four
/// bars, a soft bass, and a bell melody over the second half.</summary>
public static class IntroLoop
{
    public const float Bpm = 100f;
    public const int Bars = 16;
    private const int Beats = 4;

    // D2 = 38, B1 = 35, G1 = 31, A1 = 33, F#1 = 30, E1 = 28: one chord a bar, ending on Bm7, which leads back to Dmaj7.
    private static readonly Chord[] Progression =
    [
        Chord.Major7(38), Chord.Minor7(35), Chord.Major7(31), Chord.Sus4(33),
        Chord.Major7(38), Chord.Minor7(30), Chord.Major7(31), Chord.Major(33),
        Chord.Minor7(35), Chord.Major7(31), Chord.Minor7(28), Chord.Major(33),
        Chord.Major7(31), Chord.Major(33), Chord.Minor7(30), Chord.Minor7(35),
    ];

    // The arpeggio's figures, by index into the chord's notes (-1 rests), one to each four bars.
    private static readonly int[][] Figures =
    [
        [0, 1, 2, 3, 0, 1, 2, 3],
        [0, 2, 1, 3, 2, 4, 3, 1],
        [0, 1, 2, 3, 4, 3, 2, 1],
        [0, -1, 2, -1, 3, -1, 2, 4],
    ];

    // The bell's melody over bars 9 to 16: (bar, beat in the bar, beats held, pitch).
    private static readonly (int Bar, float Beat, float Beats, int Pitch)[] Melody =
    [
        (8, 0f, 2f, 78), (8, 2f, 1f, 76), (8, 3f, 1f, 74),
        (9, 0f, 3f, 71), (9, 3f, 1f, 74),
        (10, 0f, 2f, 76), (10, 2f, 2f, 79),
        (11, 0f, 1f, 78), (11, 1f, 1f, 76), (11, 2f, 2f, 73),
        (12, 0f, 2f, 74), (12, 2f, 2f, 71),
        (13, 0f, 1f, 73), (13, 1f, 1f, 76), (13, 2f, 2f, 81),
        (14, 0f, 1f, 81), (14, 1f, 1f, 78), (14, 2f, 2f, 73),
        (15, 0f, 3f, 74),
    ];

    /// <summary>The song, ready to render at <paramref name="sampleRate"/>.</summary>
    public static Song Compose(int sampleRate)
    {
        var song = new Song(Bpm, Bars, Beats, sampleRate) { ReverbTime = 2.4f };
        // The pad's chord tones are shared between two parts, so that the longest line of the song renders in half the time.
        Part[] pads =
        [
            song.Add(new Part("PadLow", Instruments.Pad, 0.32f) { LowPass = 900f, LowPassSwing = 300f, ReverbSend = 0.6f }),
            song.Add(new Part("PadHigh", Instruments.Pad, 0.32f) { LowPass = 1000f, LowPassSwing = 300f, ReverbSend = 0.6f }),
        ];
        var arp = song.Add(new Part("Arpeggio", Instruments.Pluck, 0.3f) { EchoBeats = 0.75f, EchoFeedback = 0.35f, EchoLevel = 0.4f, ReverbSend = 0.35f });
        var bass = song.Add(new Part("Bass", Instruments.SubBass, 0.42f));
        var bell = song.Add(new Part("Bell", Instruments.Bell, 0.26f) { EchoBeats = 1.5f, EchoFeedback = 0.3f, EchoLevel = 0.3f, ReverbSend = 0.7f });
        for (int bar = 0; bar < Bars; bar++)
        {
            var chord = Progression[bar];
            float start = bar * Beats;
            var voicing = chord.Between(55, 66);
            for (int v = 0; v < voicing.Length; v++) pads[v % 2].Play(start, Beats, voicing[v], 0.55f);
            var tones = chord.Between(62, 81);
            var figure = Figures[bar / 4];
            for (int step = 0; step < 8; step++)
            {
                if (figure[step] < 0) continue;
                // Softer at the start of each phrase, rising toward its end.
                float velocity = 0.45f + 0.07f * (bar % 4) + (step == 0 ? 0.15f : 0f);
                arp.Play(start + step * 0.5f, 0.45f, tones[figure[step] % tones.Length], velocity);
            }
            int root = chord.Bass + 12;
            if (bar < 4) bass.Play(start, Beats, root, 0.8f);
            else bass.Play(start, 2f, root, 0.85f).Play(start + 2f, 2f, bar % 2 == 0 ? root : root + 7, 0.7f);
            // Before the melody, a high chime on each bar's first beat in bars 5 to 8.
            if (bar is >= 4 and < 8) bell.Play(start, 1f, chord.Between(74, 86)[1], 0.5f);
        }
        foreach (var (bar, beat, beats, pitch) in Melody) bell.Play(bar * Beats + beat, beats, pitch, 0.8f);
        return song;
    }
}
