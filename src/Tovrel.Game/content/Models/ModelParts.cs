using System.Numerics;

namespace Tovrel.Game.Content;

/// <summary>Puts the pieces of a model together: child objects, placed, each drawing one shared mesh.</summary>
public static class ModelParts
{
    /// <summary>An empty child of <paramref name="parent"/> at a local position and rotation (a hinge, a pivot, a marker).</summary>
    public static SceneObject Empty(SceneObject parent, string name, Vector3 localPosition, Quaternion? localRotation = null)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = localPosition;
        o.Transform.LocalRotation = localRotation ?? Quaternion.Identity;
        return o;
    }

    /// <summary>A child of <paramref name="parent"/> that draws <paramref name="mesh"/> with <paramref name="material"/>.</summary>
    public static SceneObject Drawn(SceneObject parent, string name, Mesh mesh, Material material, Vector3 localPosition = default, Quaternion? localRotation = null)
    {
        var o = Empty(parent, name, localPosition, localRotation);
        Draw(o, mesh, material);
        return o;
    }

    /// <summary>Makes <paramref name="o"/> draw <paramref name="mesh"/> with <paramref name="material"/>.</summary>
    public static MeshRenderer Draw(SceneObject o, Mesh mesh, Material material)
    {
        var renderer = o.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        return renderer;
    }

    /// <summary>A material that takes its colours from the mesh (white, so the vertex colours show as they are).</summary>
    public static Material VertexColoured(string name) => new(Color.White, name);

    /// <summary>A material of <paramref name="color"/> that also glows with <paramref name="glow"/> of its own colour.</summary>
    public static Material Glowing(Color color, float glow, string name) =>
        new(color, name) { Emission = new Color(color.R * glow, color.G * glow, color.B * glow) };
}
