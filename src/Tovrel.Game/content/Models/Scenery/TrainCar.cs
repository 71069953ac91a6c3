namespace Tovrel.Game.Content;

/// <summary>The cars of a train.</summary>
public enum TrainCar
{
    /// <summary>A diesel locomotive with its cab at the front.</summary>
    Locomotive,

    /// <summary>A closed goods wagon.</summary>
    Boxcar,

    /// <summary>A tank wagon.</summary>
    Tanker,

    /// <summary>A flat wagon loaded with logs.</summary>
    Flatcar,

    /// <summary>A passenger coach with a row of windows.</summary>
    Coach,
}
