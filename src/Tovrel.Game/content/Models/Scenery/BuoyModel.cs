using System.Numerics;

namespace Tovrel.Game.Content;

/// <summary>A navigation buoy, 4 m from its waterline to its lamp: a striped float in red and white, a cage on top and a lamp that
/// glows amber on its own child (to blink). The whole buoy bobs as one.</summary>
/// <remarks>Children: "Float", "Lamp". The waterline is the origin; the float reaches 1 m below it.</remarks>
public static class BuoyModel
{
    private static readonly Lazy<Mesh> FloatMesh = new(BuildFloat);
    private static readonly Lazy<Mesh> LampMesh = new(() => new MeshBuilder().AddEllipsoid(Vector3.Zero, new(0.28f, 0.32f, 0.28f), 6, 3, Color.White).Build("BuoyLamp"));
    private static readonly Material LampGlow = ModelParts.Glowing(Palette.UiAccent, 1f, "BuoyLamp");

    /// <summary>Every mesh of the buoy.</summary>
    public static IReadOnlyList<Mesh> Meshes => [FloatMesh.Value, LampMesh.Value];

    /// <summary>Builds the buoy under <paramref name="root"/> and returns its lamp.</summary>
    public static SceneObject Build(SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        SceneryKit.Part(root, "Float", FloatMesh.Value);
        return ModelParts.Drawn(root, "Lamp", LampMesh.Value, LampGlow, new Vector3(0f, 3.7f, 0f));
    }

    private static Mesh BuildFloat()
    {
        var b = new MeshBuilder();
        b.AddFrustum(new(0f, -1f, 0f), new(0f, 0.3f, 0f), 0.9f, 1.3f, 8, Palette.Marking);
        b.AddFrustum(new(0f, 0.3f, 0f), new(0f, 1f, 0f), 1.3f, 1.1f, 8, Palette.Roof);
        b.AddCylinder(new(0f, 1f, 0f), new(0f, 1.2f, 0f), 0.7f, 8, Palette.Marking);
        // A three-legged cage up to the lamp, banded in red.
        for (int i = 0; i < 3; i++)
        {
            float a = MathF.Tau * i / 3f;
            b.AddCylinder(new(MathF.Cos(a) * 0.6f, 1.15f, MathF.Sin(a) * 0.6f), new(MathF.Cos(a) * 0.18f, 3.45f, MathF.Sin(a) * 0.18f), 0.06f, 4, Palette.Metal);
        }
        b.AddCylinder(new(0f, 2.2f, 0f), new(0f, 2.8f, 0f), 0.42f, 6, Palette.Roof);
        b.AddCylinder(new(0f, 3.35f, 0f), new(0f, 3.45f, 0f), 0.3f, 6, Palette.Metal);
        return b.Build("BuoyFloat");
    }
}
