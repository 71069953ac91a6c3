/*
 * Builds the boats, buoy, coast buildings and beach furniture as low-poly meshes out of blocks,
 * frustums, lofts and extrusions. Each public property reads a Lazy whose builder runs on first
 * use, starts a new MeshBuilder, adds its solids in metres around the prop's own origin and names
 * the result. The three boats with a shaped hull and the cargo ship get it from Hull and then
 * stack deck, cabin and rig on its freeboard height. Callers share the one finished mesh, so
 * place, scale and tint belong to the copy they put down, not to the mesh.
 */
using System.Numerics;

namespace Tovrel.Game.Content;

/// <summary>Boats, buoys, jetties and the coast's buildings. Boats float with their waterline on y = 0 and run along z.</summary>
public static class WaterProps
{
    /// <summary>
    /// Lazy runs its builder once, even when several threads ask together, and also keeps an
    /// exception: a builder that throws will throw again on each later read.
    /// </summary>
    private static readonly Lazy<Mesh> RowingBoatMesh = new(BuildRowingBoat);
    private static readonly Lazy<Mesh> FishingBoatMesh = new(BuildFishingBoat);
    private static readonly Lazy<Mesh> SailboatMesh = new(BuildSailboat);
    private static readonly Lazy<Mesh> CargoShipMesh = new(BuildCargoShip);
    private static readonly Lazy<Mesh> BuoyMesh = new(BuildBuoy);
    private static readonly Lazy<Mesh> LighthouseMesh = new(BuildLighthouse);
    private static readonly Lazy<Mesh> BeachHutMesh = new(BuildBeachHut);
    private static readonly Lazy<Mesh> ParasolMesh = new(BuildParasol);
    private static readonly Lazy<Mesh> JettyMesh = new(BuildJetty);

    /// <summary>A small wooden rowing boat, 3.8 m.</summary>
    public static Mesh RowingBoat => RowingBoatMesh.Value;

    /// <summary>A white fishing boat with a wheelhouse, 10 m.</summary>
    public static Mesh FishingBoat => FishingBoatMesh.Value;

    /// <summary>A sailing yacht, 7 m, its mast 9 m.</summary>
    public static Mesh Sailboat => SailboatMesh.Value;

    /// <summary>A container ship, 48 m, with its bridge at the stern (-z).</summary>
    public static Mesh CargoShip => CargoShipMesh.Value;

    /// <summary>A red channel buoy.</summary>
    public static Mesh Buoy => BuoyMesh.Value;

    /// <summary>A striped lighthouse, 13.5 m.</summary>
    public static Mesh Lighthouse => LighthouseMesh.Value;

    /// <summary>A white beach hut, to be tinted.</summary>
    public static Mesh BeachHut => BeachHutMesh.Value;

    /// <summary>A beach parasol, to be tinted.</summary>
    public static Mesh Parasol => ParasolMesh.Value;

    /// <summary>A plank jetty on posts, 16 m along z from its origin, its deck 0.5 m above y = 0.</summary>
    public static Mesh Jetty => JettyMesh.Value;

    /// <summary>
    /// Lofts four octagonal sections from stern (-z) to bow (+z). The stern is 0.7 of the width and
    /// the bow 0.12, with its bottom above the water at 0.2 of the freeboard, which gives the raked
    /// stem. The top edge rises forward to 1.25 times the freeboard: for the fishing boat, 1.4 at
    /// the stern and 1.75 at the bow. Anything laid on the deck has to allow for that rise.
    /// </summary>
    private static void Hull(MeshBuilder b, float length, float width, float depth, float freeboard, Color color)
    {
        float h = length / 2f;
        b.AddLoft(
        [
            Shapes.Section(-h, width * 0.7f, -depth * 0.6f, freeboard, width * 0.2f),
            Shapes.Section(-h * 0.6f, width, -depth, freeboard, width * 0.3f),
            Shapes.Section(h * 0.45f, width, -depth, freeboard * 1.05f, width * 0.3f),
            Shapes.Section(h, width * 0.12f, freeboard * 0.2f, freeboard * 1.25f, width * 0.05f),
        ], color);
    }

    private static Mesh BuildRowingBoat()
    {
        var b = new MeshBuilder();
        Hull(b, 3.8f, 1.3f, 0.3f, 0.4f, Palette.Timber);
        // The hull is a closed solid, so a dark slab on top stands for its inside. Its top at 0.44
        // stays just above the hull's rising edge, which reaches about 0.43 at z = 1.
        b.AddBlock(new(-0.5f, 0.4f, -1.1f), new(0.5f, 0.44f, 1f), Palette.Trunk);
        b.AddBlock(new(-0.6f, 0.4f, -0.1f), new(0.6f, 0.55f, 0.2f), Palette.Timber);
        return b.Build("RowingBoat");
    }

    private static Mesh BuildFishingBoat()
    {
        var b = new MeshBuilder();
        Hull(b, 10f, 3.2f, 0.8f, 1.4f, Palette.Marking);
        // Half the hull's width is 1.6, so 1.62 makes the stripe show on both sides.
        b.AddBlock(new(-1.62f, 0.7f, -3.5f), new(1.62f, 1f, 3f), Palette.Roof);
        b.AddBlock(new(-1.2f, 1.4f, -3.4f), new(1.2f, 1.5f, 3.2f), Palette.Timber);
        b.AddBlock(new(-1f, 1.5f, -2.8f), new(1f, 3.6f, -0.6f), Palette.Wall);
        // One block 5 cm larger than the wheelhouse on each side gives a band of glass on all four
        // walls without separate panes.
        b.AddBlock(new(-1.05f, 2.7f, -2.85f), new(1.05f, 3.3f, -0.55f), Palette.Window);
        b.AddBlock(new(-1.2f, 3.6f, -3f), new(1.2f, 3.8f, -0.4f), Palette.Roof);
        b.AddCylinder(new(0f, 1.5f, 1.5f), new(0f, 6.5f, 1.5f), 0.1f, 5, Palette.Metal);
        b.AddCylinder(new(0f, 4.5f, 1.5f), new(0f, 2.5f, 4.2f), 0.07f, 5, Palette.Metal);
        return b.Build("FishingBoat");
    }

    private static Mesh BuildSailboat()
    {
        var b = new MeshBuilder();
        Hull(b, 7f, 2.2f, 0.5f, 0.8f, Palette.Marking);
        b.AddBlock(new(-0.6f, 0.8f, -2f), new(0.6f, 1.3f, 0f), Palette.Wall);
        b.AddCylinder(new(0f, 0.8f, 0.4f), new(0f, 9f, 0.4f), 0.08f, 5, Palette.Metal);
        // The outline's first number runs along z and its second along y, counted from the origin
        // given. The mainsail starts from the mast's z of 0.4, so it spans z = 0.6 back to -2.2,
        // while the next sail counts from 0 and lies ahead of the mast. Both are 6 cm thick and
        // centred on x = 0.
        b.AddExtrusion([new(0.2f, 1.6f), new(-2.6f, 1.6f), new(0.2f, 8.6f)], new(-0.03f, 0f, 0.4f), Vector3.UnitZ, Vector3.UnitY, new(0.06f, 0f, 0f), Palette.Marking);
        b.AddExtrusion([new(0.7f, 1.4f), new(3.2f, 1.1f), new(0.7f, 7.4f)], new(-0.03f, 0f, 0f), Vector3.UnitZ, Vector3.UnitY, new(0.06f, 0f, 0f), Palette.Canvas);
        return b.Build("Sailboat");
    }

    private static Mesh BuildCargoShip()
    {
        var b = new MeshBuilder();
        Hull(b, 48f, 9f, 2.5f, 3.5f, Palette.DarkRoof);
        b.AddBlock(new(-4.55f, 2.6f, -17f), new(4.55f, 3f, 19f), Palette.Marking);
        Color[] boxes = [Palette.Roof, Palette.Water, Palette.Wheat, Palette.Boost, Palette.EnemyOlive, Palette.Marking];
        int k = 0;
        // Four rows (z = -9, -2.8, 3.4, 9.6) of three stacks each; containers are 6 by 3, so the
        // steps of 6.2 and 3.2 leave gaps of 0.2. The x limit of 3.3 leaves room for rounding, so
        // the stack at 3.2 is not lost.
        for (float z = -9f; z < 15f; z += 6.2f)
        {
            for (float x = -3.2f; x < 3.3f; x += 3.2f)
            {
                // Gives 2 for even k and 1 for odd k. With three stacks to a row the heights run
                // 2, 1, 2 and then 1, 2, 1, a chequered pattern; an even number per row would line
                // them up instead.
                int stack = 1 + (k * 7 + 3) % 2;
                for (int level = 0; level < stack; level++)
                    b.AddBlock(new(x - 1.5f, 3.5f + level * 2.5f, z), new(x + 1.5f, 5.95f + level * 2.5f, z + 6f), boxes[(k + level * 2) % boxes.Length]);
                k++;
            }
        }
        b.AddBlock(new(-4f, 3.5f, -20f), new(4f, 10f, -14f), Palette.Wall);
        b.AddBlock(new(-4.05f, 8.6f, -20.05f), new(4.05f, 9.5f, -13.95f), Palette.Window);
        b.AddBlock(new(-5f, 10f, -19f), new(5f, 10.4f, -15f), Palette.Marking);
        b.AddCylinder(new(0f, 10f, -21f), new(0f, 12.8f, -21f), 0.9f, 8, Palette.EnemyMark);
        return b.Build("CargoShip");
    }

    private static Mesh BuildBuoy()
    {
        var b = new MeshBuilder();
        b.AddFrustum(new(0f, -0.5f, 0f), new(0f, 1.4f, 0f), 0.9f, 0.55f, 7, Palette.EnemyMark);
        // The body has narrowed to about 0.70 at y = 0.6 and 0.63 at y = 0.95, so these radii keep
        // the band 7 cm outside it all the way up. Both use 7 sides, so their faces line up.
        b.AddFrustum(new(0f, 0.6f, 0f), new(0f, 0.95f, 0f), 0.77f, 0.7f, 7, Palette.Marking);
        b.AddCylinder(new(0f, 1.4f, 0f), new(0f, 2.4f, 0f), 0.08f, 4, Palette.Metal);
        b.AddEllipsoid(new(0f, 2.5f, 0f), new(0.2f, 0.2f, 0.2f), 5, 3, Palette.Flash);
        return b.Build("Buoy");
    }

    private static Mesh BuildLighthouse()
    {
        var b = new MeshBuilder();
        const int Bands = 5;
        // Each band's top radius is the next one's bottom radius, so the tower tapers without
        // steps from 2.3 to 1.5. Five bands of 2.2 end at y = 11, where the fixed heights of the
        // gallery and lantern begin; changing the bands means moving those too.
        for (int i = 0; i < Bands; i++)
        {
            float y0 = i * 2.2f, y1 = y0 + 2.2f;
            b.AddFrustum(new(0f, y0, 0f), new(0f, y1, 0f), 2.3f - 0.16f * i, 2.3f - 0.16f * (i + 1), 10, i % 2 == 0 ? Palette.Marking : Palette.EnemyMark);
        }
        b.AddCylinder(new(0f, 11f, 0f), new(0f, 11.3f, 0f), 2f, 10, Palette.Metal);
        b.AddCylinder(new(0f, 11.3f, 0f), new(0f, 12.4f, 0f), 1f, 8, Palette.Flash);
        b.AddFrustum(new(0f, 12.4f, 0f), new(0f, 13.5f, 0f), 1.2f, 0.1f, 8, Palette.EnemyMark);
        // The door's front lies just beyond the base radius of 2.3 and its back is sunk in the
        // wall, so no gap shows as the tower narrows.
        b.AddBlock(new(-0.5f, 0f, -2.35f), new(0.5f, 1.9f, -1.9f), Palette.Timber);
        return b.Build("Lighthouse");
    }

    private static Mesh BuildBeachHut()
    {
        var b = new MeshBuilder();
        b.Gabled(Vector3.Zero, 2.6f, 2.4f, 2.4f, 1.1f, Palette.Marking, Palette.Wall);
        // The first 2.4 repeats the hut's depth, which sets the door on the front wall; change the
        // two together.
        b.Door(Vector3.Zero, 0f, 2.4f, 0.9f, 1.8f, Palette.Timber);
        return b.Build("BeachHut");
    }

    private static Mesh BuildParasol()
    {
        var b = new MeshBuilder();
        b.AddCylinder(Vector3.Zero, new(0f, 2.3f, 0f), 0.05f, 4, Palette.Marking);
        // A top radius of 0 collapses that ring to a single point, making a cone. The pole ends at
        // 2.3, inside the cone, so its top is hidden.
        b.AddFrustum(new(0f, 1.9f, 0f), new(0f, 2.6f, 0f), 1.6f, 0f, 8, Palette.Marking);
        return b.Build("Parasol");
    }

    private static Mesh BuildJetty()
    {
        var b = new MeshBuilder();
        b.AddBlock(new(-1.3f, 0.35f, 0f), new(1.3f, 0.55f, 16f), Palette.Timber);
        // Five pairs of posts, at z = 1, 4.5, 8, 11.5 and 15. They reach down to -1.2 to stand in
        // the water, and rise 0.35 above the deck just inside its edges.
        for (float z = 1f; z < 16f; z += 3.5f)
            foreach (float x in (ReadOnlySpan<float>)[-1.15f, 1.15f])
                b.AddBlock(new(x - 0.14f, -1.2f, z - 0.14f), new(x + 0.14f, 0.9f, z + 0.14f), Palette.Trunk);
        return b.Build("Jetty");
    }
}
