namespace Tovrel.Engine;

/// <summary>What particles move with once emitted.</summary>
public enum SimulationSpace
{
    /// <summary>With the system's object: they follow it.</summary>
    Local,

    /// <summary>With the world: they stay where they were emitted (trails, smoke).</summary>
    World,
}
