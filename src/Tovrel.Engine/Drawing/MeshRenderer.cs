using System.Numerics;

namespace Tovrel.Engine;

/// <summary>Draws a mesh with a material at its object's transform while enabled and active.</summary>
public sealed class MeshRenderer : Behaviour
{
    /// <summary>What to draw; nothing is drawn without one.</summary>
    public Mesh? Mesh { get; set; }

    /// <summary>How it looks; the renderer's plain grey when null.</summary>
    public Material? Material { get; set; }

    /// <summary>The world box round the mesh as placed now (empty without a mesh).</summary>
    public Bounds Bounds
    {
        get
        {
            if (Mesh is null) return default;
            var local = Mesh.Bounds;
            var m = Transform.LocalToWorld;
            var centre = Vector3.Transform(local.Center, m);
            var half = local.Size * 0.5f;
            var extent = Vector3.Abs(new Vector3(m.M11, m.M12, m.M13)) * half.X +
                Vector3.Abs(new Vector3(m.M21, m.M22, m.M23)) * half.Y +
                Vector3.Abs(new Vector3(m.M31, m.M32, m.M33)) * half.Z;
            return new Bounds(centre - extent, centre + extent);
        }
    }
}
