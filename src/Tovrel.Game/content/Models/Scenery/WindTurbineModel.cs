using System.Numerics;

namespace Tovrel.Game.Content;

/// <summary>A wind turbine, 30 m to its blade tips: a tapering white tower, a nacelle, and a three-blade rotor on its own child with
/// red tips, for a component to turn.</summary>
/// <remarks>Children: "Tower", "Rotor" (at the hub on the -z face, turning about its own z). The tower stands on its origin.</remarks>
public static class WindTurbineModel
{
    /// <summary>Where the rotor's hub sits.</summary>
    public static readonly Vector3 Hub = new(0f, 20f, -1.9f);

    private static readonly Lazy<Mesh> TowerMesh = new(BuildTower);
    private static readonly Lazy<Mesh> RotorMesh = new(BuildRotor);

    /// <summary>Every mesh of the turbine.</summary>
    public static IReadOnlyList<Mesh> Meshes => [TowerMesh.Value, RotorMesh.Value];

    /// <summary>Builds the turbine under <paramref name="root"/> and returns its rotor.</summary>
    public static Transform Build(SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        SceneryKit.Part(root, "Tower", TowerMesh.Value);
        return SceneryKit.Part(root, "Rotor", RotorMesh.Value, Hub).Transform;
    }

    private static Mesh BuildTower()
    {
        var white = Palette.Marking;
        var b = new MeshBuilder();
        b.AddCylinder(new(0f, -0.1f, 0f), new(0f, 0.5f, 0f), 1.6f, 8, Palette.Rock);
        b.AddFrustum(new(0f, 0.5f, 0f), new(0f, 20f, 0f), 0.85f, 0.45f, 7, white);
        b.AddLoft([Shapes.Section(2.4f, 1.3f, 19.6f, 21f, 0.4f), Shapes.Section(-1.5f, 1.2f, 19.6f, 20.9f, 0.35f)], white);
        return b.Build("WindTurbineTower");
    }

    // In the hub's space: a nose cone toward -z and three long blades in the xy plane.
    private static Mesh BuildRotor()
    {
        var b = new MeshBuilder();
        b.AddFrustum(new(0f, 0f, 0.2f), new(0f, 0f, -0.9f), 0.6f, 0.05f, 7, Palette.Marking);
        for (int blade = 0; blade < 3; blade++)
        {
            var turn = Matrix4x4.CreateRotationZ(blade * MathF.Tau / 3f);
            b.AddMesh(Mesh.Box, Matrix4x4.CreateScale(0.75f, 8.4f, 0.14f) * Matrix4x4.CreateTranslation(0.12f, 4.6f, -0.1f) * turn, Palette.Marking);
            b.AddMesh(Mesh.Box, Matrix4x4.CreateScale(0.45f, 1.4f, 0.141f) * Matrix4x4.CreateTranslation(0.05f, 9.5f, -0.1f) * turn, Palette.Roof);
        }
        return b.Build("WindTurbineRotor");
    }
}
