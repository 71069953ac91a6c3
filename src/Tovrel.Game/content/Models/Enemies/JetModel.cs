using System.Numerics;

namespace Tovrel.Game.Content;

/// <summary>An enemy jet, 15 m long: a tan fuselage with a dark canopy, broad olive delta wings with the red mark near their tips,
/// a tall fin with a red tip, and an afterburner glowing at its nozzle.</summary>
/// <remarks>Children: "Body", "Muzzle" and "Muzzle2" (the cannons' fire points at the wing roots), "Exhaust" (the afterburner,
/// always on, facing backward), "Smoke"; a <see cref="HitFlash"/> on the root. Its fuselage lies on its origin.</remarks>
public static class JetModel
{
    private static readonly Lazy<Mesh> BodyMesh = new(BuildBody);

    /// <summary>Every mesh of the jet.</summary>
    public static IReadOnlyList<Mesh> Meshes => [BodyMesh.Value];

    /// <summary>Builds the jet under <paramref name="root"/>.</summary>
    public static EnemyParts Build(SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        EnemyKit.Part(root, "Body", BodyMesh.Value);
        var left = EnemyKit.Muzzle(root, "Muzzle", new Vector3(-1.1f, -0.1f, 3.4f));
        var right = EnemyKit.Muzzle(root, "Muzzle2", new Vector3(1.1f, -0.1f, 3.4f));
        var exhaust = ModelParts.Empty(root, "Exhaust", new Vector3(0f, 0f, -7.6f), Euler.ToQuaternion(0f, 180f, 0f)).AddComponent<ParticleSystem>();
        Trails.Afterburner(exhaust);
        var (smoke, flash) = EnemyKit.Wounds(root, new Vector3(0f, 0.8f, -4f));
        return new EnemyParts(root, null, null, [left, right], smoke, flash);
    }

    private static Mesh BuildBody()
    {
        var tan = Palette.EnemyTan;
        var olive = Palette.EnemyOlive;
        var b = new MeshBuilder();
        b.AddLoft(
        [
            Shapes.Section(-7.5f, 1.3f, -0.6f, 0.6f, 0.35f),
            Shapes.Section(-4f, 1.9f, -0.75f, 0.75f, 0.5f),
            Shapes.Section(3f, 1.5f, -0.65f, 0.7f, 0.45f),
            Shapes.Section(6f, 0.8f, -0.35f, 0.35f, 0.25f),
            [new Vector3(0f, 0f, 7.6f)],
        ], tan);
        // Canopy, intakes, nozzle.
        b.AddEllipsoid(new(0f, 0.7f, 3.2f), new(0.5f, 0.45f, 1.5f), 6, 3, Palette.Glass);
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
            b.AddBlock(new(side * 0.75f, -0.5f, 0.5f), new(side * 1.25f, 0.3f, 2.6f), olive);
        b.AddFrustum(new(0f, 0f, -7.4f), new(0f, 0f, -7.7f), 0.55f, 0.5f, 7, Palette.Smoke);
        // The delta, with a mark near each tip, and the fin.
        b.AddExtrusion([new(-5.3f, -5.8f), new(5.3f, -5.8f), new(0.9f, 3.2f), new(-0.9f, 3.2f)], new(0f, -0.15f, 0f), Vector3.UnitX, Vector3.UnitZ, new(0f, 0.22f, 0f), olive);
        b.AddMark(new(-3.4f, 0.07f, -4.3f), Vector3.UnitY, 1.1f);
        b.AddMark(new(3.4f, 0.07f, -4.3f), Vector3.UnitY, 1.1f);
        b.AddExtrusion([new(-4.6f, 0.5f), new(-7.4f, 0.5f), new(-7.9f, 3.6f), new(-6.6f, 3.6f)], new(-0.1f, 0f, 0f), Vector3.UnitZ, Vector3.UnitY, new(0.2f, 0f, 0f), olive);
        b.AddExtrusion([new(-6.6f, 3.6f), new(-7.9f, 3.6f), new(-8f, 4f), new(-6.8f, 4f)], new(-0.11f, 0f, 0f), Vector3.UnitZ, Vector3.UnitY, new(0.22f, 0f, 0f), Palette.EnemyMark);
        return b.Build("Jet");
    }
}
