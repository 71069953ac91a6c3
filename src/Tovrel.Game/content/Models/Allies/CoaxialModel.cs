using System.Numerics;

namespace Tovrel.Game.Content;

/// <summary>Wingman 4, 9 m long: a compound helicopter, a compact fuselage under two stacked three-blade rotors that turn against each
/// other, a pusher propeller in its tail between twin fins, stub wings with a rocket pod a side, a chin gun and amber trim.</summary>
/// <remarks>Children: "Body", "MainRotor" (the upper rotor, about its own y) and "LowerRotor" (turned so that its own z points up:
/// the rotor animation spins it the other way), "Propeller" (about its own z), "Gun", "LauncherLeft", "LauncherRight", "Exhaust",
/// "Smoke".</remarks>
internal static class CoaxialModel
{
    private static readonly Lazy<Mesh> BodyMesh = new(BuildBody);
    private static readonly Lazy<Mesh> RotorMesh = new(() => AllyKit.Rotor("CoaxialRotor", 3, 4.6f, 0.32f, Palette.AllyTrim));
    // The same rotor laid into a space whose z is its axis, for the animation's tail-rotor slot.
    private static readonly Lazy<Mesh> LowerRotorMesh = new(() =>
        new MeshBuilder().AddMesh(RotorMesh.Value, Matrix4x4.CreateRotationX(MathF.PI / 2f), Color.White).Build("CoaxialLowerRotor"));
    private static readonly Lazy<Mesh> PropellerMesh = new(() => AllyKit.Propeller("CoaxialPropeller", 4, 0.85f, 0.18f));

    public static IReadOnlyList<Mesh> Meshes => [BodyMesh.Value, RotorMesh.Value, LowerRotorMesh.Value, PropellerMesh.Value];

    public static AllyParts Build(SceneObject root)
    {
        AllyKit.Part(root, "Body", BodyMesh.Value);
        var upper = AllyKit.Part(root, "MainRotor", RotorMesh.Value, new(0f, 1.75f, 0f));
        var lower = AllyKit.Part(root, "LowerRotor", LowerRotorMesh.Value, new(0f, 1.35f, 0f), Euler.ToQuaternion(-90f, 0f, 0f));
        AllyKit.Rotors(root, upper.Transform, lower.Transform);
        Spinner.On(AllyKit.Part(root, "Propeller", PropellerMesh.Value, new(0f, 0.35f, -4.55f), Euler.ToQuaternion(0f, 180f, 0f)), Vector3.UnitZ, 1400f);
        var gun = AllyKit.Point(root, "Gun", new(0f, -0.7f, 2.9f));
        var left = AllyKit.Point(root, "LauncherLeft", new(-1.75f, -0.15f, 1.05f));
        var right = AllyKit.Point(root, "LauncherRight", new(1.75f, -0.15f, 1.05f));
        var exhaust = AllyKit.Exhaust(root, "Exhaust", new(0f, 0.75f, -1.6f));
        return new AllyParts(root, [gun, left, right], [exhaust], AllyKit.Smoke(root, new(0f, 0.8f, -1f)), upper.Transform, lower.Transform);
    }

    private static Mesh BuildBody()
    {
        var grey = Palette.AllyBody;
        var dark = Palette.AllyDark;
        var b = new MeshBuilder();
        b.AddLoft(
        [
            Shapes.Section(2.9f, 0.5f, -0.4f, 0.1f, 0.15f),
            Shapes.Section(2.2f, 1.05f, -0.65f, 0.55f, 0.32f),
            Shapes.Section(0.4f, 1.3f, -0.75f, 0.85f, 0.38f),
            Shapes.Section(-1.4f, 1.1f, -0.6f, 0.8f, 0.32f),
            Shapes.Section(-4.3f, 0.45f, 0.15f, 0.55f, 0.12f),
        ], grey);
        b.AddLoft([Shapes.Section(2.6f, 0.6f, 0.05f, 0.3f, 0.1f), Shapes.Section(1.8f, 0.95f, 0.1f, 0.8f, 0.25f), Shapes.Section(0.9f, 0.9f, 0.3f, 0.92f, 0.25f)], Palette.Glass);
        b.AddBlock(new(-0.35f, 0.75f, -1.5f), new(0.35f, 1.05f, 0.4f), grey);
        b.AddCylinder(new(0f, 1f, 0f), new(0f, 1.75f, 0f), 0.12f, 5, Palette.Metal);
        b.AddRoundel(new(0f, 0.55f, -2.9f), new(0f, 1f, 0.1f), 0.3f);
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // Twin fins about the propeller, with amber caps; stub wings with a rocket pod.
            b.AddBlock(new(side * 0.85f, -0.3f, -4.6f), new(side * 0.95f, 1.05f, -3.8f), grey);
            b.AddBlock(new(side * 0.84f, 1.05f, -4.62f), new(side * 0.96f, 1.2f, -3.78f), Palette.AllyTrim);
            b.AddBlock(new(side * 0.3f, 0.3f, -4.25f), new(side * 0.85f, 0.4f, -3.95f), grey);
            b.AddBlock(new(side * 0.6f, -0.15f, -0.2f), new(side * 1.95f, -0.03f, 0.55f), grey);
            b.AddCylinder(new(side * 1.75f, -0.15f, -0.5f), new(side * 1.75f, -0.15f, 0.85f), 0.18f, 6, dark);
            b.AddFrustum(new(side * 1.75f, -0.15f, 0.85f), new(side * 1.75f, -0.15f, 1.05f), 0.18f, 0.06f, 6, Palette.AllyTrim);
        }
        b.AddBlock(new(-0.15f, -0.85f, 1.9f), new(0.15f, -0.6f, 2.3f), dark);
        b.AddCylinder(new(0f, -0.7f, 2.2f), new(0f, -0.7f, 2.9f), 0.05f, 4, Palette.Metal);
        return b.Build("Coaxial");
    }
}
