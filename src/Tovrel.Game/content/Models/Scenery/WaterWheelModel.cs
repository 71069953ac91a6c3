using System.Numerics;

namespace Tovrel.Game.Content;

/// <summary>A water mill, 8 m long: a timber-framed house under a red roof, with a big wheel of paddles at its side on its own
/// child, for a component to turn as the river pushes it.</summary>
/// <remarks>Children: "House", "Wheel" (beside the +x wall, its axle along x, turning about its own x). The house stands on its
/// origin; the wheel dips 1 m below it, into the water.</remarks>
public static class WaterWheelModel
{
    /// <summary>Where the wheel's axle sits.</summary>
    public static readonly Vector3 Axle = new(3.5f, 2f, 0f);

    private const float WheelRadius = 3f;

    private static readonly Lazy<Mesh> HouseMesh = new(BuildHouse);
    private static readonly Lazy<Mesh> WheelMesh = new(BuildWheel);

    /// <summary>Every mesh of the mill.</summary>
    public static IReadOnlyList<Mesh> Meshes => [HouseMesh.Value, WheelMesh.Value];

    /// <summary>Builds the mill under <paramref name="root"/> and returns its wheel.</summary>
    public static Transform Build(SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        SceneryKit.Part(root, "House", HouseMesh.Value);
        // The wheel's mesh is built round z; turned a quarter about y its own x runs along the axle.
        return SceneryKit.Part(root, "Wheel", WheelMesh.Value, Axle, Euler.ToQuaternion(0f, 90f, 0f)).Transform;
    }

    private static Mesh BuildHouse()
    {
        var b = new MeshBuilder();
        b.Gabled(Vector3.Zero, 6f, 8f, 4f, 2.6f, Palette.Wall, Palette.Roof);
        b.Windows(Vector3.Zero, 6f, 8f, 2.2f, 2, Palette.Window, 0.8f);
        b.AddBlock(new(-0.6f, 0f, -4.1f), new(0.6f, 2f, -3.95f), Palette.Timber);
        b.AddCylinder(Axle with { X = 2.9f }, Axle with { X = 3.3f }, 0.3f, 6, Palette.Trunk);
        return b.Build("MillHouse");
    }

    // In the wheel's own space: the rim in the xy plane round the z axis, spokes and paddles.
    private static Mesh BuildWheel()
    {
        var b = new MeshBuilder();
        b.AddCylinder(new(0f, 0f, -0.45f), new(0f, 0f, 0.45f), 0.35f, 6, Palette.Trunk);
        foreach (float z in (ReadOnlySpan<float>)[-0.4f, 0.4f]) b.AddRing(WheelRadius, 12, new(0.22f, 1.6f, 0.14f), z, Palette.Timber);
        for (int k = 0; k < 6; k++)
        {
            var turn = Matrix4x4.CreateRotationZ(k * MathF.PI / 6f);
            b.AddMesh(Mesh.Box, Matrix4x4.CreateScale(0.16f, WheelRadius * 2f, 0.12f) * turn, Palette.Trunk);
        }
        for (int k = 0; k < 12; k++)
        {
            var turn = Matrix4x4.CreateRotationZ(k * MathF.Tau / 12f);
            b.AddMesh(Mesh.Box, Matrix4x4.CreateScale(0.7f, 0.1f, 1f) * Matrix4x4.CreateTranslation(WheelRadius + 0.15f, 0f, 0f) * turn, Palette.Timber);
        }
        return b.Build("MillWheel");
    }
}
