/*
 * Loads the real game scene on a local ad service and follows one banner from the main menu into a
 * run, with advertising on and off. The switch and the service are set before the scene loads.
 */
using Tovrel.Engine;
using Tovrel.Game.Content;
using Tovrel.Testing;
using State = Tovrel.Game.GameManagerTovrel.GameState;

namespace Tovrel.Game.Tests;

/// <summary>The banner of the real game scene: over the main menu, never in a run, and not at all with advertising off.</summary>
public sealed class MenuBannerTests : IDisposable
{
    private readonly TestEngine host = new();

    public void Dispose()
    {
        // The switch holds for the whole process, so without this the case with advertising off
        // would carry over into later tests.
        AdSettings.ClearProcessSwitch();
        host.Dispose();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_banner_shows_over_the_main_menu_and_goes_with_it_when_a_run_starts(bool adsOn)
    {
        if (!adsOn) AdSettings.TurnOffForProcess();
        AdServices.Current = new LocalAdService(TimeSpan.Zero);
        host.LoadScene(GameScene.Build, GameScene.Name);
        host.StepSeconds(1.1f);
        var banner = Scene.FindFirst<PromotionBanner>()!;
        Assert.Equal(adsOn, banner.Visible);
        host.Input.Tap(Key.Enter);
        // The limit of 300 frames makes a run that does not start fail the state check below
        // instead of hanging.
        for (int i = 0; i < 300 && GameManagerTovrel.CurrentState != State.Playing; i++) host.Step();
        host.StepSeconds(0.5f);
        Assert.Equal(State.Playing, GameManagerTovrel.CurrentState);
        Assert.False(banner.Visible);
        Assert.Equal(adsOn ? 1 : 0, PromotionBanner.Appearances);
    }
}
