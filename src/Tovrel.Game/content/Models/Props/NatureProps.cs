/*
 * Supplies plants, rocks and logs as low-sided meshes, built once on first read and shared
 * afterwards. Trees share a scheme: a trunk starts at y = 0 and ends inside the foliage, so no gap
 * shows between them. The shapes come from fixed numbers and formulas with no randomness, so two
 * trees of a kind look identical unless the caller turns or scales them. Bushes and rocks reach
 * below y = 0, so they look settled on sloping ground.
 */
using System.Numerics;

namespace Tovrel.Game.Content;

/// <summary>Trees, bushes, rocks and plants, each standing on y = 0 about its own origin.</summary>
public static class NatureProps
{
    private static readonly Lazy<Mesh> ConiferMesh = new(BuildConifer);
    private static readonly Lazy<Mesh> BroadleafMesh = new(BuildBroadleaf);
    private static readonly Lazy<Mesh> PoplarMesh = new(BuildPoplar);
    /// <summary>
    /// Centre 0.8 less the vertical radius 1.1 puts the bottom at -0.3; the rock below reaches
    /// -0.7. The few sides give the faceted look.
    /// </summary>
    private static readonly Lazy<Mesh> BushMesh = new(() => new MeshBuilder().AddEllipsoid(new(0f, 0.8f, 0f), new(1.5f, 1.1f, 1.4f), 5, 3, Palette.Hedge).Build("Bush"));
    private static readonly Lazy<Mesh> RockMesh = new(() => new MeshBuilder().AddEllipsoid(new(0f, 0.5f, 0f), new(1.7f, 1.2f, 1.3f), 5, 3, Palette.Rock).Build("Rock"));
    private static readonly Lazy<Mesh> PalmMesh = new(BuildPalm);
    private static readonly Lazy<Mesh> CactusMesh = new(BuildCactus);
    private static readonly Lazy<Mesh> ReedsMesh = new(BuildReeds);
    private static readonly Lazy<Mesh> LogPileMesh = new(BuildLogPile);

    /// <summary>A dark fir, 10 m tall.</summary>
    public static Mesh Conifer => ConiferMesh.Value;

    /// <summary>A round leafy tree, 7.5 m tall.</summary>
    public static Mesh Broadleaf => BroadleafMesh.Value;

    /// <summary>A tall slim poplar, 11 m.</summary>
    public static Mesh Poplar => PoplarMesh.Value;

    /// <summary>A low bush.</summary>
    public static Mesh Bush => BushMesh.Value;

    /// <summary>A faceted boulder about 3 m across.</summary>
    public static Mesh Rock => RockMesh.Value;

    /// <summary>A leaning palm, 9 m.</summary>
    public static Mesh Palm => PalmMesh.Value;

    /// <summary>A saguaro cactus with two arms.</summary>
    public static Mesh Cactus => CactusMesh.Value;

    /// <summary>A tuft of reeds for river banks.</summary>
    public static Mesh Reeds => ReedsMesh.Value;

    /// <summary>A stack of felled logs.</summary>
    public static Mesh LogPile => LogPileMesh.Value;

    private static Mesh BuildConifer()
    {
        var b = new MeshBuilder();
        b.AddBlock(new(-0.35f, 0f, -0.35f), new(0.35f, 2.4f, 0.35f), Palette.Trunk);
        b.AddFrustum(new(0f, 1.6f, 0f), new(0f, 7.2f, 0f), 2.6f, 0f, 6, Palette.Forest);
        // The upper cone starts at 4.6, where the lower one has narrowed to about 1.2. Its own 1.9
        // base therefore juts out about 0.7 and makes a second tier of branches.
        b.AddFrustum(new(0f, 4.6f, 0f), new(0f, 10f, 0f), 1.9f, 0f, 6, Color.Lerp(Palette.Forest, Palette.DarkGrass, 0.35f));
        return b.Build("Conifer");
    }

    private static Mesh BuildBroadleaf()
    {
        var b = new MeshBuilder();
        b.AddBlock(new(-0.3f, 0f, -0.3f), new(0.3f, 3.2f, 0.3f), Palette.Trunk);
        // The crown spans 2.5 to 7.5, so it swallows the top 0.7 of the trunk.
        b.AddEllipsoid(new(0f, 5f, 0f), new(2.8f, 2.5f, 2.7f), 6, 4, Palette.DarkGrass);
        return b.Build("Broadleaf");
    }

    private static Mesh BuildPoplar()
    {
        var b = new MeshBuilder();
        b.AddBlock(new(-0.25f, 0f, -0.25f), new(0.25f, 2f, 0.25f), Palette.Trunk);
        // Half-height 4.7 about 6.3 spans 1.6 to 11, which covers the trunk's end at 2.
        b.AddEllipsoid(new(0f, 6.3f, 0f), new(1.3f, 4.7f, 1.3f), 5, 4, Color.Lerp(Palette.DarkGrass, Palette.Grass, 0.3f));
        return b.Build("Poplar");
    }

    private static Mesh BuildPalm()
    {
        var b = new MeshBuilder();
        Vector3[] spine = [new(0f, 0f, 0f), new(0.3f, 3f, 0f), new(0.9f, 6f, 0f), new(1.6f, 8.4f, 0f)];
        // Four spine points give three trunk pieces. Each runs 0.15 above the next point to close
        // the bend, and its end radius equals the next one's start: 0.36 to 0.31, then 0.31 to
        // 0.26, then 0.26 to 0.21.
        for (int i = 0; i + 1 < spine.Length; i++)
            b.AddFrustum(spine[i], spine[i + 1] + new Vector3(0f, 0.15f, 0f), 0.36f - 0.05f * i, 0.31f - 0.05f * i, 5, Palette.Timber);
        var crown = spine[^1];
        for (int leaf = 0; leaf < 6; leaf++)
        {
            // Droop first, then spin: the tilt about x lowers the leaf's outer end, and the turn
            // about y spreads the six leaves 60 degrees apart. In the other order all leaves would
            // tilt toward the same side.
            var turn = Matrix4x4.CreateRotationX(0.45f) * Matrix4x4.CreateRotationY(leaf * MathF.Tau / 6f);
            b.AddMesh(Mesh.Box, Matrix4x4.CreateScale(0.9f, 0.12f, 3.6f) * Matrix4x4.CreateTranslation(0f, 0f, 1.7f) * turn * Matrix4x4.CreateTranslation(crown), Palette.Hedge);
        }
        b.AddEllipsoid(crown + new Vector3(0f, -0.2f, 0f), new(0.45f, 0.35f, 0.45f), 5, 3, Palette.Trunk);
        return b.Build("Palm");
    }

    private static Mesh BuildCactus()
    {
        var green = Palette.Hedge;
        var b = new MeshBuilder();
        b.AddCylinder(new(0f, 0f, 0f), new(0f, 4.2f, 0f), 0.45f, 6, green);
        b.AddEllipsoid(new(0f, 4.2f, 0f), new(0.45f, 0.35f, 0.45f), 6, 3, green);
        // Each arm starts at 0.3, inside the trunk's 0.45 radius, and its upright begins 0.2 below
        // the horizontal piece's axis, which fills the elbow. Keep both overlaps when moving an
        // arm.
        b.AddCylinder(new(0.3f, 1.8f, 0f), new(1.25f, 1.8f, 0f), 0.28f, 5, green);
        b.AddCylinder(new(1.25f, 1.6f, 0f), new(1.25f, 3.2f, 0f), 0.28f, 5, green);
        b.AddCylinder(new(-0.3f, 2.4f, 0f), new(-1.05f, 2.4f, 0f), 0.25f, 5, green);
        b.AddCylinder(new(-1.05f, 2.2f, 0f), new(-1.05f, 3.4f, 0f), 0.25f, 5, green);
        return b.Build("Cactus");
    }

    private static Mesh BuildReeds()
    {
        var b = new MeshBuilder();
        for (int i = 0; i < 5; i++)
        {
            // Steps of 1.3 radians take five stalks to 5.2, almost once round the circle, so the
            // tuft looks uneven yet is the same each time.
            float a = i * 1.3f;
            var lean = Matrix4x4.CreateRotationZ(0.15f * MathF.Sin(a * 2f)) * Matrix4x4.CreateRotationX(0.15f * MathF.Cos(a));
            var at = Matrix4x4.CreateTranslation(MathF.Cos(a) * 0.5f, 0f, MathF.Sin(a) * 0.5f);
            // The stalk is lifted by half its height before leaning, so it pivots at its foot and
            // stays rooted; the move to its place comes last.
            b.AddMesh(Mesh.Box, Matrix4x4.CreateScale(0.12f, 1.8f, 0.12f) * Matrix4x4.CreateTranslation(0f, 0.9f, 0f) * lean * at, i % 2 == 0 ? Palette.Hedge : Palette.Wheat);
        }
        return b.Build("Reeds");
    }

    private static Mesh BuildLogPile()
    {
        var b = new MeshBuilder();
        // Read in pairs with ys as log centres, stacked three, two, one. The loop counts by xs, so
        // a shorter ys would throw. The lowest centres equal the 0.28 radius, and the 0.55 spacing
        // lets neighbours touch.
        float[] xs = [-0.55f, 0f, 0.55f, -0.27f, 0.27f, 0f];
        float[] ys = [0.28f, 0.28f, 0.28f, 0.75f, 0.75f, 1.2f];
        for (int i = 0; i < xs.Length; i++)
            b.AddCylinder(new(xs[i], ys[i], -2f), new(xs[i], ys[i], 2f), 0.28f, 6, Palette.Timber);
        return b.Build("LogPile");
    }
}
