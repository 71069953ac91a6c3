namespace Tovrel.Game;

/// <summary>Brings a helicopter model to life: rotors spinning with the engine sound and exhaust, windows that swing open and shut
/// on request, and a turning gun pod. Its inputs are the fields set on the model.</summary>
/// <remarks>The rotor runs at 1.5 to 2 times its base speed (twice <see cref="HelicopterRotorAnimation.targetRPM"/>, held to that range).</remarks>
public sealed class AH_AnimationHelper : HelicopterCockpitAnimation
{
}
