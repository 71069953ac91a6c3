using System.Numerics;

namespace Tovrel.Engine;

/// <summary>A fixed ring of commands from one producer thread (the main thread) to one consumer (the audio thread), without locks.</summary>
/// <remarks>The producer writes a slot, then publishes the new tail; the consumer reads a slot, clears it, then publishes the new
/// head. Each index is written by one side only, so neither side waits for the other.</remarks>
internal sealed class CommandRing(int capacity)
{
    private readonly MixerCommand[] slots = new MixerCommand[capacity];
    private readonly int mask = BitOperations.IsPow2(capacity) ? capacity - 1 : throw new ArgumentException("The ring's capacity must be a power of two", nameof(capacity));
    private long head;
    private long tail;

    /// <summary>Adds a command; false when the ring is full.</summary>
    public bool TryWrite(in MixerCommand command)
    {
        long t = tail;
        if (t - Volatile.Read(ref head) >= slots.Length) return false;
        slots[t & mask] = command;
        Volatile.Write(ref tail, t + 1);
        return true;
    }

    /// <summary>Takes the oldest command; false when there is none.</summary>
    public bool TryRead(out MixerCommand command)
    {
        long h = head;
        if (h == Volatile.Read(ref tail))
        {
            command = default;
            return false;
        }
        command = slots[h & mask];
        // Let go of the clip, so that the ring keeps nothing alive.
        slots[h & mask] = default;
        Volatile.Write(ref head, h + 1);
        return true;
    }
}
