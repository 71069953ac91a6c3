using System.Numerics;

namespace Tovrel.Game.Content;

/// <summary>The store's entries that have no model in the world: the credit multiplier (coins with an amber "x2") and the extra
/// life (a red heart with a white cross), built only to be painted.</summary>
public static class PortraitModels
{
    private static readonly Lazy<Mesh> TimesTwoMesh = new(BuildTimesTwo);
    private static readonly Lazy<Mesh> HeartMesh = new(BuildHeart);

    /// <summary>Every mesh of these models.</summary>
    public static IReadOnlyList<Mesh> Meshes => [TimesTwoMesh.Value, HeartMesh.Value];

    /// <summary>Two coins, the one behind raised, and "x2" before them.</summary>
    public static void BuildMultiplier(SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        // The coins face the painter's view, turned from -z toward it.
        var facing = Euler.ToQuaternion(0f, 140f, 0f);
        PowerupModels.Build(ModelParts.Empty(root, "CoinBack", new(0.9f, 1.1f, -1.2f), facing), PowerupKind.Credits);
        PowerupModels.Build(ModelParts.Empty(root, "CoinFront", new(-0.4f, 0f, 0f), facing), PowerupKind.Credits);
        ModelParts.Drawn(root, "TimesTwo", TimesTwoMesh.Value, ModelParts.Glowing(Palette.UiAccent, 0.35f, "TimesTwo"), new(-1.2f, -1.6f, 2.2f), facing);
    }

    /// <summary>A red heart with a white cross on its face.</summary>
    public static void BuildLife(SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        ModelParts.Drawn(root, "Heart", HeartMesh.Value, ModelParts.VertexColoured("Heart"), Vector3.Zero, Euler.ToQuaternion(0f, 140f, 0f));
    }

    // An "x" and a "2" of blocks in the xy plane, 0.4 deep, facing -z.
    private static Mesh BuildTimesTwo()
    {
        const float T = 0.32f;
        var b = new MeshBuilder();
        var white = Color.White;
        foreach (float turn in (ReadOnlySpan<float>)[45f, -45f])
            b.AddBox(new(-1.1f, 0.55f, 0f), new(T, 1.3f, 0.4f), white, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, turn * MathF.PI / 180f));
        // A "2" of five strokes: top, upper right, middle, lower left, bottom.
        b.AddBlock(new(0f, 1.7f - T, -0.2f), new(1.1f, 1.7f, 0.2f), white);
        b.AddBlock(new(1.1f - T, 0.85f, -0.2f), new(1.1f, 1.7f - T, 0.2f), white);
        b.AddBlock(new(0f, 0.85f - T / 2f, -0.2f), new(1.1f, 0.85f + T / 2f, 0.2f), white);
        b.AddBlock(new(0f, T, -0.2f), new(T, 0.85f - T / 2f, 0.2f), white);
        b.AddBlock(new(0f, 0f, -0.2f), new(1.1f, T, 0.2f), white);
        return b.Build("TimesTwo");
    }

    private static Mesh BuildHeart()
    {
        var red = Palette.EnemyMark;
        var b = new MeshBuilder();
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
            b.AddEllipsoid(new(side * 0.75f, 0.55f, 0f), new(1f, 1f, 0.7f), 10, 5, red);
        b.AddBox(new(0f, -0.2f, 0f), new(1.95f, 1.95f, 1.2f), red, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4f));
        b.AddBlock(new(-0.55f, 0.18f, -0.78f), new(0.55f, 0.5f, -0.62f), Palette.Marking);
        b.AddBlock(new(-0.16f, -0.21f, -0.78f), new(0.16f, 0.89f, -0.62f), Palette.Marking);
        return b.Build("Heart");
    }
}
