/*
 * Supplies the desert scenery as fixed meshes, in metres with the ground at y = 0. Reading a
 * property the first time runs its builder, which collects coloured solids in a MeshBuilder and
 * bakes them into one named mesh; later reads return that same object. Placing, turning and
 * scaling are left to the caller, and an edit to a returned mesh would show in every prop that
 * draws it. The mud house borrows its walls, windows and door from BuildingKit.
 */
using System.Numerics;

namespace Tovrel.Game.Content;

/// <summary>The desert's outposts and rocks: mud walls and houses, watchtowers, tents, crates, sandbags, flags, mesas.</summary>
public static class DesertProps
{
    /// <summary>
    /// The cap overhangs the 6 m wall by 0.1 on all sides, so segments set 6 m apart overlap by 0.2
    /// at the cap and leave no gap.
    /// </summary>
    private static readonly Lazy<Mesh> WallMesh = new(() => new MeshBuilder().AddBlock(new(-3f, 0f, -0.5f), new(3f, 3f, 0.5f), Palette.DarkSand)
        .AddBlock(new(-3.1f, 3f, -0.6f), new(3.1f, 3.25f, 0.6f), Palette.Sand).Build("MudWall"));
    private static readonly Lazy<Mesh> WatchtowerMesh = new(BuildWatchtower);
    private static readonly Lazy<Mesh> TentMesh = new(BuildTent);
    /// <summary>
    /// The darker band stands 0.05 out from the sides, which keeps its faces off the crate's own
    /// planes.
    /// </summary>
    private static readonly Lazy<Mesh> CrateMesh = new(() => new MeshBuilder().AddBlock(new(-0.7f, 0f, -0.7f), new(0.7f, 1.4f, 0.7f), Palette.Timber)
        .AddBlock(new(-0.75f, 0.6f, -0.75f), new(0.75f, 0.8f, 0.75f), Palette.Trunk).Build("Crate"));
    private static readonly Lazy<Mesh> SandbagsMesh = new(BuildSandbags);
    private static readonly Lazy<Mesh> FlagMesh = new(BuildFlag);
    private static readonly Lazy<Mesh> MudHouseMesh = new(BuildMudHouse);
    private static readonly Lazy<Mesh> MesaMesh = new(BuildMesa);

    /// <summary>A 6 m length of mud wall along x.</summary>
    public static Mesh MudWall => WallMesh.Value;

    /// <summary>A wooden watchtower, 9 m.</summary>
    public static Mesh Watchtower => WatchtowerMesh.Value;

    /// <summary>A canvas tent, its ridge along z.</summary>
    public static Mesh Tent => TentMesh.Value;

    /// <summary>A wooden crate.</summary>
    public static Mesh Crate => CrateMesh.Value;

    /// <summary>A curved row of sandbags.</summary>
    public static Mesh Sandbags => SandbagsMesh.Value;

    /// <summary>A flagpole with a red flag, 8 m.</summary>
    public static Mesh Flag => FlagMesh.Value;

    /// <summary>A flat-roofed mud house.</summary>
    public static Mesh MudHouse => MudHouseMesh.Value;

    /// <summary>A layered rock table, 10 m.</summary>
    public static Mesh Mesa => MesaMesh.Value;

    private static Mesh BuildWatchtower()
    {
        var b = new MeshBuilder();
        // The legs lean inward: a foot at 1.4 ends at 1.12. They stop at 6.2, inside the deck that
        // spans 6 to 6.3, so no gap opens beneath it.
        foreach (float x in (ReadOnlySpan<float>)[-1.4f, 1.4f])
            foreach (float z in (ReadOnlySpan<float>)[-1.4f, 1.4f])
                b.AddCylinder(new(x, 0f, z), new(x * 0.8f, 6.2f, z * 0.8f), 0.14f, 5, Palette.Trunk);
        b.AddBlock(new(-1.7f, 6f, -1.7f), new(1.7f, 6.3f, 1.7f), Palette.Timber);
        // Parapets close only the -z and +z sides; the x sides stay open between the corner posts.
        // The posts end at 8.2, exactly where the roof begins, so move both together.
        b.AddBlock(new(-1.7f, 6.3f, -1.7f), new(1.7f, 7.2f, -1.55f), Palette.Timber);
        b.AddBlock(new(-1.7f, 6.3f, 1.55f), new(1.7f, 7.2f, 1.7f), Palette.Timber);
        foreach (float x in (ReadOnlySpan<float>)[-1.6f, 1.6f])
            foreach (float z in (ReadOnlySpan<float>)[-1.6f, 1.6f])
                b.AddBlock(new(x - 0.08f, 6.3f, z - 0.08f), new(x + 0.08f, 8.2f, z + 0.08f), Palette.Trunk);
        b.AddFrustum(new(0f, 8.2f, 0f), new(0f, 9.3f, 0f), 2.5f, 0.1f, 4, Palette.Canvas);
        return b.Build("Watchtower");
    }

    private static Mesh BuildTent()
    {
        var b = new MeshBuilder();
        b.AddExtrusion([new(-2f, 0f), new(2f, 0f), new(0f, 2.4f)], new(0f, 0f, -2.5f), Vector3.UnitX, Vector3.UnitY, new(0f, 0f, 5f), Palette.Canvas);
        // The dark entrance starts 0.06 in front of the canvas and ends inside the tent, so it
        // shows at the -z end only.
        b.AddExtrusion([new(-0.6f, 0f), new(0.6f, 0f), new(0f, 1.6f)], new(0f, 0f, -2.56f), Vector3.UnitX, Vector3.UnitY, new(0f, 0f, 0.1f), Palette.Trunk);
        return b.Build("Tent");
    }

    private static Mesh BuildSandbags()
    {
        var b = new MeshBuilder();
        for (int row = 0; row < 2; row++)
        {
            for (int i = 0; i < 6 - row; i++)
            {
                // Centres each row on angle zero. Row 0 has six bags from -0.8 to 0.8 radians, row
                // 1 has five from -0.64 to 0.64, so an upper bag sits over the joint between two
                // lower ones.
                float a = (i - (5 - row) / 2f) * 0.32f;
                // The arc has radius 4 about z = 4, which brings its middle to the origin and
                // bends its ends toward +z: at 0.8 radians x is 2.87 and z is 1.21. The -a turn
                // below keeps each bag along the arc.
                var at = new Vector3(MathF.Sin(a) * 4f, 0.25f + row * 0.45f, -MathF.Cos(a) * 4f + 4f);
                b.AddMesh(Mesh.Box, Matrix4x4.CreateScale(1.15f, 0.45f, 0.6f) * Matrix4x4.CreateRotationY(-a) * Matrix4x4.CreateTranslation(at), Palette.Canvas);
            }
        }
        return b.Build("Sandbags");
    }

    private static Mesh BuildFlag()
    {
        var b = new MeshBuilder();
        b.AddCylinder(Vector3.Zero, new(0f, 8f, 0f), 0.08f, 5, Palette.Metal);
        b.AddBlock(new(0.08f, 6.2f, -0.03f), new(2.6f, 7.8f, 0.03f), Palette.EnemyMark);
        return b.Build("Flag");
    }

    private static Mesh BuildMudHouse()
    {
        var b = new MeshBuilder();
        b.FlatRoofed(Vector3.Zero, 7f, 6f, 3.6f, Palette.DarkSand, Palette.Sand);
        // An upper room on the roof, flush with the walls at x = 3.5 and z = -3. These edges are
        // half of the 7 by 6 footprint, so they must follow it if it changes, as must the sizes
        // passed to Windows and Door.
        b.AddBlock(new(0.5f, 3.6f, -3f), new(3.5f, 5.6f, 0f), Palette.DarkSand);
        b.Windows(Vector3.Zero, 7f, 6f, 1.6f, 2, Palette.Trunk, 0.8f);
        b.Door(Vector3.Zero, -2.2f, 6f, 1f, 2f, Palette.Trunk);
        return b.Build("MudHouse");
    }

    private static Mesh BuildMesa()
    {
        var b = new MeshBuilder();
        // The base starts 0.5 below ground, which hides its edge on uneven terrain. Each higher
        // tier begins 0.1 inside the one beneath and is shifted toward +x and +z, so the ledges
        // are widest on the opposite side.
        b.AddFrustum(new(0f, -0.5f, 0f), new(0f, 4.5f, 0f), 9f, 7f, 7, Palette.DarkSand);
        b.AddFrustum(new(0.5f, 4.4f, 0.3f), new(0.5f, 8f, 0.3f), 6.5f, 5.6f, 7, Palette.Rock);
        b.AddFrustum(new(0.7f, 7.9f, 0.4f), new(0.7f, 10f, 0.4f), 5.4f, 5f, 7, Palette.DarkSand);
        return b.Build("Mesa");
    }
}
