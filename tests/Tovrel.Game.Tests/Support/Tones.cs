using Tovrel.Engine;

namespace Tovrel.Game.Tests;

/// <summary>Short sine clips under given names, to fill the sound manager's pools.</summary>
public static class Tones
{
    public static AudioClip Tone(string name, float seconds = 1f)
    {
        var samples = new float[(int)(seconds * AudioMixer.SampleRate)];
        for (int i = 0; i < samples.Length; i++) samples[i] = 0.2f * MathF.Sin(MathF.Tau * 440f * i / AudioMixer.SampleRate);
        return new AudioClip(name, samples, AudioMixer.SampleRate, 1);
    }

    public static List<AudioClip> Pool(params string[] names) => [.. names.Select(n => Tone(n))];

    /// <summary>A sound manager on its own object with clips of every name the game plays.</summary>
    public static SoundManager Manager(string name = "SoundManager")
    {
        var manager = new SceneObject(name).AddComponent<SoundManager>();
        manager.sounds = Pool("ButtonPress", "ButtonInvalid", "ButtonPress01", "ButtonPress02", "Explosion", "Pause");
        manager.music = Pool("IntroLoop", "Helicopter");
        manager.slowMusic = Pool("GameLoop");
        return manager;
    }
}
