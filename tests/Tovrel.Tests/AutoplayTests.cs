/*
 * Runs the game headless with the autoplay as its input source and checks what happened through
 * GameCounters, the game's static state and the drawing module. The constructor puts the autoplay
 * in place and loads the game scene. The tests then advance through Play or PlayUntilPlaying,
 * which step one frame and sample the counters after it. The counters see only sampled frames, so
 * a test that steps by itself has to sample too. Purchases keeps running totals, so tests note
 * them first and compare differences.
 */
using Tovrel.Engine;
using Tovrel.Game;
using Tovrel.Game.Content;
using Tovrel.Testing;
using State = Tovrel.Game.GameManagerTovrel.GameState;

namespace Tovrel.Tests;

/// <summary>The game playing itself in the game scene, and the counters that --stats prints about it.</summary>
public sealed class AutoplayTests : IDisposable
{
    private readonly TestEngine host = new();
    private readonly GameCounters counters = new();

    public AutoplayTests()
    {
        // Replaces the scripted input that TestEngine installed, so host.Input is not polled here.
        host.Engine.InputModule.Source = new AutoplayInput(null);
        host.LoadScene(GameScene.Build, GameScene.Name);
    }

    public void Dispose() => host.Dispose();

    // An ad service whose thread is waited for before each frame: the test's frames come far faster than real time, so under load
    // the service's loads and reports would otherwise land frames or runs later than a player would ever see them.
    private LocalAdService? paced;

    /// <summary>
    /// Converts seconds to frames at 60 a second, dropping any fraction: Play(0.5f) is 30 frames.
    /// This matches game time only while host.FrameTime stays at 1/60.
    /// </summary>
    private void Play(float seconds)
    {
        for (int frames = (int)(seconds * 60f); frames > 0; frames--)
        {
            paced?.Drain();
            host.Step();
            counters.Sample();
        }
    }

    /// <summary>
    /// Looked up on each use, because a new run comes with a new game manager and a kept component
    /// could belong to the run before.
    /// </summary>
    private static DamageManager_Plyer Health => GameManagerTovrel.Player.GetComponent<DamageManager_Plyer>()!;

    [Fact]
    public void It_starts_a_run_from_the_main_menu_collects_powerups_and_plays_again_after_death()
    {
        Play(2f);
        Assert.Equal(State.Playing, GameManagerTovrel.CurrentState);
        Assert.Equal(1, counters.RunsStarted);
        Play(40f);
        Assert.True(counters.PowerupsCollected >= 1, "no powerup collected in 40 s");
        Assert.True(counters.DistanceMax > 2000f);
        Assert.InRange(counters.ObjectsLiveMax, host.Engine.SceneGraph.ObjectCount, int.MaxValue);

        var firstManager = GameManagerTovrel.instance;
        // Noted before the death, so that only what is bought and granted between the two runs
        // enters the balance below.
        long spentBefore = Purchases.CreditsSpent;
        long grantedBefore = Purchases.CreditsGranted;
        Health.ApplyDamage(500);
        PlayUntilPlaying(20f);
        Assert.NotSame(firstManager, GameManagerTovrel.instance);
        // Two runs started and one ended; the death came from damage, so none is put down to
        // energy.
        Assert.Equal((2, 1, 0), (counters.RunsStarted, counters.RunsEnded, counters.DeathsByEnergy));
        // The game-over screen's rewarded offer may have paid too.
        Assert.Equal(counters.CreditsTotal + (Purchases.CreditsGranted - grantedBefore) - (Purchases.CreditsSpent - spentBefore), GameManagerTovrel.TotalCredits);
        // Without any earnings, the balance check above could hold with 0 on both sides.
        Assert.True(counters.CreditsTotal > 0);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_world_is_blurred_behind_the_menus_and_smeared_in_flight_unless_the_effects_are_off(bool effects)
    {
        var drawing = host.Engine.DrawingModule;
        drawing.ImageEffectsEnabled = effects;
        Play(0.5f);
        Assert.Equal(effects, drawing.ScreenBlur is not null);
        PlayUntilPlaying(5f);
        // Noted on reaching the run, so that the frames blurred during the fade can be told from
        // those on the menus.
        int blurredOnMenus = counters.ScreenBlurFrames;
        Play(1f);

        Assert.Null(drawing.ScreenBlur);
        Assert.Equal(effects, drawing.MotionBlur is not null);
        // It fades out while the cover clears, over the blur's fade time.
        Assert.InRange(counters.ScreenBlurFrames - blurredOnMenus, 0, 20);
        Assert.Equal(effects, blurredOnMenus > 0);
        // Play(1f) alone samples 60 frames, enough for the count when the effects are on. With
        // them off this only demands fewer than 60.
        Assert.Equal(effects, counters.MotionBlurFrames >= 60);
    }

    [Theory]
    [InlineData(1999, 0)] // nothing in the store is that cheap: straight into the run
    [InlineData(13000, 3)] // a skin, a run at double credits and a shield, then the run
    public void Between_runs_it_buys_what_it_can_afford_and_then_plays(int balance, int purchases)
    {
        // Set after the scene is loaded and before its first frame, so the autoplay finds this
        // balance when it reaches the menus.
        GameManagerTovrel.TotalCredits = balance;
        int before = Purchases.Count;
        long spentBefore = Purchases.CreditsSpent;

        PlayUntilPlaying(20f);

        Assert.Equal(purchases, Purchases.Count - before);
        Assert.Equal(balance - (Purchases.CreditsSpent - spentBefore), GameManagerTovrel.TotalCredits);
        Assert.Equal(1, counters.RunsStarted);
    }

    [Fact]
    public void Between_runs_it_takes_every_other_rewarded_offer_and_closes_the_interstitials()
    {
        // The same service goes to the game and to paced, which makes both play loops drain it
        // before each frame. The scene is then loaded again, so it starts with this service in
        // place.
        var ads = new LocalAdService(TimeSpan.Zero);
        AdServices.Current = paced = ads;
        host.LoadScene(GameScene.Build, GameScene.Name);
        for (int run = 1; run <= 3; run++)
        {
            PlayUntilPlaying(20f);
            Play(1f);
            Health.ApplyDamage(500);
            // Gives the death time to take the game out of Playing; otherwise the wait in the next
            // pass would return at once, still in the old run.
            Play(1f);
        }
        PlayUntilPlaying(30f);
        // The last reward, reported as the run began, lands in the next frame.
        Play(0.1f);
        Assert.Equal(3, counters.RunsEnded);
        // Three deaths bring three offers: the first and third are taken and both credited, and
        // one interstitial is shown.
        Assert.Equal((2, 2, 1), (ads.RewardedShown, RewardVideo.RewardsCredited, ads.InterstitialsShown));
        Assert.Null(ads.Showing);
    }

    /// <summary>
    /// Steps until a run is on, with the given seconds as the upper limit. The state is tested
    /// before each frame, so no frame runs if the game is already playing; running out of time
    /// fails the assertion at the end.
    /// </summary>
    private void PlayUntilPlaying(float seconds)
    {
        // The manager is checked as well as the state, because the state is static and can be read
        // while no manager exists.
        for (int frames = (int)(seconds * 60f); frames > 0 && !(GameManagerTovrel.instance.Exists() && GameManagerTovrel.CurrentState == State.Playing); frames--)
        {
            paced?.Drain();
            host.Step();
            counters.Sample();
        }
        Assert.Equal(State.Playing, GameManagerTovrel.CurrentState);
    }

    [Fact]
    public void Lives_spent_and_deaths_by_energy_are_counted_in_a_scene_loaded_after_the_first()
    {
        Play(2f);
        Health.ApplyDamage(500);
        Play(4f);
        Assert.Equal(1, counters.RunsEnded);

        // With one life in hand, the heavy hit costs that life and HP is back at 100, instead of
        // the run ending.
        GameManagerTovrel.TotalLife = 1;
        Health.ApplyDamage(95);
        Play(1f);
        Assert.Equal((1, 100), (counters.LivesUsed, Health.HP));
        Health.energy = 0.01f;
        Play(0.5f);
        // Both runs ended, but only the second through lack of energy; the first death was by
        // damage.
        Assert.Equal((2, 1), (counters.RunsEnded, counters.DeathsByEnergy));
    }

    [Fact]
    public void A_run_left_through_the_pause_screen_is_counted_and_the_next_starts_at_0_with_no_HUD_over_the_menu_between()
    {
        Play(2f);
        Assert.Equal(State.Playing, GameManagerTovrel.CurrentState);
        Play(3f);
        GameManagerTovrel.instance.PauseGame();
        Play(0.5f);
        GameManagerTovrel.instance.OnLeaveRunPressed();
        Play(1f);
        // One second after leaving, the menu must still be up; the autoplay starts the next run
        // within the three seconds that follow.
        Assert.Equal(State.InMenus, GameManagerTovrel.CurrentState);
        Play(3f);

        Assert.Equal(State.Playing, GameManagerTovrel.CurrentState);
        // A run given up counts as left and not as ended, so the two counters never both count it.
        Assert.Equal((2, 1, 0), (counters.RunsStarted, counters.RunsLeft, counters.RunsEnded));
        Assert.Equal(0f, counters.RunStartDistanceMax);
        Assert.Equal(0f, counters.HudOnMenusMax);
        // Shows that the craft really flew, so a start distance of 0 means the distance was reset
        // and not that it never grew.
        Assert.True(counters.DistanceMax > 200f);
    }

    [Fact]
    public void Once_a_process_it_pauses_a_run_for_photo_mode_orbits_asks_the_window_for_a_picture_and_plays_on()
    {
        // Kept in a local because the test also plays the window's part, taking the F12 press from
        // it.
        var autoplay = new AutoplayInput(null);
        host.Engine.InputModule.Source = autoplay;
        float frozenAt = -1f, yawAtOpen = float.NaN, turned = 0f;
        bool asked = false;
        // All three conditions are needed: photo mode was opened, is closed again, and the run is
        // back on.
        static bool Over() => PhotoMode.Opened > 0 && !PhotoMode.IsOpen && GameManagerTovrel.CurrentState == State.Playing;
        for (int frame = 0; !Over(); frame++)
        {
            // The loop has no limit of its own; this ends it after 3600 frames, a minute of game
            // time.
            Assert.True(frame < 60 * 60, "in a minute the visit never came, or never ended");
            host.Step();
            counters.Sample();
            // The |= operator always evaluates its right side, so the press is asked for on every
            // frame, even after one was found.
            asked |= autoplay.TakePress(Key.F12);
            if (!PhotoMode.IsOpen) continue;
            // The negative start value marks the first frame with photo mode open, whose distance
            // and yaw all later frames are compared with.
            if (frozenAt < 0f) (frozenAt, yawAtOpen) = (GameManagerTovrel.LevelManager.TotalDistance, PhotoMode.instance!.Target.Yaw);
            Assert.Equal(frozenAt, GameManagerTovrel.LevelManager.TotalDistance);
            // Keeps the largest turn seen, so an orbit that comes back to its start still counts.
            turned = MathF.Max(turned, MathF.Abs(PhotoMode.instance!.Target.Yaw - yawAtOpen));
        }

        Assert.Equal(1, PhotoMode.Opened);
        Assert.True(turned > 30f, $"the camera turned only {turned} degrees round the craft");
        Assert.True(asked, "no picture was asked of the window");
        // Headless, nothing takes the picture, and none is counted.
        Assert.Equal(0, PhotoMode.Pictures);
        Assert.Equal(1, counters.RunsStarted);
        float resumedAt = GameManagerTovrel.LevelManager.TotalDistance;
        Play(20f);
        Assert.Equal(1, PhotoMode.Opened);
        // A crash within the 20 seconds may have restarted the distance, so an ended run also
        // proves that play went on.
        Assert.True(GameManagerTovrel.LevelManager.TotalDistance > resumedAt || counters.RunsEnded > 0, "the run did not go on");
    }
}
