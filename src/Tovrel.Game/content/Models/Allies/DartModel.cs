/*
 * Assembles a small jet drone under a scene object the caller supplies and hands back its launch,
 * exhaust and smoke points. The hull is one mesh, generated from coordinates on first use and then
 * shared by later builds. Mesh and attachment points are linked only by matching numbers, so
 * moving a missile or the nozzle in BuildBody means moving its point in Build too.
 */
using System.Numerics;

namespace Tovrel.Game.Content;

/// <summary>Wingman 3, 7 m long: a small jet drone, a delta wing round a slim body with an intake on its back, two canted fins, amber
/// wingtips, the roundel on each wing, a missile under each wing and an afterburner.</summary>
/// <remarks>Children: "Body", "LauncherLeft", "LauncherRight", "Exhaust" (with the afterburner), "Smoke".</remarks>
internal static class DartModel
{
    private static readonly Lazy<Mesh> BodyMesh = new(BuildBody);

    public static IReadOnlyList<Mesh> Meshes => [BodyMesh.Value];

    public static AllyParts Build(SceneObject root)
    {
        AllyKit.Part(root, "Body", BodyMesh.Value);
        // Each launcher point sits on a missile's nose tip, which BuildBody ends at x = ±1.6, y =
        // -0.3, z = 0.8.
        var left = AllyKit.Point(root, "LauncherLeft", new(-1.6f, -0.3f, 0.8f));
        var right = AllyKit.Point(root, "LauncherRight", new(1.6f, -0.3f, 0.8f));
        // Same spot as the rear end of the nozzle frustum, so the flame starts at its rim.
        var exhaust = AllyKit.Exhaust(root, "Exhaust", new(0f, 0.05f, -3.55f));
        Trails.Afterburner(exhaust.SceneObject.AddComponent<ParticleSystem>());
        return new AllyParts(root, [left, right], [exhaust], AllyKit.Smoke(root, new(0f, 0.4f, -1.5f)));
    }

    private static Mesh BuildBody()
    {
        var grey = Palette.AllyBody;
        var dark = Palette.AllyDark;
        var b = new MeshBuilder();
        b.AddLoft(
        [
            [new Vector3(0f, 0f, 3.7f)],
            Shapes.Section(2.4f, 0.6f, -0.25f, 0.3f, 0.2f),
            Shapes.Section(0f, 0.8f, -0.3f, 0.4f, 0.25f),
            Shapes.Section(-3.2f, 0.6f, -0.22f, 0.3f, 0.2f),
        ], grey);
        b.AddFrustum(new(0f, 0.05f, -3.2f), new(0f, 0.05f, -3.55f), 0.24f, 0.2f, 6, Palette.Smoke);
        // The intake's underside, at 0.25, lies below the body's top of 0.4 at z = 0, which leaves
        // no gap between them.
        b.AddLoft([Shapes.Section(0.9f, 0.5f, 0.25f, 0.55f, 0.12f), Shapes.Section(-1.4f, 0.55f, 0.25f, 0.6f, 0.12f)], grey);
        b.AddBlock(new(-0.2f, 0.3f, 0.85f), new(0.2f, 0.5f, 0.95f), Palette.Smoke);
        b.AddExtrusion([new(-3.4f, -3f), new(-3.4f, -2.3f), new(0f, 1.8f), new(3.4f, -2.3f), new(3.4f, -3f), new(0f, -2.6f)],
            new(0f, -0.1f, 0f), Vector3.UnitX, Vector3.UnitZ, new(0f, 0.12f, 0f), grey);
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            b.AddBlock(new(side * 3.35f, -0.12f, -3.02f), new(side * 3.5f, 0.04f, -2.28f), Palette.AllyTrim);
            b.AddRoundel(new(side * 2f, 0.02f, -1.9f), Vector3.UnitY, 0.38f);
            // Leans the fin outward by atan(0.6), about 31 degrees; unit length keeps the
            // outline's 1.1 a true height along the slant.
            var cant = Vector3.Normalize(new Vector3(side * 0.6f, 1f, 0f));
            b.AddExtrusion([new(-1.9f, 0f), new(-2.9f, 0f), new(-3.2f, 1.1f), new(-2.7f, 1.1f)], new(side * 0.45f, 0.2f, 0f), Vector3.UnitZ, cant, new(0.07f, 0f, 0f), grey);
            b.AddCylinder(new(side * 1.6f, -0.3f, -0.6f), new(side * 1.6f, -0.3f, 0.6f), 0.09f, 5, Palette.Marking);
            b.AddFrustum(new(side * 1.6f, -0.3f, 0.6f), new(side * 1.6f, -0.3f, 0.8f), 0.09f, 0f, 5, Palette.AllyTrim);
            // Bridges wing and missile: its top at -0.08 enters the wing, whose underside is -0.1,
            // and its foot at -0.22 enters the missile, whose top is -0.21.
            b.AddBlock(new(side * 1.6f - 0.04f, -0.22f, -0.3f), new(side * 1.6f + 0.04f, -0.08f, 0.3f), dark);
        }
        return b.Build("Dart");
    }
}
