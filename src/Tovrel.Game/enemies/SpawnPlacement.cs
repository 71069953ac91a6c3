using System.Numerics;

namespace Tovrel.Game;

/// <summary>Where spawners put their copies: random offsets in a square around the spawner, and copies kept under it.</summary>
internal static class SpawnPlacement
{
    /// <summary>An offset of whole units on x and z, each from -<paramref name="radius"/> to <paramref name="radius"/> - 1; 0 with a radius of 0.</summary>
    public static Vector3 WholeUnits(int radius, float height = 0f) =>
        new(WorldRandom.Source.Range(-radius, radius), height, WorldRandom.Source.Range(-radius, radius));

    /// <summary>An offset on x and z, each from -<paramref name="radius"/> to +<paramref name="radius"/>, both ends included.</summary>
    public static Vector3 Anywhere(float radius) => new(WorldRandom.Source.Range(-radius, radius), 0f, WorldRandom.Source.Range(-radius, radius));

    /// <summary>A copy of <paramref name="template"/> placed in the world, then moved under <paramref name="parent"/> keeping its world pose.</summary>
    public static SceneObject CopyUnder(Template template, Vector3 position, Quaternion rotation, Transform parent)
    {
        var copy = Scene.Instantiate(template, position, rotation);
        // A template whose build failed leaves a copy that is already gone.
        if (copy.Exists()) copy.Transform.SetParent(parent);
        return copy;
    }
}
