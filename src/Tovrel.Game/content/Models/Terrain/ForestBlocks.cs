using System.Numerics;

namespace Tovrel.Game.Content;

/// <summary>Forest: a dirt track across a floor of dark grass under firs; dense wood, a clearing with a cabin, a lake.</summary>
public static class ForestBlocks
{
    private const float TrackFront = 29f, TrackBack = 33.5f;

    /// <summary>Where the railway runs along the track.</summary>
    public const float LineZ = (TrackFront + TrackBack) / 2f;

    private static readonly Lazy<Mesh> Ground = new(BuildGround);

    // A row stands three looks on one place, so every look keeps its trees out of the others' lake and clearings: whatever
    // the draw, no fir stands in the water and no cabin by the shore; a look that is not drawn leaves a glade.
    private static readonly Vector2 LakeCentre = new(-70f, 48f);
    private static readonly Area LakeArea = new(LakeCentre.X - 50f, LakeCentre.Y - 15f, LakeCentre.X + 50f, LakeCentre.Y + 16f);
    private static readonly Area ClearingBack = new(34f, 36f, 100f, 62f);
    private static readonly Area ClearingFront = new(-30f, 4f, 26f, 26f);

    /// <summary>Close-standing firs from edge to edge, round the glades where the other looks have their lake and clearing.</summary>
    public static readonly BlockLook Dense = new("Forest.Dense", Ground, () => Wood("Forest.Dense", [LakeArea, ClearingBack, ClearingFront]), 0);

    /// <summary>A clearing by the flight path with a cabin and stacked logs.</summary>
    public static readonly BlockLook Clearing = new("Forest.Clearing", Ground, BuildClearing, 1);

    /// <summary>A lake among the trees, with rocks and reeds on its shore.</summary>
    public static readonly BlockLook Lake = new("Forest.Lake", Ground, BuildLake, 2);

    /// <summary>The looks that share this ground.</summary>
    public static IReadOnlyList<BlockLook> Set => [Dense, Clearing, Lake];

    private static Mesh BuildGround()
    {
        var rng = BlockKit.Layout("Forest.Ground");
        var b = new MeshBuilder().Slab(Palette.DarkGrass);
        b.Band(TrackFront, TrackBack, Palette.Soil);
        b.AddRailway(LineZ);
        // Shade patches under the canopy, kept off the track.
        for (float x = -BlockKit.Half + 10f; x < BlockKit.Half - 30f; x += rng.Range(40f, 70f))
        {
            float w = rng.Range(14f, 30f);
            bool front = rng.Value < 0.5f;
            b.Patch(x, x + w, front ? rng.Range(2f, 8f) : rng.Range(36f, 42f), front ? rng.Range(18f, 26f) : rng.Range(52f, 62f), Palette.Forest);
        }
        return b.Build("Forest.Ground");
    }

    private static bool OffTrack(Vector2 p) => p.Y < TrackFront - 2.5f || p.Y > TrackBack + 2.5f;

    /// <summary>Firs everywhere off the track and outside <paramref name="keepOut"/>, close near the flight path and sparser out to the edges.</summary>
    /// <remarks>Each look holds about a third of the wood a row shows.</remarks>
    private static MeshBuilder Trees(MeshBuilder b, RandomSource rng, List<Vector2> taken, ReadOnlySpan<Area> keepOut)
    {
        var areas = keepOut.ToArray();
        bool Free(Vector2 p) => OffTrack(p) && BlockKit.Outside(p, areas);
        foreach (var p in BlockKit.Scatter(rng, 100, -190f, 190f, 1f, 63f, 6.5f, taken, Free))
            b.Put(NatureProps.Conifer, p.X, p.Y, rng.Range(0f, 360f), rng.Range(0.8f, 1.3f));
        foreach (var p in BlockKit.Scatter(rng, 24, -280f, 280f, 1f, 63f, 9f, taken, Free))
            b.Put(NatureProps.Conifer, p.X, p.Y, rng.Range(0f, 360f), rng.Range(0.9f, 1.35f));
        foreach (var p in BlockKit.Scatter(rng, 10, -150f, 150f, 1f, 63f, 5f, taken, Free))
            b.Put(NatureProps.Broadleaf, p.X, p.Y, rng.Range(0f, 360f), rng.Range(0.8f, 1.1f));
        return b;
    }

    private static Mesh Wood(string name, ReadOnlySpan<Area> keepOut)
    {
        var rng = BlockKit.Layout(name);
        return Trees(new MeshBuilder(), rng, [], keepOut).Build(name);
    }

    private static Mesh BuildClearing()
    {
        var rng = BlockKit.Layout("Forest.Clearing");
        var b = new MeshBuilder();
        b.Patch(ClearingBack.X0, ClearingBack.X1, ClearingBack.Z0, ClearingBack.Z1, Palette.Grass, 0.14f);
        b.Patch(ClearingFront.X0, ClearingFront.X1, ClearingFront.Z0, ClearingFront.Z1, Palette.Grass, 0.14f);
        b.Put(FarmProps.Cabin, 58f, 48f, 180f);
        b.Put(NatureProps.LogPile, 76f, 46f, 10f, 1f, 0.1f);
        b.Put(NatureProps.LogPile, 80f, 51f, 80f, 1f, 0.1f);
        b.Put(NatureProps.LogPile, -18f, 14f, 30f, 1f, 0.1f);
        foreach (var (x, z) in new[] { (44f, 56f), (90f, 40f), (-6f, 18f), (12f, 10f), (20f, 22f) })
            b.Put(NatureProps.Bush, x, z, x * 7f, 1.2f, 0.1f);
        Trees(b, rng, [], [ClearingBack, ClearingFront, LakeArea]);
        return b.Build("Forest.Clearing");
    }

    private static Mesh BuildLake()
    {
        var rng = BlockKit.Layout("Forest.Lake");
        var b = new MeshBuilder();
        var lake = LakeCentre;
        b.Put(FarmProps.Pond, lake.X, lake.Y, 0f, new Vector3(42f, 1f, 12f), 0.02f);
        for (int i = 0; i < 14; i++)
        {
            float a = rng.Range(0f, MathF.Tau);
            var shore = lake + new Vector2(MathF.Cos(a) * 47f, MathF.Sin(a) * 13.5f);
            if (shore.Y > 63f || shore.Y < TrackBack + 2f) continue;
            b.Put(i % 3 == 0 ? NatureProps.Reeds : NatureProps.Rock, shore.X, shore.Y, rng.Range(0f, 360f), rng.Range(0.8f, 1.5f));
        }
        b.Put(NatureProps.Rock, lake.X + 14f, lake.Y + 2f, 40f, 1.8f, 0f);
        Trees(b, rng, [], [LakeArea, ClearingBack, ClearingFront]);
        return b.Build("Forest.Lake");
    }
}
