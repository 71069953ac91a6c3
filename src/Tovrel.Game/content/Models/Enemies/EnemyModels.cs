namespace Tovrel.Game.Content;

/// <summary>Every enemy model by kind.</summary>
public static class EnemyModels
{
    /// <summary>Every mesh of the enemies, for checks and for warming up before the first frame.</summary>
    public static IReadOnlyList<Mesh> Meshes =>
    [
        .. TankModel.Meshes, .. TruckModel.Meshes, .. JeepModel.Meshes, .. PatrolBoatModel.Meshes, .. GunSiteModel.Meshes,
        .. EnemyHelicopterModel.Meshes, .. JetModel.Meshes,
    ];

    /// <summary>Builds the model of <paramref name="kind"/> under <paramref name="root"/> (for the helicopter's rotors, build it
    /// with <see cref="EnemyHelicopterModel.Build"/>).</summary>
    public static EnemyParts Build(SceneObject root, EnemyKind kind) => kind switch
    {
        EnemyKind.Tank => TankModel.Build(root),
        EnemyKind.Truck => TruckModel.Build(root),
        EnemyKind.Jeep => JeepModel.Build(root),
        EnemyKind.PatrolBoat => PatrolBoatModel.Build(root),
        EnemyKind.GunSite => GunSiteModel.Build(root),
        EnemyKind.Helicopter => EnemyHelicopterModel.Build(root).Enemy,
        EnemyKind.Jet => JetModel.Build(root),
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "No model for this enemy"),
    };

    /// <summary>Whether <paramref name="kind"/> flies at the craft's height rather than standing on the ground or the water.</summary>
    public static bool Flies(EnemyKind kind) => kind is EnemyKind.Helicopter or EnemyKind.Jet;
}
