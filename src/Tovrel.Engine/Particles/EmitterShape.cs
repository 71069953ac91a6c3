namespace Tovrel.Engine;

/// <summary>Where particles start and which way they leave.</summary>
public enum EmitterShape
{
    /// <summary>From a disc facing the object's forward axis, within <see cref="ParticleSystem.ConeAngle"/> of it.</summary>
    Cone,

    /// <summary>From inside a ball, in every direction.</summary>
    Sphere,
}
