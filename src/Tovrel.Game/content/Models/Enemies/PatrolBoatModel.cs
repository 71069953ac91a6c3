using System.Numerics;

namespace Tovrel.Game.Content;

/// <summary>An enemy patrol boat, 14 m long, floating with its waterline on its origin: an olive hull with a red band at the bow,
/// a tan wheelhouse with the red mark on its roof, a radar mast, a gun turret on the foredeck and a wake streaming from its stern.</summary>
/// <remarks>Children: "Hull", "Turret" (the gun house, turns about its own y), "Turret/Barrel" (rises about its own x),
/// "Turret/Barrel/Muzzle" (the fire point), "Wake" (the foam, always on), "Smoke"; a <see cref="HitFlash"/> on the root.</remarks>
public static class PatrolBoatModel
{
    private static readonly Vector3 GunDeck = new(0f, 1.25f, 3.9f);

    private static readonly Lazy<Mesh> HullMesh = new(BuildHull);
    private static readonly Lazy<Mesh> TurretMesh = new(() => new MeshBuilder()
        .AddFrustum(new(0f, 0f, 0f), new(0f, 0.9f, 0f), 0.95f, 0.75f, 7, Palette.EnemyTan)
        .AddMark(new(0f, 0.9f, -0.15f), Vector3.UnitY, 0.6f)
        .Build("BoatTurret"));
    private static readonly Lazy<Mesh> BarrelMesh = new(() => new MeshBuilder()
        .AddCylinder(new(0f, 0f, 0f), new(0f, 0f, 2.5f), 0.1f, 6, Palette.Metal)
        .AddCylinder(new(0f, 0f, 2.3f), new(0f, 0f, 2.7f), 0.16f, 6, Palette.Smoke)
        .Build("BoatBarrel"));

    /// <summary>Every mesh of the boat.</summary>
    public static IReadOnlyList<Mesh> Meshes => [HullMesh.Value, TurretMesh.Value, BarrelMesh.Value];

    /// <summary>Builds the boat under <paramref name="root"/>.</summary>
    public static EnemyParts Build(SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        EnemyKit.Part(root, "Hull", HullMesh.Value);
        var turret = EnemyKit.Part(root, "Turret", TurretMesh.Value, GunDeck);
        var barrel = EnemyKit.Part(turret, "Barrel", BarrelMesh.Value, new Vector3(0f, 0.5f, 0.6f));
        var muzzle = EnemyKit.Muzzle(barrel, "Muzzle", new Vector3(0f, 0f, 2.75f));
        var wake = ModelParts.Empty(root, "Wake", new Vector3(0f, 0.15f, -7f), Euler.ToQuaternion(0f, 180f, 0f)).AddComponent<ParticleSystem>();
        Trails.Wake(wake);
        wake.ShapeRadius = 1.2f;
        var (smoke, flash) = EnemyKit.Wounds(root, new Vector3(0f, 4f, -1.5f));
        return new EnemyParts(root, turret.Transform, barrel.Transform, [muzzle], smoke, flash);
    }

    private static Mesh BuildHull()
    {
        var olive = Color.Lerp(Palette.EnemyOlive, Palette.Rock, 0.25f);
        var b = new MeshBuilder();
        b.AddLoft(
        [
            Shapes.Section(-7f, 3.4f, -0.7f, 1.3f, 0.5f),
            Shapes.Section(-4f, 4f, -1f, 1.3f, 0.7f),
            Shapes.Section(3f, 4f, -1f, 1.35f, 0.7f),
            Shapes.Section(5.2f, 2.9f, -0.7f, 1.5f, 0.6f),
        ], olive);
        b.AddLoft([Shapes.Section(5.2f, 2.9f, -0.7f, 1.5f, 0.6f), Shapes.Section(7.2f, 0.3f, 0.4f, 1.7f, 0.1f)], Palette.EnemyMark);
        // Deck, wheelhouse with windows and roof mark, radar mast, and a tan life raft on the stern.
        b.AddBlock(new(-1.85f, 1.2f, -6.6f), new(1.85f, 1.32f, 3f), EnemyKit.DarkOlive);
        b.AddBlock(new(-1.3f, 1.3f, -3.2f), new(1.3f, 3.3f, 1.4f), Palette.EnemyTan);
        b.AddBlock(new(-1.35f, 2.5f, -2.9f), new(1.35f, 3f, 1.45f), Palette.Glass);
        b.AddBlock(new(-1.45f, 3.3f, -3.35f), new(1.45f, 3.45f, 1.6f), Palette.EnemyOlive);
        b.AddMark(new(0f, 3.45f, -0.9f), Vector3.UnitY, 1.2f);
        b.AddCylinder(new(0f, 3.45f, -2.2f), new(0f, 6f, -2.2f), 0.09f, 5, Palette.Metal);
        b.AddBlock(new(-0.8f, 5.2f, -2.3f), new(0.8f, 5.35f, -2.1f), Palette.Metal);
        b.AddBlock(new(-1f, 1.32f, -6.2f), new(1f, 1.75f, -4.8f), Palette.EnemyTan);
        return b.Build("PatrolBoat");
    }
}
