using System.Numerics;

namespace Tovrel.Game.Content;

/// <summary>The MQ9 support drone, 11 m long on 16 m of straight wings: a slender fuselage swelling over its nose, a sensor ball under
/// the chin, a V-tail with a small fin below, a three-blade pusher propeller, a missile under each wing, amber wingtips and the
/// roundel on each wing.</summary>
/// <remarks>Children: "Body", "Propeller" (turning about its own z), "LauncherLeft", "LauncherRight", "Exhaust", "Smoke".</remarks>
internal static class MQ9Model
{
    private static readonly Lazy<Mesh> BodyMesh = new(BuildBody);
    private static readonly Lazy<Mesh> PropellerMesh = new(() => AllyKit.Propeller("MQ9Propeller", 3, 1.25f, 0.22f));

    public static IReadOnlyList<Mesh> Meshes => [BodyMesh.Value, PropellerMesh.Value];

    public static AllyParts Build(SceneObject root)
    {
        AllyKit.Part(root, "Body", BodyMesh.Value);
        // Seen from behind the propeller turns clockwise, pushing the drone forward.
        Spinner.On(AllyKit.Part(root, "Propeller", PropellerMesh.Value, new(0f, 0f, -5.1f), Euler.ToQuaternion(0f, 180f, 0f)), Vector3.UnitZ, 1500f);
        var left = AllyKit.Point(root, "LauncherLeft", new(-2.6f, -0.2f, 1.05f));
        var right = AllyKit.Point(root, "LauncherRight", new(2.6f, -0.2f, 1.05f));
        var exhaust = AllyKit.Exhaust(root, "Exhaust", new(0f, 0.32f, -4.4f));
        return new AllyParts(root, [left, right], [exhaust], AllyKit.Smoke(root, new(0f, 0.5f, -2f)));
    }

    private static Mesh BuildBody()
    {
        var grey = Palette.AllyBody;
        var dark = Palette.AllyDark;
        var b = new MeshBuilder();
        b.AddLoft(
        [
            Shapes.Section(5.6f, 0.45f, -0.1f, 0.35f, 0.15f),
            Shapes.Section(4.9f, 0.95f, -0.42f, 0.72f, 0.35f),
            Shapes.Section(3.2f, 0.95f, -0.48f, 0.62f, 0.35f),
            Shapes.Section(-1f, 0.8f, -0.45f, 0.45f, 0.3f),
            Shapes.Section(-4.2f, 0.45f, -0.3f, 0.3f, 0.15f),
            Shapes.Section(-4.95f, 0.3f, -0.15f, 0.15f, 0.08f),
        ], grey);
        b.AddEllipsoid(new(0f, -0.55f, 4.3f), new(0.3f, 0.3f, 0.3f), 6, 3, Palette.Glass);
        b.AddBlock(new(-0.2f, 0.3f, -4.45f), new(0.2f, 0.45f, -3.6f), dark);
        // Long straight wings on top, with amber tips and the roundel.
        b.AddExtrusion([new(-8f, -0.3f), new(-8f, 0.35f), new(0f, 1f), new(8f, 0.35f), new(8f, -0.3f), new(0f, -0.6f)],
            new(0f, 0.3f, 0f), Vector3.UnitX, Vector3.UnitZ, new(0f, 0.12f, 0f), grey);
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            b.AddBlock(new(side * 7.95f, 0.28f, -0.32f), new(side * 8.15f, 0.44f, 0.37f), Palette.AllyTrim);
            b.AddRoundel(new(side * 5.2f, 0.42f, 0.05f), Vector3.UnitY, 0.45f);
            // A missile on a pylon under each wing.
            b.AddBlock(new(side * 2.6f - 0.05f, 0f, -0.2f), new(side * 2.6f + 0.05f, 0.3f, 0.5f), dark);
            b.AddCylinder(new(side * 2.6f, -0.2f, -0.6f), new(side * 2.6f, -0.2f, 0.85f), 0.1f, 5, Palette.Marking);
            b.AddFrustum(new(side * 2.6f, -0.2f, 0.85f), new(side * 2.6f, -0.2f, 1.05f), 0.1f, 0f, 5, Palette.AllyTrim);
            // The V-tail, canted out forty degrees from upright.
            var cant = Vector3.Normalize(new Vector3(side * 0.84f, 1f, 0f));
            b.AddExtrusion([new(-3.4f, 0f), new(-4.6f, 0f), new(-4.9f, 2f), new(-4.2f, 2f)], new(side * 0.05f, 0.15f, 0f), Vector3.UnitZ, cant, new(0.08f, 0f, 0f), grey);
        }
        b.AddExtrusion([new(-3.8f, 0f), new(-4.7f, 0f), new(-4.85f, -0.9f), new(-4.35f, -0.9f)], new(-0.04f, -0.2f, 0f), Vector3.UnitZ, Vector3.UnitY, new(0.08f, 0f, 0f), grey);
        return b.Build("MQ9");
    }
}
