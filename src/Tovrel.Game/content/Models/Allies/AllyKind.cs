namespace Tovrel.Game.Content;

/// <summary>The allied aircraft: the four support aircraft called in during a run and the four wingmen that fly beside the craft.</summary>
public enum AllyKind
{
    /// <summary>A twin-engine ground-attack jet with straight wings, twin fins and a nose cannon.</summary>
    A10,

    /// <summary>An allied attack helicopter: tandem cockpit, engines on its flanks, stub wings, wheels and a chin gun.</summary>
    AH64,

    /// <summary>A single-engine fighter: cropped delta wings with missiles at their tips, a bubble canopy and a chin intake.</summary>
    F16,

    /// <summary>A drone on long straight wings with a V-tail and a pusher propeller.</summary>
    MQ9,

    /// <summary>Wingman 1: a light helicopter with a gun pod on each side.</summary>
    F1,

    /// <summary>Wingman 2: a four-rotor drone with a gun under its body.</summary>
    F2,

    /// <summary>Wingman 3: a small jet drone, a delta wing with missiles under it.</summary>
    F3,

    /// <summary>Wingman 4: a compound helicopter with two stacked rotors turning against each other and a pusher propeller.</summary>
    F4,
}
