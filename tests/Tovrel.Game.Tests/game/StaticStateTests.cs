/*
 * Leaves statics dirty on purpose, then checks that a new engine or a scene load clears them.
 * AssertFresh covers the instances and flags; a pending play-again request shows only later, when
 * a run scene that should wait in its menus starts playing instead.
 */
using Tovrel.Engine;
using Tovrel.Game.Content;
using Tovrel.Testing;
using State = Tovrel.Game.GameManagerTovrel.GameState;

namespace Tovrel.Game.Tests;

/// <summary>The game's singletons, flags and the play-again request start afresh with every engine and every scene.</summary>
public sealed class StaticStateTests : IDisposable
{
    /// <summary>
    /// Not readonly, because the first test disposes this engine and puts a second in its place,
    /// which Dispose then ends.
    /// </summary>
    private TestEngine host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_new_engine_inherits_nothing_the_last_one_left_in_the_game_s_statics()
    {
        LoadRunScene(host);
        host.Step();
        GameManagerTovrel.isPaused = true;
        SoundManager.isShop = true;
        // Left unserved when the engine goes; if it leaked, the state after the 2 s below would be
        // Playing.
        PlayAgain.Now();
        host.Dispose();

        host = new TestEngine();
        AssertFresh();
        LoadRunScene(host);
        host.StepSeconds(2f);
        Assert.Equal(State.InMenus, GameManagerTovrel.CurrentState);
        Assert.False(GameManagerTovrel.isPaused);
    }

    [Fact]
    public void A_scene_load_inherits_nothing_and_a_play_again_request_reaches_only_the_load_it_asked_for()
    {
        host.Engine.SceneCatalog.Add("Run", () => BuildRunScene());
        host.Engine.SceneCatalog.Add("Empty", () => new SceneObject("Nothing here"));
        host.Engine.LoadScene("Run");
        host.Step();

        PlayAgain.Now();
        host.StepSeconds(2f);
        Assert.Equal(State.Playing, GameManagerTovrel.CurrentState);

        GameManagerTovrel.isPaused = true;
        SoundManager.isShop = true;
        // This scene holds none of the managers, so an instance that is still set could only come
        // from the scene before.
        host.Engine.LoadScene("Empty");
        AssertFresh();

        host.Engine.LoadScene("Run");
        host.StepSeconds(2f);
        Assert.Equal(State.InMenus, GameManagerTovrel.CurrentState);
    }

    private static void AssertFresh()
    {
        Assert.Null(GameManagerTovrel.instance);
        Assert.Null(PowerupManager.instance);
        Assert.Null(SoundManager.soundMan);
        Assert.False(GameManagerTovrel.isPaused);
        Assert.False(SoundManager.isShop);
    }

    private static void LoadRunScene(TestEngine engine) => engine.LoadScene(() => BuildRunScene(), "Run");

    private static void BuildRunScene()
    {
        RunScene.Build();
        new SceneObject("PlayAgain").AddComponent<PlayAgain>();
    }
}
