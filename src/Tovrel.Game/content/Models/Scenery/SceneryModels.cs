namespace Tovrel.Game.Content;

/// <summary>The scenery that moves, each model with its moving part on a child of its own (the windmill's sails, the turbine's
/// rotor, the mill's wheel), or moving whole (the balloons, the buoy, the trains, the cars, the ships).</summary>
public static class SceneryModels
{
    /// <summary>Every mesh of the moving scenery, for checks and for warming up before the first frame.</summary>
    public static IReadOnlyList<Mesh> Meshes =>
    [
        .. WindmillModel.Meshes, .. WindTurbineModel.Meshes, .. WaterWheelModel.Meshes, .. BalloonModel.Meshes, .. BuoyModel.Meshes,
        .. TrainModels.Meshes, .. CarModels.Meshes, .. ShipModels.Meshes,
    ];
}
