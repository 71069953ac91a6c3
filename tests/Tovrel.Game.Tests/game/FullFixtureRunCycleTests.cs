using Tovrel.Testing;

namespace Tovrel.Game.Tests;

/// <summary>The run cycle on the smallest scene with the HUD and the craft's health, lives and hurt overlay added.</summary>
public sealed class FullFixtureRunCycleTests : RunCycleTests
{
    protected override void LoadScene(TestEngine host) => host.LoadScene(() => RunScene.Build().WithHud().WithCraftHealth(), "Full");
}
