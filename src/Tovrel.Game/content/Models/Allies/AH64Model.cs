using System.Numerics;

namespace Tovrel.Game.Content;

/// <summary>The AH64 support helicopter, 15 m long: a narrow grey-blue fuselage with a stepped tandem cockpit, its engines in pods on
/// its flanks, stub wings with a rocket pod and a missile rack a side, wheels, a chin gun, a four-blade rotor with amber tips, a
/// four-blade tail rotor on its left and the roundel on each side of the boom.</summary>
/// <remarks>Children: "Body", "MainRotor", "TailRotor" (spun by its rotor animation), "Gun", "LauncherLeft", "LauncherRight",
/// "Exhaust", "Exhaust2", "Smoke".</remarks>
internal static class AH64Model
{
    private static readonly Vector3 MainRotorHub = new(0f, 1.85f, -0.3f);
    private static readonly Vector3 TailRotorHub = new(-0.28f, 1.55f, -8.85f);

    private static readonly Lazy<Mesh> BodyMesh = new(BuildBody);
    private static readonly Lazy<Mesh> MainRotorMesh = new(() => AllyKit.Rotor("AH64MainRotor", 4, 6.8f, 0.42f, Palette.AllyTrim));
    private static readonly Lazy<Mesh> TailRotorMesh = new(BuildTailRotor);

    public static IReadOnlyList<Mesh> Meshes => [BodyMesh.Value, MainRotorMesh.Value, TailRotorMesh.Value];

    public static AllyParts Build(SceneObject root)
    {
        AllyKit.Part(root, "Body", BodyMesh.Value);
        var main = AllyKit.Part(root, "MainRotor", MainRotorMesh.Value, MainRotorHub);
        // Turned a quarter about y, the tail rotor's own z axis runs across the helicopter: the axis it spins about.
        var tail = AllyKit.Part(root, "TailRotor", TailRotorMesh.Value, TailRotorHub, Euler.ToQuaternion(0f, 90f, 0f));
        AllyKit.Rotors(root, main.Transform, tail.Transform);
        var gun = AllyKit.Point(root, "Gun", new(0f, -1.05f, 5.75f));
        var left = AllyKit.Point(root, "LauncherLeft", new(-2.35f, -0.2f, 1.15f));
        var right = AllyKit.Point(root, "LauncherRight", new(2.35f, -0.2f, 1.15f));
        var exhausts = new[] { AllyKit.Exhaust(root, "Exhaust", new(-0.95f, 0.55f, -1.95f)), AllyKit.Exhaust(root, "Exhaust2", new(0.95f, 0.55f, -1.95f)) };
        return new AllyParts(root, [gun, left, right], exhausts, AllyKit.Smoke(root, new(0f, 1f, -1.5f)), main.Transform, tail.Transform);
    }

    private static Mesh BuildBody()
    {
        var grey = Palette.AllyBody;
        var dark = Palette.AllyDark;
        var b = new MeshBuilder();
        b.AddLoft(
        [
            Shapes.Section(6.3f, 0.5f, -0.55f, -0.05f, 0.15f),
            Shapes.Section(5.5f, 0.95f, -0.75f, 0.35f, 0.3f),
            Shapes.Section(3.4f, 1f, -0.85f, 0.5f, 0.3f),
            Shapes.Section(1.4f, 1.05f, -0.9f, 0.9f, 0.32f),
            Shapes.Section(-0.8f, 1.2f, -0.95f, 0.9f, 0.35f),
            Shapes.Section(-2.8f, 0.75f, -0.55f, 0.7f, 0.22f),
            Shapes.Section(-8.5f, 0.35f, -0.05f, 0.45f, 0.1f),
        ], grey);
        // The stepped cockpit: the gunner low in front, the pilot higher behind.
        b.AddLoft([Shapes.Section(5.35f, 0.7f, 0.1f, 0.45f, 0.12f), Shapes.Section(4.2f, 0.92f, 0.2f, 0.95f, 0.2f), Shapes.Section(3.2f, 0.9f, 0.3f, 0.98f, 0.2f)], Palette.Glass);
        b.AddLoft([Shapes.Section(3.1f, 0.85f, 0.6f, 1f, 0.15f), Shapes.Section(2.1f, 1f, 0.7f, 1.42f, 0.22f), Shapes.Section(1.1f, 0.95f, 0.8f, 1.4f, 0.2f)], Palette.Glass);
        b.AddBlock(new(-0.3f, 0.85f, -1.9f), new(0.3f, 1.4f, 0.9f), grey);
        b.AddCylinder(new(0f, 1.35f, -0.3f), new(0f, 1.8f, -0.3f), 0.14f, 5, Palette.Metal);
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // Engine pods on the flanks, dark at the ends.
            b.AddCylinder(new(side * 0.95f, 0.55f, -1.7f), new(side * 0.95f, 0.55f, 0.8f), 0.42f, 7, grey);
            b.AddCylinder(new(side * 0.95f, 0.55f, 0.8f), new(side * 0.95f, 0.55f, 0.9f), 0.32f, 7, dark);
            b.AddFrustum(new(side * 0.95f, 0.55f, -1.7f), new(side * 0.95f, 0.55f, -1.95f), 0.35f, 0.28f, 7, Palette.Smoke);
            // Stub wing with a missile rack inboard and a rocket pod outboard.
            b.AddBlock(new(side * 0.55f, -0.05f, -0.8f), new(side * 2.55f, 0.1f, 0.25f), grey);
            b.AddBlock(new(side * 1.45f, -0.5f, -0.7f), new(side * 1.9f, -0.05f, 0.6f), dark);
            b.AddCylinder(new(side * 2.35f, -0.2f, -0.85f), new(side * 2.35f, -0.2f, 0.95f), 0.28f, 6, dark);
            b.AddFrustum(new(side * 2.35f, -0.2f, 0.95f), new(side * 2.35f, -0.2f, 1.15f), 0.28f, 0.1f, 6, Palette.AllyTrim);
            // Main wheels on their legs.
            b.AddCylinder(new(side * 1.15f - 0.1f, -1.55f, 2.1f), new(side * 1.15f + 0.1f, -1.55f, 2.1f), 0.32f, 6, Palette.Smoke);
            b.AddCylinder(new(side * 0.45f, -0.8f, 2.1f), new(side * 1.15f, -1.55f, 2.1f), 0.07f, 4, Palette.Metal);
            b.AddRoundel(new(side * 0.26f, 0.2f, -5f), new(side, 0f, 0f), 0.38f);
        }
        // The chin gun under its sensor turret; the fin capped in amber, the low tailplane and the tail wheel.
        b.AddBlock(new(-0.25f, -1.2f, 3.9f), new(0.25f, -0.85f, 4.5f), dark);
        b.AddCylinder(new(0f, -1.05f, 4.4f), new(0f, -1.05f, 5.75f), 0.06f, 5, Palette.Metal);
        b.AddEllipsoid(new(0f, -0.6f, 6.15f), new(0.32f, 0.3f, 0.3f), 6, 3, dark);
        b.AddExtrusion([new(-7.9f, 0.3f), new(-9f, 0.3f), new(-9.4f, 2.3f), new(-8.85f, 2.3f)],
            new(-0.07f, 0f, 0f), Vector3.UnitZ, Vector3.UnitY, new(0.14f, 0f, 0f), grey);
        b.AddExtrusion([new(-8.85f, 2.3f), new(-9.4f, 2.3f), new(-9.43f, 2.55f), new(-8.9f, 2.55f)],
            new(-0.08f, 0f, 0f), Vector3.UnitZ, Vector3.UnitY, new(0.16f, 0f, 0f), Palette.AllyTrim);
        b.AddBlock(new(-1.5f, 0f, -8.6f), new(1.5f, 0.1f, -7.95f), grey);
        b.AddCylinder(new(0f, -0.1f, -8.1f), new(0f, -0.5f, -8.25f), 0.05f, 4, Palette.Metal);
        return b.Build("AH64");
    }

    private static Mesh BuildTailRotor()
    {
        // In the rotor's own space: the spin axis is z; two pairs of blades crossed at sixty degrees, as this helicopter has them.
        var b = new MeshBuilder();
        b.AddCylinder(new(0f, 0f, -0.1f), new(0f, 0f, 0.1f), 0.12f, 5, Palette.Metal);
        // Each pair a little further out along the axis, so that where they cross no two faces lie in one plane.
        foreach (var (angle, z) in (ReadOnlySpan<(float, float)>)[(0f, 0.04f), (MathF.PI / 3f, 0.07f)])
            b.AddMesh(Mesh.Box, Matrix4x4.CreateScale(2.6f, 0.2f, 0.05f) * Matrix4x4.CreateRotationZ(angle) * Matrix4x4.CreateTranslation(0f, 0f, z), Palette.Metal);
        return b.Build("AH64TailRotor");
    }
}
