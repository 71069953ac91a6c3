namespace Tovrel.Game;

/// <summary>The keys of the settings store under which the game keeps what it remembers between launches.</summary>
public static class ProgressKeys
{
    /// <summary>Integer: the player's credit balance.</summary>
    public const string TotalCredits = "TotalCredits";

    /// <summary>Float: the longest distance flown in one run, in world units; 0 means no record yet.</summary>
    public const string RecordDistance = "RecordDistance";

    /// <summary>Integer: shields held.</summary>
    public const string TotalShield = "TotalShield";

    /// <summary>Integer: extra lives held.</summary>
    public const string TotalLife = "TotalLife";

    /// <summary>Float: the distance the last free run ended at, died or left; absent before the first run ends.</summary>
    public const string LastRunEnd = "LastRunEnd";
}
