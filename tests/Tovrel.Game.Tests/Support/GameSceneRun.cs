using Tovrel.Engine;
using Tovrel.Game.Content;
using Tovrel.Testing;
using State = Tovrel.Game.GameManagerTovrel.GameState;

namespace Tovrel.Game.Tests;

/// <summary>The real game scene in a run, as a player starts one.</summary>
public static class GameSceneRun
{
    /// <summary>Loads the game scene, presses Enter on the main menu once it is up and flies half a second of the run.</summary>
    public static void Start(TestEngine host)
    {
        host.LoadScene(GameScene.Build, GameScene.Name);
        host.StepSeconds(1.1f);
        host.Input.Tap(Key.Enter);
        for (int i = 0; i < 300 && GameManagerTovrel.CurrentState != State.Playing; i++) host.Step();
        Assert.Equal(State.Playing, GameManagerTovrel.CurrentState);
        host.StepSeconds(0.5f);
    }
}
