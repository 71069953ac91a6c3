using System.Numerics;

namespace Tovrel.Game.Content;

/// <summary>The A10 support aircraft, 16 m long and 17 m across: a ground-attack jet on straight wings with two engines high on its
/// rear fuselage, twin fins at the ends of its tailplane, a cannon in its nose, bombs under its wings, amber wingtips and fin
/// caps, and the roundel on each wing.</summary>
/// <remarks>Children: "Body", "Gun" (the cannon's muzzle), "LauncherLeft" and "LauncherRight" (the inner pylons' bombs),
/// "Exhaust" and "Exhaust2" (the engines' nozzles), "Smoke".</remarks>
internal static class A10Model
{
    private static readonly Lazy<Mesh> BodyMesh = new(BuildBody);

    public static IReadOnlyList<Mesh> Meshes => [BodyMesh.Value];

    public static AllyParts Build(SceneObject root)
    {
        AllyKit.Part(root, "Body", BodyMesh.Value);
        var gun = AllyKit.Point(root, "Gun", new(0f, -0.22f, 8.9f));
        var left = AllyKit.Point(root, "LauncherLeft", new(-3.1f, -0.9f, 1.9f));
        var right = AllyKit.Point(root, "LauncherRight", new(3.1f, -0.9f, 1.9f));
        var exhausts = new[] { AllyKit.Exhaust(root, "Exhaust", new(-1.35f, 0.95f, -4.45f)), AllyKit.Exhaust(root, "Exhaust2", new(1.35f, 0.95f, -4.45f)) };
        return new AllyParts(root, [gun, left, right], exhausts, AllyKit.Smoke(root, new(0f, 1f, -2.5f)));
    }

    private static Mesh BuildBody()
    {
        var grey = Palette.AllyBody;
        var dark = Palette.AllyDark;
        var b = new MeshBuilder();
        b.AddLoft(
        [
            Shapes.Section(8.1f, 0.5f, -0.4f, 0.15f, 0.15f),
            Shapes.Section(6.8f, 1.2f, -0.7f, 0.55f, 0.35f),
            Shapes.Section(4.6f, 1.5f, -0.8f, 0.95f, 0.45f),
            Shapes.Section(1f, 1.6f, -0.85f, 0.75f, 0.45f),
            Shapes.Section(-3.5f, 1.2f, -0.6f, 0.7f, 0.35f),
            Shapes.Section(-7.3f, 0.6f, -0.2f, 0.45f, 0.15f),
        ], grey);
        b.AddEllipsoid(new(0f, 0.95f, 4.5f), new(0.52f, 0.45f, 1.2f), 6, 3, Palette.Glass);
        b.AddCylinder(new(0f, -0.22f, 8f), new(0f, -0.22f, 8.85f), 0.1f, 5, Palette.Metal);
        // The straight wing with its amber tips and a roundel on each half.
        b.AddExtrusion([new(-8.6f, 0.2f), new(-8.6f, 1.4f), new(0f, 1.9f), new(8.6f, 1.4f), new(8.6f, 0.2f), new(0f, -0.4f)],
            new(0f, -0.45f, 0f), Vector3.UnitX, Vector3.UnitZ, new(0f, 0.22f, 0f), grey);
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            b.AddBlock(new(side * 8.55f, -0.47f, 0.18f), new(side * 8.75f, -0.21f, 1.42f), Palette.AllyTrim);
            b.AddRoundel(new(side * 5.8f, -0.23f, 0.85f), Vector3.UnitY, 0.6f);
            // The engines on their pylons, dark at the intake and the nozzle.
            b.AddCylinder(new(side * 1.35f, 0.95f, -4.2f), new(side * 1.35f, 0.95f, -1.6f), 0.55f, 8, grey);
            b.AddCylinder(new(side * 1.35f, 0.95f, -1.6f), new(side * 1.35f, 0.95f, -1.5f), 0.45f, 8, dark);
            b.AddFrustum(new(side * 1.35f, 0.95f, -4.2f), new(side * 1.35f, 0.95f, -4.45f), 0.45f, 0.35f, 8, Palette.Smoke);
            b.AddBlock(new(side * 0.5f, 0.5f, -3.6f), new(side * 1.05f, 0.75f, -2.2f), dark);
            // The twin fins at the tailplane's ends, capped in amber.
            b.AddExtrusion([new(-6.2f, -0.3f), new(-7.3f, -0.3f), new(-7.5f, 1.6f), new(-6.6f, 1.6f)],
                new(side * 3f - 0.07f, 0f, 0f), Vector3.UnitZ, Vector3.UnitY, new(0.14f, 0f, 0f), grey);
            b.AddExtrusion([new(-6.6f, 1.6f), new(-7.5f, 1.6f), new(-7.53f, 1.85f), new(-6.65f, 1.85f)],
                new(side * 3f - 0.08f, 0f, 0f), Vector3.UnitZ, Vector3.UnitY, new(0.16f, 0f, 0f), Palette.AllyTrim);
            // A bomb under each of two pylons.
            foreach (float x in (ReadOnlySpan<float>)[3.1f, 4.9f])
            {
                b.AddBlock(new(side * x - 0.06f, -0.62f, 0.2f), new(side * x + 0.06f, -0.44f, 1.1f), dark);
                b.AddCylinder(new(side * x, -0.85f, -0.3f), new(side * x, -0.85f, 1.5f), 0.2f, 6, dark);
                b.AddFrustum(new(side * x, -0.85f, 1.5f), new(side * x, -0.85f, 1.85f), 0.2f, 0.05f, 6, Palette.AllyTrim);
            }
        }
        b.AddBlock(new(-3.05f, 0.2f, -7.2f), new(3.05f, 0.34f, -6.3f), grey);
        return b.Build("A10");
    }
}
