namespace Tovrel.Game.Content;

/// <summary>Every allied aircraft by kind: the support aircraft and the wingmen, grey-blue with the friendly roundel and amber trim
/// (never the enemies' olive and tan with the red mark), each facing +z with its fuselage on its origin.</summary>
/// <remarks>The models bring their own moving parts to life: the helicopters' rotors turn under a rotor animation at their steady
/// speed, the propellers and the drone's rotors under a <see cref="Spinner"/>, and the jets' afterburners burn. What flies them,
/// aims them and fires from their fire points is added by their templates.</remarks>
public static class AllyModels
{
    /// <summary>The support aircraft, in the order of the store.</summary>
    public static IReadOnlyList<AllyKind> SupportAircraft { get; } = [AllyKind.A10, AllyKind.AH64, AllyKind.F16, AllyKind.MQ9];

    /// <summary>The wingmen, in the order of the store.</summary>
    public static IReadOnlyList<AllyKind> Wingmen { get; } = [AllyKind.F1, AllyKind.F2, AllyKind.F3, AllyKind.F4];

    /// <summary>Every mesh of the allies, for checks and for warming up before the first frame.</summary>
    public static IReadOnlyList<Mesh> Meshes =>
    [
        .. A10Model.Meshes, .. AH64Model.Meshes, .. F16Model.Meshes, .. MQ9Model.Meshes,
        .. SparrowModel.Meshes, .. QuadDroneModel.Meshes, .. DartModel.Meshes, .. CoaxialModel.Meshes,
    ];

    /// <summary>The name the store shows.</summary>
    public static string TitleOf(AllyKind kind) => kind switch
    {
        AllyKind.A10 => "A10 strike",
        AllyKind.AH64 => "AH64 gunship",
        AllyKind.F16 => "F16 fighter",
        AllyKind.MQ9 => "MQ9 drone",
        AllyKind.F1 => "Sparrow",
        AllyKind.F2 => "Quad drone",
        AllyKind.F3 => "Dart",
        AllyKind.F4 => "Twin rotor",
        _ => throw Unknown(kind),
    };

    /// <summary>Builds the model of <paramref name="kind"/> under <paramref name="root"/> and returns its parts.</summary>
    public static AllyParts Build(SceneObject root, AllyKind kind)
    {
        ArgumentNullException.ThrowIfNull(root);
        return kind switch
        {
            AllyKind.A10 => A10Model.Build(root),
            AllyKind.AH64 => AH64Model.Build(root),
            AllyKind.F16 => F16Model.Build(root),
            AllyKind.MQ9 => MQ9Model.Build(root),
            AllyKind.F1 => SparrowModel.Build(root),
            AllyKind.F2 => QuadDroneModel.Build(root),
            AllyKind.F3 => DartModel.Build(root),
            AllyKind.F4 => CoaxialModel.Build(root),
            _ => throw Unknown(kind),
        };
    }

    private static ArgumentOutOfRangeException Unknown(AllyKind kind) => new(nameof(kind), kind, "No model for this ally");
}
