using System.Numerics;

namespace Tovrel.Game.Content;

/// <summary>Wingman 2, 6 m across: a four-rotor drone, a flattened body on four arms, each ending in an amber-rimmed duct round its
/// own two-blade rotor, with a gun turret under the body and the roundel on top.</summary>
/// <remarks>Children: "Body", "Rotor1" to "Rotor4" (each turning about its own y, neighbours against each other), "Gun", "Exhaust"
/// (over the body, facing back), "Smoke".</remarks>
internal static class QuadDroneModel
{
    private const float Arm = 2.2f;

    private static readonly Lazy<Mesh> BodyMesh = new(BuildBody);
    private static readonly Lazy<Mesh> RotorMesh = new(() => AllyKit.Rotor("QuadDroneRotor", 2, 0.95f, 0.2f, Palette.Metal));

    public static IReadOnlyList<Mesh> Meshes => [BodyMesh.Value, RotorMesh.Value];

    public static AllyParts Build(SceneObject root)
    {
        AllyKit.Part(root, "Body", BodyMesh.Value);
        for (int i = 0; i < 4; i++)
        {
            var rotor = AllyKit.Part(root, "Rotor" + (i + 1), RotorMesh.Value, Hub(i) + new Vector3(0f, 0.12f, 0f));
            Spinner.On(rotor, Vector3.UnitY, i % 2 == 0 ? 1800f : -1800f);
        }
        var gun = AllyKit.Point(root, "Gun", new(0f, -0.6f, 1.45f));
        var exhaust = AllyKit.Exhaust(root, "Exhaust", new(0f, 0.2f, -0.9f));
        return new AllyParts(root, [gun], [exhaust], AllyKit.Smoke(root, new(0f, 0.4f, 0f)));
    }

    /// <summary>The centre of rotor <paramref name="i"/>: front left, front right, back right, back left.</summary>
    private static Vector3 Hub(int i)
    {
        float a = MathF.PI / 4f + i * MathF.PI / 2f;
        return new Vector3(-MathF.Cos(a), 0f, MathF.Sin(a)) * Arm;
    }

    private static Mesh BuildBody()
    {
        var grey = Palette.AllyBody;
        var dark = Palette.AllyDark;
        var b = new MeshBuilder();
        b.AddLoft([Shapes.Section(0.95f, 1f, -0.25f, 0.2f, 0.2f), Shapes.Section(0.4f, 1.3f, -0.3f, 0.35f, 0.3f), Shapes.Section(-0.8f, 1.2f, -0.28f, 0.3f, 0.28f), Shapes.Section(-1f, 0.8f, -0.2f, 0.18f, 0.15f)], grey);
        b.AddRoundel(new(0f, 0.35f, -0.15f), Vector3.UnitY, 0.36f);
        for (int i = 0; i < 4; i++)
        {
            var hub = Hub(i);
            b.AddCylinder(hub * 0.2f, hub, 0.09f, 5, dark);
            // The duct: a ring of short blocks round the rotor.
            const int Segments = 8;
            for (int k = 0; k < Segments; k++)
            {
                float a = MathF.Tau * (k + 0.5f) / Segments;
                var at = hub + new Vector3(MathF.Cos(a) * 1.08f, 0.1f, MathF.Sin(a) * 1.08f);
                // The front ducts in amber, so that the drone's heading reads from behind.
                b.AddBox(at, new(0.12f, 0.24f, 0.86f), i < 2 ? Palette.AllyTrim : grey, Quaternion.CreateFromAxisAngle(Vector3.UnitY, -a));
            }
            b.AddCylinder(hub - new Vector3(0f, 0.1f, 0f), hub + new Vector3(0f, 0.1f, 0f), 0.16f, 5, Palette.Metal);
        }
        // The gun turret under the body and the landing legs.
        b.AddEllipsoid(new(0f, -0.4f, 0.5f), new(0.28f, 0.24f, 0.28f), 6, 3, dark);
        b.AddCylinder(new(0f, -0.55f, 0.55f), new(0f, -0.6f, 1.45f), 0.05f, 4, Palette.Metal);
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
            b.AddBlock(new(side * 0.45f - 0.04f, -0.75f, -0.6f), new(side * 0.45f + 0.04f, -0.68f, 0.6f), Palette.Metal);
        return b.Build("QuadDrone");
    }
}
