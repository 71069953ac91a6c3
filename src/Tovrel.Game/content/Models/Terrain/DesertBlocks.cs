/*
 * Builds the desert strip as one ground mesh, sand with darker patches and lofted dunes, and three
 * prop meshes that stand on it. The Dunes table shapes the ground and also feeds the tests that
 * keep scattered props off the slopes, so an edit there moves both. Each look's builder puts its
 * landmarks first, then passes their rectangles to Scrub, which strews cacti and rocks over the
 * flat that is left. Landmarks at fixed coordinates are not tested against the table, so check
 * them by hand when a dune moves.
 */
using System.Numerics;

namespace Tovrel.Game.Content;

/// <summary>Desert: two ridges of dunes across the strip, broken by flats; a walled outpost, an oasis, a field of mesas.</summary>
public static class DesertBlocks
{
    /// <summary>
    /// Arguments are x start, x end, crest z and height. The front ridge leaves x -60 to 40 open
    /// and the back one -45 to 90, so the flight path at x = 0 crosses no dune.
    /// </summary>
    private static readonly Dune[] Dunes =
    [
        new(-330f, -190f, 12f, 6f), new(-170f, -60f, 11f, 7.5f), new(40f, 170f, 13f, 5.5f), new(190f, 330f, 12f, 8f),
        new(-330f, -250f, 48f, 6.5f), new(-230f, -110f, 49f, 8f), new(-105f, -45f, 47f, 5f), new(90f, 220f, 48f, 7.5f), new(240f, 330f, 49f, 5.5f),
    ];

    /// <summary>
    /// Static fields initialise in textual order, so this must stay above the looks, which take it
    /// as an argument.
    /// </summary>
    private static readonly Lazy<Mesh> Ground = new(BuildGround);

    /// <summary>A mud-walled outpost with a watchtower, tents, crates and a red flag.</summary>
    public static readonly BlockLook Outpost = new("Desert.Outpost", Ground, BuildOutpost, 0);

    /// <summary>A pool among palms with a mud house.</summary>
    public static readonly BlockLook Oasis = new("Desert.Oasis", Ground, BuildOasis, 2);

    /// <summary>Rock tables, boulders and cacti.</summary>
    public static readonly BlockLook Mesas = new("Desert.Mesas", Ground, BuildMesas, 1);

    /// <summary>The looks that share this ground.</summary>
    public static IReadOnlyList<BlockLook> Set => [Outpost, Oasis, Mesas];

    /// <summary>A dune from <paramref name="X0"/> to <paramref name="X1"/>, its crest at <paramref name="Crest"/> and <paramref name="Height"/> high,
    /// with a long windward slope in front and a steep slip face behind.</summary>
    private readonly record struct Dune(float X0, float X1, float Crest, float Height)
    {
        /// <summary>
        /// Depth in z before and behind the crest, at full reach.
        /// </summary>
        public const float Windward = 11f, Lee = 5f;

        /// <summary>
        /// The margins, 3 in x and 2 in z, match those in DuneAreas; change both together. A crest
        /// at 12 covers z -1 to 19, and the 2 also takes in the crest's sway of up to 1.5.
        /// </summary>
        public bool Covers(Vector2 p) => p.X > X0 - 3f && p.X < X1 + 3f && p.Y > Crest - Windward - 2f && p.Y < Crest + Lee + 2f;
    }

    private static Mesh BuildGround()
    {
        var rng = BlockKit.Layout("Desert.Ground");
        var b = new MeshBuilder().Slab(Palette.Sand);
        for (int i = 0; i < 26; i++)
        {
            // The radii are drawn before the centre because they bound it: with rz = 4.5 the
            // centre stays within z 5 to 59.
            float rx = rng.Range(8f, 22f), rz = rng.Range(2f, 4.5f);
            b.Blob(rng.Range(-BlockKit.Half + rx, BlockKit.Half - rx), rng.Range(rz + 0.5f, TerrainBlocks.Depth - rz - 0.5f), rx, rz, Palette.DarkSand);
        }
        // Sinks the dunes' feet 0.3 below the ground, so no gap shows under their edges.
        float base_ = TerrainBlocks.GroundY - 0.3f;
        foreach (var d in Dunes)
        {
            var rings = new List<Vector3[]>();
            const int Steps = 7;
            for (int i = 0; i <= Steps; i++)
            {
                float t = i / (float)Steps;
                float x = d.X0 + (d.X1 - d.X0) * t;
                // The sine arch is zero at both ends, leaving 0.5, or 0.2 above the ground. The
                // power below 1 makes the ends rise quickly and the middle broad. The Max matters
                // at t = 1, where rounding can make the sine slightly negative and Pow would
                // return NaN.
                float h = 0.5f + d.Height * MathF.Pow(MathF.Max(0f, MathF.Sin(MathF.PI * t)), 0.6f) * (0.85f + 0.15f * MathF.Cos(7f * t + d.Crest));
                // Narrows the footprint to about 0.56 of its depth at the first ring and 0.53 at
                // the last, so the ends taper without closing to a point.
                float reach = 0.4f + 0.6f * MathF.Sin(MathF.PI * MathF.Max(t, 0.08f) * 0.92f + 0.04f);
                float crest = d.Crest + MathF.Sin(3f * t + d.X0) * 1.5f;
                // Front foot, crest, shoulder, back foot: each ring needs the same points in the
                // same order for the loft to join them. The clamps keep the feet inside the block;
                // a crest at 11 with full reach would otherwise start at z 0 or below.
                rings.Add(
                [
                    new(x, base_, MathF.Max(0.5f, crest - Dune.Windward * reach)), new(x, base_ + h, crest),
                    new(x, base_ + h * 0.9f, crest + 1.2f), new(x, base_, MathF.Min(TerrainBlocks.Depth - 0.5f, crest + Dune.Lee * reach)),
                ]);
            }
            b.AddLoft(rings, Color.Lerp(Palette.Sand, Palette.DarkSand, 0.75f));
        }
        return b.Build("Desert.Ground");
    }

    /// <summary>The ground each dune covers (block space), where nothing is put on the flat.</summary>
    internal static Area[] DuneAreas => [.. Dunes.Select(d => new Area(d.X0 - 3f, d.Crest - Dune.Windward - 2f, d.X1 + 3f, d.Crest + Dune.Lee + 2f))];

    private static bool OffDunes(Vector2 p)
    {
        foreach (var d in Dunes)
            if (d.Covers(p)) return false;
        return true;
    }

    /// <summary>
    /// The list of taken places starts empty here, so whatever the caller has already put down is
    /// avoided only through keepOut.
    /// </summary>
    private static void Scrub(MeshBuilder b, RandomSource rng, int cacti, int rocks, Area[] keepOut)
    {
        var taken = new List<Vector2>();
        bool Free(Vector2 p) => OffDunes(p) && BlockKit.Outside(p, keepOut);
        foreach (var p in BlockKit.Scatter(rng, cacti, -BlockKit.Half + 4f, BlockKit.Half - 4f, 1f, 63f, 9f, taken, Free))
            b.Put(NatureProps.Cactus, p.X, p.Y, rng.Range(0f, 360f), rng.Range(0.7f, 1.3f));
        foreach (var p in BlockKit.Scatter(rng, rocks, -BlockKit.Half + 4f, BlockKit.Half - 4f, 1f, 63f, 7f, taken, Free))
            b.Put(NatureProps.Rock, p.X, p.Y, rng.Range(0f, 360f), rng.Range(0.6f, 1.8f), 0f, Color.Lerp(Color.White, Palette.Sand, 0.4f));
    }

    private static Mesh BuildOutpost()
    {
        var rng = BlockKit.Layout("Desert.Outpost");
        var b = new MeshBuilder();
        // Walls round a yard from x -42 to -6 and z 18 to 36, the gate toward the flight path.
        for (float x = -39f; x < -6f; x += 6f)
        {
            b.Put(DesertProps.MudWall, x, 35.5f);
            // Of the six places along x, those at -27, -21 and -15 stay empty and form the gate;
            // both comparisons are strict.
            if (x < -27f || x > -15f) b.Put(DesertProps.MudWall, x, 18.5f);
        }
        for (float z = 21f; z < 36f; z += 6f)
        {
            b.Put(DesertProps.MudWall, -41.5f, z, 90f);
            b.Put(DesertProps.MudWall, -6.5f, z, 90f);
        }
        b.Put(DesertProps.Watchtower, -38f, 32f);
        b.Put(DesertProps.Tent, -30f, 27f, 90f);
        b.Put(DesertProps.Tent, -14f, 30f, 90f, 0.9f);
        b.Put(DesertProps.MudHouse, -33f, 22.5f, 0f, 0.9f);
        b.Put(DesertProps.Flag, -22f, 33f);
        foreach (var (x, z) in new[] { (-12f, 22f), (-10.3f, 22.2f), (-11f, 23.8f), (-20f, 26f) })
            b.Put(DesertProps.Crate, x, z, x * 13f);
        b.Put(DesertProps.Sandbags, -21f, 9f, 180f);
        b.Put(DesertProps.Sandbags, 18f, 26f, 150f);
        b.Put(DesertProps.Watchtower, 22f, 30f, 20f);
        b.Put(DesertProps.Tent, 120f, 30f, 0f, 1.1f);
        b.Put(DesertProps.Tent, 128f, 28f, 20f);
        // Areas run x0, z0, x1, z1: the yard, the second watchtower with its sandbags, and the far
        // pair of tents.
        Scrub(b, rng, 18, 16, [new Area(-46f, 14f, 0f, 40f), new Area(12f, 20f, 28f, 36f), new Area(112f, 22f, 136f, 36f)]);
        return b.Build("Desert.Outpost");
    }

    private static Mesh BuildOasis()
    {
        var rng = BlockKit.Layout("Desert.Oasis");
        var b = new MeshBuilder();
        // Lies in the back ridge's gap; the grass round it spans x 1 to 55 and z 39.5 to 62.5,
        // just inside the block.
        var pool = new Vector2(28f, 51f);
        b.Blob(pool.X, pool.Y, 27f, 11.5f, Palette.Grass, 0.12f, 12);
        b.Put(FarmProps.Pond, pool.X, pool.Y, 0f, new Vector3(18f, 1f, 7f), 0.12f);
        for (int i = 0; i < 10; i++)
        {
            // Ten palms 36 degrees apart on an ellipse within the grass; the first stands near
            // (50, 54).
            float a = i * MathF.Tau / 10f + 0.3f;
            b.Put(NatureProps.Palm, pool.X + MathF.Cos(a) * 23f, pool.Y + MathF.Sin(a) * 10f, a * 60f, rng.Range(0.85f, 1.15f), 0.12f);
        }
        foreach (var (x, z) in new[] { (8f, 42f), (47f, 58f), (14f, 59f) }) b.Put(NatureProps.Reeds, x, z, x * 5f, 1.2f, 0.12f);
        b.Put(DesertProps.MudHouse, -8f, 28f, 10f);
        b.Put(DesertProps.MudHouse, 2f, 22f, -20f, 0.8f);
        b.Put(DesertProps.Tent, 60f, 24f, 80f);
        Scrub(b, rng, 20, 18, [new Area(pool.X - 28f, pool.Y - 15f, pool.X + 28f, pool.Y + 14f), new Area(-14f, 16f, 8f, 34f), new Area(54f, 18f, 66f, 30f)]);
        return b.Build("Desert.Oasis");
    }

    private static Mesh BuildMesas()
    {
        var rng = BlockKit.Layout("Desert.Mesas");
        var b = new MeshBuilder();
        var taken = new List<Vector2>();
        var keepOut = new List<Area>();
        // This z range lies mostly between the ridges, and OffDunes rejects the places where a
        // dune's margin reaches into it.
        foreach (var p in BlockKit.Scatter(rng, 9, -300f, 300f, 18f, 36f, 40f, taken, OffDunes))
        {
            float s = rng.Range(0.7f, 1.15f);
            b.Put(DesertProps.Mesa, p.X, p.Y, rng.Range(0f, 360f), new Vector3(s, rng.Range(0.8f, 1.1f), s * 0.8f));
            // The half-width follows the mesa's scale, 7 at s = 0.7 and 11.5 at 1.15, while the
            // half-depth stays 9. Scrub must run after this loop, once the list is full.
            keepOut.Add(new Area(p.X - 10f * s, p.Y - 9f, p.X + 10f * s, p.Y + 9f));
        }
        Scrub(b, rng, 30, 34, [.. keepOut]);
        return b.Build("Desert.Mesas");
    }
}
