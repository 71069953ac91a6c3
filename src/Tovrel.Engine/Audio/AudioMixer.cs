namespace Tovrel.Engine;

/// <summary>Mixes up to <see cref="MaxVoices"/> playing clips into 48 kHz interleaved stereo floats: each voice resampled for its clip's
/// rate and pitch, every change of gain (start, stop, pause, volume, pan) glided over 2 ms so that nothing clicks, and the sum through
/// a limiter so that many voices never clip.</summary>
/// <remarks>
/// <see cref="Render"/> may run on the sound device's own thread: it never allocates, never throws and never takes a lock. The main
/// thread reaches it only through a lock-free ring of requests and per-voice settings it writes, and reads back play positions and
/// ended plays that <see cref="Render"/> publishes.
/// </remarks>
public sealed class AudioMixer
{
    /// <summary>Output frames a second.</summary>
    public const int SampleRate = 48_000;

    /// <summary>Output channels: left and right, interleaved.</summary>
    public const int Channels = 2;

    /// <summary>The most clips that play at once.</summary>
    public const int MaxVoices = 64;

    /// <summary>Frames over which a gain change from silence to full is glided (2 ms).</summary>
    internal const int RampFrames = 96;

    private const int BlockFrames = 512;
    private const float RampStep = 1f / RampFrames;

    private readonly CommandRing requests = new(1024);
    private readonly Voice[] voices = new Voice[MaxVoices];
    private readonly float[] block = new float[BlockFrames * Channels];
    private readonly Limiter limiter = new();

    // Written by the main thread, read by the audio thread.
    private readonly float[] targetLeft = new float[MaxVoices];
    private readonly float[] targetRight = new float[MaxVoices];
    private readonly float[] pitch = new float[MaxVoices];
    private readonly int[] looping = new int[MaxVoices];

    // Written by the audio thread, read by the main thread.
    private readonly long[] position = new long[MaxVoices];
    private readonly int[] applied = new int[MaxVoices];
    private readonly int[] ended = new int[MaxVoices];
    private int faults;

    private int serial;

    /// <summary>Creates a silent mixer.</summary>
    public AudioMixer()
    {
        Array.Fill(pitch, 1f);
        Array.Fill(ended, -1);
    }

    /// <summary>How many times <see cref="Render"/> has failed and rendered silence instead (it should stay 0).</summary>
    public int Faults => Volatile.Read(ref faults);

    /// <summary>Fills <paramref name="output"/> (interleaved left, right) with the next frames of the mix; safe on any one thread at a time.</summary>
    public void Render(Span<float> output)
    {
        try
        {
            TakeRequests();
            int frames = output.Length / Channels;
            int done = 0;
            while (done < frames)
            {
                int count = Math.Min(BlockFrames, frames - done);
                var mix = block.AsSpan(0, count * Channels);
                mix.Clear();
                for (int v = 0; v < MaxVoices; v++)
                {
                    if (voices[v].Active) MixVoice(v, mix, count);
                }
                limiter.Process(mix);
                mix.CopyTo(output.Slice(done * Channels));
                done += count;
            }
            output.Slice(frames * Channels).Clear();
            Publish();
        }
        catch (Exception)
        {
            // A fault here would take the process down on the device's thread; play silence and let the main thread report it.
            output.Clear();
            Interlocked.Increment(ref faults);
        }
    }

    /// <summary>Plays the next <paramref name="frames"/> frames of the mix without making their sound: every voice moves on, glides,
    /// fades, holds and ends as <see cref="Render"/> would have it, for a mixer that no device listens to.</summary>
    public void Advance(int frames)
    {
        try
        {
            TakeRequests();
            for (int v = 0; v < MaxVoices; v++)
            {
                if (voices[v].Active) AdvanceVoice(v, frames);
            }
            Publish();
        }
        catch (Exception)
        {
            Interlocked.Increment(ref faults);
        }
    }

    /// <summary>Starts <paramref name="clip"/> on a free voice from <paramref name="frame"/>; returns the play's number, or -1 when the
    /// request ring is full.</summary>
    internal int Start(int voice, AudioClip clip, double frame)
    {
        int play = ++serial;
        return requests.TryWrite(new MixerCommand(MixerCommandKind.Start, voice, play, play, clip, frame)) ? play : -1;
    }

    /// <summary>Asks a play to stop, pause, resume or seek; returns the request's number, or -1 when the ring is full.</summary>
    internal int Request(MixerCommandKind kind, int voice, int play, double frame = 0) =>
        requests.TryWrite(new MixerCommand(kind, voice, play, ++serial, null, frame)) ? serial : -1;

    /// <summary>Sets what a voice glides to: the gain of each side, the pitch and whether it loops.</summary>
    internal void SetVoice(int voice, float left, float right, float voicePitch, bool loop)
    {
        Volatile.Write(ref targetLeft[voice], left);
        Volatile.Write(ref targetRight[voice], right);
        Volatile.Write(ref pitch[voice], voicePitch);
        Volatile.Write(ref looping[voice], loop ? 1 : 0);
    }

    /// <summary>The play a voice last finished, or -1.</summary>
    internal int EndedPlay(int voice) => Volatile.Read(ref ended[voice]);

    /// <summary>The number of the last request the mixer has rendered for a voice.</summary>
    internal int AppliedRequest(int voice) => Volatile.Read(ref applied[voice]);

    /// <summary>A voice's play position in its clip's frames, as last rendered.</summary>
    internal double PositionOf(int voice) => BitConverter.Int64BitsToDouble(Volatile.Read(ref position[voice]));

    private void TakeRequests()
    {
        while (requests.TryRead(out var r))
        {
            ref var v = ref voices[r.Voice];
            if (r.Kind == MixerCommandKind.Start)
            {
                v = new Voice { Active = true, Clip = r.Clip, Position = r.Frame, Play = r.Play, LastRequest = r.Serial };
            }
            else if (v.Active && v.Play == r.Play)
            {
                v.LastRequest = r.Serial;
                switch (r.Kind)
                {
                    // A voice held by a pause is silent already: it ends at once.
                    case MixerCommandKind.Stop when v.Held: End(r.Voice, ref v, v.Position); break;
                    case MixerCommandKind.Stop: v.Stopping = true; break;
                    case MixerCommandKind.Pause: v.Pausing = true; break;
                    case MixerCommandKind.Resume: v.Pausing = v.Held = false; break;
                    case MixerCommandKind.Seek: v.Position = Math.Max(0, r.Frame); break;
                }
            }
        }
    }

    private void MixVoice(int index, Span<float> mix, int frames)
    {
        ref var v = ref voices[index];
        if (v.Held) return;
        var clip = v.Clip!;
        var data = clip.Data;
        int length = clip.FrameCount;
        if (v.Position >= length)
        {
            if (Volatile.Read(ref looping[index]) == 0 || length == 0)
            {
                End(index, ref v, length);
                return;
            }
            v.Position %= length;
        }
        bool stereo = clip.Channels == 2;
        bool loop = Volatile.Read(ref looping[index]) != 0;
        bool fading = v.Stopping || v.Pausing;
        float wantLeft = fading ? 0f : Volatile.Read(ref targetLeft[index]);
        float wantRight = fading ? 0f : Volatile.Read(ref targetRight[index]);
        double step = (double)clip.SampleRate / SampleRate * Volatile.Read(ref pitch[index]);
        double pos = v.Position;
        float left = v.Left, right = v.Right;
        for (int f = 0; f < frames; f++)
        {
            left = Toward(left, wantLeft);
            right = Toward(right, wantRight);
            if (fading && left == 0f && right == 0f)
            {
                if (v.Stopping)
                {
                    End(index, ref v, pos);
                    return;
                }
                v.Held = true;
                break;
            }
            int i = (int)pos;
            float t = (float)(pos - i);
            int next = i + 1 < length ? i + 1 : loop ? 0 : -1;
            float endFade = loop ? 1f : MathF.Min(1f, (float)((length - pos) / step) * RampStep);
            if (stereo)
            {
                float l0 = data[i * 2], r0 = data[i * 2 + 1];
                float l1 = next >= 0 ? data[next * 2] : 0f, r1 = next >= 0 ? data[next * 2 + 1] : 0f;
                mix[f * 2] += (l0 + (l1 - l0) * t) * left * endFade;
                mix[f * 2 + 1] += (r0 + (r1 - r0) * t) * right * endFade;
            }
            else
            {
                float s0 = data[i], s1 = next >= 0 ? data[next] : 0f;
                float s = (s0 + (s1 - s0) * t) * endFade;
                mix[f * 2] += s * left;
                mix[f * 2 + 1] += s * right;
            }
            pos += step;
            if (pos < length) continue;
            if (!loop)
            {
                End(index, ref v, length);
                return;
            }
            pos %= length;
        }
        v.Position = pos;
        v.Left = left;
        v.Right = right;
    }

    // What MixVoice does to a voice's position, gains and state over the frames, without the samples.
    private void AdvanceVoice(int index, int frames)
    {
        ref var v = ref voices[index];
        if (v.Held) return;
        int length = v.Clip!.FrameCount;
        bool loop = Volatile.Read(ref looping[index]) != 0;
        if (v.Position >= length)
        {
            if (!loop || length == 0)
            {
                End(index, ref v, length);
                return;
            }
            v.Position %= length;
        }
        double step = (double)v.Clip.SampleRate / SampleRate * Volatile.Read(ref pitch[index]);
        bool fading = v.Stopping || v.Pausing;
        int played = frames;
        if (fading)
        {
            // The frame in which both gains have glided to silence.
            int silent = (int)MathF.Ceiling(MathF.Max(v.Left, v.Right) / RampStep - 1e-4f);
            if (silent < 1) silent = 1;
            if (silent <= frames) played = silent - 1;
        }
        double pos = v.Position + played * step;
        if (pos >= length && !loop)
        {
            End(index, ref v, length);
            return;
        }
        if (loop && length > 0) pos %= length;
        if (fading && played < frames)
        {
            if (v.Stopping)
            {
                End(index, ref v, pos);
                return;
            }
            v.Held = true;
            v.Left = v.Right = 0f;
        }
        else
        {
            float glide = frames * RampStep;
            v.Left = Glide(v.Left, fading ? 0f : Volatile.Read(ref targetLeft[index]), glide);
            v.Right = Glide(v.Right, fading ? 0f : Volatile.Read(ref targetRight[index]), glide);
        }
        v.Position = pos;
    }

    private static float Glide(float current, float target, float most) =>
        current < target ? MathF.Min(current + most, target) : MathF.Max(current - most, target);

    private void End(int index, ref Voice v, double at)
    {
        v.Active = false;
        v.Clip = null;
        Volatile.Write(ref position[index], BitConverter.DoubleToInt64Bits(at));
        Volatile.Write(ref applied[index], v.LastRequest);
        Volatile.Write(ref ended[index], v.Play);
    }

    private void Publish()
    {
        for (int v = 0; v < MaxVoices; v++)
        {
            if (!voices[v].Active) continue;
            Volatile.Write(ref position[v], BitConverter.DoubleToInt64Bits(voices[v].Position));
            Volatile.Write(ref applied[v], voices[v].LastRequest);
        }
    }

    private static float Toward(float current, float target)
    {
        if (current < target) return MathF.Min(current + RampStep, target);
        if (current > target) return MathF.Max(current - RampStep, target);
        return current;
    }

    /// <summary>The audio thread's own record of one voice.</summary>
    private struct Voice
    {
        public bool Active;
        public AudioClip? Clip;
        public double Position;
        public int Play;
        public int LastRequest;
        public bool Stopping;
        public bool Pausing;
        public bool Held;
        public float Left;
        public float Right;
    }
}
