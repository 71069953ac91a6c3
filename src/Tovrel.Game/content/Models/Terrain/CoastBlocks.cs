/*
 * Composes the coast's terrain looks, each pairing a ground mesh with a mesh of props. BuildBeach
 * makes the two beach grounds, one the mirror of the other, and BuildSea the one ground shared by
 * the open-sea looks, which take different layers so that their props do not coincide. The props
 * builders set fixed pieces by hand, then let Moor and Beach scatter the rest around reserved
 * areas. Every random layout is seeded from a name, so it repeats from run to run, but adding,
 * removing or reordering a draw changes everything drawn after it.
 */
using System.Numerics;

namespace Tovrel.Game.Content;

/// <summary>Coast and sea: a beach that runs into the sea (<see cref="Shore"/>), open sea with boats, islets and ships
/// (<see cref="Set"/>), and a beach out of the sea back onto land (<see cref="Landing"/>).</summary>
public static class CoastBlocks
{
    /// <summary>The sea's surface, below the land.</summary>
    public const float SeaLevel = -0.4f;

    private static readonly Color Swell = Color.Lerp(Palette.DeepWater, Palette.Water, 0.55f);
    /// <summary>
    /// Tints for both huts and parasols: huts take them in turn, parasols by a random draw.
    /// </summary>
    private static readonly Color[] HutColours = [Palette.Water, Palette.Roof, Palette.Wheat, Palette.Hourglass, Palette.Marking];

    /// <summary>
    /// These three must stay above the looks that take them. Static fields are set in the order
    /// written, so a look declared earlier would be handed null and fail only when its ground is
    /// first read.
    /// </summary>
    private static readonly Lazy<Mesh> ShoreGround = new(() => BuildBeach("Coast.ShoreGround", seaward: true));
    private static readonly Lazy<Mesh> SeaGround = new(BuildSea);
    private static readonly Lazy<Mesh> LandingGround = new(() => BuildBeach("Coast.LandingGround", seaward: false));

    /// <summary>Grass, then a beach with huts and a lighthouse, then the sea: the way from land out to sea.</summary>
    public static readonly BlockLook Shore = new("Coast.Shore", ShoreGround, BuildShore, 0);

    /// <summary>Open sea with fishing boats, yachts and buoys.</summary>
    public static readonly BlockLook Boats = new("Coast.Boats", SeaGround, BuildBoats, 0);

    /// <summary>Open sea with a rocky islet and its small light.</summary>
    public static readonly BlockLook Islet = new("Coast.Islet", SeaGround, BuildIslet, 1);

    /// <summary>Open sea with container ships.</summary>
    public static readonly BlockLook Ships = new("Coast.Ships", SeaGround, BuildShips, 2);

    /// <summary>The sea running onto a beach and grass: the way from sea back to land.</summary>
    public static readonly BlockLook Landing = new("Coast.Landing", LandingGround, BuildLanding, 0);

    /// <summary>The open-sea looks, which share their ground.</summary>
    public static IReadOnlyList<BlockLook> Set => [Boats, Islet, Ships];

    /// <summary>A beach across the strip: from land at the front to sea at the back when <paramref name="seaward"/>, else the reverse.</summary>
    private static Mesh BuildBeach(string name, bool seaward)
    {
        // Laid out from land (0) to sea (64); mirrored along z for the way back.
        float Z(float d) => seaward ? d : TerrainBlocks.Depth - d;
        // These are absolute heights for AddBlock and AddExtrusion, while Patch adds GroundY
        // itself and so takes SeaLevel directly. Mirroring swaps the near and far z of each piece,
        // which is harmless: AddBlock takes the size as an absolute value and the loft corrects
        // its own winding.
        float y = TerrainBlocks.GroundY, bottom = y - 2f, sea = y + SeaLevel;
        var b = new MeshBuilder();
        b.AddBlock(new(-BlockKit.Half, bottom, Z(0f)), new(BlockKit.Half, y, Z(12f)), Palette.Grass);
        b.AddBlock(new(-BlockKit.Half, bottom, Z(12f)), new(BlockKit.Half, y, Z(26f)), Palette.Sand);
        // The beach's slope, its outline given as (z, y) and pushed across the whole width. It
        // falls 0.6 over 4.5 m and ends 0.2 under the surface, so it meets the sea at 26 + 4.5 *
        // 0.4 / 0.6 = 29, just where the water block starts. Move one and the other has to follow.
        b.AddExtrusion([new(Z(26f), bottom), new(Z(26f), y), new(Z(30.5f), sea - 0.2f), new(Z(30.5f), bottom)],
            new(-BlockKit.Half, 0f, 0f), Vector3.UnitZ, Vector3.UnitY, new(TerrainBlocks.Width, 0f, 0f), Palette.Sand);
        b.AddBlock(new(-BlockKit.Half, bottom, Z(29f)), new(BlockKit.Half, sea, Z(44f)), Palette.Water);
        b.AddBlock(new(-BlockKit.Half, bottom, Z(44f)), new(BlockKit.Half, sea, Z(64f)), Palette.DeepWater);
        // Surf, 4 cm above the water so as not to flicker against it; the bottom is sunk so that
        // no gap shows beneath.
        b.Patch(-BlockKit.Half, BlockKit.Half, Z(29.6f), Z(30.9f), Palette.Foam, SeaLevel + 0.04f, SeaLevel - 0.3f);
        b.Patch(-BlockKit.Half, BlockKit.Half, Z(33f), Z(33.6f), Palette.Foam, SeaLevel + 0.04f, SeaLevel - 0.3f);
        return b.Build(name);
    }

    /// <summary>
    /// Lays 60 streaks on a slab of deep water. A streak starts at least 30 short of the +x edge
    /// and is at most 26 long, and z stays below 61 + 1.4, so none runs past the block.
    /// </summary>
    private static Mesh BuildSea()
    {
        var rng = BlockKit.Layout("Coast.SeaGround");
        var b = new MeshBuilder().Slab(Palette.DeepWater, TerrainBlocks.GroundY + SeaLevel);
        for (int i = 0; i < 60; i++)
        {
            float x = rng.Range(-BlockKit.Half, BlockKit.Half - 30f), z = rng.Range(2f, 61f);
            float length = rng.Range(8f, 26f);
            // One streak in four is a narrow foam crest. Its top is 2 cm above the swells', so
            // foam wins where the two overlap instead of flickering.
            bool crest = i % 4 == 0;
            b.Patch(x, x + length, z, z + (crest ? 0.7f : 1.4f), crest ? Palette.Foam : Swell, SeaLevel + (crest ? 0.06f : 0.04f), SeaLevel - 0.3f);
        }
        return b.Build("Coast.SeaGround");
    }

    /// <summary>
    /// Scatters boats, then yachts, then buoys, all against one list of taken points, so each kind
    /// also keeps its distance from those before it. The counts are upper limits, since Scatter
    /// gives up after 20 tries per item. Only a prop's centre is tested against keepOut, so an area
    /// needs a margin for the prop's size. SeaLevel as the lift puts each waterline on the surface.
    /// </summary>
    private static void Moor(MeshBuilder b, RandomSource rng, int boats, int yachts, int buoys, Area[] keepOut)
    {
        var taken = new List<Vector2>();
        bool Free(Vector2 p) => BlockKit.Outside(p, keepOut);
        foreach (var p in BlockKit.Scatter(rng, boats, -260f, 260f, 6f, 58f, 22f, taken, Free))
            b.Put(WaterProps.FishingBoat, p.X, p.Y, rng.Range(0f, 360f), 1f, SeaLevel);
        foreach (var p in BlockKit.Scatter(rng, yachts, -280f, 280f, 6f, 58f, 18f, taken, Free))
            b.Put(WaterProps.Sailboat, p.X, p.Y, rng.Range(0f, 360f), 1f, SeaLevel);
        foreach (var p in BlockKit.Scatter(rng, buoys, -200f, 200f, 4f, 60f, 14f, taken, Free))
            b.Put(WaterProps.Buoy, p.X, p.Y, 0f, 1f, SeaLevel);
    }

    /// <summary>
    /// Scatters parasols on the sand, palms over the land range and rocks on the sand, sharing one
    /// list of taken points. Parasols go first and so have the freest choice. The sand and land
    /// ranges may overlap; on the shore, palms (2 to 26) grow on both grass and sand (12 to 26).
    /// </summary>
    private static void Beach(MeshBuilder b, RandomSource rng, float sand0, float sand1, float land0, float land1, Area[] keepOut)
    {
        var taken = new List<Vector2>();
        bool Free(Vector2 p) => BlockKit.Outside(p, keepOut);
        foreach (var p in BlockKit.Scatter(rng, 26, -260f, 260f, sand0 + 1f, sand1 - 1f, 6f, taken, Free))
            b.Put(WaterProps.Parasol, p.X, p.Y, 0f, 1f, 0f, HutColours[rng.Range(0, HutColours.Length)]);
        foreach (var p in BlockKit.Scatter(rng, 30, -BlockKit.Half + 4f, BlockKit.Half - 4f, land0, land1, 10f, taken, Free))
            b.Put(NatureProps.Palm, p.X, p.Y, rng.Range(0f, 360f), rng.Range(0.8f, 1.15f));
        foreach (var p in BlockKit.Scatter(rng, 16, -280f, 280f, sand0, sand1, 8f, taken, Free))
            b.Put(NatureProps.Rock, p.X, p.Y, rng.Range(0f, 360f), rng.Range(0.6f, 1.6f));
    }

    private static Mesh BuildShore()
    {
        var rng = BlockKit.Layout("Coast.Shore");
        var b = new MeshBuilder();
        // Eight huts from x = 24 to 73, turned by 180 degrees so that their doors face the sea.
        // With five colours, the sixth hut starts the cycle again.
        for (int i = 0; i < 8; i++) b.Put(WaterProps.BeachHut, 24f + i * 7f, 15f, 180f, 1f, 0f, HutColours[i % HutColours.Length]);
        // A rock at three times its size forms the base of the lighthouse, which is lifted 1.2 to
        // stand on it.
        b.Put(NatureProps.Rock, -95f, 22f, 10f, 3f);
        b.Put(WaterProps.Lighthouse, -95f, 22f, 0f, 1f, 1.2f);
        b.Put(WaterProps.Jetty, -30f, 25f, 0f, 1f, 0.35f);
        b.Put(WaterProps.FishingBoat, -26f, 45f, 5f, 1f, SeaLevel);
        // Area takes x0, z0, x1, z1, unlike Patch and Scatter, which take x0, x1, z0, z1. This one
        // covers land and surf up to z = 34, leaving boats the open water beyond.
        Moor(b, rng, 2, 3, 4, [new Area(-BlockKit.Half, 0f, BlockKit.Half, 34f)]);
        // The areas reserve the row of huts, the lighthouse with its rock, and the landward end of
        // the jetty.
        Beach(b, rng, 12f, 26f, 2f, 26f, [new Area(18f, 10f, 80f, 20f), new Area(-104f, 12f, -86f, 32f), new Area(-34f, 12f, -26f, 30f)]);
        return b.Build("Coast.Shore");
    }

    private static Mesh BuildBoats()
    {
        var b = new MeshBuilder();
        Moor(b, BlockKit.Layout("Coast.Boats"), 6, 7, 8, []);
        b.Put(WaterProps.RowingBoat, 12f, 20f, 40f, 1f, SeaLevel);
        return b.Build("Coast.Boats");
    }

    private static Mesh BuildIslet()
    {
        var rng = BlockKit.Layout("Coast.Islet");
        var b = new MeshBuilder();
        foreach (var (x, z, r) in new[] { (-35f, 34f, 20f), (130f, 20f, 9f) })
        {
            // The centre lies 0.6 below the ground and the upper radius is 1.6, so the sand peaks
            // 1 m above ground level and its lower part is under water.
            b.AddEllipsoid(new(x, TerrainBlocks.GroundY - 0.6f, z), new(r, 1.6f, r * 0.6f), 9, 3, Palette.Sand);
            for (int i = 0; i < (int)(r / 2f); i++)
            {
                // Distance is at most 0.55 of the radius and is squeezed again along z, like the
                // islet itself, so rocks stay on the sand. Radii of 20 and 9 give 10 and 4 rocks.
                float a = rng.Range(0f, MathF.Tau), d = rng.Range(0f, r * 0.55f);
                b.Put(NatureProps.Rock, x + MathF.Cos(a) * d, z + MathF.Sin(a) * d * 0.55f, rng.Range(0f, 360f), rng.Range(1.2f, 2.6f), 0.2f);
            }
        }
        b.Put(WaterProps.Lighthouse, -42f, 36f, 0f, 0.75f, 0.8f);
        // The yaw comes from x, which varies the palms without using a random draw.
        foreach (var (x, z) in new[] { (-28f, 30f), (-22f, 37f), (-48f, 32f), (-33f, 42f) })
            b.Put(NatureProps.Palm, x, z, x * 11f, 0.9f, 0.6f);
        // Each area is an islet's extent plus a few metres: the larger spans x from -55 to -15 and
        // z from 22 to 46.
        Moor(b, rng, 2, 3, 4, [new Area(-60f, 18f, -10f, 50f), new Area(118f, 10f, 142f, 30f)]);
        return b.Build("Coast.Islet");
    }

    private static Mesh BuildShips()
    {
        var rng = BlockKit.Layout("Coast.Ships");
        var b = new MeshBuilder();
        // A yaw of 90 lays the 48 m hull along x with its bow toward +x, covering x from 31 to 79;
        // the second ship points the other way. The areas given to Moor below surround both, so
        // moving a ship means moving its area.
        b.Put(WaterProps.CargoShip, 55f, 34f, 90f, 1f, SeaLevel);
        b.Put(WaterProps.CargoShip, -190f, 22f, -90f, 0.8f, SeaLevel);
        // Seven buoys in a line mark the channel, so Moor is asked for no random ones.
        for (float x = -120f; x <= 120f; x += 40f) b.Put(WaterProps.Buoy, x, 56f, 0f, 1f, SeaLevel);
        Moor(b, rng, 1, 2, 0, [new Area(25f, 24f, 85f, 44f), new Area(-215f, 12f, -165f, 32f)]);
        return b.Build("Coast.Ships");
    }

    private static Mesh BuildLanding()
    {
        var rng = BlockKit.Layout("Coast.Landing");
        var b = new MeshBuilder();
        // Here the sea is at low z, so the area shuts out everything from z = 30 on.
        Moor(b, rng, 2, 2, 3, [new Area(-BlockKit.Half, 30f, BlockKit.Half, 64f)]);
        // The sand range is the shore's 12 to 26 mirrored in a depth of 64: 64 - 26 = 38 and 64 -
        // 12 = 52.
        Beach(b, rng, 38f, 52f, 38f, 62f, []);
        // Reeds are drawn without a spacing check, so they may stand close together or among the
        // other props.
        for (int i = 0; i < 24; i++) b.Put(NatureProps.Reeds, rng.Range(-250f, 250f), rng.Range(40f, 53f), rng.Range(0f, 360f));
        return b.Build("Coast.Landing");
    }
}
