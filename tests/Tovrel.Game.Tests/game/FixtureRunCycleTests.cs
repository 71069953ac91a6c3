using Tovrel.Testing;

namespace Tovrel.Game.Tests;

/// <summary>The run cycle on the smallest scene that holds what the game manager looks up.</summary>
public sealed class FixtureRunCycleTests : RunCycleTests
{
    protected override void LoadScene(TestEngine host) => host.LoadScene(() => RunScene.Build());
}
