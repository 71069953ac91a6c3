namespace Tovrel.Game.Content;

/// <summary>The moving parts of a helicopter model, for the rotor, window and gun animation to drive.</summary>
/// <param name="Root">The model's root object.</param>
/// <param name="MainRotor">Spins about its own y axis.</param>
/// <param name="TailRotor">Spins about its own z axis (the animation's default, not the mobile-model x axis).</param>
/// <param name="GunPod">Turns about its own y axis; at rest it stands at a yaw of 90 degrees, which points the guns forward.</param>
/// <param name="Guns">Child of the gun pod; tilts about its own z axis to raise and lower the barrels.</param>
/// <param name="PilotWindow">Hinge of the pilot's canopy, at rest turned 7.6768 degrees about x; opens about its own z axis.</param>
/// <param name="GunnerWindow">Hinge of the gunner's canopy, at rest turned 45.7234 degrees about x; opens about its own z axis.</param>
/// <param name="Exhaust">Where the exhaust leaves the engine, facing backward: the place for the exhaust particles.</param>
public sealed record HelicopterParts(
    SceneObject Root,
    Transform MainRotor,
    Transform TailRotor,
    Transform GunPod,
    Transform Guns,
    Transform PilotWindow,
    Transform GunnerWindow,
    Transform Exhaust);
