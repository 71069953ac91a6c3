namespace Tovrel.Game;

/// <summary>Turns a helicopter model's rotors, with its engine sound and exhaust, and nothing else.</summary>
public sealed class HelicopterAnimation : HelicopterRotorAnimation
{
}
