using System.Numerics;

namespace Tovrel.Game.Content;

/// <summary>What the moving scenery shares: its one vertex-coloured material and a wheel of spokes.</summary>
internal static class SceneryKit
{
    /// <summary>The scenery's material: the colours are in the meshes, so every piece shares it and copies draw together.</summary>
    public static readonly Material Painted = ModelParts.VertexColoured("Scenery");

    /// <summary>A part of a model drawing <paramref name="mesh"/> in the scenery's material.</summary>
    public static SceneObject Part(SceneObject parent, string name, Mesh mesh, Vector3 position = default, Quaternion? rotation = null) =>
        ModelParts.Drawn(parent, name, mesh, Painted, position, rotation);

    /// <summary>A ring of <paramref name="segments"/> short blocks of <paramref name="size"/> round the z axis at <paramref name="radius"/>
    /// (a rim, a duct, a wheel), each lying along the ring.</summary>
    public static MeshBuilder AddRing(this MeshBuilder b, float radius, int segments, Vector3 size, float z, Color color)
    {
        for (int k = 0; k < segments; k++)
        {
            float a = MathF.Tau * (k + 0.5f) / segments;
            var at = new Vector3(MathF.Cos(a) * radius, MathF.Sin(a) * radius, z);
            // Turning the block's x onto the radius lays its y along the ring.
            b.AddBox(at, size, color, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, a));
        }
        return b;
    }

    /// <summary>A car's or a wagon's wheel, its axle along x.</summary>
    public static MeshBuilder AddAxleWheel(this MeshBuilder b, Vector3 centre, float radius, float width) =>
        b.AddCylinder(centre - new Vector3(width / 2f, 0f, 0f), centre + new Vector3(width / 2f, 0f, 0f), radius, 7, Palette.Smoke);
}
