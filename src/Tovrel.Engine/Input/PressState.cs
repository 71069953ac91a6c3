namespace Tovrel.Engine;

/// <summary>Held, went down and went up for one key or button, moved on once a frame.</summary>
/// <remarks>A press counts as held for the frame it happened in, so a press and release between two frames is down for one
/// frame and up the next; a source that reports only what is held still gives a down on the first frame held.</remarks>
internal struct PressState
{
    public bool Held;
    public bool Down;
    public bool Up;

    public void Next(bool held, bool pressed)
    {
        bool now = held || pressed;
        Down = pressed || (held && !Held);
        Up = Held && !now;
        Held = now;
    }
}
