/*
 * Checks a sound from Play until its voice is free again: time, looping, stopping, the voice limit
 * and how it is heard in space. Tests step the engine and compare IsPlaying and Time with the
 * mixer's count of voices in use, since a source can look silent while its voice is still taken.
 * The spatial test renders the mix itself and reads the samples. The engine starts with an empty
 * scene, so the only objects are those a test makes.
 */
using System.Numerics;
using Tovrel.Testing;

namespace Tovrel.Engine.Tests;

/// <summary>Sources with no sound device: the engine plays the mix by its clock, so sounds end on time.</summary>
public sealed class AudioSourceTests : IDisposable
{
    private readonly TestEngine host = new();
    /// <summary>
    /// Lasts half a second; the step times in the tests are chosen to fall just before or after
    /// that.
    /// </summary>
    private readonly AudioClip half = Clips.Sine("Half", 440f, 0.5f, 0.5f);

    public AudioSourceTests() => host.LoadScene(() => { });

    public void Dispose() => host.Dispose();

    [Fact]
    public void Without_a_device_a_clip_plays_for_its_length_in_real_time_and_ends()
    {
        var source = Source(half);
        // Stops game time, so the test would hang at a source time of 0 if sounds followed the
        // scaled clock instead of the real one.
        Clock.Scale = 0f;
        source.Play();

        host.StepSeconds(0.25f);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.25f, source.Time, 0.02f);

        host.StepSeconds(0.3f);
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
        Assert.Equal(0, host.Engine.AudioModule.VoicesInUse);
    }

    [Fact]
    public void A_looping_clip_plays_on_and_its_time_wraps()
    {
        var source = Source(half);
        source.Loop = true;
        source.Play();

        // Two full loops take 1.0 of the 1.2 seconds, which leaves the time near 0.2.
        host.StepSeconds(1.2f);

        Assert.True(source.IsPlaying);
        Assert.InRange(source.Time, 0.15f, 0.25f);
    }

    [Fact]
    public void A_sound_at_a_point_plays_from_a_temporary_object_that_goes_when_it_ends()
    {
        var source = Audio.PlayClipAtPoint(half, new Vector3(3f, 0f, 0f));
        var holder = source.SceneObject;
        Assert.True(source.IsPlaying && source.Spatial);
        Assert.Equal(new Vector3(3f, 0f, 0f), holder.Transform.Position);

        // Stops at 0.4 seconds, inside the clip, when the object must still be there; the next 0.2
        // go past the end.
        host.StepSeconds(0.4f);
        Assert.True(holder.Exists());
        host.StepSeconds(0.2f);

        Assert.False(holder.Exists());
        Assert.Equal(0, host.Engine.SceneGraph.ObjectCount);
    }

    /// <summary>
    /// Each case starts with the source's own clip and a one-shot on top. Setting another clip ends
    /// only the first, so the one-shot keeps its voice; the other cases must free both.
    /// </summary>
    [Theory]
    [InlineData("stopped", 0)]
    [InlineData("deactivated", 0)]
    [InlineData("disabled", 0)]
    [InlineData("destroyed", 0)]
    [InlineData("given another clip", 1)]
    [InlineData("paused, then stopped", 0)]
    public void A_source_stops_what_it_plays_when(string how, int oneShotsLeft)
    {
        // Ten seconds long, so it cannot end by itself within the few frames of the test and be
        // mistaken for a stop.
        var source = Source(Clips.Sine("Long", 220f, 0.5f, 10f));
        source.Play();
        source.PlayOneShot(half);
        host.Step();
        Assert.Equal(2, host.Engine.AudioModule.VoicesInUse);

        switch (how)
        {
            case "stopped": source.Stop(); break;
            case "deactivated": source.SceneObject.SetActive(false); break;
            case "disabled": source.Enabled = false; break;
            case "destroyed": Scene.Destroy(source.SceneObject); break;
            case "given another clip": source.Clip = half; break;
            case "paused, then stopped":
                // The steps in between let the pause take hold, so that Stop has to free voices
                // that are no longer advancing.
                source.Pause();
                host.Step(2);
                source.Stop();
                break;
        }
        host.Step(3);

        Assert.False(source.IsPlaying);
        Assert.Equal(oneShotsLeft, host.Engine.AudioModule.VoicesInUse);
    }

    [Fact]
    public void A_disabled_source_cannot_play_and_says_so()
    {
        var source = Source(half);
        source.Enabled = false;
        source.Play();

        Assert.False(source.IsPlaying);
        Assert.Contains(host.LogLines(LogLevel.Warning), w => w.Contains("Speaker") && w.Contains("cannot play"));
    }

    [Fact]
    public void When_every_voice_plays_more_sounds_are_dropped_with_a_warning()
    {
        // Three sources more than there are voices, so exactly three must be turned away.
        var sources = Enumerable.Range(0, AudioMixer.MaxVoices + 3).Select(_ => Source(half)).ToList();
        foreach (var s in sources) s.Play();

        Assert.Equal(AudioMixer.MaxVoices, sources.Count(s => s.IsPlaying));
        Assert.Contains(host.LogLines(LogLevel.Warning), w => w.Contains($"All {AudioMixer.MaxVoices} voices"));
        // All clips started together and last half a second, so after 0.6 each voice must be free
        // again.
        host.StepSeconds(0.6f);
        Assert.Equal(0, host.Engine.AudioModule.VoicesInUse);
    }

    [Fact]
    public void A_spatial_sound_is_heard_from_its_side_and_fainter_far_away()
    {
        // With the mixer driven as if by a device, the Render calls in Heard, not the engine's
        // clock, move the sound along.
        host.Engine.AudioModule.Drive = MixerDrive.Device;
        var ear = new SceneObject("Ear") { Tag = Camera.MainCameraTag };
        ear.AddComponent<Camera>();
        // A constant level of 0.5 instead of a wave, so any single sample shows the gain directly:
        // 0.5 means full volume.
        var level = Clips.Of("Level", AudioMixer.SampleRate, _ => 0.5f);

        var (nearLeft, nearRight) = Heard(level, new Vector3(10f, 0f, 0f));
        var (farLeft, farRight) = Heard(level, new Vector3(200f, 0f, 0f));
        var (aheadLeft, aheadRight) = Heard(level, new Vector3(0f, 0f, 20f));

        Assert.True(nearRight > nearLeft * 3f, $"right {nearRight}, left {nearLeft}");
        Assert.Equal(0.5f, nearRight, 0.001f);
        // Up to 50 units a sound keeps its full level; beyond that it falls as 50 / distance, so
        // at 200 a quarter is left, 0.125.
        Assert.Equal(nearRight * 50f / 200f, farRight, 0.001f);
        Assert.Equal(aheadLeft, aheadRight, 0.0001f);
        Assert.Equal(0.5f, aheadLeft, 0.001f);
        Assert.True(farLeft < farRight);
    }

    /// <summary>
    /// Plays the clip at a point and returns the left and right samples of the last rendered frame,
    /// by which time any fade-in at the start is over.
    /// </summary>
    private (float Left, float Right) Heard(AudioClip clip, Vector3 at)
    {
        var source = Audio.PlayClipAtPoint(clip, at);
        host.Step();
        var mix = new float[4800 * 2];
        host.Engine.AudioModule.Mixer.Render(mix);
        source.Stop();
        // Renders once more after the stop and throws the result away, so that the ending sound
        // does not leak into the next measurement.
        host.Engine.AudioModule.Mixer.Render(new float[4800 * 2]);
        host.Step();
        return (mix[^2], mix[^1]);
    }

    private static AudioSource Source(AudioClip clip)
    {
        var source = new SceneObject("Speaker").AddComponent<AudioSource>();
        source.Clip = clip;
        return source;
    }
}
