using System.Numerics;

namespace Tovrel.Game.Content;

/// <summary>The town's buildings and street furniture: houses, blocks of flats, a church, a fountain, cars and lamps.
/// Buildings face -z with their doors; cars run along x.</summary>
public static class TownProps
{
    private static readonly Color PaleWall = Color.FromHex("F0E2B6");
    private static readonly Color BlueWall = Color.FromHex("CFDCE3");

    private static readonly Lazy<Mesh>[] HouseMeshes =
    [
        new(() => BuildingKit.House("House0", 9f, 7f, 5f, 3.2f, Palette.Wall, Palette.Roof, 3)),
        new(() => BuildingKit.House("House1", 7f, 8f, 6.2f, 3f, PaleWall, Palette.DarkRoof, 2)),
        new(() => BuildingKit.House("House2", 11f, 7f, 4.4f, 2.8f, Palette.Marking, Palette.Roof, 3)),
        new(() => BuildingKit.House("House3", 8f, 8f, 7f, 3.4f, BlueWall, Palette.DarkRoof, 2)),
    ];

    private static readonly Lazy<Mesh>[] FlatsMeshes =
    [
        new(() => Flats("Flats0", 20f, 12f, 4, Palette.Wall)),
        new(() => Flats("Flats1", 14f, 14f, 3, PaleWall)),
    ];

    private static readonly Lazy<Mesh> ChurchMesh = new(BuildChurch);
    private static readonly Lazy<Mesh> FountainMesh = new(BuildFountain);
    private static readonly Lazy<Mesh> CarMesh = new(BuildCar);
    private static readonly Lazy<Mesh> LampMesh = new(BuildLamp);

    /// <summary>The number of house styles.</summary>
    public static int HouseStyles => HouseMeshes.Length;

    /// <summary>The number of styles of flats.</summary>
    public static int FlatsStyles => FlatsMeshes.Length;

    /// <summary>A church with a tower at its -x end, 14 m to the spire's tip.</summary>
    public static Mesh Church => ChurchMesh.Value;

    /// <summary>A fountain in a round basin.</summary>
    public static Mesh Fountain => FountainMesh.Value;

    /// <summary>A small car along x, white to be tinted.</summary>
    public static Mesh Car => CarMesh.Value;

    /// <summary>A street lamp leaning over -z.</summary>
    public static Mesh Lamp => LampMesh.Value;

    /// <summary>The house of style <paramref name="style"/> (0 to <see cref="HouseStyles"/> - 1).</summary>
    public static Mesh House(int style) => HouseMeshes[style].Value;

    /// <summary>The block of flats of style <paramref name="style"/> (0 to <see cref="FlatsStyles"/> - 1).</summary>
    public static Mesh Flats(int style) => FlatsMeshes[style].Value;

    /// <summary>The footprint along x of house style <paramref name="style"/>.</summary>
    public static float HouseWidth(int style) => House(style).Bounds.Size.X;

    private static Mesh Flats(string name, float width, float depth, int floors, Color wall)
    {
        var b = new MeshBuilder();
        var at = Vector3.Zero;
        const float Storey = 2.9f;
        b.FlatRoofed(at, width, depth, floors * Storey + 0.6f, wall, Palette.Rock);
        // A band of glass along each floor, split by the wall into two so that the block reads as a building, not a box.
        for (int f = 0; f < floors; f++)
        {
            float y = 0.9f + f * Storey;
            foreach (float x0 in (ReadOnlySpan<float>)[-width / 2f + 0.8f, 0.4f])
                b.AddBlock(new(x0, y, -depth / 2f - 0.06f), new(x0 + width / 2f - 1.2f, y + 1.3f, depth / 2f + 0.06f), Palette.Window);
        }
        b.Door(at, 0f, depth, 2f, 2.4f, Palette.Metal);
        b.AddBlock(new(-width / 4f, floors * Storey + 0.6f, -1.5f), new(-width / 4f + 3f, floors * Storey + 2f, 1.5f), Palette.Rock);
        return b.Build(name);
    }

    private static Mesh BuildChurch()
    {
        var b = new MeshBuilder();
        var nave = new Vector3(3f, 0f, 0f);
        b.Gabled(nave, 14f, 9f, 6f, 4f, Palette.Wall, Palette.DarkRoof);
        b.Windows(nave, 14f, 9f, 2.2f, 4, Palette.Window, 1.2f);
        b.AddBlock(new(-7f, 0f, -2.6f), new(-2f, 10.5f, 2.6f), Palette.Wall);
        b.AddBlock(new(-6f, 7.5f, -2.65f), new(-3f, 9.2f, 2.65f), Palette.Window);
        b.AddFrustum(new(-4.5f, 10.5f, 0f), new(-4.5f, 14f, 0f), 3.7f, 0f, 4, Palette.DarkRoof);
        b.Door(new(-4.5f, 0f, 0f), 0f, 5.2f, 1.6f, 3f, Palette.Timber);
        return b.Build("Church");
    }

    private static Mesh BuildFountain()
    {
        var b = new MeshBuilder();
        b.AddCylinder(Vector3.Zero, new(0f, 0.7f, 0f), 3.6f, 12, Palette.Rock);
        b.AddCylinder(new(0f, 0.6f, 0f), new(0f, 0.75f, 0f), 3.2f, 12, Palette.Water);
        b.AddCylinder(new(0f, 0.7f, 0f), new(0f, 2.2f, 0f), 0.35f, 6, Palette.Rock);
        b.AddFrustum(new(0f, 2.1f, 0f), new(0f, 2.5f, 0f), 0.6f, 1.3f, 8, Palette.Rock);
        b.AddFrustum(new(0f, 2.5f, 0f), new(0f, 3.6f, 0f), 0.35f, 0f, 6, Palette.Foam);
        return b.Build("Fountain");
    }

    private static Mesh BuildCar()
    {
        var b = new MeshBuilder();
        b.AddBlock(new(-2.1f, 0.35f, -0.9f), new(2.1f, 1.15f, 0.9f), Color.White);
        b.AddBlock(new(-1.2f, 1.15f, -0.8f), new(1.1f, 1.8f, 0.8f), Palette.Window);
        // Each axle's pair of wheels as one dark block showing on both sides.
        foreach (float x in (ReadOnlySpan<float>)[-1.35f, 1.35f])
            b.AddBlock(new(x - 0.38f, 0f, -0.95f), new(x + 0.38f, 0.76f, 0.95f), Palette.Smoke);
        return b.Build("Car");
    }

    private static Mesh BuildLamp()
    {
        var b = new MeshBuilder();
        b.AddCylinder(Vector3.Zero, new(0f, 6f, 0f), 0.1f, 5, Palette.Metal);
        b.AddBlock(new(-0.06f, 5.8f, -1.4f), new(0.06f, 5.95f, 0f), Palette.Metal);
        b.AddBlock(new(-0.25f, 5.55f, -1.6f), new(0.25f, 5.85f, -1.1f), Palette.Flash);
        return b.Build("Lamp");
    }
}
