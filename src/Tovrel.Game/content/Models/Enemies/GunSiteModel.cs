using System.Numerics;

namespace Tovrel.Game.Content;

/// <summary>An enemy anti-aircraft gun site, 7.5 m across: a ring of tan sandbags round a pedestal, a turning olive cradle with a
/// red-marked shield and twin long barrels, and ammunition boxes.</summary>
/// <remarks>Children: "Emplacement" (sandbags, pedestal and boxes), "Turret" (the cradle on the pedestal: turns about its own y
/// and x to aim, and rests looking 25 degrees up), "Turret/Barrel" (the twin guns), "Turret/Barrel/Muzzle" and
/// "Turret/Barrel/Muzzle2" (a fire point at each barrel's end), "Smoke"; a <see cref="HitFlash"/> on the root.</remarks>
public static class GunSiteModel
{
    /// <summary>The cradle's rest rotation (degrees): looking up into the sky.</summary>
    public static readonly Vector3 RestAim = new(-25f, 0f, 0f);

    private const float BarrelLength = 3.4f;
    private const float BarrelGap = 0.32f;
    private static readonly Vector3 Pedestal = new(0f, 1.5f, 0f);

    private static readonly Lazy<Mesh> EmplacementMesh = new(BuildEmplacement);
    private static readonly Lazy<Mesh> CradleMesh = new(BuildCradle);
    private static readonly Lazy<Mesh> BarrelsMesh = new(BuildBarrels);

    /// <summary>Every mesh of the gun site.</summary>
    public static IReadOnlyList<Mesh> Meshes => [EmplacementMesh.Value, CradleMesh.Value, BarrelsMesh.Value];

    /// <summary>Builds the gun site under <paramref name="root"/>.</summary>
    public static EnemyParts Build(SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        EnemyKit.Part(root, "Emplacement", EmplacementMesh.Value);
        var turret = EnemyKit.Part(root, "Turret", CradleMesh.Value, Pedestal, Euler.ToQuaternion(RestAim));
        var barrel = EnemyKit.Part(turret, "Barrel", BarrelsMesh.Value, new Vector3(0f, 0.55f, 0.2f));
        var left = EnemyKit.Muzzle(barrel, "Muzzle", new Vector3(-BarrelGap, 0f, BarrelLength + 0.25f));
        var right = EnemyKit.Muzzle(barrel, "Muzzle2", new Vector3(BarrelGap, 0f, BarrelLength + 0.25f));
        var (smoke, flash) = EnemyKit.Wounds(root, new Vector3(0f, 2.5f, 0f));
        return new EnemyParts(root, turret.Transform, barrel.Transform, [left, right], smoke, flash);
    }

    private static Mesh BuildEmplacement()
    {
        var b = new MeshBuilder();
        const int Bags = 9;
        for (int i = 0; i < Bags; i++)
        {
            // A gap in the ring at the back, where the crew walks in.
            float a = 1.5f * MathF.PI + MathF.Tau * (i + 1) / (Bags + 1);
            var at = new Vector3(MathF.Cos(a) * 3.3f, 0.55f, MathF.Sin(a) * 3.3f);
            var colour = i % 2 == 0 ? Palette.EnemyTan : Color.Lerp(Palette.EnemyTan, Palette.Canvas, 0.5f);
            b.AddBox(at, new(2.2f, 1.1f, 1f), colour, Quaternion.CreateFromAxisAngle(Vector3.UnitY, -a + MathF.PI / 2f));
        }
        b.AddFrustum(new(0f, 0f, 0f), new(0f, 1.5f, 0f), 0.8f, 0.45f, 7, Palette.Metal);
        b.AddBlock(new(1.4f, 0f, -2.2f), new(2.3f, 0.6f, -1.5f), Palette.EnemyOlive);
        b.AddBlock(new(1.5f, 0.6f, -2.1f), new(2.2f, 1.05f, -1.6f), Palette.EnemyOlive);
        return b.Build("GunSite");
    }

    private static Mesh BuildCradle()
    {
        var olive = Palette.EnemyOlive;
        var b = new MeshBuilder();
        b.AddCylinder(new(0f, -0.05f, 0f), new(0f, 0.25f, 0f), 0.85f, 7, EnemyKit.DarkOlive);
        b.AddBlock(new(-0.55f, 0.25f, -0.5f), new(0.55f, 0.85f, 0.55f), olive);
        // The shield in front of the gunner, with the mark, and his seat behind.
        b.AddBlock(new(-1.1f, 0.25f, 0.6f), new(1.1f, 1.35f, 0.72f), olive);
        b.AddMark(new(0f, 0.9f, 0.72f), Vector3.UnitZ, 0.55f);
        b.AddBlock(new(-0.35f, 0.25f, -1.1f), new(0.35f, 0.7f, -0.6f), EnemyKit.DarkOlive);
        return b.Build("GunSiteCradle");
    }

    private static Mesh BuildBarrels()
    {
        var b = new MeshBuilder();
        b.AddBlock(new(-0.5f, -0.2f, -0.6f), new(0.5f, 0.2f, 0.5f), Palette.Metal);
        foreach (float x in (ReadOnlySpan<float>)[-BarrelGap, BarrelGap])
        {
            b.AddCylinder(new(x, 0f, 0.4f), new(x, 0f, BarrelLength), 0.07f, 5, Palette.Metal);
            b.AddCylinder(new(x, 0f, BarrelLength - 0.4f), new(x, 0f, BarrelLength + 0.2f), 0.12f, 5, Palette.Smoke);
        }
        return b.Build("GunSiteBarrels");
    }
}
