/*
 * Assembles a light helicopter from three meshes, a fixed body and two separate rotors, so that
 * the rotors can turn on their own. Build places the parts under the caller's root, passes the
 * rotor transforms to the rotor set-up and returns them with the gun, exhaust and smoke points.
 * The meshes are made on first use and shared by later builds. Rotor and gun positions repeat
 * numbers used in BuildBody, so the two methods must change together.
 */
using System.Numerics;

namespace Tovrel.Game.Content;

/// <summary>Wingman 1, 8 m long: a light helicopter with an egg-shaped cabin glazed in front, a thin boom with an amber fin, skids, a
/// two-blade rotor and a gun pod on each side.</summary>
/// <remarks>Children: "Body", "MainRotor", "TailRotor" (spun by its rotor animation), "Gun" and "Gun2" (the left and right pods'
/// muzzles), "Exhaust", "Smoke".</remarks>
internal static class SparrowModel
{
    private static readonly Lazy<Mesh> BodyMesh = new(BuildBody);
    private static readonly Lazy<Mesh> MainRotorMesh = new(() => AllyKit.Rotor("SparrowMainRotor", 2, 4.2f, 0.28f, Palette.AllyTrim));
    /// <summary>
    /// Modelled round its own z axis, with one block through the hub forming both blades.
    /// </summary>
    private static readonly Lazy<Mesh> TailRotorMesh = new(() => new MeshBuilder()
        .AddCylinder(new(0f, 0f, -0.08f), new(0f, 0f, 0.08f), 0.08f, 5, Palette.Metal)
        .AddBlock(new(-0.6f, -0.07f, 0.02f), new(0.6f, 0.07f, 0.06f), Palette.Metal)
        .Build("SparrowTailRotor"));

    public static IReadOnlyList<Mesh> Meshes => [BodyMesh.Value, MainRotorMesh.Value, TailRotorMesh.Value];

    public static AllyParts Build(SceneObject root)
    {
        AllyKit.Part(root, "Body", BodyMesh.Value);
        // Sits 0.05 above the mast, which ends at y = 1.4 on the same z.
        var main = AllyKit.Part(root, "MainRotor", MainRotorMesh.Value, new(0f, 1.45f, -0.2f));
        // The quarter turn about y lays the axle across the boom; the hub, 0.16 long, then spans x
        // = 0.08 to 0.24, beside the boom's tip.
        var tail = AllyKit.Part(root, "TailRotor", TailRotorMesh.Value, new(0.16f, 0.55f, -4.55f), Euler.ToQuaternion(0f, 90f, 0f));
        AllyKit.Rotors(root, main.Transform, tail.Transform);
        // Both gun points match the barrel ends in BuildBody: x = ±0.95, y = -0.45, z = 1.35.
        var left = AllyKit.Point(root, "Gun", new(-0.95f, -0.45f, 1.35f));
        var right = AllyKit.Point(root, "Gun2", new(0.95f, -0.45f, 1.35f));
        var exhaust = AllyKit.Exhaust(root, "Exhaust", new(0f, 0.75f, -1.35f));
        return new AllyParts(root, [left, right], [exhaust], AllyKit.Smoke(root, new(0f, 0.8f, -1f)), main.Transform, tail.Transform);
    }

    private static Mesh BuildBody()
    {
        var grey = Palette.AllyBody;
        var b = new MeshBuilder();
        b.AddEllipsoid(new(0f, 0f, 0.1f), new(0.8f, 0.85f, 1.55f), 8, 4, grey);
        // Reaches z = 1.8 against the cabin's 1.65, so glass covers the nose, while its rear end
        // at -0.3 stays buried in the cabin.
        b.AddEllipsoid(new(0f, 0.12f, 0.75f), new(0.74f, 0.72f, 1.05f), 8, 4, Palette.Glass);
        b.AddFrustum(new(0f, 0.35f, -1.2f), new(0f, 0.5f, -4.6f), 0.28f, 0.1f, 6, grey);
        b.AddBlock(new(-0.22f, 0.75f, -1f), new(0.22f, 1.1f, 0.45f), grey);
        b.AddCylinder(new(0f, 1.05f, -0.2f), new(0f, 1.4f, -0.2f), 0.08f, 5, Palette.Metal);
        // Starting at x = -0.05 with a thickness of 0.1 centres the fin on the boom.
        b.AddExtrusion([new(-4.2f, 0.4f), new(-4.7f, 0.4f), new(-4.95f, 1.35f), new(-4.6f, 1.35f)],
            new(-0.05f, 0f, 0f), Vector3.UnitZ, Vector3.UnitY, new(0.1f, 0f, 0f), Palette.AllyTrim);
        b.AddBlock(new(-0.7f, 0.42f, -3.95f), new(0.7f, 0.5f, -3.6f), grey);
        b.AddRoundel(new(0f, 0.45f, -2.6f), new(0f, 1f, 0.05f), 0.28f);
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            b.AddCylinder(new(side * 0.6f, -1.05f, -0.9f), new(side * 0.6f, -1.05f, 1.1f), 0.05f, 4, Palette.Metal);
            // Struts begin inside the cabin's curve and end on the skid's axis, so both joints are
            // hidden.
            b.AddCylinder(new(side * 0.35f, -0.65f, 0.6f), new(side * 0.6f, -1.05f, 0.6f), 0.04f, 4, Palette.Metal);
            b.AddCylinder(new(side * 0.35f, -0.65f, -0.5f), new(side * 0.6f, -1.05f, -0.5f), 0.04f, 4, Palette.Metal);
            // A gun pod on a short arm.
            b.AddBlock(new(side * 0.6f, -0.4f, -0.1f), new(side * 0.95f, -0.3f, 0.2f), Palette.AllyDark);
            b.AddCylinder(new(side * 0.95f, -0.45f, -0.4f), new(side * 0.95f, -0.45f, 0.9f), 0.14f, 6, Palette.AllyDark);
            b.AddCylinder(new(side * 0.95f, -0.45f, 0.9f), new(side * 0.95f, -0.45f, 1.35f), 0.04f, 4, Palette.Metal);
        }
        return b.Build("Sparrow");
    }
}
