namespace Tovrel.Game.Content;

/// <summary>Town: a street across the strip between pavements, buildings on both sides facing it; terraced houses, a square
/// with a church and a fountain, blocks of flats.</summary>
public static class TownBlocks
{
    private const float StreetFront = 26f, StreetBack = 38f, Pavement = 3f;
    private const float NearRow = 14f, FarRow = 50f;

    // Buildings stand out to here; further out the fog all but hides them, and the bare ground beyond shows only as haze.
    private const float Reach = 270f;

    private static readonly Color Paving = Color.Lerp(Palette.Rock, Palette.Marking, 0.45f);
    private static readonly Color[] CarColours = [Palette.Roof, Palette.Water, Palette.Marking, Palette.Wheat, Palette.Metal, Palette.Hourglass];

    private static readonly Lazy<Mesh> Ground = new(BuildGround);

    // A row stands three looks on one place, so the street is dealt out in plots, each look building on every third: three
    // looks make a whole street, and no house stands inside a block of flats. The square's plaza is kept clear by all.
    private const float Plot = 40f;
    private static readonly Area Plaza = new(-44f, StreetBack, 44f, 64f);

    /// <summary>Rows of houses with gardens, cars at the kerb.</summary>
    public static readonly BlockLook Houses = new("Town.Houses", Ground, BuildHouses, 0);

    /// <summary>A paved square with a fountain and a church across the street from houses.</summary>
    public static readonly BlockLook Square = new("Town.Square", Ground, BuildSquare, 1);

    /// <summary>Blocks of flats with car parks and trees.</summary>
    public static readonly BlockLook Flats = new("Town.Flats", Ground, BuildFlats, 2);

    /// <summary>The looks that share this ground.</summary>
    public static IReadOnlyList<BlockLook> Set => [Houses, Square, Flats];

    private static Mesh BuildGround()
    {
        var b = new MeshBuilder().Slab(Palette.Grass);
        b.Band(StreetFront - Pavement, StreetFront, Paving, 0.25f);
        b.Band(StreetBack, StreetBack + Pavement, Paving, 0.25f);
        b.Band(StreetFront, StreetBack, Palette.Road, 0.1f);
        float mid = (StreetFront + StreetBack) / 2f;
        for (float x = -300f; x < 300f; x += 7f) b.Patch(x, x + 3f, mid - 0.15f, mid + 0.15f, Palette.Marking, 0.15f);
        b.Band(0f, 2.5f, Paving, 0.2f);
        b.Band(61.5f, 64f, Paving, 0.2f);
        return b.Build("Town.Ground");
    }

    /// <summary>Whether the plot at <paramref name="x"/> belongs to the look of <paramref name="layer"/>.</summary>
    private static bool OnPlot(float x, int layer) => (int)MathF.Floor((x + 1000f) / Plot) % 3 == layer;

    /// <summary>A row of houses along x from <paramref name="x0"/> to <paramref name="x1"/> on the plots of <paramref name="layer"/>, facing the street.</summary>
    private static void Terrace(MeshBuilder b, RandomSource rng, float x0, float x1, bool near, int layer)
    {
        float z = near ? NearRow : FarRow;
        for (float x = x0; x < x1;)
        {
            int style = rng.Range(0, TownProps.HouseStyles);
            float w = TownProps.HouseWidth(style);
            if (x + w > x1) break;
            if (!OnPlot(x + w / 2f, layer) || (!near && Plaza.Contains(new(x + w / 2f, z))))
            {
                x += w + rng.Range(2f, 7f);
                continue;
            }
            // The doors face the street: toward +z for the near row.
            b.Put(TownProps.House(style), x + w / 2f, z, near ? 180f : 0f);
            float garden = near ? z - 9f : z + 9f;
            if (rng.Value < 0.6f) b.Put(NatureProps.Broadleaf, x + w / 2f, garden, rng.Range(0f, 360f), rng.Range(0.6f, 0.8f));
            else b.Put(NatureProps.Bush, x + w / 2f, garden, rng.Range(0f, 360f));
            x += w + rng.Range(2f, 7f);
        }
    }

    /// <summary>Parked cars along both kerbs and lamps along both pavements, on the plots of <paramref name="layer"/>.</summary>
    private static void Street(MeshBuilder b, RandomSource rng, float x0, float x1, int layer)
    {
        for (float x = x0; x < x1; x += rng.Range(8f, 22f))
        {
            bool near = rng.Value < 0.5f;
            if (!OnPlot(x, layer)) continue;
            b.Put(TownProps.Car, x, near ? StreetFront + 1.6f : StreetBack - 1.6f, rng.Value < 0.5f ? 0f : 180f, 1f, 0.1f, CarColours[rng.Range(0, CarColours.Length)]);
        }
        for (float x = x0 + 10f; x < x1; x += 32f)
        {
            if (!OnPlot(x, layer)) continue;
            b.Put(TownProps.Lamp, x, StreetFront - 0.8f, 180f, 1f, 0.25f);
            b.Put(TownProps.Lamp, x + 16f, StreetBack + 0.8f, 0f, 1f, 0.25f);
        }
    }

    private static Mesh BuildHouses()
    {
        var rng = BlockKit.Layout("Town.Houses");
        var b = new MeshBuilder();
        Terrace(b, rng, -Reach, Reach, near: true, 0);
        Terrace(b, rng, -Reach + 2f, Reach, near: false, 0);
        Street(b, rng, -260f, 260f, 0);
        return b.Build("Town.Houses");
    }

    private static Mesh BuildSquare()
    {
        var rng = BlockKit.Layout("Town.Square");
        var b = new MeshBuilder();
        b.Patch(-40f, 40f, StreetBack + Pavement, 61.5f, Paving, 0.3f);
        b.Put(TownProps.Fountain, 4f, 52f, 0f, 1f, 0.3f);
        b.Put(TownProps.Church, -24f, 53f, 0f, 1f, 0.3f);
        foreach (float x in (ReadOnlySpan<float>)[-36f, 14f, 26f, 36f])
            b.Put(NatureProps.Broadleaf, x, 46f, x * 9f, 0.75f, 0.3f);
        foreach (float x in (ReadOnlySpan<float>)[18f, 30f])
            b.Put(NatureProps.Broadleaf, x, 58f, x * 9f, 0.7f, 0.3f);
        Terrace(b, rng, -Reach, Reach, near: true, 1);
        Terrace(b, rng, -Reach, Reach, near: false, 1);
        Street(b, rng, -260f, 260f, 1);
        return b.Build("Town.Square");
    }

    private static Mesh BuildFlats()
    {
        var rng = BlockKit.Layout("Town.Flats");
        var b = new MeshBuilder();
        foreach (bool near in (ReadOnlySpan<bool>)[true, false])
        {
            float z = near ? NearRow - 1f : FarRow + 1f;
            for (float x = -Reach; x < Reach - 20f;)
            {
                int style = rng.Range(0, TownProps.FlatsStyles);
                float w = TownProps.Flats(style).Bounds.Size.X;
                if (!OnPlot(x + w / 2f, 2) || (!near && Plaza.Contains(new(x + w / 2f, z))))
                {
                    x += w + rng.Range(10f, 18f);
                    continue;
                }
                b.Put(TownProps.Flats(style), x + w / 2f, z, near ? 180f : 0f);
                x += w;
                // A car park or trees between the blocks.
                float gap = rng.Range(10f, 18f);
                if (rng.Value < 0.5f)
                {
                    b.Patch(x + 1f, x + gap - 1f, z - 5f, z + 5f, Palette.Road, 0.12f);
                    for (float cx = x + 3f; cx < x + gap - 2f; cx += 2.6f)
                        if (rng.Value < 0.7f) b.Put(TownProps.Car, cx, z + (rng.Value < 0.5f ? -2.5f : 2.5f), 90f, 1f, 0.12f, CarColours[rng.Range(0, CarColours.Length)]);
                }
                else
                {
                    b.Put(NatureProps.Broadleaf, x + gap / 2f, z - 3f, rng.Range(0f, 360f), 0.8f);
                    b.Put(NatureProps.Broadleaf, x + gap / 2f, z + 4f, rng.Range(0f, 360f), 0.7f);
                }
                x += gap;
            }
        }
        Street(b, rng, -260f, 260f, 2);
        return b.Build("Town.Flats");
    }
}
