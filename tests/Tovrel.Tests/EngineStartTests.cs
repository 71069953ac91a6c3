using Tovrel.Engine;
using Tovrel.Game;
using Tovrel.Testing;
using State = Tovrel.Game.GameManagerTovrel.GameState;

namespace Tovrel.Tests;

/// <summary>The engine and the game scene made on a thread of their own while the window opens, then played on this one.</summary>
public sealed class EngineStartTests
{
    [Fact]
    public void The_game_made_aside_plays_on_the_thread_that_takes_it()
    {
        var folder = TestEngine.NewTempFolder();
        var options = CommandLine.Parse(["--data-dir", folder, "--seed", "1", "--width", "960", "--height", "540"]);
        using (var engine = EngineStart.Take(EngineStart.CreateAside(options)))
        {
            Assert.Same(engine, GameEngine.Current);
            Assert.Equal((960, 540), (engine.ScreenWidth, engine.ScreenHeight));
            engine.InputModule.Source = new AutoplayInput(null);
            for (int frame = 0; frame < 120; frame++) engine.RunFrame(Runners.HeadlessFrameSeconds);
            Assert.Equal(State.Playing, GameManagerTovrel.CurrentState);
        }
        Directory.Delete(folder, recursive: true);
    }
}
