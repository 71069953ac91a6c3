using System.Numerics;

namespace Tovrel.Game.Content;

/// <summary>An enemy jeep, 4.2 m long: an open olive body with a windscreen, a roll bar and the red mark on its bonnet, and a
/// machine gun on a post behind the seats.</summary>
/// <remarks>Children: "Body", "Turret" (the gun's post head, turns about its own y), "Turret/Barrel" (the gun, rises about its
/// own x), "Turret/Barrel/Muzzle" (the fire point), "Smoke"; a <see cref="HitFlash"/> on the root.</remarks>
public static class JeepModel
{
    private static readonly Vector3 GunPost = new(0f, 2.05f, -1.05f);

    private static readonly Lazy<Mesh> BodyMesh = new(BuildBody);
    private static readonly Lazy<Mesh> MountMesh = new(() => new MeshBuilder()
        .AddCylinder(new(0f, -0.12f, 0f), new(0f, 0.12f, 0f), 0.2f, 6, Palette.Metal)
        .AddBlock(new(-0.45f, 0.1f, 0.25f), new(0.45f, 0.62f, 0.32f), EnemyKit.DarkOlive)
        .Build("JeepGunMount"));
    private static readonly Lazy<Mesh> GunMesh = new(() => new MeshBuilder()
        .AddBlock(new(-0.14f, -0.14f, -0.55f), new(0.14f, 0.16f, 0.25f), Palette.Metal)
        .AddCylinder(new(0f, 0f, 0.2f), new(0f, 0f, 1.5f), 0.06f, 5, Palette.Metal)
        .AddCylinder(new(0f, 0f, 1.35f), new(0f, 0f, 1.6f), 0.1f, 5, Palette.Smoke)
        .Build("JeepGun"));

    /// <summary>Every mesh of the jeep.</summary>
    public static IReadOnlyList<Mesh> Meshes => [BodyMesh.Value, MountMesh.Value, GunMesh.Value];

    /// <summary>Builds the jeep under <paramref name="root"/>.</summary>
    public static EnemyParts Build(SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        EnemyKit.Part(root, "Body", BodyMesh.Value);
        var turret = EnemyKit.Part(root, "Turret", MountMesh.Value, GunPost);
        var barrel = EnemyKit.Part(turret, "Barrel", GunMesh.Value, new Vector3(0f, 0.3f, 0f));
        var muzzle = EnemyKit.Muzzle(barrel, "Muzzle", new Vector3(0f, 0f, 1.65f));
        var (smoke, flash) = EnemyKit.Wounds(root, new Vector3(0f, 1.4f, 1.4f));
        return new EnemyParts(root, turret.Transform, barrel.Transform, [muzzle], smoke, flash);
    }

    private static Mesh BuildBody()
    {
        var olive = Palette.EnemyOlive;
        var b = new MeshBuilder();
        b.AddLoft(
        [
            Shapes.Section(-2.1f, 1.8f, 0.45f, 1.2f, 0.1f),
            Shapes.Section(0.5f, 1.8f, 0.45f, 1.2f, 0.1f),
            Shapes.Section(0.7f, 1.75f, 0.45f, 1.15f, 0.1f),
            Shapes.Section(2.1f, 1.6f, 0.45f, 1.0f, 0.12f),
        ], olive);
        b.AddMark(new(0f, 1.07f, 1.45f), Vector3.UnitY, 0.75f);
        // Seats in the open tub, the windscreen and the roll bar.
        b.AddBlock(new(-0.75f, 1.2f, -0.2f), new(-0.15f, 1.7f, 0.2f), EnemyKit.DarkOlive);
        b.AddBlock(new(0.15f, 1.2f, -0.2f), new(0.75f, 1.7f, 0.2f), EnemyKit.DarkOlive);
        b.AddBlock(new(-0.85f, 1.15f, 0.62f), new(0.85f, 1.75f, 0.7f), Palette.Glass);
        b.AddBlock(new(-0.85f, 1.75f, 0.6f), new(0.85f, 1.83f, 0.72f), Palette.Metal);
        b.AddBlock(new(-0.85f, 1.2f, -0.75f), new(-0.75f, 1.95f, -0.65f), Palette.Metal);
        b.AddBlock(new(0.75f, 1.2f, -0.75f), new(0.85f, 1.95f, -0.65f), Palette.Metal);
        b.AddBlock(new(-0.85f, 1.95f, -0.75f), new(0.85f, 2.05f, -0.65f), Palette.Metal);
        // The gun's post, a tan jerrycan and the spare wheel on the back.
        b.AddCylinder(new(0f, 1.2f, -1.05f), new(0f, 1.95f, -1.05f), 0.08f, 5, Palette.Metal);
        b.AddBlock(new(0.45f, 1.2f, -1.9f), new(0.8f, 1.65f, -1.5f), Palette.EnemyTan);
        b.AddCylinder(new(0f, 0.85f, -2.1f), new(0f, 0.85f, -2.35f), 0.42f, 7, Palette.Metal);
        foreach (float z in (ReadOnlySpan<float>)[-1.35f, 1.35f])
            foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
                b.AddWheel(new(side * 0.92f, 0.45f, z), 0.45f, 0.34f);
        return b.Build("Jeep");
    }
}
