/*
 * Low-poly countryside models in metres, standing on the ground at y = 0. A mesh is built when its
 * property is first read and the same instance is returned from then on, so a change made to it
 * would show wherever it is used. The barn, farmhouse and cabin take their walls, roofs and
 * windows from BuildingKit, while the rest are put together from simple solids.
 */
using System.Numerics;

namespace Tovrel.Game.Content;

/// <summary>The countryside's buildings and things: barns, farmhouses, silos, bales, fences, sheep and ponds.</summary>
public static class FarmProps
{
    private static readonly Lazy<Mesh> BarnMesh = new(BuildBarn);
    /// <summary>
    /// Walls of 4.5 m stay under the 5.5 m at which House adds a second row of windows; the ridge
    /// is at 7.5 m.
    /// </summary>
    private static readonly Lazy<Mesh> FarmhouseMesh = new(() => BuildingKit.House("Farmhouse", 8f, 6f, 4.5f, 3f, Palette.Wall, Palette.Roof, 3));
    private static readonly Lazy<Mesh> SiloMesh = new(BuildSilo);
    /// <summary>
    /// The axis lies one radius above the ground, so the bale rests on it.
    /// </summary>
    private static readonly Lazy<Mesh> HayBaleMesh = new(() => new MeshBuilder().AddCylinder(new(-0.7f, 0.8f, 0f), new(0.7f, 0.8f, 0f), 0.8f, 7, Palette.Wheat).Build("HayBale"));
    private static readonly Lazy<Mesh> FenceMesh = new(BuildFence);
    private static readonly Lazy<Mesh> SheepMesh = new(BuildSheep);
    /// <summary>
    /// The door's colour is given because House's default is Timber, the colour of these walls, and
    /// would not stand out.
    /// </summary>
    private static readonly Lazy<Mesh> CabinMesh = new(() => BuildingKit.House("Cabin", 6f, 5f, 3f, 2.4f, Palette.Timber, Palette.DarkRoof, 2, 0.8f, Palette.Trunk));
    private static readonly Lazy<Mesh> PondMesh = new(BuildPond);

    /// <summary>A red barn, 10 x 14 m, 9 m to the ridge.</summary>
    public static Mesh Barn => BarnMesh.Value;

    /// <summary>A white farmhouse with a red roof.</summary>
    public static Mesh Farmhouse => FarmhouseMesh.Value;

    /// <summary>A grain silo, 10.5 m.</summary>
    public static Mesh Silo => SiloMesh.Value;

    /// <summary>A round bale of hay lying along x.</summary>
    public static Mesh HayBale => HayBaleMesh.Value;

    /// <summary>A 4 m fence panel along x.</summary>
    public static Mesh Fence => FenceMesh.Value;

    /// <summary>A sheep looking toward -x.</summary>
    public static Mesh Sheep => SheepMesh.Value;

    /// <summary>A log cabin.</summary>
    public static Mesh Cabin => CabinMesh.Value;

    /// <summary>A pond of radius 1 in a sandy rim, to be scaled on the ground.</summary>
    public static Mesh Pond => PondMesh.Value;

    private static Mesh BuildBarn()
    {
        var b = new MeshBuilder();
        var at = Vector3.Zero;
        b.Gabled(at, 10f, 14f, 5f, 4f, Palette.Roof, Palette.DarkRoof);
        // The big doors on the gable ends, framed in white.
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            b.AddBlock(new(side * 5f - 0.1f, 0f, -2.2f), new(side * 5f + 0.1f, 4f, 2.2f), Palette.Marking);
            // Stands 5 cm further out than the white block and is 0.3 m smaller at the top and
            // each side, so the white shows only as a frame and the faces do not coincide.
            b.AddBlock(new(side * 5f - 0.15f, 0f, -1.9f), new(side * 5f + 0.15f, 3.7f, 1.9f), Palette.DarkRoof);
        }
        b.Windows(at, 10f, 14f, 2.6f, 3, Palette.Marking, 0.9f);
        return b.Build("Barn");
    }

    private static Mesh BuildSilo()
    {
        var b = new MeshBuilder();
        b.AddCylinder(Vector3.Zero, new(0f, 9f, 0f), 2.2f, 10, Palette.Wall);
        // The bands are 8 cm wider in radius than the wall, so they stand out from it.
        b.AddCylinder(new(0f, 3f, 0f), new(0f, 3.3f, 0f), 2.28f, 10, Palette.Rock);
        b.AddCylinder(new(0f, 6f, 0f), new(0f, 6.3f, 0f), 2.28f, 10, Palette.Rock);
        // Centred on the wall's top: the upper half makes the dome, up to 9 + 1.5 = 10.5 m, and
        // the lower half is hidden inside.
        b.AddEllipsoid(new(0f, 9f, 0f), new(2.2f, 1.5f, 2.2f), 10, 4, Palette.Roof);
        return b.Build("Silo");
    }

    private static Mesh BuildFence()
    {
        var b = new MeshBuilder();
        foreach (float x in (ReadOnlySpan<float>)[-1.9f, 1.9f]) b.AddBlock(new(x - 0.09f, 0f, -0.09f), new(x + 0.09f, 1.3f, 0.09f), Palette.Timber);
        // The rails reach 0.1 m past the posts' centres to exactly x = -2 and 2, so panels set 4 m
        // apart meet end to end.
        foreach (float y in (ReadOnlySpan<float>)[0.55f, 1.05f]) b.AddBlock(new(-2f, y, -0.05f), new(2f, y + 0.12f, 0.05f), Palette.Timber);
        return b.Build("Fence");
    }

    private static Mesh BuildSheep()
    {
        var b = new MeshBuilder();
        // One block serves for two legs. It rises to 0.45 while the body starts at 0.4, an overlap
        // that leaves no gap; the head runs 5 cm into the body likewise.
        b.AddBlock(new(-0.45f, 0f, -0.3f), new(-0.3f, 0.45f, 0.3f), Palette.Smoke);
        b.AddBlock(new(0.3f, 0f, -0.3f), new(0.45f, 0.45f, 0.3f), Palette.Smoke);
        b.AddBlock(new(-0.65f, 0.4f, -0.38f), new(0.65f, 1.15f, 0.38f), Palette.Marking);
        b.AddBlock(new(-1f, 0.75f, -0.2f), new(-0.6f, 1.1f, 0.2f), Palette.Smoke);
        return b.Build("Sheep");
    }

    private static Mesh BuildPond()
    {
        var b = new MeshBuilder();
        var rim = Shapes.RingAround(Vector3.Zero, Vector3.UnitX, Vector3.UnitZ, 1.14f, 1.14f, 12);
        b.AddLoft([rim, [.. rim.Select(p => p + new Vector3(0f, 0.12f, 0f))]], Palette.Sand);
        // The water rises to 0.16, above the sand's 0.12, so the sand does not cover it and shows
        // only as the ring from 1 to 1.14. Scaled by 5 along x and z, that is 5 m of water in a
        // 5.7 m rim.
        var water = Shapes.RingAround(Vector3.Zero, Vector3.UnitX, Vector3.UnitZ, 1f, 1f, 12, 0.2f);
        b.AddLoft([water, [.. water.Select(p => p + new Vector3(0f, 0.16f, 0f))]], Palette.Water);
        return b.Build("Pond");
    }
}
