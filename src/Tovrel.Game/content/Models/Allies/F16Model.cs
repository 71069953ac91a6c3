using System.Numerics;

namespace Tovrel.Game.Content;

/// <summary>The F16 support aircraft, 15 m long: a single-engine fighter with cropped delta wings and strakes, a missile at each
/// wingtip, a bubble canopy, a chin intake, one fin capped in amber, the roundel on each wing and an afterburner.</summary>
/// <remarks>Children: "Body", "Gun" (by the left wing root), "LauncherLeft" and "LauncherRight" (the wingtip missiles), "Exhaust"
/// (the nozzle, with the afterburner), "Smoke".</remarks>
internal static class F16Model
{
    private static readonly Lazy<Mesh> BodyMesh = new(BuildBody);

    public static IReadOnlyList<Mesh> Meshes => [BodyMesh.Value];

    public static AllyParts Build(SceneObject root)
    {
        AllyKit.Part(root, "Body", BodyMesh.Value);
        var gun = AllyKit.Point(root, "Gun", new(-0.72f, 0.3f, 3.6f));
        var left = AllyKit.Point(root, "LauncherLeft", new(-4.85f, 0f, 0.5f));
        var right = AllyKit.Point(root, "LauncherRight", new(4.85f, 0f, 0.5f));
        var exhaust = AllyKit.Exhaust(root, "Exhaust", new(0f, 0f, -7.45f));
        Trails.Afterburner(exhaust.SceneObject.AddComponent<ParticleSystem>());
        return new AllyParts(root, [gun, left, right], [exhaust], AllyKit.Smoke(root, new(0f, 0.6f, -3f)));
    }

    private static Mesh BuildBody()
    {
        var grey = Palette.AllyBody;
        var dark = Palette.AllyDark;
        var b = new MeshBuilder();
        b.AddLoft(
        [
            [new Vector3(0f, 0.05f, 7.7f)],
            Shapes.Section(6f, 0.9f, -0.45f, 0.5f, 0.3f),
            Shapes.Section(3.5f, 1.3f, -0.7f, 0.75f, 0.4f),
            Shapes.Section(0f, 1.5f, -0.75f, 0.7f, 0.4f),
            Shapes.Section(-4f, 1.4f, -0.6f, 0.65f, 0.4f),
            Shapes.Section(-6.8f, 1f, -0.45f, 0.45f, 0.3f),
        ], grey);
        b.AddFrustum(new(0f, 0f, -6.8f), new(0f, 0f, -7.45f), 0.45f, 0.38f, 8, Palette.Smoke);
        b.AddEllipsoid(new(0f, 0.8f, 3.7f), new(0.44f, 0.42f, 1.5f), 6, 3, Palette.Glass);
        // The chin intake, dark at its mouth.
        b.AddBlock(new(-0.55f, -1.25f, 0.6f), new(0.55f, -0.6f, 3.1f), grey);
        b.AddBlock(new(-0.45f, -1.15f, 3.1f), new(0.45f, -0.7f, 3.2f), dark);
        // Cropped delta wings with strakes along the fuselage and a missile at each tip; the tailplane; the fin.
        b.AddExtrusion([new(-4.8f, -2.6f), new(-4.8f, -1.6f), new(-0.7f, 2f), new(0.7f, 2f), new(4.8f, -1.6f), new(4.8f, -2.6f), new(0.7f, -3.4f), new(-0.7f, -3.4f)],
            new(0f, -0.15f, 0f), Vector3.UnitX, Vector3.UnitZ, new(0f, 0.15f, 0f), grey);
        b.AddExtrusion([new(-3.3f, -7.1f), new(-3.3f, -6.4f), new(-1f, -5.2f), new(1f, -5.2f), new(3.3f, -6.4f), new(3.3f, -7.1f), new(1f, -7.2f), new(-1f, -7.2f)],
            new(0f, -0.12f, 0f), Vector3.UnitX, Vector3.UnitZ, new(0f, 0.1f, 0f), grey);
        b.AddExtrusion([new(-4.4f, 0.5f), new(-6.8f, 0.5f), new(-7.3f, 3.3f), new(-6.25f, 3.3f)],
            new(-0.08f, 0f, 0f), Vector3.UnitZ, Vector3.UnitY, new(0.16f, 0f, 0f), grey);
        b.AddExtrusion([new(-6.25f, 3.3f), new(-7.3f, 3.3f), new(-7.36f, 3.6f), new(-6.3f, 3.6f)],
            new(-0.09f, 0f, 0f), Vector3.UnitZ, Vector3.UnitY, new(0.18f, 0f, 0f), Palette.AllyTrim);
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            b.AddExtrusion([new(side * 0.7f, 1.9f), new(side * 0.72f, 5.2f), new(side * 1.6f, 1.9f)], new(0f, -0.12f, 0f), Vector3.UnitX, Vector3.UnitZ, new(0f, 0.08f, 0f), grey);
            b.AddCylinder(new(side * 4.85f, 0f, -2.5f), new(side * 4.85f, 0f, 0.25f), 0.1f, 5, Palette.Marking);
            b.AddFrustum(new(side * 4.85f, 0f, 0.25f), new(side * 4.85f, 0f, 0.5f), 0.1f, 0f, 5, Palette.AllyTrim);
            b.AddRoundel(new(side * 2.6f, 0f, -1.6f), Vector3.UnitY, 0.5f);
        }
        return b.Build("F16");
    }
}
