namespace Tovrel.Engine;

/// <summary>Draws a mesh with a material at its object's transform while enabled and active.</summary>
public sealed class MeshRenderer : Behaviour
{
    /// <summary>What to draw; nothing is drawn without one.</summary>
    public Mesh? Mesh { get; set; }

    /// <summary>How it looks; the renderer's plain grey when null.</summary>
    public Material? Material { get; set; }

    /// <summary>The world box round the mesh as placed now (empty without a mesh).</summary>
    public Bounds Bounds => Mesh is null ? default : Mesh.Bounds.Transformed(Transform.LocalToWorld);
}
