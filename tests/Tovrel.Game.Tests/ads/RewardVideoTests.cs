/*
 * Checks how the rewarded view turns service events into credits, mostly with a fake service whose
 * events the tests raise by hand. The constructor installs the fake before the scene creates the
 * component, and raised events take effect only when a frame runs. Tests therefore set what is
 * loaded, ask for a view, raise events and step the host before reading the credits. The last test
 * swaps in the local service to run the same path with a timed view.
 */
using Tovrel.Engine;
using Tovrel.Testing;

namespace Tovrel.Game.Tests;

/// <summary>The rewarded view: its events come from the service's thread, and only the engine's thread pays, once per view
/// watched to the end.</summary>
public sealed class RewardVideoTests : IDisposable
{
    private readonly TestEngine host = new();
    private readonly FakeAdService service = new();
    /// <summary>
    /// Assigned inside the scene builders, so it refers to the component of the scene loaded last
    /// with one.
    /// </summary>
    private RewardVideo video = null!;

    public RewardVideoTests()
    {
        AdServices.Current = service;
        host.LoadScene(() => video = new SceneObject("Ads").AddComponent<RewardVideo>());
        host.Step();
    }

    public void Dispose() => host.Dispose();

    // S: the player asks for the view (one is loaded); R: the service reports the reward (worth 7); C: the service reports the close.
    [Theory]
    [InlineData("SR", 100)]
    [InlineData("SRC", 100)]
    [InlineData("SRR", 100)] // the same view reported twice
    [InlineData("SRCR", 100)]
    [InlineData("SCR", 0)] // closed before it was complete: a late reward pays nothing
    [InlineData("R", 0)] // no view was shown
    [InlineData("SRSR", 100)] // asked again while the view is up: still one view
    [InlineData("SRCSRC", 200)]
    public void Each_view_watched_to_the_end_pays_100_once_on_the_engines_thread(string script, int credits)
    {
        foreach (char step in script)
        {
            switch (step)
            {
                case 'S':
                    // Set before each request, so a refused S comes from a view still being up and
                    // not from a missing ad. In SRSR the second S starts nothing, and the second R
                    // belongs to a view already paid.
                    service.Video.Loaded = true;
                    video.ShowAd();
                    break;
                case 'R':
                    service.Video.RaiseRewarded(7);
                    break;
                case 'C':
                    service.Video.RaiseClosed();
                    break;
            }
            // A frame after each letter handles that event before the next. In SCR the close is
            // therefore settled when the reward arrives, and it pays 0.
            host.Step();
        }
        Assert.Equal(credits, GameManagerTovrel.TotalCredits);
        // The payment is a fixed 100 a view, whatever amount the service reports (7 here), so
        // credits divided by 100 give the number of views paid.
        Assert.Equal(credits / 100, RewardVideo.RewardsCredited);
    }

    [Fact]
    public void A_reward_is_paid_in_the_frame_after_it_came_and_is_logged_with_the_services_amount()
    {
        service.Video.Loaded = true;
        video.ShowAd();
        service.Video.RaiseRewarded(7);
        // Raising the event alone must not change the credits; the next frame pays.
        Assert.Equal(0, GameManagerTovrel.TotalCredits);
        host.Step();
        Assert.Equal(100, GameManagerTovrel.TotalCredits);
        Assert.Contains("HandleRewardBasedVideoRewarded event received for7 coins", host.LogLines(LogLevel.Info));
        Assert.Contains("HandleRewardBasedVideoOpened event received", host.LogLines(LogLevel.Info));
    }

    [Fact]
    public void Asked_with_nothing_loaded_it_shows_nothing_and_loads_again()
    {
        // Taken as a baseline because loads may already have been asked for at the scene's start;
        // only the difference counts.
        int loads = service.Video.Loads;
        video.ShowAd();
        Assert.Equal((0, loads + 1), (service.Video.Shows, service.Video.Loads));
        Assert.False(video.IsReady);
    }

    [Fact]
    public void A_failed_load_is_logged_with_the_services_message_and_offers_nothing()
    {
        service.Video.RaiseFailed("no fill");
        host.Step();
        Assert.Contains("HandleRewardBasedVideoFailedToLoad event received with message: no fill", host.LogLines(LogLevel.Info));
        Assert.False(video.IsReady);
        video.ShowAd();
        Assert.Equal(0, service.Video.Shows);
    }

    [Fact]
    public void A_scene_that_starts_with_a_view_loaded_shows_none_and_asks_for_none()
    {
        // Loaded before the new scene starts, so its component should find the view ready and
        // leave both counters as they were.
        service.Video.Loaded = true;
        int loads = service.Video.Loads;
        host.LoadScene(() => video = new SceneObject("Ads").AddComponent<RewardVideo>(), "Again");
        host.Step();
        Assert.Equal((0, loads), (service.Video.Shows, service.Video.Loads));
        Assert.True(video.IsReady);
    }

    [Fact]
    public void Handlers_of_a_scene_that_is_gone_pay_nothing()
    {
        service.Video.Loaded = true;
        video.ShowAd();
        // The scene goes before the reward is raised, so no handler is left to accept it.
        host.LoadScene(() => { }, "Empty");
        service.Video.RaiseRewarded(1);
        host.Step();
        Assert.Equal(0, GameManagerTovrel.TotalCredits);
    }

    [Fact]
    public void A_reward_reported_before_its_scene_went_is_paid_once_after()
    {
        service.Video.Loaded = true;
        video.ShowAd();
        service.Video.RaiseRewarded(1);
        // Both reports come while the scene still stands, so the payment outlives the scene
        // change; the duplicate for the same view adds nothing, leaving 100 and not 200.
        service.Video.RaiseRewarded(1);
        host.LoadScene(() => { }, "Empty");
        host.Step();
        Assert.Equal(100, GameManagerTovrel.TotalCredits);
    }

    [Theory]
    [InlineData(4.1f, 100)]
    [InlineData(2f, 0)] // closed half-way
    [InlineData(60f, 100)] // left to close by itself
    public void The_local_service_pays_for_a_view_watched_to_its_end(float watched, int credits)
    {
        var local = new LocalAdService(TimeSpan.Zero);
        AdServices.Current = local;
        host.LoadScene(() => video = new SceneObject("Ads").AddComponent<RewardVideo>(), "Local");
        // Waits for the first load for at most 100 rounds, then lets the assertion below report a
        // failure.
        for (int i = 0; i < 100 && !video.IsReady; i++)
        {
            local.Drain();
            host.Step();
        }
        Assert.True(video.IsReady);
        video.ShowAd();
        var view = local.Showing!;
        Assert.Equal(AdViewKind.Rewarded, view.Kind);
        view.Advance(watched);
        // After 60 seconds the view may have ended by itself, and this further close must not pay
        // a second time.
        view.Close();
        // The order matters: the drain delivers the view's events and the following frame pays for
        // them.
        local.Drain();
        host.Step();
        Assert.Equal(credits, GameManagerTovrel.TotalCredits);
        Assert.Null(local.Showing);
    }
}
