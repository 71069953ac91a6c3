namespace Tovrel.Game.Content;

/// <summary>The run's music: driving, at 128 beats a minute in A minor; four-on-the-floor drums with fills, a pulsing bass,
/// chord stabs, a quiet pad and a lead melody in the second and fourth phrases.</summary>
public static class GameLoop
{
    public const float Bpm = 128f;
    public const int Bars = 16;
    private const int Beats = 4;

    // A2 = 45, F2 = 41, C2 = 36 (a C3 bass sits at 48), G2 = 43, D2 = 38, E2 = 40. The last bar's E major leads back to A minor.
    private static readonly Chord[] Progression =
    [
        Chord.Minor(45), Chord.Major(41), Chord.Major(48), Chord.Major(43),
        Chord.Minor(45), Chord.Major(41), Chord.Major(48), Chord.Major(43),
        Chord.Minor(38), Chord.Major(41), Chord.Minor(45), Chord.Major(43),
        Chord.Major(41), Chord.Major(43), Chord.Minor(45), Chord.Major(40),
    ];

    // The lead over bars 5-8 and 13-16: (bar, beat in the bar, beats held, pitch).
    private static readonly (int Bar, float Beat, float Beats, int Pitch)[] Melody =
    [
        (4, 0f, 1f, 76), (4, 1f, 0.5f, 81), (4, 1.5f, 0.5f, 79), (4, 2f, 1f, 76), (4, 3f, 1f, 74),
        (5, 0f, 1.5f, 72), (5, 1.5f, 0.5f, 74), (5, 2f, 2f, 76),
        (6, 0f, 1f, 79), (6, 1f, 0.5f, 76), (6, 1.5f, 0.5f, 79), (6, 2f, 1f, 81), (6, 3f, 1f, 84),
        (7, 0f, 3f, 83), (7, 3f, 1f, 79),
        (12, 0f, 0.5f, 81), (12, 0.5f, 0.5f, 84), (12, 1f, 0.5f, 81), (12, 1.5f, 0.5f, 79), (12, 2f, 1f, 77), (12, 3f, 1f, 81),
        (13, 0f, 1.5f, 79), (13, 1.5f, 0.5f, 81), (13, 2f, 1f, 83), (13, 3f, 1f, 86),
        (14, 0f, 0.5f, 84), (14, 0.5f, 0.5f, 83), (14, 1f, 1f, 81), (14, 2f, 1f, 76), (14, 3f, 1f, 81),
        (15, 0f, 2f, 80), (15, 2f, 1f, 83), (15, 3f, 1f, 76),
    ];

    // The bass's eighths by semitones over the root (-1 rests): straight in the first half, syncopated in the second.
    private static readonly int[] StraightBass = [0, 0, 12, 0, 0, 12, 0, 7];
    private static readonly int[] SyncopatedBass = [0, -1, 0, 12, -1, 0, 12, 0];

    /// <summary>The song, ready to render at <paramref name="sampleRate"/>.</summary>
    public static Song Compose(int sampleRate)
    {
        var song = new Song(Bpm, Bars, Beats, sampleRate) { ReverbTime = 1.4f };
        var kick = song.Add(new Part("Kick", Instruments.Kick, 0.62f));
        var snare = song.Add(new Part("Snare", Instruments.Snare, 0.34f) { ReverbSend = 0.25f });
        var hats = song.Add(new Part("HiHat", Instruments.HiHat, 0.14f));
        var crash = song.Add(new Part("Crash", Instruments.Crash, 0.12f) { ReverbSend = 0.3f });
        var bass = song.Add(new Part("Bass", Instruments.Bass, 0.4f));
        var stabs = song.Add(new Part("Stabs", Instruments.Stab, 0.16f) { EchoBeats = 0.75f, EchoFeedback = 0.3f, EchoLevel = 0.3f, ReverbSend = 0.3f });
        var pad = song.Add(new Part("Pad", Instruments.Pad, 0.16f) { LowPass = 1100f, LowPassSwing = 300f, ReverbSend = 0.5f });
        var lead = song.Add(new Part("Lead", Instruments.Lead, 0.24f) { EchoBeats = 0.75f, EchoFeedback = 0.3f, EchoLevel = 0.28f, ReverbSend = 0.35f });
        for (int bar = 0; bar < Bars; bar++)
        {
            var chord = Progression[bar];
            float start = bar * Beats;
            bool fill = bar % 8 == 7;
            Drums(kick, snare, hats, start, bar, fill);
            if (bar % 8 == 0) crash.Play(start, 2f, 0, 0.9f);
            var figure = bar < 8 ? StraightBass : SyncopatedBass;
            int root = chord.Bass;
            for (int step = 0; step < 8; step++)
                if (figure[step] >= 0) bass.Play(start + step * 0.5f, 0.4f, root + figure[step], step % 2 == 0 ? 0.95f : 0.75f);
            foreach (int n in chord.Between(55, 67)) pad.Play(start, Beats, n, 0.5f);
            var tones = chord.Between(60, 76);
            if (bar is >= 8 and < 12)
            {
                // A rising sixteenth arpeggio instead of the stabs in the third phrase.
                for (int step = 0; step < 16; step++) stabs.Play(start + step * 0.25f, 0.2f, tones[step % tones.Length], 0.45f + 0.03f * (step % 4));
            }
            else
            {
                for (int beat = 0; beat < Beats; beat++)
                    foreach (int n in tones.Take(3)) stabs.Play(start + beat + 0.5f, 0.2f, n, beat == 3 ? 0.75f : 0.55f);
            }
        }
        foreach (var (bar, beat, beats, pitch) in Melody) lead.Play(bar * Beats + beat, beats * 0.95f, pitch, 0.85f);
        return song;
    }

    private static void Drums(Part kick, Part snare, Part hats, float start, int bar, bool fill)
    {
        for (int beat = 0; beat < Beats; beat++)
        {
            float at = start + beat;
            bool filling = fill && beat == 3;
            if (!filling) kick.Play(at, 0.1f, 0, beat == 0 ? 1f : 0.9f);
            if (beat % 2 == 1 && !filling) snare.Play(at, 0.1f, 0, 0.9f);
            hats.Play(at + 0.5f, bar % 2 == 1 && beat == 3 ? 0.5f : 0.1f, 0, 0.8f);
            // The second half of the loop doubles the hats to sixteenths.
            if (bar >= 8)
            {
                hats.Play(at + 0.25f, 0.1f, 0, 0.4f);
                hats.Play(at + 0.75f, 0.1f, 0, 0.45f);
            }
            if (filling)
                for (int k = 0; k < 4; k++) snare.Play(at + k * 0.25f, 0.1f, 0, 0.55f + 0.13f * k);
        }
    }
}
