using System.Numerics;

namespace Tovrel.Game.Content;

/// <summary>The rotors of the enemy helicopter, for the rotor animation, beside its other parts.</summary>
/// <param name="Enemy">The parts every enemy has.</param>
/// <param name="MainRotor">"MainRotor": spins about its own y axis.</param>
/// <param name="TailRotor">"TailRotor": spins about its own z axis (the animation's default, not the mobile-model x axis).</param>
public sealed record EnemyHelicopterParts(EnemyParts Enemy, Transform MainRotor, Transform TailRotor);

/// <summary>An enemy gunship, 15 m long: bulkier than the craft and tan, with a glazed nose, twin engines on its back, stub wings
/// with rocket pods, a five-blade main rotor, the red mark on its wings, sides and tail, and a chin gun.</summary>
/// <remarks>Children: "Body", "MainRotor" (with its "RotorDisc"), "TailRotor", "Turret" (the chin gun's dome, turns about its own
/// y), "Turret/Barrel", "Turret/Barrel/Muzzle" (the gun's fire point), "PodLeft" and "PodRight" (the rocket pods' fire points),
/// "Smoke"; a <see cref="HitFlash"/> on the root. Its fuselage sits 2 m above its origin, like the craft's model over its own.</remarks>
public static class EnemyHelicopterModel
{
    private static readonly Vector3 MainRotorHub = new(0f, 4.35f, 0f);
    private static readonly Vector3 TailRotorHub = new(-0.3f, 4.1f, -9.4f);
    private static readonly Vector3 ChinTurret = new(0f, 0.7f, 4.1f);

    private static readonly Lazy<Mesh> BodyMesh = new(BuildBody);
    private static readonly Lazy<Mesh> MainRotorMesh = new(BuildMainRotor);
    private static readonly Lazy<Mesh> RotorDiscMesh = new(() => new MeshBuilder().AddCylinder(new(0f, -0.01f, 0f), new(0f, 0.01f, 0f), 7f, 10, Color.White).Build("EnemyRotorDisc"));
    private static readonly Lazy<Mesh> TailRotorMesh = new(() => new MeshBuilder()
        .AddCylinder(new(0f, 0f, -0.12f), new(0f, 0f, 0.12f), 0.16f, 5, Palette.Metal)
        .AddBlock(new(-1.3f, -0.1f, 0.02f), new(1.3f, 0.1f, 0.08f), Palette.Metal)
        .AddBlock(new(-0.1f, -1.3f, 0.02f), new(0.1f, 1.3f, 0.08f), Palette.Metal)
        .Build("EnemyTailRotor"));
    private static readonly Lazy<Mesh> TurretMesh = new(() => new MeshBuilder()
        .AddEllipsoid(Vector3.Zero, new(0.45f, 0.35f, 0.45f), 6, 3, EnemyKit.DarkOlive)
        .Build("EnemyChinTurret"));
    private static readonly Lazy<Mesh> GunMesh = new(() => new MeshBuilder()
        .AddCylinder(new(0f, 0f, 0f), new(0f, 0f, 1.5f), 0.08f, 5, Palette.Metal)
        .Build("EnemyChinGun"));
    private static readonly Material DiscMaterial = new(Palette.Metal.WithAlpha(0.16f), "EnemyRotorDisc");

    /// <summary>Every mesh of the helicopter.</summary>
    public static IReadOnlyList<Mesh> Meshes => [BodyMesh.Value, MainRotorMesh.Value, RotorDiscMesh.Value, TailRotorMesh.Value, TurretMesh.Value, GunMesh.Value];

    /// <summary>Builds the helicopter under <paramref name="root"/>.</summary>
    public static EnemyHelicopterParts Build(SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        EnemyKit.Part(root, "Body", BodyMesh.Value);
        var main = EnemyKit.Part(root, "MainRotor", MainRotorMesh.Value, MainRotorHub);
        ModelParts.Drawn(main, "RotorDisc", RotorDiscMesh.Value, DiscMaterial);
        // Turned a quarter about y, the tail rotor's own z axis runs across the helicopter: the axis it spins about.
        var tail = EnemyKit.Part(root, "TailRotor", TailRotorMesh.Value, TailRotorHub, Euler.ToQuaternion(0f, 90f, 0f));
        var turret = EnemyKit.Part(root, "Turret", TurretMesh.Value, ChinTurret);
        var barrel = EnemyKit.Part(turret, "Barrel", GunMesh.Value, new Vector3(0f, -0.1f, 0.2f));
        var gun = EnemyKit.Muzzle(barrel, "Muzzle", new Vector3(0f, 0f, 1.55f));
        var left = EnemyKit.Muzzle(root, "PodLeft", new Vector3(-2.7f, 1.55f, 1.25f));
        var right = EnemyKit.Muzzle(root, "PodRight", new Vector3(2.7f, 1.55f, 1.25f));
        var (smoke, flash) = EnemyKit.Wounds(root, new Vector3(0f, 3.8f, -1.8f));
        return new EnemyHelicopterParts(new EnemyParts(root, turret.Transform, barrel.Transform, [gun, left, right], smoke, flash), main.Transform, tail.Transform);
    }

    private static Mesh BuildBody()
    {
        var tan = Palette.EnemyTan;
        var olive = Palette.EnemyOlive;
        var b = new MeshBuilder();
        b.AddLoft(
        [
            Shapes.Section(-9.7f, 0.4f, 2.65f, 3.05f, 0.1f),
            Shapes.Section(-2.8f, 1.5f, 1.7f, 3.2f, 0.4f),
            Shapes.Section(-1.6f, 2.8f, 0.45f, 3.3f, 0.7f),
            Shapes.Section(3.4f, 2.8f, 0.45f, 3.2f, 0.7f),
        ], tan);
        // A glazed nose over a tan chin.
        b.AddLoft([Shapes.Section(3.4f, 2.8f, 0.45f, 3.2f, 0.7f), Shapes.Section(5.3f, 1.1f, 0.9f, 2.1f, 0.3f)], Palette.Glass);
        // A red band round the tail boom, and the fin.
        b.AddLoft([Shapes.Section(-5.6f, 0.95f, 2.42f, 3.14f, 0.2f), Shapes.Section(-6.3f, 0.86f, 2.48f, 3.12f, 0.18f)], Palette.EnemyMark);
        b.AddExtrusion([new(-8.4f, 3f), new(-9.7f, 3f), new(-10.3f, 5.2f), new(-9.5f, 5.2f)], new(-0.08f, 0f, 0f), Vector3.UnitZ, Vector3.UnitY, new(0.16f, 0f, 0f), tan);
        b.AddBlock(new(-1.6f, 2.9f, -8.4f), new(1.6f, 3.02f, -7.7f), olive);
        // Twin engines, the rotor mast.
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            b.AddCylinder(new(side * 0.7f, 3.55f, -2.2f), new(side * 0.7f, 3.55f, 1.5f), 0.48f, 5, olive);
            // Stub wing with its mark, pod underneath.
            b.AddBlock(new(side * 1.3f, 1.95f, -0.6f), new(side * 3.2f, 2.15f, 0.7f), olive);
            b.AddMark(new(side * 2.35f, 2.15f, 0.05f), Vector3.UnitY, 0.8f);
            b.AddCylinder(new(side * 2.7f, 1.55f, -1f), new(side * 2.7f, 1.55f, 1.2f), 0.32f, 5, EnemyKit.DarkOlive);
            // Side mark, and a skid under a strut.
            b.AddMark(new(side * 1.4f, 2.4f, -0.5f), new(side, 0f, 0f), 1f);
            b.AddBlock(new(side * 1.2f, -0.05f, -2f), new(side * 1.36f, 0.1f, 2.4f), Palette.Metal);
            b.AddBlock(new(side * 0.95f, 0.1f, -0.2f), new(side * 1.3f, 0.6f, 0.2f), Palette.Metal);
        }
        b.AddCylinder(new(0f, 3.3f, 0f), new(0f, 4.3f, 0f), 0.2f, 5, Palette.Metal);
        return b.Build("EnemyHelicopter");
    }

    private static Mesh BuildMainRotor()
    {
        var b = new MeshBuilder();
        b.AddCylinder(new(0f, -0.15f, 0f), new(0f, 0.15f, 0f), 0.38f, 5, Palette.Metal);
        for (int blade = 0; blade < 5; blade++)
        {
            var turn = Matrix4x4.CreateRotationY(blade * MathF.Tau / 5f);
            b.AddMesh(Mesh.Box, Matrix4x4.CreateScale(6.15f, 0.08f, 0.5f) * Matrix4x4.CreateTranslation(3.375f, 0f, 0f) * turn, Palette.Smoke);
            b.AddMesh(Mesh.Box, Matrix4x4.CreateScale(0.5f, 0.081f, 0.5f) * Matrix4x4.CreateTranslation(6.7f, 0f, 0f) * turn, Palette.EnemyMark);
        }
        return b.Build("EnemyMainRotor");
    }
}
