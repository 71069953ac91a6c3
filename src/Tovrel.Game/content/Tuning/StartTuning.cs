namespace Tovrel.Game.Content;

/// <summary>The start scene's pace.</summary>
public static class StartTuning
{
    /// <summary>The sun climbs (negative: up from the horizon ahead) about 3 degrees a second: slow enough to read as a sunrise, quick enough to be seen moving.</summary>
    public const float SunDegreesPerSecond = -3f;

    /// <summary>Dusk to golden hour to day over this many seconds (two thirds of it used by three colours).</summary>
    public const float FogCycleSeconds = 30f;

    /// <summary>The finished title stands this long before the menu comes by itself.</summary>
    public const float TitleHoldSeconds = 1.5f;

    /// <summary>The menu fades in over this much real time.</summary>
    public const float MenuFadeSeconds = 0.4f;
}
