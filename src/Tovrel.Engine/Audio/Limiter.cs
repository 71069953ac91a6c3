namespace Tovrel.Engine;

/// <summary>A look-ahead peak limiter on stereo frames: below the ceiling it passes sound unchanged (a millisecond late); above it
/// the gain glides down before the peak arrives and recovers slowly after, so that the output never goes past the ceiling.</summary>
internal sealed class Limiter
{
    /// <summary>The highest level the output reaches, a little under full scale.</summary>
    public const float Ceiling = 0.98f;

    /// <summary>The look-ahead in frames (1 ms at 48 kHz).</summary>
    public const int LookAhead = 48;

    /// <summary>How many frames late the output is.</summary>
    public const int Delay = LookAhead + 1;

    private const int Window = Delay;

    /// <summary>Per frame, the gain moves back toward 1 by this share of the gap (about 80 ms to recover).</summary>
    private static readonly float Release = 1f - MathF.Exp(-1f / (0.08f * AudioMixer.SampleRate));

    private readonly float[] delayed = new float[Window * 2];
    private readonly float[] needs = new float[Window];
    // The frames whose needed gain may still be the lowest ahead, as a queue of ages: lowest first, needs rising.
    private readonly long[] queue = new long[Window];
    private int queueStart;
    private int queueCount;
    private long frame;
    private float gain = 1f;

    public void Process(Span<float> stereo)
    {
        for (int i = 0; i + 1 < stereo.Length; i += 2)
        {
            float left = stereo[i], right = stereo[i + 1];
            float peak = MathF.Max(MathF.Abs(left), MathF.Abs(right));
            float need = peak > Ceiling ? Ceiling / peak : 1f;
            int slot = (int)(frame % Window);
            // The frame leaving the delay line now entered Window frames ago: this slot, before it is overwritten.
            float outLeft = delayed[slot * 2], outRight = delayed[slot * 2 + 1];
            float outNeed = frame >= Window ? needs[slot] : 1f;
            delayed[slot * 2] = left;
            delayed[slot * 2 + 1] = right;
            needs[slot] = need;
            long oldest = frame - LookAhead;
            while (queueCount > 0 && queue[queueStart] < oldest) Pop();
            Push(frame, need);

            var (lowest, lowestAt) = (needs[(int)(queue[queueStart] % Window)], queue[queueStart]);
            if (lowest < gain)
            {
                // Reach the lowest need by the time its frame leaves the delay line.
                long framesToGo = lowestAt - oldest + 1;
                gain += (lowest - gain) / framesToGo;
            }
            else
            {
                gain += (lowest - gain) * Release;
            }
            float applied = MathF.Min(gain, outNeed);
            stereo[i] = outLeft * applied;
            stereo[i + 1] = outRight * applied;
            frame++;
        }
    }

    private void Push(long at, float need)
    {
        while (queueCount > 0 && needs[(int)(queue[(queueStart + queueCount - 1) % Window] % Window)] >= need) queueCount--;
        queue[(queueStart + queueCount) % Window] = at;
        queueCount++;
    }

    private void Pop()
    {
        queueStart = (queueStart + 1) % Window;
        queueCount--;
    }
}
