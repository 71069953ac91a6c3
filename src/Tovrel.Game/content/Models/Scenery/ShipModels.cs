using System.Numerics;

namespace Tovrel.Game.Content;

/// <summary>Ships that cross the sea, facing +z with their waterline on y = 0, leaving a wake, for a component to move along their
/// own z: a 30 m ferry and a 12 m tug.</summary>
/// <remarks>Children: "Hull", "Funnel" (the smoke's point at the funnel's top, facing up), "Wake" (foam streaming back from the stern).</remarks>
public static class ShipModels
{
    private static readonly Dictionary<ShipKind, Lazy<Mesh>> Hulls = Enum.GetValues<ShipKind>().ToDictionary(kind => kind, kind => new Lazy<Mesh>(() => kind == ShipKind.Ferry ? BuildFerry() : BuildTug()));

    /// <summary>Every mesh of the ships.</summary>
    public static IReadOnlyList<Mesh> Meshes => [.. Hulls.Values.Select(m => m.Value)];

    /// <summary>Builds a ship of <paramref name="kind"/> under <paramref name="root"/>.</summary>
    public static SceneObject Build(SceneObject root, ShipKind kind)
    {
        ArgumentNullException.ThrowIfNull(root);
        var hull = SceneryKit.Part(root, "Hull", Hulls[kind].Value);
        bool ferry = kind == ShipKind.Ferry;
        ModelParts.Empty(root, "Funnel", ferry ? new Vector3(0f, 10.2f, -6f) : new Vector3(0f, 6.6f, -1.6f), Euler.ToQuaternion(-90f, 0f, 0f));
        var wake = ModelParts.Empty(root, "Wake", new Vector3(0f, 0.1f, ferry ? -15.5f : -6.2f), Euler.ToQuaternion(0f, 180f, 0f));
        Trails.Wake(wake.AddComponent<ParticleSystem>());
        return hull;
    }

    // A hull of <paramref name="length"/> and <paramref name="beam"/>, its bow a point at +z, from 1.2 m under the water to <paramref name="deck"/>.
    private static MeshBuilder AddHull(this MeshBuilder b, float length, float beam, float deck, Color hull, Color band)
    {
        float half = length / 2f;
        b.AddLoft(
        [
            Shapes.Section(-half, beam * 0.9f, -1.2f, deck, 0.5f),
            Shapes.Section(half * 0.55f, beam, -1.2f, deck, 0.6f),
            Shapes.Section(half * 0.9f, beam * 0.55f, -0.6f, deck + 0.3f, 0.4f),
            [new Vector3(0f, deck + 0.3f, half)],
        ], hull);
        return b.AddLoft([Shapes.Section(-half - 0.03f, beam * 0.9f + 0.06f, 0.2f, 0.7f, 0.1f), Shapes.Section(half * 0.55f, beam + 0.06f, 0.2f, 0.7f, 0.1f)], band);
    }

    private static Mesh BuildFerry()
    {
        var b = new MeshBuilder();
        b.AddHull(30f, 7f, 2.6f, Palette.Marking, Palette.Water);
        // Two decks of cabins with windows down both sides, a bridge, the funnel in amber and black.
        b.AddBlock(new(-3f, 2.6f, -12f), new(3f, 5f, 8f), Palette.Marking);
        b.AddBlock(new(-2.6f, 5f, -10f), new(2.6f, 7.2f, 5f), Palette.Marking);
        b.AddBlock(new(-2.2f, 7.2f, 2f), new(2.2f, 8.4f, 5f), Palette.Marking);
        foreach (var (y, from, to, x) in (ReadOnlySpan<(float, float, float, float)>)[(3.5f, -11f, 7f, 3.02f), (5.8f, -9f, 4f, 2.62f)])
            b.AddBlock(new(-x, y, from), new(x, y + 0.8f, to), Palette.Window);
        b.AddBlock(new(-2.22f, 7.6f, 4.3f), new(2.22f, 8.1f, 5.02f), Palette.Window);
        b.AddCylinder(new(0f, 7.2f, -6f), new(0f, 10.2f, -6f), 1.1f, 8, Palette.UiAccent);
        b.AddCylinder(new(0f, 9.5f, -6f), new(0f, 10.25f, -6f), 1.12f, 8, Palette.Smoke);
        return b.Build("Ferry");
    }

    private static Mesh BuildTug()
    {
        var b = new MeshBuilder();
        b.AddHull(12f, 4.6f, 1.6f, Palette.Roof, Palette.Smoke);
        b.AddBlock(new(-1.6f, 1.6f, -2.8f), new(1.6f, 3.4f, 2.2f), Palette.Marking);
        b.AddBlock(new(-1.3f, 3.4f, 0.2f), new(1.3f, 5f, 2.2f), Palette.Marking);
        b.AddBlock(new(-1.32f, 4.2f, 0.4f), new(1.32f, 4.8f, 2.22f), Palette.Window);
        b.AddCylinder(new(0f, 3.4f, -1.6f), new(0f, 6.6f, -1.6f), 0.55f, 7, Palette.Smoke);
        b.AddCylinder(new(0f, 5.6f, -1.6f), new(0f, 6f, -1.6f), 0.57f, 7, Palette.UiAccent);
        // Tyres hung round the bow as fenders.
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
            b.AddCylinder(new(side * 2.2f, 1f, 3.5f), new(side * 2.45f, 1f, 3.5f), 0.4f, 6, Palette.Smoke);
        return b.Build("Tug");
    }
}
