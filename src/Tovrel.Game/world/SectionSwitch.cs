namespace Tovrel.Game;

/// <summary>A list of components the scene switches on and off with <see cref="doEnable"/>; off from set-up on.</summary>
public abstract class SectionSwitch : Behaviour
{
    public bool doEnable;

    /// <summary>The components this switch drives.</summary>
    protected abstract Behaviour[] Switched { get; }

    protected override void SetUp()
    {
        SetEnabled(Switched, false);
        doEnable = false;
    }

    protected override void Update() => SetEnabled(Switched, doEnable);

    internal static void SetEnabled(Behaviour[] components, bool enabled)
    {
        foreach (var c in components)
            if (c.Exists()) c.Enabled = enabled;
    }
}
