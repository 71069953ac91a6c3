using Tovrel.Game.Content;
using Tovrel.Testing;

namespace Tovrel.Game.Tests;

/// <summary>The run cycle on the game's own scene.</summary>
public sealed class GameSceneRunCycleTests : RunCycleTests
{
    protected override void LoadScene(TestEngine host) => host.LoadScene(GameScene.Build, GameScene.Name);
}
