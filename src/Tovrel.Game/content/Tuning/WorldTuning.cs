namespace Tovrel.Game.Content;

/// <summary>The endless world: how far it reaches, how long each part of a run lasts and how fast a run gets.</summary>
public static class WorldTuning
{
    /// <summary>Rows are made out to the fog's end, so they appear out of the haze.</summary>
    public const float HorizonDistance = 300f;

    /// <summary>Three blocks per row: the strips overlap in one place, so more would only cost drawing.</summary>
    public const float HorizonWidth = 300f;

    /// <summary>The depth of a block strip.</summary>
    public const float BlockSize = 64f;

    /// <summary>Rows of a theme's random section: about 13 s at the starting speed, long enough to feel like a place.</summary>
    public const int ThemeRows = 16;

    /// <summary>Rows of each block of the river's fixed sequence (a bridge, rapids, a jetty, and again).</summary>
    public const int RiverRowsPerBlock = 2;

    /// <summary>How often the river's sequence repeats.</summary>
    public const int RiverRepeats = 2;

    /// <summary>Rows of the open sea between the shore and the landing.</summary>
    public const int SeaRows = 14;

    /// <summary>Each speed-up compounds for the rest of the run: two per lap of the sections, so a long run ends near twice
    /// the starting speed rather than out of control.</summary>
    public const float SpeedUp = 1.05f;

    /// <summary>A section's message comes this long after the section starts, once its first rows are in view.</summary>
    public const float MessageDelay = 2f;

    /// <summary>The chance that a block gets a powerup: with three blocks a row, about one every four seconds at the starting speed.</summary>
    public const float PowerupFrequency = 0.06f;
}
