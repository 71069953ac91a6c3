using System.Numerics;

namespace Tovrel.Game.Content;

/// <summary>The terrain blocks: strips <see cref="Depth"/> deep from their origin along +z and <see cref="Width"/> wide,
/// centred on x, their ground at about <see cref="GroundY"/>.</summary>
/// <remarks>A level section puts every block of a row at x = 0, one on top of the other, so a block fills the whole view
/// sideways and the looks of one random set share one ground. Roads, rivers and coasts run along x, so rows that have
/// drifted apart while the player steers still join.</remarks>
public static class TerrainBlocks
{
    /// <summary>The length of a block along z (the level manager's block size).</summary>
    public const float Depth = 64f;

    /// <summary>The width along x: the view at the fog's end, with room for the rows' sideways drift.</summary>
    public const float Width = 660f;

    /// <summary>The height of the ground, 20 units below the craft.</summary>
    public const float GroundY = -20f;

    /// <summary>The name of the empty objects that mark where a powerup may appear.</summary>
    public const string SpawnPointName = "PowerupSpawn";

    /// <summary>Where a powerup may appear on a block: at the craft's height, spread to both sides (the magnet reaches 20 units).</summary>
    public static IReadOnlyList<Vector3> SpawnPoints { get; } =
    [
        new(-60f, 0f, 14f), new(-30f, 0f, 46f), new(0f, 0f, 30f), new(30f, 0f, 18f), new(60f, 0f, 50f),
    ];

    /// <summary>The sets whose looks share a ground and so may be mixed in one random section.</summary>
    public static IReadOnlyList<IReadOnlyList<BlockLook>> RandomSets =>
    [
        CountrysideBlocks.Set, ForestBlocks.Set, RiverBlocks.Set, CoastBlocks.Set, DesertBlocks.Set, TownBlocks.Set,
    ];

    /// <summary>Every look, the idle backdrop and the coast's way in and out included.</summary>
    public static IReadOnlyList<BlockLook> All =>
    [
        CountrysideBlocks.Idle, .. CountrysideBlocks.Set, .. ForestBlocks.Set, .. RiverBlocks.Set,
        CoastBlocks.Shore, .. CoastBlocks.Set, CoastBlocks.Landing, .. DesertBlocks.Set, .. TownBlocks.Set,
    ];
}
