/*
 * Starts the engine from command-line options in two ways and runs it frame by frame with autoplay
 * as its input. One test hands the result of CreateAside to Take and plays the game scene
 * directly; the other uses Create and goes from the title into a run. Both point the engine at a
 * temporary data folder, which is deleted only after the using block has disposed of the engine.
 */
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
        var options = CommandLine.Parse(["--data-dir", folder, "--seed", "1", "--width", "960", "--height", "540", "--scene", "game"]);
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

    [Fact]
    public void By_default_the_title_opens_and_autoplay_goes_through_it_and_the_loading_into_a_run()
    {
        var folder = TestEngine.NewTempFolder();
        var options = CommandLine.Parse(["--data-dir", folder, "--seed", "1"]);
        using (var engine = EngineStart.Create(options))
        {
            Assert.Equal(new SceneInfo(0, "Start"), Scenes.Active);
            var counters = new GameCounters();
            engine.InputModule.Source = new AutoplayInput(null);
            // The instance is checked before the state because the title scene comes up first. If
            // the 600 frames run out, the asserts below fail.
            for (int frame = 0; frame < 600 && !(GameManagerTovrel.instance.Exists() && GameManagerTovrel.CurrentState == State.Playing); frame++)
            {
                engine.RunFrame(Runners.HeadlessFrameSeconds);
                counters.Sample();
            }
            Assert.Equal(new SceneInfo(1, "Game"), Scenes.Active);
            Assert.Equal(State.Playing, GameManagerTovrel.CurrentState);
            // The counters are created when Start is already active, so the single load counted is
            // the change to Game.
            Assert.Equal((1, 1), (counters.IntroSkipped, counters.ScenesLoaded));
            Assert.True(counters.LoadingMsMax > 0);
        }
        Directory.Delete(folder, recursive: true);
    }
}
