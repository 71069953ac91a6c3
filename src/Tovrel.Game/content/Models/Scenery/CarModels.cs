namespace Tovrel.Game.Content;

/// <summary>Cars for the roads, 4 to 5.5 m long, facing +z on the road at y = 0: each style's body is white, painted by one of a few
/// shared colours, its windows, wheels and lights keeping their own.</summary>
/// <remarks>Child: "Body". Copies of a style in one colour draw together.</remarks>
public static class CarModels
{
    /// <summary>The paints of the cars.</summary>
    public static readonly Color[] Paints =
    [
        Palette.Roof, Palette.Water, Palette.Coin, Palette.Marking, Color.FromHex("3E4A5C"), Palette.Grass,
    ];

    private static readonly Dictionary<CarStyle, Lazy<Mesh>> Bodies = Enum.GetValues<CarStyle>().ToDictionary(style => style, style => new Lazy<Mesh>(() => BuildCar(style)));
    private static readonly Material[] PaintMaterials = [.. Paints.Select((c, i) => new Material(c, "CarPaint" + i))];

    /// <summary>Every mesh of the cars.</summary>
    public static IReadOnlyList<Mesh> Meshes => [.. Bodies.Values.Select(m => m.Value)];

    /// <summary>Builds a car of <paramref name="style"/> in paint <paramref name="paint"/> (taken round <see cref="Paints"/>) under
    /// <paramref name="root"/>.</summary>
    public static SceneObject Build(SceneObject root, CarStyle style, int paint)
    {
        ArgumentNullException.ThrowIfNull(root);
        return ModelParts.Drawn(root, "Body", Bodies[style].Value, PaintMaterials[(paint % Paints.Length + Paints.Length) % Paints.Length]);
    }

    private static Mesh BuildCar(CarStyle style)
    {
        var white = Color.White;
        // Dark parts stay dark under any paint.
        var glass = Palette.Glass;
        var b = new MeshBuilder();
        var (length, cabinFrom, cabinTo, roof) = style switch
        {
            CarStyle.Hatchback => (4f, -1.8f, 0.6f, 1.5f),
            CarStyle.Saloon => (4.6f, -1.2f, 0.9f, 1.45f),
            CarStyle.Van => (5f, -2.4f, 1.6f, 2.3f),
            _ => (5.4f, -0.3f, 1.4f, 1.8f),
        };
        float half = length / 2f;
        b.AddLoft([Shapes.Section(-half, 1.8f, 0.3f, 0.95f, 0.15f), Shapes.Section(half - 0.25f, 1.8f, 0.3f, 0.95f, 0.15f), Shapes.Section(half, 1.7f, 0.32f, 0.8f, 0.15f)], white);
        b.AddLoft([Shapes.Section(cabinFrom, 1.6f, 0.9f, roof, 0.2f), Shapes.Section(cabinTo, 1.5f, 0.9f, roof - 0.08f, 0.2f)], white);
        // The windows round the cabin.
        b.AddLoft([Shapes.Section(cabinFrom + 0.2f, 1.64f, 1.05f, roof - 0.12f, 0.03f), Shapes.Section(cabinTo - 0.15f, 1.54f, 1.05f, roof - 0.18f, 0.03f)], glass);
        if (style == CarStyle.Pickup) b.AddBlock(new(-0.8f, 0.94f, -half + 0.1f), new(0.8f, 0.97f, cabinFrom - 0.1f), Palette.Smoke);
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            foreach (float z in (ReadOnlySpan<float>)[-half + 0.8f, half - 0.85f])
                b.AddCylinder(new(side * 0.8f, 0.34f, z), new(side * 0.95f, 0.34f, z), 0.34f, 7, Palette.Smoke);
            b.AddBlock(new(side * 0.55f - 0.2f, 0.6f, half - 0.02f), new(side * 0.55f + 0.2f, 0.75f, half + 0.03f), Palette.Flash);
            b.AddBlock(new(side * 0.6f - 0.18f, 0.62f, -half - 0.03f), new(side * 0.6f + 0.18f, 0.75f, -half + 0.02f), Palette.Roof);
        }
        return b.Build("Car" + style);
    }
}
