using System.Numerics;

namespace Tovrel.Game.Content;

/// <summary>An enemy tank, 7.4 m long with its gun 4.6 m beyond: a low olive hull on dark tracks, a wide flat turret with the
/// red mark on its roof, and a long barrel.</summary>
/// <remarks>Children: "Hull" (hull and tracks), "Turret" (turns about its own y at the turret ring to aim), "Turret/Barrel"
/// (rises about its own x at the mantlet), "Turret/Barrel/Muzzle" (the fire point at the barrel's end, facing along it),
/// "Smoke" (the damage smoke over the engine deck); a <see cref="HitFlash"/> on the root.</remarks>
public static class TankModel
{
    private static readonly Vector3 TurretRing = new(0f, 1.85f, -0.3f);
    private static readonly Vector3 Mantlet = new(0f, 0.5f, 1.55f);
    private const float BarrelLength = 4.6f;

    private static readonly Lazy<Mesh> HullMesh = new(BuildHull);
    private static readonly Lazy<Mesh> TurretMesh = new(BuildTurret);
    private static readonly Lazy<Mesh> BarrelMesh = new(BuildBarrel);

    /// <summary>Every mesh of the tank.</summary>
    public static IReadOnlyList<Mesh> Meshes => [HullMesh.Value, TurretMesh.Value, BarrelMesh.Value];

    /// <summary>Builds the tank under <paramref name="root"/>.</summary>
    public static EnemyParts Build(SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        EnemyKit.Part(root, "Hull", HullMesh.Value);
        var turret = EnemyKit.Part(root, "Turret", TurretMesh.Value, TurretRing);
        var barrel = EnemyKit.Part(turret, "Barrel", BarrelMesh.Value, Mantlet);
        var muzzle = EnemyKit.Muzzle(barrel, "Muzzle", new Vector3(0f, 0f, BarrelLength + 0.3f));
        var (smoke, flash) = EnemyKit.Wounds(root, new Vector3(0f, 2f, -2.6f));
        return new EnemyParts(root, turret.Transform, barrel.Transform, [muzzle], smoke, flash);
    }

    private static Mesh BuildHull()
    {
        var olive = Palette.EnemyOlive;
        var b = new MeshBuilder();
        b.AddLoft(
        [
            Shapes.Section(-3.5f, 2.5f, 0.55f, 1.7f, 0.15f),
            Shapes.Section(-3.25f, 2.7f, 0.5f, 1.85f, 0.15f),
            Shapes.Section(2.3f, 2.7f, 0.5f, 1.85f, 0.15f),
            Shapes.Section(3.6f, 2.5f, 0.6f, 1.15f, 0.12f),
        ], olive);
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // A track with sloped ends, and the mudguard over it.
            float inner = side * 1.3f, outer = side * 2.3f;
            b.AddExtrusion([new(-3.55f, 0.4f), new(-3.05f, 0f), new(3.1f, 0f), new(3.7f, 0.45f), new(3.35f, 1.05f), new(-3.3f, 1.05f)],
                new(MathF.Min(inner, outer), 0f, 0f), Vector3.UnitZ, Vector3.UnitY, new(1f, 0f, 0f), Palette.Metal);
            b.AddBlock(new(side * 1.25f, 1.05f, -3.45f), new(side * 2.42f, 1.18f, 3.45f), EnemyKit.DarkOlive);
            // Tan stowage boxes along the fenders break up the side.
            b.AddBlock(new(side * 1.55f, 1.18f, -2.9f), new(side * 2.25f, 1.6f, -1.5f), Palette.EnemyTan);
        }
        // The engine deck's grille.
        b.AddBlock(new(-0.9f, 1.85f, -3.15f), new(0.9f, 1.93f, -1.9f), EnemyKit.DarkOlive);
        return b.Build("TankHull");
    }

    private static Mesh BuildTurret()
    {
        var olive = Palette.EnemyOlive;
        var b = new MeshBuilder();
        b.AddLoft(
        [
            Shapes.Section(-1.9f, 2.1f, 0f, 0.8f, 0.2f),
            Shapes.Section(-1.4f, 2.7f, 0f, 0.95f, 0.25f),
            Shapes.Section(0.9f, 2.6f, 0f, 0.95f, 0.25f),
            Shapes.Section(1.65f, 1.7f, 0.1f, 0.75f, 0.2f),
        ], olive);
        // Commander's hatch, the roof mark and a tan bustle rack behind.
        b.AddCylinder(new(-0.55f, 0.95f, -0.5f), new(-0.55f, 1.2f, -0.5f), 0.38f, 7, EnemyKit.DarkOlive);
        b.AddMark(new(0.45f, 0.95f, 0.1f), Vector3.UnitY, 1.1f);
        b.AddMark(new(-1.3f, 0.48f, -0.3f), -Vector3.UnitX, 0.55f);
        b.AddMark(new(1.3f, 0.48f, -0.3f), Vector3.UnitX, 0.55f);
        b.AddBlock(new(-1f, 0.15f, -2.35f), new(1f, 0.7f, -1.85f), Palette.EnemyTan);
        return b.Build("TankTurret");
    }

    private static Mesh BuildBarrel()
    {
        var b = new MeshBuilder();
        b.AddBlock(new(-0.45f, -0.35f, -0.15f), new(0.45f, 0.35f, 0.35f), EnemyKit.DarkOlive);
        b.AddCylinder(new(0f, 0f, 0.3f), new(0f, 0f, BarrelLength), 0.14f, 6, Palette.EnemyOlive);
        b.AddCylinder(new(0f, 0f, 2f), new(0f, 0f, 2.6f), 0.2f, 6, EnemyKit.DarkOlive);
        b.AddCylinder(new(0f, 0f, BarrelLength - 0.1f), new(0f, 0f, BarrelLength + 0.3f), 0.22f, 6, Palette.Metal);
        return b.Build("TankBarrel");
    }
}
