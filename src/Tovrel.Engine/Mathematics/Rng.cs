using System.Numerics;

namespace Tovrel.Engine;

/// <summary>The current engine's random numbers.</summary>
public static class Rng
{
    private static RandomSource Source => GameEngine.Current.RandomSource;

    /// <summary>Restarts the sequence from <paramref name="seed"/>.</summary>
    public static void Seed(int seed) => Source.Seed(seed);

    /// <summary>An integer in [<paramref name="min"/>, <paramref name="maxExclusive"/>); <paramref name="min"/> when the range is empty.</summary>
    public static int Range(int min, int maxExclusive) => Source.Range(min, maxExclusive);

    /// <summary>A float in [<paramref name="min"/>, <paramref name="max"/>].</summary>
    public static float Range(float min, float max) => Source.Range(min, max);

    /// <summary>A value in [0, 1].</summary>
    public static float Value => Source.Value;

    /// <summary>A point inside the unit sphere.</summary>
    public static Vector3 InsideUnitSphere => Source.InsideUnitSphere;

    /// <summary>A random rotation.</summary>
    public static Quaternion Rotation => Source.Rotation;
}
