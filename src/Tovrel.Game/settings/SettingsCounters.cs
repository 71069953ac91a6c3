namespace Tovrel.Game;

/// <summary>What the settings did in this process, for <c>--stats</c>.</summary>
public static class SettingsCounters
{
    /// <summary>Times the settings screen opened.</summary>
    public static int Opened;

    /// <summary>Bindings changed on the controls page (a swap counts once).</summary>
    public static int BindingsChanged;

    /// <summary>Settings changed on the screen, bindings aside.</summary>
    public static int ValuesChanged;

    /// <summary>Runs paused because the window lost the focus.</summary>
    public static int FocusPauses;
}
