namespace Tovrel.Engine;

/// <summary>A scheduled call owned by a behaviour, once or repeating, in game time.</summary>
public sealed class Timer
{
    internal Timer(Behaviour owner, Action action, float rate)
    {
        Owner = owner;
        Action = action;
        Rate = rate;
    }

    /// <summary>True until the call has run (for a one-shot) or the timer is cancelled.</summary>
    public bool IsPending { get; private set; } = true;

    internal Behaviour Owner { get; }

    internal Action Action { get; }

    internal float Rate { get; }

    internal double Due { get; set; }

    /// <summary>Cancels the timer; its call never runs again.</summary>
    public void Cancel()
    {
        if (!IsPending) return;
        IsPending = false;
        Owner.Forget(this);
    }
}
