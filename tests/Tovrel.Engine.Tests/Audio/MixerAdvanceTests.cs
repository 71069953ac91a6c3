/*
 * Drives two mixers through the same script, one by rendering samples and one by advancing without
 * output, and compares them after every chunk. Act issues the identical commands to both before
 * either moves, so any difference comes from Advance and not from timing.
 */
namespace Tovrel.Engine.Tests;

/// <summary>A mixer that nobody hears moves on as a heard one does: the same plays end at the same places.</summary>
public sealed class MixerAdvanceTests
{
    private static readonly AudioClip Clip = Clips.Of("Half second", AudioMixer.SampleRate / 2, i => 0.2f * MathF.Sin(i * 0.05f));

    public static TheoryData<string> Scenarios => ["played out", "looped", "stopped", "paused and resumed", "pitched up", "stopped then restarted"];

    [Theory]
    [MemberData(nameof(Scenarios))]
    public void Advancing_ends_and_places_every_play_as_rendering_does(string scenario)
    {
        var heard = new AudioMixer();
        var unheard = new AudioMixer();
        // Samples are interleaved, so 800 frames need 800 times the channel count; Advance below
        // takes the frames alone.
        var output = new float[800 * AudioMixer.Channels];
        for (int chunk = 0; chunk < 60; chunk++)
        {
            foreach (var mixer in new[] { heard, unheard }) Act(mixer, scenario, chunk);
            heard.Render(output);
            unheard.Advance(800);
            // Voice 1 is the one being played; 0 and 2 stay idle and must agree too.
            for (int v = 0; v < 3; v++)
            {
                Assert.Equal(heard.EndedPlay(v), unheard.EndedPlay(v));
                // Positions can be fractional: at pitch 1.7 a chunk of 800 frames moves 1360 clip
                // frames, hence the small tolerance.
                Assert.Equal(heard.PositionOf(v), unheard.PositionOf(v), 1e-6);
            }
        }
        Assert.Equal(0, unheard.Faults);
    }

    private static void Act(AudioMixer mixer, string scenario, int chunk)
    {
        const int Voice = 1;
        bool loop = scenario == "looped";
        if (chunk == 0)
        {
            mixer.SetVoice(Voice, 0.8f, 0.5f, scenario == "pitched up" ? 1.7f : 1f, loop);
            mixer.Start(Voice, Clip, 0);
        }
        // Scenario and chunk are matched together. "played out", "looped" and "pitched up" have no
        // case here, as they differ only in the setup at chunk 0.
        switch (scenario, chunk)
        {
            case ("stopped", 10):
            case ("stopped then restarted", 7):
                mixer.Request(MixerCommandKind.Stop, Voice, 1);
                break;
            case ("stopped then restarted", 12):
                mixer.Start(Voice, Clip, 2000);
                break;
            case ("paused and resumed", 5):
                mixer.Request(MixerCommandKind.Pause, Voice, 1);
                break;
            case ("paused and resumed", 20):
                mixer.Request(MixerCommandKind.Resume, Voice, 1);
                break;
        }
    }
}
