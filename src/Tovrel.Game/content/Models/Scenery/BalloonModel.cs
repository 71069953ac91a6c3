using System.Numerics;

namespace Tovrel.Game.Content;

/// <summary>A hot-air balloon, 17 m tall: an envelope of twelve gores in two colours over a wicker basket on its ropes, with the
/// burner's flame glowing between them. The whole balloon moves as one (hovering, drifting).</summary>
/// <remarks>Children: "Envelope", "Basket", "Flame" (glowing; a component may flicker it). The basket's floor is the origin.</remarks>
public static class BalloonModel
{
    /// <summary>The balloons' colour schemes (the gores alternate between the two).</summary>
    public static readonly (Color A, Color B)[] Schemes =
    [
        (Palette.Roof, Palette.Coin), (Palette.Water, Palette.Marking), (Palette.Boost, Color.FromHex("8E6FA8")), (Palette.Grass, Palette.Coin),
    ];

    private const int Gores = 12;

    // The envelope's outline from its mouth to its crown: height over the basket's floor and radius.
    private static readonly (float Y, float R)[] Profile = [(6.2f, 1f), (7.6f, 3.2f), (10f, 5.1f), (12.6f, 5.6f), (15f, 4.8f), (16.5f, 2.8f)];
    private const float Crown = 17f;

    private static readonly Lazy<Mesh>[] EnvelopeMeshes = [.. Schemes.Select((s, i) => new Lazy<Mesh>(() => BuildEnvelope("BalloonEnvelope" + i, s.A, s.B)))];
    private static readonly Lazy<Mesh> BasketMesh = new(BuildBasket);
    private static readonly Lazy<Mesh> FlameMesh = new(() => new MeshBuilder().AddFrustum(Vector3.Zero, new(0f, 1.2f, 0f), 0.35f, 0f, 6, Palette.Flash).Build("BalloonFlame"));
    private static readonly Material FlameGlow = ModelParts.Glowing(Palette.Flash, 0.9f, "BalloonFlame");

    /// <summary>Every mesh of the balloons.</summary>
    public static IReadOnlyList<Mesh> Meshes => [.. EnvelopeMeshes.Select(m => m.Value), BasketMesh.Value, FlameMesh.Value];

    /// <summary>Builds the balloon in colour scheme <paramref name="scheme"/> (taken round <see cref="Schemes"/>) under
    /// <paramref name="root"/> and returns its flame.</summary>
    public static SceneObject Build(SceneObject root, int scheme)
    {
        ArgumentNullException.ThrowIfNull(root);
        SceneryKit.Part(root, "Envelope", EnvelopeMeshes[(scheme % Schemes.Length + Schemes.Length) % Schemes.Length].Value);
        SceneryKit.Part(root, "Basket", BasketMesh.Value);
        return ModelParts.Drawn(root, "Flame", FlameMesh.Value, FlameGlow, new Vector3(0f, 4.4f, 0f));
    }

    private static Mesh BuildEnvelope(string name, Color a, Color b2) =>
        new MeshBuilder().AddGoredDome(Profile, Crown, Gores, a, b2).Build(name);

    private static Mesh BuildBasket()
    {
        var b = new MeshBuilder();
        b.AddBlock(new(-0.8f, 0f, -0.8f), new(0.8f, 1.1f, 0.8f), Palette.Timber);
        b.AddBlock(new(-0.85f, 1f, -0.85f), new(0.85f, 1.18f, 0.85f), Palette.Trunk);
        b.AddBlock(new(-0.3f, 4f, -0.3f), new(0.3f, 4.4f, 0.3f), Palette.Metal);
        foreach (float x in (ReadOnlySpan<float>)[-1f, 1f])
            foreach (float z in (ReadOnlySpan<float>)[-1f, 1f])
            {
                b.AddCylinder(new(x * 0.78f, 1.15f, z * 0.78f), new(x * 0.2f, 4.2f, z * 0.2f), 0.03f, 4, Palette.Metal);
                b.AddCylinder(new(x * 0.78f, 1.15f, z * 0.78f), new(x * 0.7f, 6.2f, z * 0.7f), 0.03f, 4, Palette.Canvas);
            }
        return b.Build("BalloonBasket");
    }
}
