/*
 * Turns a function of the frame index into a one-channel clip; Sine goes through Of at the mixer's
 * own rate.
 */
namespace Tovrel.Engine.Tests;

/// <summary>Mono clips made from a formula, for the audio tests.</summary>
public static class Clips
{
    public static AudioClip Of(string name, int frames, Func<int, float> sample, int rate = AudioMixer.SampleRate) =>
        new(name, Enumerable.Range(0, frames).Select(sample).ToArray(), rate, 1);

    /// <summary>
    /// The length is cut to whole frames.
    /// </summary>
    public static AudioClip Sine(string name, float hertz, float amplitude, float seconds) =>
        Of(name, (int)(seconds * AudioMixer.SampleRate), i => amplitude * MathF.Sin(MathF.Tau * hertz * i / AudioMixer.SampleRate));
}
