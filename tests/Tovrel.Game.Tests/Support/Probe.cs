using Tovrel.Engine;

namespace Tovrel.Game.Tests;

/// <summary>A component that does nothing, for switches and look-ups to act on.</summary>
public sealed class Probe : Behaviour
{
}
