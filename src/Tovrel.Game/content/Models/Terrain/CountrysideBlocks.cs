using System.Numerics;

namespace Tovrel.Game.Content;

/// <summary>Countryside: a farm track across the strip, a row of fields (wheat, ploughed soil, pasture) behind hedges; farms,
/// bales and orchards on them. The idle backdrop behind the menus is a calm look of the same ground.</summary>
public static class CountrysideBlocks
{
    private const float TrackFront = 1f, TrackBack = 4.5f, FieldsFront = 7.5f, FieldsBack = 61f;

    private static readonly Lazy<Field[]> Fields = new(LayFields);
    private static readonly Lazy<Mesh> Ground = new(BuildGround);

    /// <summary>A farmyard by the flight path (barn, farmhouse, silo, fences) and a second farm further out.</summary>
    public static readonly BlockLook Farm = new("Countryside.Farm", Ground, BuildFarm, 0);

    /// <summary>Open fields with round bales, hedgerows and lone trees.</summary>
    public static readonly BlockLook Meadows = new("Countryside.Meadows", Ground, BuildMeadows, 1);

    /// <summary>Orchards in rows, with a shed.</summary>
    public static readonly BlockLook Orchard = new("Countryside.Orchard", Ground, BuildOrchard, 2);

    /// <summary>The calm backdrop behind the menus: a pond with sheep, a row of poplars, and room for a windmill whose sails turn.</summary>
    public static readonly BlockLook Idle = new("Countryside.Idle", Ground, BuildIdle, 3);

    /// <summary>The looks that share this ground.</summary>
    public static IReadOnlyList<BlockLook> Set => [Farm, Meadows, Orchard];

    private enum Crop
    {
        Pasture,
        Wheat,
        Ploughed,
        Meadow,
    }

    private readonly record struct Field(float X0, float X1, Crop Crop);

    private static Field[] LayFields()
    {
        var rng = BlockKit.Layout("Countryside.Fields");
        var fields = new List<Field>();
        Crop[] cycle = [Crop.Wheat, Crop.Pasture, Crop.Ploughed, Crop.Meadow, Crop.Wheat, Crop.Meadow, Crop.Pasture, Crop.Ploughed];
        float x = -BlockKit.Half;
        for (int i = 0; x < BlockKit.Half; i++)
        {
            float width = rng.Range(26f, 58f);
            fields.Add(new Field(x, MathF.Min(x + width, BlockKit.Half), cycle[i % cycle.Length]));
            x += width + 3f;
        }
        return [.. fields];
    }

    private static Mesh BuildGround()
    {
        var b = new MeshBuilder().Slab(Palette.Grass);
        b.Band(TrackFront, TrackBack, Palette.Soil);
        foreach (var f in Fields.Value)
        {
            switch (f.Crop)
            {
                case Crop.Wheat:
                    b.Patch(f.X0, f.X1, FieldsFront, FieldsBack, Palette.Wheat);
                    break;
                case Crop.Ploughed:
                    b.Patch(f.X0, f.X1, FieldsFront, FieldsBack, Palette.Soil);
                    for (float z = FieldsFront + 3f; z < FieldsBack - 2f; z += 6f)
                        b.Patch(f.X0 + 1f, f.X1 - 1f, z, z + 1.6f, Color.Lerp(Palette.Soil, Palette.Trunk, 0.5f), 0.16f);
                    break;
                case Crop.Meadow:
                    b.Patch(f.X0, f.X1, FieldsFront, FieldsBack, Palette.DarkGrass);
                    break;
            }
        }
        return b.Build("Countryside.Ground");
    }

    private static bool OnCrop(Vector2 p, Crop crop)
    {
        if (p.Y < FieldsFront + 2f || p.Y > FieldsBack - 2f) return false;
        foreach (var f in Fields.Value)
            if (p.X > f.X0 + 2f && p.X < f.X1 - 2f) return f.Crop == crop;
        return false;
    }

    private static bool Between(Vector2 p)
    {
        if (p.Y < FieldsFront || p.Y > FieldsBack) return true;
        foreach (var f in Fields.Value)
            if (p.X > f.X0 && p.X < f.X1) return false;
        return true;
    }

    /// <summary>Hedges along the front of the fields, with gaps, and trees in the hedgerows.</summary>
    private static void Hedgerows(MeshBuilder b, RandomSource rng, List<Vector2> taken, int trees, params Area[] keepOut)
    {
        for (float x = -BlockKit.Half + 4f; x < BlockKit.Half - 10f;)
        {
            float length = rng.Range(18f, 60f);
            b.AddBlock(new(x, TerrainBlocks.GroundY, 5.2f), new(MathF.Min(x + length, BlockKit.Half), TerrainBlocks.GroundY + 1.4f, 6.6f), Palette.Hedge);
            x += length + rng.Range(5f, 16f);
        }
        foreach (var p in BlockKit.Scatter(rng, trees, -BlockKit.Half + 5f, BlockKit.Half - 5f, 5f, 63f, 12f, taken, q => Between(q) && BlockKit.Outside(q, keepOut)))
            b.Put(NatureProps.Broadleaf, p.X, p.Y, rng.Range(0f, 360f), rng.Range(0.8f, 1.25f));
    }

    /// <summary>Round bales on the wheat within <paramref name="reach"/> of the flight path, outside <paramref name="keepOut"/>.</summary>
    private static void Bales(MeshBuilder b, RandomSource rng, int count, float reach, float spacing, List<Vector2> taken, Area[] keepOut)
    {
        foreach (var p in BlockKit.Scatter(rng, count, -reach, reach, 10f, 58f, spacing, taken, q => OnCrop(q, Crop.Wheat) && BlockKit.Outside(q, keepOut)))
            b.Put(FarmProps.HayBale, p.X, p.Y, rng.Range(0f, 180f), 1f, 0.1f);
    }

    /// <summary>A farmyard about (<paramref name="x"/>, <paramref name="z"/>); returns the ground it covers.</summary>
    private static Area Farmyard(MeshBuilder b, float x, float z)
    {
        b.Put(FarmProps.Barn, x - 16f, z + 12f, 90f);
        b.Put(FarmProps.Farmhouse, x + 6f, z);
        b.Put(FarmProps.Silo, x - 28f, z + 2f);
        b.Patch(x - 34f, x + 14f, z - 8f, z + 22f, Color.Lerp(Palette.Soil, Palette.Sand, 0.5f), 0.2f);
        for (float fx = x - 34f; fx < x + 14f; fx += 4f) b.Put(FarmProps.Fence, fx + 2f, z - 8.6f, 0f, 1f, 0.2f);
        b.Put(NatureProps.Broadleaf, x + 15f, z + 10f, 30f, 1.1f);
        b.Put(NatureProps.Broadleaf, x + 12f, z - 4f, 80f, 0.9f);
        foreach (var (bx, bz) in new[] { (x - 6f, z + 16f), (x - 3.5f, z + 16.5f), (x - 5f, z + 19f) })
            b.Put(FarmProps.HayBale, bx, bz, 20f, 1f, 0.2f);
        return new Area(x - 36f, z - 10f, x + 20f, z + 24f);
    }

    private static Mesh BuildFarm()
    {
        var rng = BlockKit.Layout("Countryside.Farm");
        var b = new MeshBuilder();
        var taken = new List<Vector2>();
        Area[] yards = [Farmyard(b, -22f, 24f), Farmyard(b, 150f, 30f)];
        Hedgerows(b, rng, taken, 26, yards);
        Bales(b, rng, 14, 200f, 6f, taken, yards);
        return b.Build("Countryside.Farm");
    }

    private static Mesh BuildMeadows()
    {
        var rng = BlockKit.Layout("Countryside.Meadows");
        var b = new MeshBuilder();
        var taken = new List<Vector2>();
        Hedgerows(b, rng, taken, 34);
        Bales(b, rng, 70, 260f, 5f, taken, []);
        foreach (var p in BlockKit.Scatter(rng, 16, -250f, 250f, 12f, 58f, 3f, taken, q => OnCrop(q, Crop.Pasture)))
            b.Put(FarmProps.Sheep, p.X, p.Y, rng.Range(0f, 360f));
        foreach (var p in BlockKit.Scatter(rng, 18, -300f, 300f, 10f, 60f, 8f, taken, q => OnCrop(q, Crop.Meadow)))
            b.Put(NatureProps.Bush, p.X, p.Y, rng.Range(0f, 360f), rng.Range(0.8f, 1.4f));
        return b.Build("Countryside.Meadows");
    }

    private static Mesh BuildOrchard()
    {
        var rng = BlockKit.Layout("Countryside.Orchard");
        var b = new MeshBuilder();
        var taken = new List<Vector2>();
        foreach (var f in Fields.Value)
        {
            if (f.Crop != Crop.Meadow || MathF.Abs((f.X0 + f.X1) / 2f) > 260f) continue;
            for (float x = f.X0 + 4f; x < f.X1 - 3f; x += 7f)
                for (float z = FieldsFront + 12f; z < FieldsBack - 3f; z += 7.5f)
                    b.Put(NatureProps.Broadleaf, x, z, rng.Range(0f, 360f), rng.Range(0.55f, 0.7f));
            b.Put(FarmProps.Cabin, (f.X0 + f.X1) / 2f, FieldsFront + 4f, 0f, 0.8f, 0.1f);
        }
        Hedgerows(b, rng, taken, 12);
        Bales(b, rng, 24, 220f, 6f, taken, []);
        return b.Build("Countryside.Orchard");
    }

    private static Mesh BuildIdle()
    {
        var rng = BlockKit.Layout("Countryside.Idle");
        var b = new MeshBuilder();
        var taken = new List<Vector2>();
        // Every row of the backdrop is this one, so its landmarks stand off the flight path, where their repeats read as a
        // line of windmills and ponds across the country rather than one scene seen again and again.
        Area[] keepOut = [new(-76f, 36f, -64f, 48f), new(28f, 20f, 62f, 40f), new(64f, 40f, 80f, 52f)];
        b.Put(FarmProps.Pond, 45f, 30f, 10f, new Vector3(13f, 1f, 8f), 0.1f);
        b.Put(FarmProps.Farmhouse, 72f, 46f, -10f);
        for (float x = -120f; x <= 120f; x += 15f)
            if (MathF.Abs(x) > 8f) b.Put(NatureProps.Poplar, x, 9f, 0f, 0.95f);
        foreach (var p in BlockKit.Scatter(rng, 12, 10f, 80f, 14f, 50f, 3f, taken, q => BlockKit.Outside(q, keepOut)))
            b.Put(FarmProps.Sheep, p.X, p.Y, rng.Range(0f, 360f));
        Hedgerows(b, rng, taken, 18, keepOut);
        return b.Build("Countryside.Idle");
    }
}
