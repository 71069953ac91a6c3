/*
 * Drives the start scene through the engine test host, from intro to title menu, quit question,
 * pause and Play. The constructor builds the scene, registers a small scene under the name "Next"
 * and keeps the TitleFlow that the tests read. Input is queued on the host and takes effect as
 * frames are stepped, so the checks follow a Step or StepSeconds, except where a Click is expected
 * to act at once.
 */
using Tovrel.Engine;
using Tovrel.Game.Content;
using Tovrel.Testing;

namespace Tovrel.Game.Tests;

/// <summary>The start scene as the player meets it: the intro, the title menu, its question, its pause and Play.</summary>
public sealed class StartSceneTests : IDisposable
{
    private readonly TestEngine host = new();
    private readonly TitleFlow flow;

    public StartSceneTests()
    {
        host.LoadScene(StartScene.Build, StartScene.Name);
        host.Engine.SceneCatalog.Add("Next", () => new SceneObject("Arrived"));
        flow = Scene.FindFirst<TitleFlow>()!;
    }

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(null)]
    public void The_intro_ends_in_the_menu_with_the_whole_title_by_itself_or_at_once_on_enter(Key? skip)
    {
        host.StepSeconds(1f);
        Assert.False(flow.MenuShown);
        // One row taps Enter during the intro, the other waits out the full intro and title hold.
        // Both must reach the same ready menu, and only IntroSkipped tells them apart.
        if (skip is { } key) host.Input.Tap(key);
        else host.StepSeconds(TitleFlow.IntroSeconds + StartTuning.TitleHoldSeconds);
        host.StepSeconds(1f);
        Assert.Equal((true, skip is not null), (flow.MenuReady, flow.IntroSkipped));
        Assert.All(new[] { flow.intro._Logo, flow.intro._Title1, flow.intro._Title5, flow.intro._Presents }, o => Assert.True(o!.ActiveSelf));
        Assert.Equal(flow.play.SceneObject, UiSelection.Current);
    }

    [Fact]
    public void Quit_asks_on_its_safe_answer_and_escape_closes_the_question_with_the_buttons_back()
    {
        host.Input.Tap(Key.Enter);
        host.StepSeconds(1f);
        var panel = flow.menu.areYouSure!;
        Assert.False(panel.ActiveSelf);
        flow.quit.Click();
        host.Step();
        Assert.True(panel.ActiveSelf);
        // The quit button itself stays intact but is hidden through the hierarchy while the
        // question is open, which is why ActiveInHierarchy is checked.
        Assert.False(flow.quit.SceneObject.ActiveInHierarchy);
        Assert.Equal("No", UiSelection.Current?.Name);
        host.Input.Tap(Key.Escape);
        host.Step();
        Assert.Equal((false, true, false), (panel.ActiveSelf, flow.quit.SceneObject.ActiveInHierarchy, host.Engine.QuitRequested));
        Assert.Equal(flow.quit.SceneObject, UiSelection.Current);
    }

    [Fact]
    public void Play_after_a_pause_shows_the_loading_ring_and_goes_on_unfrozen()
    {
        host.Input.Tap(Key.Enter);
        host.StepSeconds(1f);
        host.Input.Tap(Key.Space);
        host.Step();
        Assert.Equal(0f, Clock.Scale);
        // The title loads the game by its build index; here index 1 is a stand-in scene.
        flow.play.Click();
        Assert.True(flow.loading.Loading);
        Assert.True(flow.loading.ring.isReloading);
        host.Step(2);
        // Time stood at scale 0 during the pause, so the scale of 1 proves that Play released it
        // before the new scene runs.
        Assert.Equal(("Next", 1f), (Scenes.Active.Name, Clock.Scale));
        Assert.NotNull(Scene.Find("Arrived"));
    }

    [Fact]
    public void Title_on_the_game_s_main_menu_goes_back_to_the_title_menu_at_once_without_the_intro_again()
    {
        AdServices.Current = new LocalAdService(TimeSpan.Zero);
        host.Input.Tap(Key.Enter);
        host.StepSeconds(1f);
        host.Engine.SceneCatalog.Add(GameScene.Name, GameScene.Build);
        host.Engine.LoadScene(GameScene.Name);
        host.StepSeconds(1.5f);
        var title = GameManagerTovrel.MenuSystem.GetScreen("MainMenu").Transform.Find("TitleCorner/Title")!;
        host.Input.Click(((UiRect)title).ScreenRect.Center);
        host.StepSeconds(2f);

        Assert.Equal(StartScene.Name, Scenes.Active.Name);
        // The flow from the constructor belongs to the first load of the scene, so the new one has
        // to be looked up.
        var back = Scene.FindFirst<TitleFlow>()!;
        Assert.Equal((true, false), (back.MenuShown, back.IntroSkipped));
        Assert.Equal(1, GameManagerTovrel.TitleReturns);
        Assert.Empty(host.LogLines(LogLevel.Error));
    }
}
