namespace Tovrel.Engine;

/// <summary>The behaviours that take one per-frame hook, in the order they joined; removal leaves a hole until the pass ends.</summary>
internal sealed class HookList(int kind)
{
    /// <summary>The number of per-frame hook lists, and so of slots each behaviour keeps.</summary>
    public const int Kinds = 4;

    public const int UpdateKind = 0;
    public const int LateUpdateKind = 1;
    public const int PhysicsKind = 2;
    public const int GuiKind = 3;

    private readonly List<Behaviour?> items = [];
    private int holes;

    public int Count => items.Count;

    public Behaviour? this[int index] => items[index];

    public void Add(Behaviour b)
    {
        if (b.HookSlots[kind] >= 0) return;
        b.HookSlots[kind] = items.Count;
        items.Add(b);
    }

    public void Remove(Behaviour b)
    {
        int slot = b.HookSlots[kind];
        if (slot < 0) return;
        items[slot] = null;
        b.HookSlots[kind] = -1;
        holes++;
    }

    public void Compact()
    {
        if (holes == 0) return;
        int write = 0;
        for (int read = 0; read < items.Count; read++)
        {
            var b = items[read];
            if (b is null) continue;
            items[write] = b;
            b.HookSlots[kind] = write;
            write++;
        }
        items.RemoveRange(write, items.Count - write);
        holes = 0;
    }
}
