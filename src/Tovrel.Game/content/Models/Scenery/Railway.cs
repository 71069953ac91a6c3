namespace Tovrel.Game.Content;

/// <summary>A railway across a whole block along x, for the trains: a ballast bed, sleepers and two rails at the gauge of the
/// trains' wheels.</summary>
public static class Railway
{
    /// <summary>How high the rails' tops stand above the ground: where a train's wheels run.</summary>
    public const float RailTop = 0.36f;

    private const float Gauge = 1.44f, SleeperEvery = 1.8f;

    // Beyond this the fog hides the sleepers; the bed and the rails run on to the strip's ends.
    private const float SleepersReach = 300f;

    /// <summary>Lays the railway along x on the ground, its middle at <paramref name="z"/>.</summary>
    public static MeshBuilder AddRailway(this MeshBuilder b, float z)
    {
        float y = TerrainBlocks.GroundY;
        b.AddBlock(new(-BlockKit.Half, y, z - 1.7f), new(BlockKit.Half, y + 0.16f, z + 1.7f), Color.Lerp(Palette.Rock, Palette.Soil, 0.35f));
        for (float x = -SleepersReach; x < SleepersReach; x += SleeperEvery)
            b.AddBlock(new(x - 0.14f, y + 0.16f, z - 1.25f), new(x + 0.14f, y + 0.26f, z + 1.25f), Palette.Trunk);
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
            b.AddBlock(new(-BlockKit.Half, y + 0.26f, z + side * Gauge / 2f - 0.05f), new(BlockKit.Half, y + RailTop, z + side * Gauge / 2f + 0.05f), Palette.Metal);
        return b;
    }
}
