using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Tovrel.Game;

/// <summary>Plays every sound of the game by the name of its clip: effects on one channel (a new effect cuts the one before),
/// the music loop of the menus or the run, and a second loop beside it during a run. Reached through its statics.</summary>
public sealed class SoundManager : Behaviour
{
    private const float MusicVolume = 0.7f;
    private const float ShopMusicVolume = 0.3f;
    private const float SlowMusicVolume = 0.9f;

    public List<AudioClip> sounds = [];
    public List<AudioClip> music = [];
    public List<AudioClip> slowMusic = [];

    /// <summary>The one sound manager of the scene, or null.</summary>
    public static SoundManager? soundMan;

    /// <summary>True while the store screen is open: the music plays quieter.</summary>
    public static bool isShop;

    public AudioSource? sfxAudio;
    public AudioSource? musicAudio;
    public AudioSource? slowMusicAudio;

    static SoundManager() => StaticState.Register(_ =>
    {
        soundMan = null;
        isShop = false;
    });

    [MemberNotNullWhen(true, nameof(soundMan))]
    private static bool Present => soundMan.Exists();

    private Routine? fadeOut;

    protected override void SetUp()
    {
        if (Present)
        {
            Log.Error("More than one SoundManager found in the scene");
            return;
        }
        soundMan = this;
        sfxAudio = SceneObject.AddComponent<AudioSource>();
        musicAudio = SceneObject.AddComponent<AudioSource>();
        musicAudio.Loop = true;
        musicAudio.Music = true;
        slowMusicAudio = SceneObject.AddComponent<AudioSource>();
        slowMusicAudio.Loop = true;
        slowMusicAudio.Music = true;
    }

    protected override void Update()
    {
        if (soundMan == this) musicAudio!.Volume = isShop ? ShopMusicVolume : MusicVolume;
    }

    public static void PlaySfx(string sfxName)
    {
        if (NoManager()) return;
        soundMan.PlaySound(sfxName, soundMan.sounds, soundMan.sfxAudio!);
    }

    /// <summary>Plays <paramref name="clip"/> on the effects channel; with no sound manager nothing plays.</summary>
    public static void PlaySfx(AudioClip? clip)
    {
        if (!Present) return;
        var channel = soundMan.sfxAudio!;
        channel.Clip = clip;
        channel.Play();
    }

    /// <summary>Starts the music of that name from its beginning on the music channel.</summary>
    public static void PlayMusic(string trackName)
    {
        if (NoManager()) return;
        soundMan.StartOver(trackName, soundMan.music, soundMan.musicAudio!, MusicVolume);
    }

    /// <summary>Starts the clip of that name from its beginning on the second music channel.</summary>
    public static void PlaySlowMusic(string trackName)
    {
        if (NoManager()) return;
        soundMan.StartOver(trackName, soundMan.slowMusic, soundMan.slowMusicAudio!, SlowMusicVolume);
    }

    /// <summary>Pauses both music channels, the music channel after fading it out over <paramref name="fadeTime"/> seconds of real time.</summary>
    public static void PauseMusic(float fadeTime)
    {
        if (!Present) return;
        var manager = soundMan;
        manager.StopFadeOut();
        if (fadeTime > 0f) manager.fadeOut = manager.StartRoutine(manager.FadeMusicOut(fadeTime));
        else manager.musicAudio!.Pause();
        manager.slowMusicAudio!.Pause();
    }

    /// <summary>Goes on with both music channels at their normal volumes, from where they were paused; a fade-out still under way ends
    /// (it would pause the music again after the resume).</summary>
    public static void UnpauseMusic()
    {
        if (!Present) return;
        var manager = soundMan;
        manager.StopFadeOut();
        manager.musicAudio!.Volume = MusicVolume;
        Resume(manager.musicAudio);
        manager.slowMusicAudio!.Volume = SlowMusicVolume;
        Resume(manager.slowMusicAudio);
    }

    /// <summary>Plays the first clip of <paramref name="pool"/> named <paramref name="soundName"/> on <paramref name="audioOut"/> from its start.</summary>
    public void PlaySound(string soundName, List<AudioClip> pool, AudioSource audioOut)
    {
        foreach (var clip in pool)
        {
            if (clip.Name != soundName) continue;
            audioOut.Clip = clip;
            audioOut.Play();
            return;
        }
        Log.Warning("No sound clip found with name " + soundName);
    }

    private void StartOver(string trackName, List<AudioClip> pool, AudioSource channel, float volume)
    {
        if (channel == musicAudio) StopFadeOut();
        channel.Time = 0f;
        channel.Volume = volume;
        PlaySound(trackName, pool, channel);
    }

    private IEnumerator FadeMusicOut(float time)
    {
        var channel = musicAudio!;
        float startVol = channel.Volume;
        float startTime = Clock.RealTime;
        while (true)
        {
            float t = (Clock.RealTime - startTime) / time;
            if (t >= 1f)
            {
                channel.Pause();
                yield break;
            }
            channel.Volume = (1f - t) * startVol;
            yield return null;
        }
    }

    private void StopFadeOut()
    {
        StopRoutine(fadeOut);
        fadeOut = null;
    }

    /// <summary>A paused channel goes on where it was; one that is not playing starts its clip; one that plays is left alone.</summary>
    private static void Resume(AudioSource channel)
    {
        channel.UnPause();
        if (!channel.IsPlaying) channel.Play();
    }

    /// <summary>True, with a warning, when there is no sound manager to play by name.</summary>
    [MemberNotNullWhen(false, nameof(soundMan))]
    private static bool NoManager()
    {
        if (Present) return false;
        Log.Warning("Attempt to play a sound with no SoundManager in the scene");
        return true;
    }
}
