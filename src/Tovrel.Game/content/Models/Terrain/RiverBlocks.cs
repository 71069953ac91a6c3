/*
 * Builds the river valley's ground mesh and three prop meshes for it. The ground is a
 * cross-section in z, symmetric about 32, carried over the strip's full width; the bank constants
 * that shape it also decide where plants, rocks and posts go. Each look lays its structures first,
 * then calls Banks with the areas they occupy. Patch, Band and Put take heights as offsets from
 * the ground, while AddBlock, AddLoft and AddExtrusion take full coordinates built from
 * TerrainBlocks.GroundY.
 */
using System.Numerics;

namespace Tovrel.Game.Content;

/// <summary>River valley: a river across the strip between sandy banks; a road bridge, rapids with a footbridge, a jetty.</summary>
public static class RiverBlocks
{
    /// <summary>The water's surface, below the banks.</summary>
    public const float WaterLevel = -0.6f;

    /// <summary>
    /// In rising z: grass to 19, sand sloping down to 22.5, water to 41.5, sand rising to 45, then
    /// grass. Keep them in ascending order.
    /// </summary>
    private const float NearBank = 19f, NearWater = 22.5f, FarWater = 41.5f, FarBank = 45f;

    /// <summary>
    /// Each look takes this Lazy during static initialisation, so it must be declared before them;
    /// the mesh itself waits until Value is read.
    /// </summary>
    private static readonly Lazy<Mesh> Ground = new(BuildGround);

    /// <summary>An arched road bridge on the flight path, roads along both banks.</summary>
    public static readonly BlockLook Bridge = new("River.Bridge", Ground, BuildBridge, 0);

    /// <summary>Rocks and white water, crossed by a plank footbridge.</summary>
    public static readonly BlockLook Rapids = new("River.Rapids", Ground, BuildRapids, 1);

    /// <summary>A jetty with rowing boats and a boathouse on the far bank.</summary>
    public static readonly BlockLook Jetty = new("River.Jetty", Ground, BuildJetty, 2);

    /// <summary>The looks that share this ground.</summary>
    public static IReadOnlyList<BlockLook> Set => [Bridge, Rapids, Jetty];

    private static Mesh BuildGround()
    {
        var b = new MeshBuilder();
        b.Slab(Palette.Grass, z1: NearBank);
        b.Slab(Palette.Grass, z0: FarBank);
        float y = TerrainBlocks.GroundY, bottom = y - 2f, water = y + WaterLevel;
        var across = new Vector3(-BlockKit.Half, 0f, 0f);
        var width = new Vector3(TerrainBlocks.Width, 0f, 0f);
        // Profile points are (z, height), swept along x by width. The slope ends 0.15 below the
        // water's surface, so the foot of the sand stays submerged.
        b.AddExtrusion([new(NearBank, bottom), new(NearBank, y), new(NearWater, water - 0.15f), new(NearWater, bottom)], across, Vector3.UnitZ, Vector3.UnitY, width, Palette.Sand);
        b.AddExtrusion([new(FarWater, bottom), new(FarWater, water - 0.15f), new(FarBank, y), new(FarBank, bottom)], across, Vector3.UnitZ, Vector3.UnitY, width, Palette.Sand);
        // Runs 0.5 into each bank so that no gap opens between water and sand.
        b.AddBlock(new(-BlockKit.Half, bottom, NearWater - 0.5f), new(BlockKit.Half, water, FarWater + 0.5f), Palette.Water);
        // Deep water lies 0.02 above the surface and foam 0.04, since sharing a plane with the
        // water block would make them flicker.
        b.Patch(-BlockKit.Half, BlockKit.Half, 27f, 37f, Palette.DeepWater, WaterLevel + 0.02f, WaterLevel - 0.3f);
        b.Patch(-BlockKit.Half, BlockKit.Half, NearWater, NearWater + 0.8f, Palette.Foam, WaterLevel + 0.04f, WaterLevel - 0.3f);
        b.Patch(-BlockKit.Half, BlockKit.Half, FarWater - 0.8f, FarWater, Palette.Foam, WaterLevel + 0.04f, WaterLevel - 0.3f);
        return b.Build("River.Ground");
    }

    private static bool OnBank(Vector2 p) => p.Y < NearBank - 1f || p.Y > FarBank + 1f;

    /// <summary>Trees, bushes and reeds along both banks, outside <paramref name="keepOut"/>.</summary>
    private static void Banks(MeshBuilder b, RandomSource rng, List<Vector2> taken, int trees, Area[] keepOut)
    {
        bool Free(Vector2 p) => OnBank(p) && BlockKit.Outside(p, keepOut);
        foreach (var p in BlockKit.Scatter(rng, trees, -BlockKit.Half + 4f, BlockKit.Half - 4f, 1f, 63f, 9f, taken, Free))
            b.Put(rng.Value < 0.3f ? NatureProps.Poplar : NatureProps.Broadleaf, p.X, p.Y, rng.Range(0f, 360f), rng.Range(0.8f, 1.2f));
        foreach (var p in BlockKit.Scatter(rng, trees / 2, -240f, 240f, 1f, 63f, 6f, taken, Free))
            b.Put(NatureProps.Bush, p.X, p.Y, rng.Range(0f, 360f), rng.Range(0.8f, 1.3f));
        for (int i = 0; i < trees; i++)
        {
            float x = rng.Range(-250f, 250f);
            // Tested at z 30, in mid-river, so only areas that cross the river hold reeds back;
            // one lying on a single bank does not. A rejected reed is not drawn again, so fewer
            // than trees may stand.
            if (!BlockKit.Outside(new Vector2(x, 30f), keepOut)) continue;
            bool near = rng.Value < 0.5f;
            b.Put(NatureProps.Reeds, x, near ? rng.Range(NearBank + 1.5f, NearWater - 0.5f) : rng.Range(FarWater + 0.5f, FarBank - 1.5f), rng.Range(0f, 360f), 1f, -0.5f);
        }
    }

    /// <summary>A road across the whole width on the ground, with a dashed centre line near the flight path.</summary>
    private static void Road(MeshBuilder b, float z0, float z1)
    {
        b.Band(z0, z1, Palette.Road, 0.12f);
        float mid = (z0 + z1) / 2f;
        // Sixty dashes, each 3.5 long with gaps of 4.5. Their height of 0.17 lifts them clear of
        // the road at 0.12.
        for (float x = -240f; x < 240f; x += 8f) b.Patch(x, x + 3.5f, mid - 0.15f, mid + 0.15f, Palette.Marking, 0.17f);
    }

    private static Mesh BuildBridge()
    {
        var rng = BlockKit.Layout("River.Bridge");
        var b = new MeshBuilder();
        Road(b, 5f, 11f);
        Road(b, 53f, 59f);
        b.Patch(-4f, 4f, 11f, 17f, Palette.Road, 0.12f);
        b.Patch(-4f, 4f, 47f, 53f, Palette.Road, 0.12f);
        // An arched deck from bank to bank, with parapets.
        float y = TerrainBlocks.GroundY;
        (float Z, float Top)[] arch = [(15f, y + 0.12f), (22f, y + 1.3f), (32f, y + 1.9f), (42f, y + 1.3f), (49f, y + 0.12f)];
        // One rectangular cross-section of a loft, its underside lying below under top. Deck and
        // parapets both take theirs from arch, so they follow the same curve.
        Vector3[] Deck(float z, float top, float x0, float x1, float below) =>
            [new(x0, top - below, z), new(x1, top - below, z), new(x1, top, z), new(x0, top, z)];
        b.AddLoft([.. arch.Select(a => Deck(a.Z, a.Top, -4f, 4f, 0.9f))], Palette.Road);
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
            b.AddLoft([.. arch.Select(a => Deck(a.Z, a.Top + 0.9f, side * 4f, side * 4.5f, 1.4f))], Palette.Rock);
        // Piers end inside the deck: at z 26 its top is y + 1.54 and its underside y + 0.64, so y
        // + 1.2 neither falls short nor pokes through.
        foreach (float z in (ReadOnlySpan<float>)[26f, 38f])
            b.AddBlock(new(-3f, y - 2f, z - 1f), new(3f, y + 1.2f, z + 1f), Palette.Rock);
        b.Put(FarmProps.Farmhouse, 22f, 62f - 3.5f, 180f);
        var taken = new List<Vector2>();
        // The first area spans the full depth and so keeps reeds off the bridge too; the next two
        // follow the roads with 1 to spare on each side.
        Banks(b, rng, taken, 40, [new Area(-9f, 0f, 9f, 64f), new Area(-BlockKit.Half, 4f, BlockKit.Half, 12f), new Area(-BlockKit.Half, 52f, BlockKit.Half, 60f), new Area(14f, 52f, 30f, 64f)]);
        return b.Build("River.Bridge");
    }

    private static Mesh BuildRapids()
    {
        var rng = BlockKit.Layout("River.Rapids");
        var b = new MeshBuilder();
        for (int i = 0; i < 22; i++)
        {
            float x = rng.Range(-160f, 160f), z = rng.Range(NearWater + 1.5f, FarWater - 1.5f);
            float s = rng.Range(0.8f, 2.2f);
            b.Put(NatureProps.Rock, x, z, rng.Range(0f, 360f), s, WaterLevel - 0.5f);
            // Foam reaches further toward +x: at s = 2 it runs from x - 4.4 to x + 5.2.
            b.Patch(x - 2.2f * s, x + 2.6f * s, z - 0.9f * s, z + 0.9f * s, Palette.Foam, WaterLevel + 0.07f, WaterLevel - 0.1f);
        }
        // A footbridge of planks on posts.
        float y = TerrainBlocks.GroundY;
        b.AddBlock(new(-71f, y + 0.5f, NearBank - 1f), new(-69f, y + 0.75f, FarBank + 1f), Palette.Timber);
        // Posts stand at z 22.5, 27.25, 32, 36.75 and 41.5. These values are exact in floats, so
        // the comparison includes the last pair.
        for (float z = NearWater; z <= FarWater; z += 4.75f)
            foreach (float x in (ReadOnlySpan<float>)[-71f, -69f])
                b.AddBlock(new(x - 0.15f, y - 1.5f, z - 0.15f), new(x + 0.15f, y + 1.4f, z + 0.15f), Palette.Trunk);
        b.Put(FarmProps.Cabin, -60f, 54f, 180f, 0.8f);
        var taken = new List<Vector2>();
        Banks(b, rng, taken, 46, [new Area(-76f, 0f, -54f, 64f)]);
        return b.Build("River.Rapids");
    }

    private static Mesh BuildJetty()
    {
        var rng = BlockKit.Layout("River.Jetty");
        var b = new MeshBuilder();
        // Turned 180 degrees against the near jetty because the river lies on its other side. Both
        // start 1 inland of the sand.
        b.Put(WaterProps.Jetty, -18f, FarBank + 1f, 180f, 1f, WaterLevel);
        b.Put(WaterProps.Jetty, 64f, NearBank - 1f, 0f, 1f, WaterLevel);
        b.Put(WaterProps.RowingBoat, -21.5f, 36f, 10f, 1f, WaterLevel);
        b.Put(WaterProps.RowingBoat, -14.5f, 33f, -15f, 1f, WaterLevel);
        b.Put(WaterProps.RowingBoat, 40f, 31f, 75f, 1f, WaterLevel);
        b.Put(WaterProps.FishingBoat, 90f, 32f, 90f, 0.8f, WaterLevel);
        b.Put(FarmProps.Cabin, -18f, 53f, 180f);
        b.Put(FarmProps.Farmhouse, 60f, 9f);
        var taken = new List<Vector2>();
        // One area for each jetty and the building behind it. Neither contains z 30, so they steer
        // trees and bushes but not reeds.
        Banks(b, rng, taken, 40, [new Area(-26f, 44f, -10f, 60f), new Area(50f, 2f, 72f, 20f)]);
        return b.Build("River.Jetty");
    }
}
