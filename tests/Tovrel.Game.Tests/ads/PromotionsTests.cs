/*
 * Drives the interstitial and the rewarded offer through a small canvas built by hand, with a
 * local ad service in place of a real one. The constructor sets the service and device, builds the
 * scene and settles it, so a test begins with ads loaded and the offer visible. Tests then
 * alternate between player actions, frames and Settle, which passes the service's results on to
 * the scene.
 */
using Tovrel.Engine;
using Tovrel.Game.Content;
using Tovrel.Testing;

namespace Tovrel.Game.Tests;

/// <summary>The scene's promotions on the local service: the interstitial between runs and the rewarded offer of the game-over screen.</summary>
public sealed class PromotionsTests : IDisposable
{
    private readonly TestEngine host = new();
    private readonly LocalAdService local = new(TimeSpan.Zero);

    public PromotionsTests()
    {
        AdServices.Current = local;
        Device.Services = new RecordingDevice();
        host.LoadScene(() =>
        {
            var canvas = UiKit.Canvas("Canvas");
            var gameOver = UiKit.Element(canvas, "RestartMenu", default, default);
            // The offer button starts inactive; that tests find it active shows that the
            // promotions bring it up once a rewarded view is ready.
            UiKit.Button(gameOver, "Offer", "+100 credits", PromotionView.TakeOffer, default).SceneObject.SetActive(false);
            Promotions.Build(canvas, UiKit.Element(canvas, "MainMenu", default, default));
        });
        Settle();
    }

    public void Dispose() => host.Dispose();

    private static InterstitialAdd Interstitial => Scene.FindFirst<InterstitialAdd>()!;

    private void Settle()
    {
        // A close, a reload and the resulting readiness can each need a further round, so draining
        // and stepping are repeated; draining first lets the frame see what was just delivered.
        for (int i = 0; i < 5; i++)
        {
            local.Drain();
            host.Step();
        }
    }

    [Fact]
    public void It_comes_after_every_third_run_and_the_way_on_waits_for_its_close()
    {
        int onward = 0;
        var shownAfter = new List<int>();
        for (int run = 1; run <= 7; run++)
        {
            Assert.True(Interstitial.IsReady, $"no interstitial ready after run {run - 1}");
            PromotionView.BetweenRuns(() => onward++);
            host.Step();
            // With nothing showing, the callback has already run: after run 1 onward is 1, after
            // run 2 it is 2.
            if (PromotionView.Showing is null)
            {
                Assert.Equal(run, onward);
                continue;
            }
            shownAfter.Add(run);
            // On run 3 onward is still 2, because the callback is held until the ad closes.
            Assert.Equal(run - 1, onward);
            // A second request while the ad is up must neither run its callback as an extra one
            // nor shift the rhythm: onward becomes 3, not 4, after the close, and the next ad
            // still comes after run 6.
            PromotionView.BetweenRuns(() => onward++);
            Assert.True(PromotionView.instance!.overlay.ActiveSelf);
            Assert.Same(PromotionView.instance.close.SceneObject, UiSelection.Current);
            PromotionView.instance.close.Click();
            Settle();
            Assert.Equal(run, onward);
            Assert.False(PromotionView.instance.overlay.ActiveSelf);
        }
        Assert.Equal([3, 6], shownAfter);
        Assert.Equal(2, local.InterstitialsShown);
        Assert.Equal(2, host.LogLines(LogLevel.Info).Count(l => l == "SHOW AD XXX"));
    }

    [Fact]
    public void Closed_or_gone_by_itself_it_is_loaded_again_at_once()
    {
        Interstitial.ShowInterstitialAd();
        Assert.False(Interstitial.IsReady);
        // Runs just past the interstitial's own length, so it goes without a click. Showing is
        // cleared by these frames alone, while readiness needs the drains in Settle.
        host.StepSeconds(AdView.InterstitialSeconds + 0.1f);
        Assert.Null(PromotionView.Showing);
        Settle();
        Assert.True(Interstitial.IsReady);
    }

    [Fact]
    public void An_offer_closed_before_its_end_pays_nothing_and_is_made_again()
    {
        var offer = PromotionView.instance!.Offer!;
        offer.GetComponent<Button>()!.Click();
        // One second is short of the full view, so Escape closes it unpaid and the offer returns.
        host.StepSeconds(1f);
        host.Input.Tap(Key.Escape);
        Settle();
        Assert.Null(PromotionView.Showing);
        Assert.Equal(0, GameManagerTovrel.TotalCredits);
        Assert.True(offer.ActiveSelf);
    }

    [Fact]
    public void Escape_closes_it()
    {
        Interstitial.ShowInterstitialAd();
        host.Step();
        host.Input.Tap(Key.Escape);
        host.Step(2);
        Assert.Null(PromotionView.Showing);
        Assert.False(PromotionView.instance!.overlay.ActiveSelf);
    }

    [Fact]
    public void Shown_with_nothing_loaded_it_does_nothing()
    {
        Interstitial.ShowInterstitialAd();
        // The first call used up the loaded ad and no drain has run since, so this one finds
        // nothing to show and must not log either.
        Interstitial.ShowInterstitialAd();
        host.Step();
        Assert.Equal(1, local.InterstitialsShown);
        Assert.Single(host.LogLines(LogLevel.Info), l => l == "SHOW AD XXX");
    }

    [Fact]
    public void The_offer_pays_100_once_for_its_view_and_is_not_made_again_on_the_same_game_over()
    {
        var offer = PromotionView.instance!.Offer!;
        Assert.True(offer.ActiveSelf);
        offer.GetComponent<Button>()!.Click();
        host.Step();
        Assert.False(offer.ActiveSelf);
        Assert.Equal(AdViewKind.Rewarded, PromotionView.Showing!.Kind);
        host.StepSeconds(AdView.WatchSeconds + 0.1f);
        PromotionView.instance.close.Click();
        Settle();
        Assert.Equal(100, GameManagerTovrel.TotalCredits);
        // A new rewarded view is already loaded here, so the offer stays hidden because it was
        // paid, not for want of an ad.
        Assert.True(Scene.FindFirst<RewardVideo>()!.IsReady);
        Assert.False(offer.ActiveSelf);
    }
}
