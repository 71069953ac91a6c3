using System.Numerics;

namespace Tovrel.Game.Content;

/// <summary>Puts the spawners of a section's danger on a new block: on its land a vehicle spawner or a gun site, on its water a
/// spawner that sends out patrol boats, each by the chance its section gives and clear of the props by the flight line.</summary>
internal static class BlockEnemies
{
    /// <summary>Half the square a vehicle spawner scatters its copy in.</summary>
    public const int ScatterRadius = 6;

    // The room a spawner's copy needs round its spot: its scatter and half a tank.
    private const float Room = ScatterRadius + 5f;
    private const int Tries = 8;

    /// <summary>Adds the spawners of <paramref name="danger"/> to <paramref name="block"/>, a fresh copy of <paramref name="look"/>.</summary>
    public static void Arm(SceneObject block, BlockLook look, EnemyTuning.Danger danger, EnemyTemplates enemies)
    {
        var ground = EnemyGround.Of(look);
        if (danger.Land.Length > 0 && ground.Land.Length > 0 && WorldRandom.Source.Value < danger.LandChance && Spot(look, ground, ground.Land) is { } land)
        {
            var kind = danger.Land[WorldRandom.Source.Range(0, danger.Land.Length)];
            var o = new SceneObject("EnemySpawn", block);
            o.Transform.LocalPosition = land;
            if (kind == EnemyKind.GunSite)
            {
                var site = o.AddComponent<SpawnOnAwake>();
                site._PrefabsForSpawn = [enemies.Of(kind)];
                site.radius = ScatterRadius;
            }
            else
            {
                var cars = o.AddComponent<CarSpawner>();
                cars._PrefabsForSpawn = [.. danger.Land.Where(k => k != EnemyKind.GunSite).Select(enemies.Of)];
                cars.radius = ScatterRadius;
            }
        }
        if (ground.Water.Length > 0 && WorldRandom.Source.Value < danger.WaterChance && Spot(look, ground, ground.Water) is { } water)
        {
            var o = new SceneObject("BoatSpawn", block);
            o.Transform.LocalPosition = water;
            var boats = o.AddComponent<SpawnerAs>();
            boats._PrefabsForSpawn = [ground.SailAcross ? enemies.RiverBoat : enemies.SeaBoat];
            boats.littleBoat = true;
            boats.timeSpawn = danger.BoatInterval;
        }
    }

    /// <summary>A free spot in one of <paramref name="bands"/> within reach of the craft's guns, or null when none was found.</summary>
    public static Vector3? Spot(BlockLook look, EnemyGround ground, Band[] bands)
    {
        for (int i = 0; i < Tries; i++)
        {
            var band = bands[WorldRandom.Source.Range(0, bands.Length)];
            float z0 = band.Z0 + Room, z1 = band.Z1 - Room;
            var at = new Vector3(WorldRandom.Source.Range(-EnemyTuning.LandReach, EnemyTuning.LandReach), band.Y, z1 > z0 ? WorldRandom.Source.Range(z0, z1) : (band.Z0 + band.Z1) / 2f);
            if (Free(look, ground, at)) return at;
        }
        return null;
    }

    private static bool Free(BlockLook look, EnemyGround ground, Vector3 at)
    {
        var p = new Vector2(at.X, at.Z);
        foreach (var area in ground.KeepOut)
            if (new Area(area.X0 - Room, area.Z0 - Room, area.X1 + Room, area.Z1 + Room).Contains(p)) return false;
        foreach (var (center, size) in look.Scenery)
            if (MathF.Abs(center.X - at.X) < size.X / 2f + Room && MathF.Abs(center.Z - at.Z) < size.Z / 2f + Room) return false;
        return true;
    }
}
