using System.Numerics;

namespace Tovrel.Engine;

/// <summary>One live particle, drawn as a camera-facing square of <see cref="Size"/> at <see cref="Position"/>.</summary>
/// <remarks>Position and velocity are in the system's simulation space (see <see cref="ParticleSystem.SimulationToWorld"/>).</remarks>
public struct Particle
{
    /// <summary>Where it is.</summary>
    public Vector3 Position;

    /// <summary>How it moves, in units per second.</summary>
    public Vector3 Velocity;

    /// <summary>Its colour now, alpha included.</summary>
    public Color Color;

    /// <summary>Its width now.</summary>
    public float Size;

    /// <summary>Seconds since it was emitted.</summary>
    public float Age;

    /// <summary>Seconds it lives in all.</summary>
    public float Lifetime;

    internal float StartSize;
}
