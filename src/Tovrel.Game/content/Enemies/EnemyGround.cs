namespace Tovrel.Game.Content;

/// <summary>A strip of a block across its whole width, from <paramref name="Z0"/> to <paramref name="Z1"/> along it, whose surface
/// lies at <paramref name="Y"/> (block space).</summary>
internal readonly record struct Band(float Z0, float Z1, float Y);

/// <summary>Where enemies may stand on a block: its land, its water (and which way boats sail on it: along the strip on a river
/// or a beach, toward the craft on the open sea), and patches of it where nothing is put (an islet in the sea, the dunes).</summary>
internal sealed record EnemyGround(Band[] Land, Band[] Water, bool SailAcross, Area[] KeepOut)
{
    private static readonly Band[] WholeBlock = [new(6f, 58f, TerrainBlocks.GroundY)];
    private const float River = TerrainBlocks.GroundY + RiverBlocks.WaterLevel;
    private const float Sea = TerrainBlocks.GroundY + CoastBlocks.SeaLevel;

    /// <summary>The ground of <paramref name="look"/>: the bands follow the shapes the block builders give each set's ground.</summary>
    public static EnemyGround Of(BlockLook look)
    {
        ArgumentNullException.ThrowIfNull(look);
        if (look == CoastBlocks.Shore) return new([new(3f, 23f, TerrainBlocks.GroundY)], [new(38f, 60f, Sea)], true, []);
        if (look == CoastBlocks.Landing) return new([new(41f, 61f, TerrainBlocks.GroundY)], [new(4f, 26f, Sea)], true, []);
        if (CoastBlocks.Set.Contains(look))
            return new([], [new(6f, 58f, Sea)], false, look == CoastBlocks.Islet ? [new Area(-62f, 14f, -8f, 54f), new Area(116f, 8f, 144f, 32f)] : []);
        if (RiverBlocks.Set.Contains(look))
            return new([new(3f, 16f, TerrainBlocks.GroundY), new(48f, 61f, TerrainBlocks.GroundY)], [new(27f, 37f, River)], true, []);
        // Vehicles stand on the flats between the dunes, not sunk into them.
        if (DesertBlocks.Set.Contains(look)) return new(WholeBlock, [], false, DesertBlocks.DuneAreas);
        return new(WholeBlock, [], false, []);
    }
}
