using System.Numerics;

namespace Tovrel.Game.Content;

/// <summary>An enemy supply truck, 8 m long: an olive cab in front, a tan canvas tilt over the load bed with the red mark on
/// its roof, on six wheels. It carries no gun.</summary>
/// <remarks>Children: "Body" (the whole truck), "Smoke" (the damage smoke over the cab); a <see cref="HitFlash"/> on the root.</remarks>
public static class TruckModel
{
    private static readonly Lazy<Mesh> BodyMesh = new(BuildBody);

    /// <summary>Every mesh of the truck.</summary>
    public static IReadOnlyList<Mesh> Meshes => [BodyMesh.Value];

    /// <summary>Builds the truck under <paramref name="root"/>.</summary>
    public static EnemyParts Build(SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        EnemyKit.Part(root, "Body", BodyMesh.Value);
        var (smoke, flash) = EnemyKit.Wounds(root, new Vector3(0f, 3.2f, 2.8f));
        return new EnemyParts(root, null, null, [], smoke, flash);
    }

    private static Mesh BuildBody()
    {
        var olive = Palette.EnemyOlive;
        var b = new MeshBuilder();
        // Chassis, load bed and the canvas tilt over it.
        b.AddBlock(new(-0.8f, 0.55f, -4f), new(0.8f, 0.9f, 4.1f), Palette.Metal);
        b.AddBlock(new(-1.25f, 0.9f, -4f), new(1.25f, 1.45f, 1.7f), EnemyKit.DarkOlive);
        Vector3[] Tilt(float z) =>
        [
            new(-1.22f, 1.45f, z), new(-1.22f, 2.75f, z), new(-0.75f, 3.2f, z), new(0.75f, 3.2f, z), new(1.22f, 2.75f, z), new(1.22f, 1.45f, z),
        ];
        b.AddLoft([Tilt(-3.95f), Tilt(1.65f)], Palette.EnemyTan);
        b.AddMark(new(0f, 3.2f, -1.2f), Vector3.UnitY, 1.3f);
        // The cab: a box with a sloped windscreen, a short bonnet and bumpers.
        b.AddLoft(
        [
            Shapes.Section(1.85f, 2.4f, 0.9f, 2.95f, 0.15f),
            Shapes.Section(3.15f, 2.4f, 0.9f, 2.95f, 0.15f),
            Shapes.Section(3.55f, 2.4f, 0.9f, 2.2f, 0.15f),
            Shapes.Section(4.3f, 2.3f, 0.9f, 1.9f, 0.15f),
        ], olive);
        // The windscreen lies on the cab's slope, 28 degrees back from upright.
        b.AddBox(new(0f, 2.64f, 3.34f), new(2.05f, 0.5f, 0.06f), Palette.Glass, Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.49f));
        b.AddBlock(new(-1.25f, 0.7f, 4.25f), new(1.25f, 1f, 4.45f), Palette.Metal);
        b.AddMark(new(1.2f, 1.9f, 2.5f), Vector3.UnitX, 0.6f);
        b.AddMark(new(-1.2f, 1.9f, 2.5f), -Vector3.UnitX, 0.6f);
        foreach (float z in (ReadOnlySpan<float>)[-3f, -1.8f, 3.2f])
            foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
                b.AddWheel(new(side * 1.05f, 0.55f, z), 0.55f, 0.45f);
        return b.Build("Truck");
    }
}
