using System.Numerics;

namespace Tovrel.Engine;

/// <summary>The sound of one engine: the mixer, which audio source owns which mixer voice, and the clock that plays the mix when no
/// device does.</summary>
/// <remarks>
/// At the start of each frame, with <see cref="MixerDrive.Clock"/>, the mix is rendered for the frame's real time and dropped; then
/// plays that have ended are handed back to their sources, and the temporary objects of <see cref="PlayClipAtPoint"/> whose sound is
/// done are destroyed. Before drawing, when every object has moved, each voice's gains are set from its source's volume and, for a
/// spatial source, from where it lies from the listener (the main camera).
/// </remarks>
public sealed class AudioModule : EngineModule
{
    private readonly GameEngine engine;
    private readonly AudioSource?[] owners = new AudioSource?[AudioMixer.MaxVoices];
    private readonly int[] plays = new int[AudioMixer.MaxVoices];
    private readonly float[] scales = new float[AudioMixer.MaxVoices];
    private readonly bool[] own = new bool[AudioMixer.MaxVoices];
    private readonly bool[] inUse = new bool[AudioMixer.MaxVoices];
    private readonly List<AudioSource> temporary = [];
    private double owedFrames;
    private int reportedFaults;

    internal AudioModule(GameEngine engine) => this.engine = engine;

    /// <summary>The mixer the sound device streams.</summary>
    public AudioMixer Mixer { get; } = new();

    /// <summary>Who pulls the mix; the backend sets <see cref="MixerDrive.Device"/> before its device starts pulling, and
    /// <see cref="MixerDrive.Clock"/> back after it has stopped.</summary>
    public MixerDrive Drive { get; set; } = MixerDrive.Clock;

    /// <summary>The loudness of everything, 0 to 1.</summary>
    public float MasterVolume { get; set => field = Volume(value); } = 1f;

    /// <summary>The loudness of the sources that play music, 0 to 1, under <see cref="MasterVolume"/>.</summary>
    public float MusicVolume { get; set => field = Volume(value); } = 1f;

    /// <summary>The loudness of every other source, 0 to 1, under <see cref="MasterVolume"/>.</summary>
    public float EffectsVolume { get; set => field = Volume(value); } = 1f;

    /// <summary>Silences the mix without stopping anything; the volumes are kept.</summary>
    public bool Muted { get; set; }

    /// <summary>The number of mixer voices in use.</summary>
    public int VoicesInUse => inUse.Count(static used => used);

    /// <summary>Plays <paramref name="clip"/> once at <paramref name="position"/> from a temporary object that goes when the sound ends.</summary>
    public AudioSource PlayClipAtPoint(AudioClip clip, Vector3 position, float volume = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var holder = new SceneObject("One shot audio");
        holder.Transform.Position = position;
        var source = holder.AddComponent<AudioSource>();
        source.Clip = clip;
        source.Volume = volume;
        source.Spatial = true;
        source.Play();
        if (source.IsPlaying) temporary.Add(source);
        else engine.SceneGraph.Destroy(holder);
        return source;
    }

    /// <summary>What the volumes make of a source's own volume; the gains are set every frame, so a change is heard at once.</summary>
    internal float ChannelGain(bool music) => Muted ? 0f : MasterVolume * (music ? MusicVolume : EffectsVolume);

    private static float Volume(float value) => float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;

    /// <inheritdoc />
    protected internal override void BeginFrame()
    {
        if (Drive == MixerDrive.Clock) PlayByClock(engine.GameClock.RealDelta);
        HandBackEndedPlays();
        int faults = Mixer.Faults;
        if (faults <= reportedFaults) return;
        engine.EngineLog.Error($"The audio mixer failed {faults - reportedFaults} time(s) and played silence instead");
        reportedFaults = faults;
    }

    /// <inheritdoc />
    protected internal override void PrepareDraw()
    {
        var listener = (engine.DrawingModule.MainCamera ?? engine.DrawingModule.ViewCamera)?.Transform;
        for (int v = 0; v < AudioMixer.MaxVoices; v++)
        {
            var source = owners[v];
            if (!inUse[v] || source is null || source.IsDestroyed) continue;
            source.Gains(listener, out float left, out float right);
            Mixer.SetVoice(v, left * scales[v], right * scales[v], source.Pitch, own[v] && source.Loop);
        }
    }

    /// <summary>Starts <paramref name="clip"/> for <paramref name="owner"/> on a free voice; returns the voice, or -1 when none is free.</summary>
    internal int Start(AudioSource owner, AudioClip clip, float scale, bool ownClip)
    {
        int voice = Array.IndexOf(inUse, false);
        if (voice < 0)
        {
            engine.EngineLog.Warning($"All {AudioMixer.MaxVoices} voices are playing; \"{clip.Name}\" on \"{owner.Name}\" is not played");
            return -1;
        }
        owner.Gains((engine.DrawingModule.MainCamera ?? engine.DrawingModule.ViewCamera)?.Transform, out float left, out float right);
        Mixer.SetVoice(voice, left * scale, right * scale, owner.Pitch, ownClip && owner.Loop);
        int play = Mixer.Start(voice, clip, 0);
        if (play < 0)
        {
            engine.EngineLog.Warning($"The audio mixer is not taking requests; \"{clip.Name}\" on \"{owner.Name}\" is not played");
            return -1;
        }
        inUse[voice] = true;
        owners[voice] = owner;
        plays[voice] = play;
        scales[voice] = scale;
        own[voice] = ownClip;
        return voice;
    }

    /// <summary>Asks the mixer to stop, pause, resume or seek the play on <paramref name="voice"/>; returns the request's number or -1.</summary>
    internal int Request(MixerCommandKind kind, int voice, double frame = 0) => Mixer.Request(kind, voice, plays[voice], frame);

    /// <summary>The number of the play on <paramref name="voice"/>.</summary>
    internal int PlayOn(int voice) => plays[voice];

    /// <summary>Stops every voice <paramref name="owner"/> plays.</summary>
    internal void StopAll(AudioSource owner)
    {
        for (int v = 0; v < AudioMixer.MaxVoices; v++)
        {
            if (inUse[v] && owners[v] == owner) Request(MixerCommandKind.Stop, v);
        }
    }

    // Nobody hears the mix: the clips move on and end in time without their samples being mixed.
    private void PlayByClock(float seconds)
    {
        owedFrames += Math.Min(seconds, 1f) * AudioMixer.SampleRate;
        int frames = (int)owedFrames;
        owedFrames -= frames;
        if (frames > 0) Mixer.Advance(frames);
    }

    private void HandBackEndedPlays()
    {
        for (int v = 0; v < AudioMixer.MaxVoices; v++)
        {
            if (!inUse[v] || Mixer.EndedPlay(v) != plays[v]) continue;
            inUse[v] = false;
            var owner = owners[v];
            owners[v] = null;
            owner?.VoiceEnded(v);
        }
        for (int i = temporary.Count - 1; i >= 0; i--)
        {
            var source = temporary[i];
            if (source.Exists() && source.VoiceCount > 0) continue;
            if (source.Exists()) engine.SceneGraph.Destroy(source.SceneObject);
            temporary.RemoveAt(i);
        }
    }
}
