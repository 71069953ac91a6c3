namespace Tovrel.Game.Content;

/// <summary>The parts of an allied aircraft's model that its components use.</summary>
/// <param name="Root">The model's root object; the fuselage lies on its origin, facing +z.</param>
/// <param name="FirePoints">Where its weapons fire from, each facing the way its rounds go (+z of the aircraft): "Gun" (and "Gun2"),
/// "LauncherLeft", "LauncherRight", as the kind has them.</param>
/// <param name="Exhausts">"Exhaust" (and "Exhaust2"), facing backward.</param>
/// <param name="Smoke">"Smoke": the damage smoke, which does not play until told to.</param>
/// <param name="MainRotor">"MainRotor" of a helicopter (spinning about its own y), or null.</param>
/// <param name="TailRotor">"TailRotor" of a helicopter (spinning about its own z); for the compound helicopter its lower rotor
/// "LowerRotor", turned so that its own z points up and it turns against the upper one; or null.</param>
public sealed record AllyParts(
    SceneObject Root,
    IReadOnlyList<Transform> FirePoints,
    IReadOnlyList<Transform> Exhausts,
    ParticleSystem Smoke,
    Transform? MainRotor = null,
    Transform? TailRotor = null);
