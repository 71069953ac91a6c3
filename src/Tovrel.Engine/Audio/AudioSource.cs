using System.Numerics;

namespace Tovrel.Engine;

/// <summary>Plays its <see cref="Clip"/> (and one-shot clips over it) through the mixer, at its volume and pitch; a spatial source is
/// panned and made quieter with distance from the listener, the main camera.</summary>
/// <remarks>Deactivating, disabling or destroying the source stops everything it plays. Changing the clip stops the old one.</remarks>
public sealed class AudioSource : Behaviour
{
    /// <summary>The lowest and highest pitch a source plays at.</summary>
    public const float MinPitch = 0.05f, MaxPitch = 4f;

    private AudioClip? clip;
    private float volume = 1f;
    private float pitch = 1f;
    private float minDistance = 50f;
    private int voice = -1;
    private bool paused;
    private int lastRequest;
    private float requestedTime;

    /// <summary>The clip <see cref="Play"/> plays.</summary>
    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (value == clip) return;
            StopOwnClip();
            clip = value;
        }
    }

    /// <summary>The loudness, 0 to 1 (values beyond are held to it); one-shots are scaled by it too.</summary>
    public float Volume
    {
        get => volume;
        set => volume = float.IsNaN(value) ? throw Invalid(nameof(Volume), value) : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The speed and pitch factor, 1 by default, held to <see cref="MinPitch"/>..<see cref="MaxPitch"/>.</summary>
    public float Pitch
    {
        get => pitch;
        set => pitch = float.IsNaN(value) ? throw Invalid(nameof(Pitch), value) : Math.Clamp(value, MinPitch, MaxPitch);
    }

    /// <summary>Whether it plays music, which the mixer's music volume scales, rather than an effect.</summary>
    public bool Music { get; set; }

    /// <summary>Whether the clip starts over at its end.</summary>
    public bool Loop { get; set; }

    /// <summary>Whether the sound comes from the source's place: panned toward its side and fainter beyond <see cref="MinDistance"/>.</summary>
    public bool Spatial { get; set; }

    /// <summary>For a spatial source, the distance within which it plays at full volume; beyond it the volume falls with distance (50 by default).</summary>
    public float MinDistance
    {
        get => minDistance;
        set => minDistance = value > 0f && float.IsFinite(value) ? value : throw Invalid(nameof(MinDistance), value);
    }

    /// <summary>True while the clip plays: from <see cref="Play"/> until it ends (unless looping), is stopped or paused.</summary>
    public bool IsPlaying => voice >= 0 && !paused;

    /// <summary>The play position in the clip, in seconds; setting it while playing or paused jumps there.</summary>
    public float Time
    {
        get
        {
            if (voice < 0 || clip is null) return 0f;
            var mixer = Module.Mixer;
            if (mixer.AppliedRequest(voice) < lastRequest) return requestedTime;
            return (float)(mixer.PositionOf(voice) / clip.SampleRate);
        }
        set
        {
            if (float.IsNaN(value)) throw Invalid(nameof(Time), value);
            if (voice < 0 || clip is null) return;
            float at = Math.Clamp(value, 0f, clip.Length);
            int request = Module.Request(MixerCommandKind.Seek, voice, (double)at * clip.SampleRate);
            if (request < 0) return;
            lastRequest = request;
            requestedTime = at;
        }
    }

    /// <summary>The mixer voices this source plays on, its clip and one-shots together.</summary>
    internal int VoiceCount { get; private set; }

    private AudioModule Module => SceneObject.Engine.AudioModule;

    /// <summary>Plays the clip from its start (starting it over if it plays).</summary>
    public void Play()
    {
        if (!CanPlay(null)) return;
        StopOwnClip();
        if (clip is null) return;
        int started = Module.Start(this, clip, 1f, ownClip: true);
        if (started < 0) return;
        voice = started;
        VoiceCount++;
        lastRequest = Module.PlayOn(started);
        requestedTime = 0f;
    }

    /// <summary>Pauses the clip where it is.</summary>
    public void Pause()
    {
        if (voice < 0 || paused) return;
        Module.Request(MixerCommandKind.Pause, voice);
        paused = true;
    }

    /// <summary>Goes on with a paused clip from where it was paused.</summary>
    public void UnPause()
    {
        if (voice < 0 || !paused) return;
        Module.Request(MixerCommandKind.Resume, voice);
        paused = false;
    }

    /// <summary>Stops the clip and every one-shot of this source.</summary>
    public void Stop()
    {
        StopOwnClip();
        if (VoiceCount > 0 && !IsDestroyed) Module.StopAll(this);
    }

    /// <summary>Plays <paramref name="oneShot"/> once over whatever this source plays, at its volume times <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip oneShot, float volumeScale = 1f)
    {
        if (oneShot is null)
        {
            SceneObject.Engine.EngineLog.Warning($"PlayOneShot on \"{Name}\" was given no clip");
            return;
        }
        if (!CanPlay(oneShot)) return;
        if (Module.Start(this, oneShot, Math.Max(0f, volumeScale), ownClip: false) >= 0) VoiceCount++;
    }

    /// <inheritdoc />
    protected override void OnDisable() => Stop();

    /// <summary>The gains of the two sides for the listener at <paramref name="listener"/> (none: straight ahead).</summary>
    internal void Gains(Transform? listener, out float left, out float right)
    {
        float gain = volume * SceneObject.Engine.AudioModule.ChannelGain(Music), pan = 0f;
        if (Spatial && listener is not null)
        {
            var offset = Transform.Position - listener.Position;
            float distance = offset.Length();
            if (distance > minDistance) gain *= minDistance / distance;
            // Never wholly on one side: a sound to the right is still heard a little on the left.
            if (distance > 1e-3f) pan = Vector3.Dot(offset / distance, listener.Right) * 0.8f;
        }
        left = gain * MathF.Min(1f, 1f - pan);
        right = gain * MathF.Min(1f, 1f + pan);
    }

    /// <summary>A play on <paramref name="ended"/> has ended; when it was the clip, the source is no longer playing.</summary>
    internal void VoiceEnded(int ended)
    {
        VoiceCount--;
        if (ended != voice) return;
        voice = -1;
        paused = false;
    }

    private void StopOwnClip()
    {
        if (voice < 0) return;
        Module.Request(MixerCommandKind.Stop, voice);
        voice = -1;
        paused = false;
    }

    // The warning's text is made only when it is given, so that playing allocates nothing.
    private bool CanPlay(AudioClip? oneShot)
    {
        if (IsActiveAndEnabled) return true;
        string what = oneShot is null ? "its clip" : $"\"{oneShot.Name}\"";
        SceneObject.Engine.EngineLog.Warning($"The audio source on \"{Name}\" is disabled or inactive and cannot play {what}");
        return false;
    }

    private ArgumentOutOfRangeException Invalid(string what, float value) => new(what, $"{this} cannot take {value} as its {what}");
}
