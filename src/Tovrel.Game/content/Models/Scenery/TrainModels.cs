using System.Numerics;

namespace Tovrel.Game.Content;

/// <summary>A train's cars, each 14 m long on two bogies, facing +z on rails at y = 0, so that a locomotive and its wagons in a row
/// <see cref="CarLength"/> apart make a train that a component moves along its own z.</summary>
/// <remarks>Children: "Body"; the locomotive also "Exhaust" (its stack, facing up).</remarks>
public static class TrainModels
{
    /// <summary>The distance from one car's centre to the next in a train.</summary>
    public const float CarLength = 14.6f;

    private static readonly Dictionary<TrainCar, Lazy<Mesh>> Bodies = Enum.GetValues<TrainCar>().ToDictionary(car => car, car => new Lazy<Mesh>(() => BuildCar(car)));

    /// <summary>Every mesh of the train.</summary>
    public static IReadOnlyList<Mesh> Meshes => [.. Bodies.Values.Select(m => m.Value)];

    /// <summary>Builds a <paramref name="car"/> under <paramref name="root"/>.</summary>
    public static SceneObject Build(SceneObject root, TrainCar car)
    {
        ArgumentNullException.ThrowIfNull(root);
        var body = SceneryKit.Part(root, "Body", Bodies[car].Value);
        if (car == TrainCar.Locomotive) ModelParts.Empty(root, "Exhaust", new Vector3(0f, 4.4f, 2.2f), Euler.ToQuaternion(-90f, 0f, 0f));
        return body;
    }

    private static Mesh BuildCar(TrainCar car)
    {
        var b = new MeshBuilder();
        // The frame on two bogies of two axles each.
        b.AddBlock(new(-1.4f, 0.9f, -6.9f), new(1.4f, 1.25f, 6.9f), Palette.Smoke);
        foreach (float z in (ReadOnlySpan<float>)[-4.6f, 4.6f])
        {
            b.AddBlock(new(-1.1f, 0.45f, z - 1.5f), new(1.1f, 0.9f, z + 1.5f), Palette.Metal);
            foreach (float dz in (ReadOnlySpan<float>)[-0.9f, 0.9f]) b.AddAxleWheel(new(0f, 0.5f, z + dz), 0.5f, 2.6f);
        }
        switch (car)
        {
            case TrainCar.Locomotive:
                var red = Palette.Roof;
                b.AddBlock(new(-1.3f, 1.25f, -6.6f), new(1.3f, 3.6f, 2.8f), red);
                b.AddLoft([Shapes.Section(2.8f, 2.6f, 1.25f, 4.2f, 0.3f), Shapes.Section(6.2f, 2.6f, 1.25f, 4.2f, 0.3f), Shapes.Section(6.9f, 2.4f, 1.25f, 3.2f, 0.3f)], Palette.Coin);
                b.AddBlock(new(-1.32f, 2.9f, 3.6f), new(1.32f, 3.7f, 5.6f), Palette.Window);
                b.AddBlock(new(-1f, 3.2f, 6.5f), new(1f, 3.9f, 6.75f), Palette.Window);
                b.AddBlock(new(-1.32f, 1.8f, -6.6f), new(1.32f, 2.1f, 2.8f), Palette.Marking);
                b.AddCylinder(new(0f, 3.6f, 2.2f), new(0f, 4.4f, 2.2f), 0.25f, 6, Palette.Smoke);
                b.AddBlock(new(-0.9f, 3.6f, -5.5f), new(0.9f, 3.9f, -1f), Palette.Rock);
                break;
            case TrainCar.Boxcar:
                b.AddBlock(new(-1.4f, 1.25f, -6.8f), new(1.4f, 4f, 6.8f), Palette.DarkRoof);
                b.AddBlock(new(-1.45f, 3.9f, -6.85f), new(1.45f, 4.15f, 6.85f), Palette.Rock);
                b.AddBlock(new(-1.46f, 1.5f, -1.2f), new(1.46f, 3.7f, 1.2f), Palette.Timber);
                break;
            case TrainCar.Tanker:
                b.AddCylinder(new(0f, 2.55f, -6.4f), new(0f, 2.55f, 6.4f), 1.3f, 8, Palette.Marking);
                b.AddCylinder(new(0f, 2.55f, -1.6f), new(0f, 2.55f, 1.6f), 1.34f, 8, Palette.Water);
                b.AddCylinder(new(0f, 3.7f, 0f), new(0f, 4.1f, 0f), 0.4f, 6, Palette.Metal);
                break;
            case TrainCar.Flatcar:
                // Logs piled three, two and one.
                foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(-0.8f, 1.65f), (0f, 1.65f), (0.8f, 1.65f), (-0.4f, 2.3f), (0.4f, 2.3f), (0f, 2.95f)])
                    b.AddCylinder(new(x, y, -6.2f), new(x, y, 6.2f), 0.38f, 6, Palette.Trunk);
                foreach (float z in (ReadOnlySpan<float>)[-5f, 0f, 5f])
                    foreach (float x in (ReadOnlySpan<float>)[-1.3f, 1.3f]) b.AddBlock(new(x - 0.08f, 1.25f, z - 0.08f), new(x + 0.08f, 3.2f, z + 0.08f), Palette.Metal);
                break;
            default:
                b.AddBlock(new(-1.4f, 1.25f, -6.8f), new(1.4f, 3.8f, 6.8f), Palette.Forest);
                b.AddLoft([Shapes.Section(-6.8f, 2.8f, 3.7f, 4.3f, 0.35f), Shapes.Section(6.8f, 2.8f, 3.7f, 4.3f, 0.35f)], Palette.Rock);
                b.AddBlock(new(-1.42f, 1.9f, -6.8f), new(1.42f, 2.05f, 6.8f), Palette.Coin);
                for (int i = 0; i < 6; i++)
                {
                    float z = -5.5f + i * 2.2f;
                    b.AddBlock(new(-1.44f, 2.4f, z - 0.7f), new(1.44f, 3.3f, z + 0.7f), Palette.Window);
                }
                break;
        }
        return b.Build("Train" + car);
    }
}
