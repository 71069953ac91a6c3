using System.Numerics;

namespace Tovrel.Game.Content;

/// <summary>The moving things a block may carry, each a template whose copies are kept and handed out again, with its motion on
/// it; what varies from copy to copy (a speed, a rate, a pose) is set on the copy.</summary>
internal static class Things
{
    public static readonly Template Windmill = Pooled("Windmill", root =>
    {
        var turn = WindmillModel.Build(root).SceneObject.AddComponent<Rotate>();
        (turn.direction, turn.rate) = (Vector3.UnitZ, SceneryTuning.SailDegreesPerSecond);
    });

    // The rotor turns about its own z; it hangs under a pivot whose own Y lies along that axis, which a Rotateobject spins.
    public static readonly Template Turbine = Pooled("WindTurbine", root =>
    {
        var rotor = WindTurbineModel.Build(root);
        var pivot = ModelParts.Empty(root, "RotorPivot", WindTurbineModel.Hub, Euler.ToQuaternion(90f, 0f, 0f));
        rotor.SetParent(pivot.Transform, keepWorldPose: true);
        pivot.AddComponent<Rotateobject>().maxSpeed = SceneryTuning.RotorDegreesPerSecond;
    });

    public static readonly Template WaterMill = Pooled("WaterMill", root =>
    {
        var wheel = WaterWheelModel.Build(root).SceneObject.AddComponent<Rotate>();
        (wheel.direction, wheel.rate) = (Vector3.UnitX, SceneryTuning.WheelDegreesPerSecond);
    });

    public static readonly Template[] Balloons = [.. Enumerable.Range(0, BalloonModel.Schemes.Length).Select(scheme => Pooled("Balloon", root =>
    {
        BalloonModel.Build(root, scheme);
        var hover = root.AddComponent<Hover>();
        (hover.direction, hover.distance, hover.smooth) = (Vector3.UnitY, SceneryTuning.BalloonRise, true);
    }))];

    public static readonly Template Buoy = Pooled("Buoy", root =>
    {
        BuoyModel.Build(root);
        root.AddComponent<SlideMotion>().offset = new Vector3(0f, SceneryTuning.BuoyBob, 0f);
    });

    /// <summary>By <see cref="ShipKind"/>.</summary>
    public static readonly Template[] Ships = [.. Enum.GetValues<ShipKind>().Select(kind => Pooled(kind.ToString(), root =>
    {
        ShipModels.Build(root, kind);
        root.AddComponent<Track_Mover>().z = true;
    }))];

    /// <summary>By <see cref="TrainCar"/>, the locomotive first.</summary>
    public static readonly Template[] TrainCars = [.. Enum.GetValues<TrainCar>().Select(car => Pooled("Train", root =>
    {
        TrainModels.Build(root, car);
        root.AddComponent<Track_Mover>().z = true;
    }))];

    /// <summary>By <see cref="CarStyle"/> and paint.</summary>
    public static readonly Template[,] Cars = BuildCars();

    private static Template[,] BuildCars()
    {
        var styles = Enum.GetValues<CarStyle>();
        var cars = new Template[styles.Length, CarModels.Paints.Length];
        for (int s = 0; s < styles.Length; s++)
            for (int paint = 0; paint < CarModels.Paints.Length; paint++)
            {
                var style = styles[s];
                int p = paint;
                cars[s, paint] = Pooled("Car", root =>
                {
                    CarModels.Build(root, style, p);
                    root.AddComponent<Track_Mover>().z = true;
                });
            }
        return cars;
    }

    private static Template Pooled(string name, Action<SceneObject> build) => new(name, build) { ReuseCopies = true };
}
