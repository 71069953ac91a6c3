using System.Numerics;

namespace Tovrel.Game.Content;

/// <summary>The countryside's windmill standing alone, 14.5 m to its top sail: a white tower under a red cap, and its four sails
/// on their own child, so that a component can turn them.</summary>
/// <remarks>Children: "Tower", "Sails" (at the hub on the -z face, turning about its own z). The tower stands on its origin.</remarks>
public static class WindmillModel
{
    /// <summary>Where the sails' hub sits.</summary>
    public static readonly Vector3 Hub = new(0f, 9.4f, -2.1f);

    private static readonly Lazy<Mesh> TowerMesh = new(BuildTower);
    private static readonly Lazy<Mesh> SailsMesh = new(BuildSails);

    /// <summary>Every mesh of the windmill.</summary>
    public static IReadOnlyList<Mesh> Meshes => [TowerMesh.Value, SailsMesh.Value];

    /// <summary>Builds the windmill under <paramref name="root"/> and returns its sails.</summary>
    public static Transform Build(SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        SceneryKit.Part(root, "Tower", TowerMesh.Value);
        return SceneryKit.Part(root, "Sails", SailsMesh.Value, Hub).Transform;
    }

    private static Mesh BuildTower()
    {
        var b = new MeshBuilder();
        b.AddFrustum(Vector3.Zero, new(0f, 9f, 0f), 2.6f, 1.6f, 8, Palette.Wall);
        b.AddFrustum(new(0f, 8.9f, 0f), new(0f, 11.4f, 0f), 2f, 0.3f, 8, Palette.Roof);
        b.AddBlock(new(-0.5f, 0f, -2.55f), new(0.5f, 2f, -2.2f), Palette.Timber);
        b.AddBlock(new(-0.35f, 5f, -2.1f), new(0.35f, 5.8f, -1.85f), Palette.Window);
        b.AddCylinder(Hub + new Vector3(0f, 0f, 0.9f), Hub + new Vector3(0f, 0f, 0.1f), 0.3f, 6, Palette.Trunk);
        return b.Build("WindmillTower");
    }

    // In the hub's space: the shaft's end and four lattice sails in the xy plane, at forty-five degrees at rest.
    private static Mesh BuildSails()
    {
        var b = new MeshBuilder();
        b.AddCylinder(new(0f, 0f, 0.1f), new(0f, 0f, -0.25f), 0.36f, 6, Palette.Trunk);
        for (int sail = 0; sail < 4; sail++)
        {
            var turn = Matrix4x4.CreateRotationZ(MathF.PI / 4f + sail * MathF.PI / 2f);
            b.AddMesh(Mesh.Box, Matrix4x4.CreateScale(0.18f, 5f, 0.14f) * Matrix4x4.CreateTranslation(0f, 2.5f, -0.1f) * turn, Palette.Trunk);
            b.AddMesh(Mesh.Box, Matrix4x4.CreateScale(1.1f, 3.8f, 0.06f) * Matrix4x4.CreateTranslation(0.62f, 2.9f, -0.07f) * turn, Palette.Canvas);
        }
        return b.Build("WindmillSails");
    }
}
