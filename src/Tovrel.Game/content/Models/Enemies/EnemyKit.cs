using System.Numerics;

namespace Tovrel.Game.Content;

/// <summary>What the enemies' models share: their one vertex-coloured material, wheels, the red mark every enemy carries, the
/// damage smoke and the hit flash.</summary>
internal static class EnemyKit
{
    /// <summary>The enemies' material: the colours are in the meshes, so every enemy part shares it.</summary>
    public static readonly Material Painted = ModelParts.VertexColoured("Enemy");

    /// <summary>The dark olive of shadowed parts and hatches.</summary>
    public static readonly Color DarkOlive = Color.Lerp(Palette.EnemyOlive, Palette.Smoke, 0.45f);

    /// <summary>A wheel of <paramref name="radius"/> about <paramref name="centre"/>, its axle along x.</summary>
    public static MeshBuilder AddWheel(this MeshBuilder b, Vector3 centre, float radius, float width) =>
        b.AddCylinder(centre - new Vector3(width / 2f, 0f, 0f), centre + new Vector3(width / 2f, 0f, 0f), radius, 7, Palette.Metal);

    /// <summary>The red mark, a diamond of <paramref name="size"/>, lying on a surface whose outward normal is <paramref name="normal"/>
    /// (one of the axes).</summary>
    public static MeshBuilder AddMark(this MeshBuilder b, Vector3 centre, Vector3 normal, float size)
    {
        const float Thickness = 0.06f;
        var n = Vector3.Abs(normal);
        var box = new Vector3(n.X > 0.5f ? Thickness : size, n.Y > 0.5f ? Thickness : size, n.Z > 0.5f ? Thickness : size);
        var turn = Quaternion.CreateFromAxisAngle(n, MathF.PI / 4f);
        return b.AddBox(centre + normal * (Thickness / 2f), box, Palette.EnemyMark, turn);
    }

    /// <summary>A part of the model: a child that draws <paramref name="mesh"/> in the enemies' material.</summary>
    public static SceneObject Part(SceneObject parent, string name, Mesh mesh, Vector3 position = default, Quaternion? rotation = null) =>
        ModelParts.Drawn(parent, name, mesh, Painted, position, rotation);

    /// <summary>A fire point facing +z of its parent, unless turned.</summary>
    public static Transform Muzzle(SceneObject parent, string name, Vector3 position, Quaternion? rotation = null) =>
        ModelParts.Empty(parent, name, position, rotation).Transform;

    /// <summary>Adds the damage smoke at <paramref name="position"/>, rising, and the hit flash on <paramref name="root"/>.</summary>
    public static (ParticleSystem Smoke, HitFlash Flash) Wounds(SceneObject root, Vector3 position)
    {
        var smoke = ModelParts.Empty(root, "Smoke", position, Euler.ToQuaternion(-90f, 0f, 0f)).AddComponent<ParticleSystem>();
        Trails.DamageSmoke(smoke);
        return (smoke, root.AddComponent<HitFlash>());
    }

    /// <summary>Gives <paramref name="root"/> a solid box round every mesh of its model, for rounds to hit.</summary>
    public static BoxCollider Hull(SceneObject root)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        Matrix4x4.Invert(root.Transform.LocalToWorld, out var toRoot);
        foreach (var renderer in root.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            if (renderer.Mesh is not { } mesh) continue;
            var b = mesh.Bounds.Transformed(renderer.Transform.LocalToWorld * toRoot);
            min = Vector3.Min(min, b.Min);
            max = Vector3.Max(max, b.Max);
        }
        var box = root.AddComponent<BoxCollider>();
        box.Center = min.X > max.X ? Vector3.Zero : (min + max) / 2f;
        box.Size = min.X > max.X ? Vector3.One : max - min;
        return box;
    }
}
