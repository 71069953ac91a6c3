using Tovrel.Engine;

namespace Tovrel.RenderTest;

/// <summary>The render test's sounds, synthesized: a soft rotor hum that loops, and the chime its button plays.</summary>
internal static class RenderTestSounds
{
    private const int Rate = AudioMixer.SampleRate;

    /// <summary>One second of 110 Hz and its octave, throbbing at 12 Hz like rotor blades: whole periods of both, so it loops seamlessly.</summary>
    public static AudioClip Hum()
    {
        var samples = new float[Rate];
        for (int i = 0; i < samples.Length; i++)
        {
            double t = (double)i / Rate;
            double tone = Math.Sin(Math.Tau * 110 * t) + 0.5 * Math.Sin(Math.Tau * 220 * t);
            double throb = 0.65 + 0.35 * Math.Sin(Math.Tau * 12 * t);
            samples[i] = (float)(0.2 * tone * throb);
        }
        return new AudioClip("Hum", samples, Rate, 1);
    }

    /// <summary>A bright two-note chime of 0.6 s that fades out from a quick start.</summary>
    public static AudioClip Chime()
    {
        var samples = new float[Rate * 6 / 10];
        for (int i = 0; i < samples.Length; i++)
        {
            double t = (double)i / Rate;
            double second = t < 0.09 ? 0 : Math.Sin(Math.Tau * 1318.5 * (t - 0.09)) * Math.Exp(-(t - 0.09) * 7);
            double first = Math.Sin(Math.Tau * 987.8 * t) * Math.Exp(-t * 9);
            double attack = Math.Min(1.0, t / 0.004);
            samples[i] = (float)(0.45 * attack * (first + second));
        }
        return new AudioClip("Chime", samples, Rate, 1);
    }
}
