namespace Tovrel.Game;

// What outlives a run. Never cached: every read goes to the settings store and every change is written at once.
public sealed partial class GameManagerTovrel
{
    public static int TotalCredits
    {
        get => Settings.GetInt(ProgressKeys.TotalCredits);
        set => Settings.SetInt(ProgressKeys.TotalCredits, value);
    }

    public static float RecordDistance
    {
        get => Settings.GetFloat(RunRoute.RecordKey);
        set => Settings.SetFloat(RunRoute.RecordKey, value);
    }

    public static int TotalShield
    {
        get => Settings.GetInt(ProgressKeys.TotalShield);
        set => Settings.SetInt(ProgressKeys.TotalShield, value);
    }

    public static int TotalLife
    {
        get => Settings.GetInt(ProgressKeys.TotalLife);
        set => Settings.SetInt(ProgressKeys.TotalLife, value);
    }
}
