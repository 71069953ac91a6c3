namespace Tovrel.Engine;

/// <summary>One named virtual button: its bound keys, the engine button it follows, and the on-screen presses holding it.</summary>
internal sealed class VirtualButtonState(string name, Key[] keys, string? engineButton = null, bool developerOnly = false)
{
    private PressState state;
    private bool pressPending;
    private int screenHolds;

    public string Name { get; } = name;

    public bool Held => state.Held;

    public bool Down => state.Down;

    public bool Up => state.Up;

    public void PressOnScreen()
    {
        screenHolds++;
        pressPending = true;
    }

    public void ReleaseOnScreen()
    {
        if (screenHolds > 0) screenHolds--;
    }

    public void ReleaseAll()
    {
        screenHolds = 0;
        pressPending = false;
    }

    /// <summary>Takes this frame's state from the keys and the on-screen presses since the last frame.</summary>
    public void Commit(InputModule input, bool developerMode)
    {
        bool held = screenHolds > 0, pressed = pressPending;
        if (!developerOnly || developerMode)
        {
            foreach (var k in keys)
            {
                held |= input.GetKey(k);
                pressed |= input.GetKeyDown(k);
            }
        }
        if (engineButton is not null)
        {
            held |= input.GetButton(engineButton);
            pressed |= input.GetButtonDown(engineButton);
        }
        pressPending = false;
        state.Next(held, pressed);
    }
}
