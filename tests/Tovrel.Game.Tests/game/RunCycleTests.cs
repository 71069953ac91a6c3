/*
 * Drives the game manager through whole runs on a scene that a derived class loads. The
 * constructor opens an engine on a temporary folder, loads the scene and runs one frame, so a test
 * starts in the menus with the screen still covered. Tests then press keys or call the manager,
 * step the host, and read the manager's static state, the screens, the clock and the sound. Screen
 * changes and fades take time, so the waits between calls matter: some let a change finish and
 * others land in the middle of one on purpose.
 */
using Tovrel.Engine;
using Tovrel.Testing;
using State = Tovrel.Game.GameManagerTovrel.GameState;

namespace Tovrel.Game.Tests;

/// <summary>The run cycle of the game manager: menus, start, store, pause, resume, Escape, main menu, game over, restart, the
/// record and the credits. Written against what the manager looks up by name, so that any scene holding those objects can
/// be tested: derive a class that says how to load the scene.</summary>
public abstract class RunCycleTests : IDisposable
{
    /// <summary>
    /// Kept apart from the engine so that a test can close one engine and open another on the same
    /// stored settings.
    /// </summary>
    private readonly string dataFolder = TestEngine.NewTempFolder();

    /// <summary>
    /// LoadScene runs from this constructor, before the body of a derived constructor, so an
    /// override cannot rely on anything set there.
    /// </summary>
    protected RunCycleTests()
    {
        Host = new TestEngine(dataFolder);
        LoadScene(Host);
        Host.Step();
    }

    /// <summary>
    /// Replaced by the test that launches the game a second time; Dispose closes whichever engine
    /// is held last.
    /// </summary>
    protected TestEngine Host { get; private set; }

    /// <summary>
    /// Read afresh at each use, since a restart of the scene puts another manager in its place.
    /// </summary>
    protected static GameManagerTovrel Manager => GameManagerTovrel.instance;

    protected static State CurrentState => GameManagerTovrel.CurrentState;

    protected static float Distance => GameManagerTovrel.LevelManager.TotalDistance;

    /// <summary>Loads the scene under test into <paramref name="host"/> (it is stepped afterwards).</summary>
    protected abstract void LoadScene(TestEngine host);

    public void Dispose()
    {
        // The engine goes before the folder it was opened on.
        Host.Dispose();
        try
        {
            Directory.Delete(dataFolder, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temp folder does no harm.
        }
        GC.SuppressFinalize(this);
    }

    protected static MenuScreen ScreenNamed(string name) => GameManagerTovrel.MenuSystem.GetScreen(name);

    /// <summary>True when the screen's object is active and fully faded in.</summary>
    protected static bool Shown(string name) => ScreenNamed(name) is { } s && s.SceneObject.ActiveSelf && s.group.Alpha == 1f;

    /// <summary>
    /// A null screen makes this throw, whereas Shown just gives false for one, so a missing screen
    /// cannot pass as hidden.
    /// </summary>
    protected static bool Hidden(string name) => !ScreenNamed(name).SceneObject.ActiveSelf;

    /// <summary>Steps until <paramref name="condition"/> holds, for at most <paramref name="seconds"/>; false if it never did.</summary>
    protected bool StepUntil(Func<bool> condition, float seconds = 3f)
    {
        // The condition is tested before each step, so one that already holds costs no frame. The
        // frame count is rounded down.
        for (int frames = (int)(seconds / TestEngine.FrameSeconds); frames > 0; frames--)
        {
            if (condition()) return true;
            Host.Step();
        }
        // Looks once more, because the last step of the loop may have been the one that made it
        // true.
        return condition();
    }

    /// <summary>
    /// The press only begins the covering of the screen, so the state is waited for. The further
    /// half second means that callers get a run already under way, with some distance flown.
    /// </summary>
    protected void StartRun()
    {
        Manager.OnStartGamePressed();
        Assert.True(StepUntil(() => CurrentState == State.Playing), "the run never started");
        Host.StepSeconds(0.5f);
    }

    [Fact]
    public void The_scene_opens_in_the_menus_with_the_craft_hidden_and_the_world_idling_behind_the_main_menu()
    {
        Assert.Equal(State.InMenus, CurrentState);
        Assert.False(GameManagerTovrel.Player.SceneObject.ActiveSelf);
        Assert.Equal(0, GameManagerTovrel.LevelManager.currentSection);
        Assert.True(Scene.Find("ScreenFade") is not null, "the screen starts covered");
        // Long enough for the opening cover to fade and be removed; tests that look at the menus,
        // or act from them, begin with the same wait.
        Host.StepSeconds(1.1f);

        Assert.True(Shown("MainMenu"));
        Assert.All(new[] { "PauseMenu", "RestartMenu", "StoreMenu" }, s => Assert.True(Hidden(s), s));
        Assert.Null(Scene.Find("ScreenFade"));
        float before = Distance;
        Host.StepSeconds(1f);
        // The world behind the menu moves at 20 units a second.
        Assert.Equal(20f, Distance - before, 1);
    }

    [Fact]
    public void Start_covers_the_screen_then_begins_a_run_with_a_reset_craft_at_the_start_section()
    {
        Host.StepSeconds(1.1f);
        // The craft and the pause flag are spoiled beforehand, so that the checks below can tell a
        // reset from values that were right anyway.
        var craft = GameManagerTovrel.Player;
        (craft.speed, craft.speedMultiplier, craft.crashed) = (500f, 2f, true);
        GameManagerTovrel.isPaused = true;
        Manager.OnStartGamePressed();
        Host.StepSeconds(0.4f);
        Assert.Equal(State.InMenus, CurrentState);
        // After 0.4 s the cover is not yet opaque and the state has not changed: the switch to the
        // run has to wait until the cover hides it.
        Assert.InRange(Scene.Find("ScreenFade")!.GetComponent<UiGroup>()!.Alpha, 0.5f, 0.99f);
        Host.StepSeconds(0.45f);

        Assert.Equal(State.Playing, CurrentState);
        Assert.True(craft.SceneObject.ActiveSelf);
        Assert.Equal((1f, false), (craft.speedMultiplier, craft.crashed));
        Assert.NotEqual(500f, craft.speed);
        Assert.False(GameManagerTovrel.isPaused);
        Assert.Equal(GameManagerTovrel.LevelManager.startSectionIndex, GameManagerTovrel.LevelManager.currentSection);
        // The menus have moved the world by more than 20 units by now (1.1 s at 20 a second), so a
        // value under 10 shows that the distance was started anew.
        Assert.InRange(Distance, 0f, 10f);
        Assert.Equal(0, GameManagerTovrel.CreditsThisRace);
        Assert.True(Hidden("MainMenu"));
        Host.StepSeconds(0.45f);
        Assert.Null(Scene.Find("ScreenFade"));
    }

    [Fact]
    public void The_store_opens_over_the_main_menu_and_the_game_stays_in_the_menus()
    {
        Host.StepSeconds(1.1f);
        Manager.OnShowStorePressed();
        Host.StepSeconds(1.1f);

        Assert.True(Shown("StoreMenu"));
        Assert.True(Hidden("MainMenu"));
        Assert.Same(ScreenNamed("StoreMenu"), GameManagerTovrel.MenuSystem.CurrentScreen);
        Assert.Equal(State.InMenus, CurrentState);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_pause_freezes_the_run_behind_the_pause_screen_and_a_resume_lets_it_go_on(bool byEscape)
    {
        // Both ways in and out must behave alike, apart from the isPaused flag checked below.
        StartRun();
        if (byEscape) Host.Input.Tap(Key.Escape);
        else Manager.PauseGame();
        Host.Step();
        Assert.Equal(State.Paused, CurrentState);
        Assert.Equal(0f, Clock.Scale);
        // Escape pauses through the flag, while a direct call of PauseGame leaves it down.
        Assert.Equal(byEscape, GameManagerTovrel.isPaused);
        float distance = Distance, time = Clock.Time;
        Host.StepSeconds(0.4f);
        Assert.True(Shown("PauseMenu"));
        // The clock and the distance stood still for 0.4 s while the pause screen became fully
        // opaque, so its fade must not depend on the scaled clock.
        Assert.Equal((distance, time), (Distance, Clock.Time));
        Assert.Equal(CursorLockMode.Confined, Cursor.LockState);

        if (byEscape) Host.Input.Tap(Key.Escape);
        else Manager.ResumeGame();
        Host.StepSeconds(0.4f);
        Assert.Equal(State.Playing, CurrentState);
        Assert.Equal(1f, Clock.Scale);
        Assert.True(Hidden("PauseMenu"));
        Assert.True(Distance > distance);
    }

    [Fact]
    public void The_resume_button_works_after_a_pause_by_Escape()
    {
        StartRun();
        Host.Input.Tap(Key.Escape);
        Host.StepSeconds(0.4f);
        // ResumeGame has to lower the flag that Escape raised; left up, it would ask for another
        // pause on the next frame.
        Manager.ResumeGame();
        Host.StepSeconds(1f);

        Assert.Equal(State.Playing, CurrentState);
        Assert.False(GameManagerTovrel.isPaused);
        Assert.True(Hidden("PauseMenu"));
    }

    [Fact]
    public void A_pause_request_from_elsewhere_pauses_a_run_on_the_next_frame()
    {
        StartRun();
        // Setting the flag is the whole request: the manager reads it during its own frame.
        GameManagerTovrel.isPaused = true;
        Host.Step();
        Assert.Equal(State.Paused, CurrentState);

        Manager.ResumeGame();
        Host.StepSeconds(0.5f);
        Assert.Equal(State.Playing, CurrentState);
    }

    [Fact]
    public void Escape_leaves_the_menus_and_death_alone_and_the_next_run_starts_unpaused()
    {
        Host.StepSeconds(1.1f);
        // An odd number of presses: if Escape flipped the flag in the menus, it would be left up
        // after the third.
        for (int i = 0; i < 3; i++)
        {
            Host.Input.Tap(Key.Escape);
            Host.Step();
        }
        Assert.Equal(State.InMenus, CurrentState);
        Assert.False(GameManagerTovrel.isPaused);
        Assert.True(Hidden("PauseMenu"));

        // The run must not be paused at its start by the presses made in the menus.
        StartRun();
        Host.StepSeconds(0.5f);
        Assert.Equal(State.Playing, CurrentState);

        GameManagerTovrel.OnGameOver();
        float record = GameManagerTovrel.RecordDistance;
        for (int i = 0; i < 2; i++)
        {
            // Neither press may pause the dead run or touch the record read just before.
            Host.Input.Tap(Key.Escape);
            Host.StepSeconds(0.3f);
        }
        Assert.Equal(State.Dead, CurrentState);
        Assert.Equal(record, GameManagerTovrel.RecordDistance);
        Assert.True(Hidden("PauseMenu"));
    }

    [Theory]
    [InlineData(State.InMenus)]
    [InlineData(State.Dead)]
    public void Pausing_outside_a_run_only_releases_the_cursor(State state)
    {
        Host.StepSeconds(1.1f);
        if (state == State.Dead)
        {
            StartRun();
            GameManagerTovrel.OnGameOver();
        }
        // Locked first, so that the release by PauseGame can be seen.
        Cursor.LockState = CursorLockMode.Locked;
        Manager.PauseGame();
        Host.StepSeconds(0.5f);

        Assert.Equal(state, CurrentState);
        Assert.Equal(CursorLockMode.Confined, Cursor.LockState);
        Assert.Equal(1f, Clock.Scale);
        Assert.True(Hidden("PauseMenu"));
    }

    [Fact]
    public void Resuming_sets_the_run_playing_whatever_the_state_was()
    {
        Host.StepSeconds(1.1f);
        // Called from the menus with no run started: ResumeGame does not look at the state it
        // leaves.
        Manager.ResumeGame();
        Host.Step();
        Assert.Equal(State.Playing, CurrentState);
    }

    [Fact]
    public void The_main_menu_from_the_pause_screen_takes_the_pause_screen_away_and_forfeits_the_run_s_credits()
    {
        int balance = GameManagerTovrel.TotalCredits;
        StartRun();
        GameManagerTovrel.AwardCredits(40);
        Manager.PauseGame();
        Host.StepSeconds(0.4f);
        Manager.OnShowMainMenu();
        // The clock runs again at once, before the state has changed to the menus.
        Assert.Equal(1f, Clock.Scale);
        Assert.True(StepUntil(() => CurrentState == State.InMenus));
        Host.StepSeconds(1.1f);

        Assert.True(Shown("MainMenu"));
        Assert.True(Hidden("PauseMenu"));
        Assert.False(GameManagerTovrel.Player.SceneObject.ActiveSelf);
        // The 40 credits were added to the race only and never reached the balance.
        Assert.Equal(balance, GameManagerTovrel.TotalCredits);
    }

    [Fact]
    public void Start_from_the_pause_screen_takes_it_away_and_begins_a_fresh_run()
    {
        StartRun();
        Host.Input.Tap(Key.Escape);
        Host.StepSeconds(0.4f);
        Manager.OnStartGamePressed();
        Assert.Equal(1f, Clock.Scale);
        Host.StepSeconds(1.5f);

        Assert.Equal(State.Playing, CurrentState);
        Assert.False(GameManagerTovrel.isPaused);
        Assert.True(Hidden("PauseMenu"));
        // The limit is what the craft could fly in the whole 1.5 s, part of which passed under the
        // cover before the run began.
        Assert.InRange(Distance, 0f, GameManagerTovrel.Player.Speed * 1.5f);
    }

    [Fact]
    public void Game_over_stores_record_and_credits_once_and_shows_the_game_over_screen_a_second_later()
    {
        GameManagerTovrel.TotalCredits = 100;
        StartRun();
        GameManagerTovrel.AwardCredits(25);
        float distance = Distance;
        GameManagerTovrel.OnGameOver();
        // A second call straight away must not pay the credits out again.
        GameManagerTovrel.OnGameOver();

        Assert.Equal(State.Dead, CurrentState);
        // Compared with CreditsThisRace and not with a fixed 125, so that anything else the run
        // awards is counted too.
        Assert.Equal(100 + GameManagerTovrel.CreditsThisRace, GameManagerTovrel.TotalCredits);
        Assert.True(GameManagerTovrel.RecordDistance >= distance);
        Assert.Null(PowerupManager.ActivePowerup);
        // The screen is still hidden at 0.9 s and fully faded in by 1.6 s, which leaves room for
        // the one-second delay and the fade after it.
        Host.StepSeconds(0.9f);
        Assert.True(Hidden("RestartMenu"));
        Host.StepSeconds(0.7f);
        Assert.True(Shown("RestartMenu"));
        float record = GameManagerTovrel.RecordDistance;
        Host.StepSeconds(1f);
        Assert.Equal(record, GameManagerTovrel.RecordDistance);
        // The world has stood still since the run ended.
        Assert.Equal(distance, Distance, 0.01f);

        // A late call, with the game over screen already up, pays nothing either.
        GameManagerTovrel.OnGameOver();
        Assert.Equal(100 + GameManagerTovrel.CreditsThisRace, GameManagerTovrel.TotalCredits);
    }

    [Fact]
    public void A_run_whose_craft_controller_is_gone_ends_once_also_on_the_way_to_the_main_menu()
    {
        GameManagerTovrel.TotalCredits = 0;
        StartRun();
        GameManagerTovrel.AwardCredits(7);
        // Nothing here calls OnGameOver: the manager has to notice by itself that the controller
        // is gone and end the run.
        Scene.Destroy(GameManagerTovrel.Player);
        Host.StepSeconds(2f);

        Assert.Equal(State.Dead, CurrentState);
        Assert.Equal(7, GameManagerTovrel.TotalCredits);
        // One entry shows that the game over screen was not opened again on later frames, although
        // the controller stays missing.
        Assert.Single(GameManagerTovrel.MenuSystem.screenHistory);

        Manager.OnShowMainMenu();
        Assert.True(StepUntil(() => CurrentState == State.InMenus));
        Host.StepSeconds(2f);
        // The controller is still gone in the menus, and that must not end a run there or pay the
        // 7 credits twice.
        Assert.Equal(State.InMenus, CurrentState);
        Assert.Equal(7, GameManagerTovrel.TotalCredits);
        Assert.True(Shown("MainMenu"));
        Assert.True(Hidden("RestartMenu"));
    }

    [Theory]
    [InlineData("game over twice")]
    [InlineData("game over in the menus")]
    [InlineData("game over while leaving")]
    public void A_run_ends_once_whatever_ends_it(string how)
    {
        GameManagerTovrel.TotalCredits = 0;
        StartRun();
        GameManagerTovrel.AwardCredits(9);
        // Each case brings a game over at an awkward time: again after death, after the return to
        // the menus, or during the way out of a paused run.
        switch (how)
        {
            case "game over twice":
                GameManagerTovrel.OnGameOver();
                Host.StepSeconds(0.5f);
                GameManagerTovrel.OnGameOver();
                break;
            case "game over in the menus":
                GameManagerTovrel.OnGameOver();
                Manager.OnShowMainMenu();
                Assert.True(StepUntil(() => CurrentState == State.InMenus));
                GameManagerTovrel.OnGameOver();
                break;
            case "game over while leaving":
                Manager.PauseGame();
                Host.Step();
                Manager.OnShowMainMenu();
                // The wait puts the game over in the middle of the leaving, after the menu was
                // asked for.
                Host.StepSeconds(0.3f);
                GameManagerTovrel.OnGameOver();
                break;
        }
        Host.StepSeconds(2.5f);

        // Leaving by choice forfeits the 9 credits, and a game over that comes later does not
        // bring them back; the other two cases pay them once.
        int expected = how == "game over while leaving" ? 0 : 9;
        Assert.Equal(expected, GameManagerTovrel.TotalCredits);
        Assert.Equal(how == "game over twice" ? State.Dead : State.InMenus, CurrentState);
        // A leftover game over screen would show up as a second entry.
        Assert.Single(GameManagerTovrel.MenuSystem.screenHistory);
    }

    [Fact]
    public void A_pause_in_the_first_moments_of_a_run_leaves_no_cover_over_the_pause_screen()
    {
        Host.StepSeconds(1.1f);
        Manager.OnStartGamePressed();
        Assert.True(StepUntil(() => CurrentState == State.Playing));
        // So early in the run the cover is still fading out. The pause stops the clock, and the
        // cover must go all the same.
        Host.StepSeconds(0.1f);
        Host.Input.Tap(Key.Escape);
        Host.StepSeconds(0.6f);

        Assert.True(Shown("PauseMenu"));
        Assert.Null(Scene.Find("ScreenFade"));
    }

    /// <summary>
    /// Pausing stops the main music only after a while, so a resume can come before that has
    /// happened. A stop left over from the pause must not silence the resumed run.
    /// </summary>
    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.45f)]
    public void A_resume_soon_after_a_pause_keeps_the_music_for_the_rest_of_the_run(float pausedFor)
    {
        StartRun();
        var sound = SoundManager.soundMan!;
        Manager.PauseGame();
        Host.StepSeconds(pausedFor);
        Manager.ResumeGame();
        // Waits well past the pause's own fade, so that a late stop or a volume left low would be
        // caught.
        Host.StepSeconds(1.5f);

        Assert.Equal((true, 0.7f), (sound.musicAudio!.IsPlaying, sound.musicAudio.Volume));
        Assert.True(sound.slowMusicAudio!.IsPlaying);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Once_a_run_is_left_for_the_main_menu_nothing_brings_it_back(bool byEscape)
    {
        StartRun();
        Host.Input.Tap(Key.Escape);
        Host.StepSeconds(0.4f);
        Manager.OnShowMainMenu();
        // Four tries over 0.6 s, spread across the fade to the main menu.
        for (int i = 0; i < 4; i++)
        {
            // The pause screen's Resume still takes a click while the screen fades away.
            if (byEscape) Host.Input.Tap(Key.Escape);
            else Manager.ResumeGame();
            Host.StepSeconds(0.15f);
        }
        Assert.True(StepUntil(() => CurrentState == State.InMenus));
        Host.StepSeconds(1.1f);

        Assert.Equal(State.InMenus, CurrentState);
        Assert.True(Shown("MainMenu"));
        Assert.True(Hidden("PauseMenu"));
        Assert.False(GameManagerTovrel.isPaused);
        var sound = SoundManager.soundMan!;
        // The music is checked too: the menu's loop plays and nothing of the run's sound is left.
        Assert.Equal(("IntroLoop", true), (sound.musicAudio!.Clip!.Name, sound.musicAudio.IsPlaying));
        Assert.False(sound.slowMusicAudio!.IsPlaying);
    }

    [Fact]
    public void Leaving_a_run_for_the_main_menu_hides_the_HUD_and_ends_the_run_s_powerup()
    {
        StartRun();
        // A powerup made for the test and handed to the manager as if it had been collected; its
        // count shows below that it was cancelled exactly once.
        var powerup = new SceneObject("Effect").AddComponent<RecordingPowerup>();
        PowerupManager.OnPowerupCollected(powerup);
        Manager.PauseGame();
        Host.StepSeconds(0.4f);
        Manager.OnShowMainMenu();
        Assert.True(StepUntil(() => CurrentState == State.InMenus));
        Host.StepSeconds(1.1f);

        Assert.Null(PowerupManager.ActivePowerup);
        Assert.Equal(1, powerup.Cancelled);
        // The HUD is optional, so a scene without one skips this check.
        if (GameManagerTovrel.MenuSystem.HUD is { } hud) Assert.Equal(0f, hud.group.Alpha);
    }

    [Fact]
    public void Pressing_store_again_while_the_store_is_on_top_does_nothing()
    {
        Host.StepSeconds(1.1f);
        Manager.OnShowStorePressed();
        // The second press comes while the first change of screens is still going on.
        Host.StepSeconds(0.2f);
        Manager.OnShowStorePressed();
        Host.StepSeconds(1.1f);
        Assert.True(Shown("StoreMenu"));
        Assert.True(SoundManager.isShop);
        // The main menu and the store; a store opened twice would make three.
        Assert.Equal(2, GameManagerTovrel.MenuSystem.screenHistory.Count);

        // A single step back must reach the main menu, with no second store underneath.
        GameManagerTovrel.MenuSystem.GoBack(0.5f, null);
        Host.StepSeconds(1.1f);
        Assert.True(Shown("MainMenu"));
        Assert.True(Hidden("StoreMenu"));
    }

    [Fact]
    public void A_run_that_ends_while_paused_starts_the_clock_so_the_game_over_screen_comes()
    {
        StartRun();
        Manager.PauseGame();
        Host.Step();
        // The pause has set the clock's scale to 0. The game over has to set it back to 1, or the
        // delay before its screen would not run out.
        GameManagerTovrel.OnGameOver();
        Host.StepSeconds(1.6f);

        Assert.Equal(1f, Clock.Scale);
        Assert.True(Shown("RestartMenu"));
    }

    [Fact]
    public void Restart_loads_the_scene_afresh_in_the_menus_with_the_clock_running()
    {
        StartRun();
        // The old manager is held on to, so that it can be told from the new one and checked to be
        // gone.
        var before = Manager;
        Manager.PauseGame();
        Host.Step();
        Manager.RestartCurrentScene();
        Host.Step(2);

        Assert.NotSame(before, Manager);
        Assert.False(before.Exists());
        Assert.Equal(State.InMenus, CurrentState);
        Assert.Equal(1f, Clock.Scale);
        Assert.False(GameManagerTovrel.isPaused);
    }

    [Fact]
    public void A_first_run_on_a_fresh_install_shows_no_new_record_and_writes_the_record_from_its_first_metre()
    {
        Assert.Equal(0f, GameManagerTovrel.RecordDistance);
        StartRun();
        // With a stored record of 0, any distance beats it at once, so the message is looked for
        // on each of the first 120 frames.
        for (int frame = 0; frame < 120; frame++)
        {
            Host.Step();
            Assert.NotEqual("NEW RECORD!", GameManagerTovrel.instance.infoPopup.text.Text);
            // Before the craft has moved, there is nothing to compare.
            if (Distance > 0f) Assert.Equal(Distance, GameManagerTovrel.RecordDistance);
        }
        Assert.True(GameManagerTovrel.RecordDistance > 0f);
    }

    [Fact]
    public void A_run_past_the_old_record_says_so_once_and_stores_its_distance_on_every_later_frame()
    {
        const float OldRecord = 60f;
        GameManagerTovrel.RecordDistance = OldRecord;
        StartRun();
        var popup = GameManagerTovrel.instance.infoPopup;
        var rect = (UiRect)popup.Transform;
        int announced = 0, framesPast = 0;
        float x = rect.AnchoredPosition.X;
        for (int frame = 0; frame < 240; frame++)
        {
            Host.Step();
            float newX = rect.AnchoredPosition.X;
            // The popup is counted when it jumps to the right with this text on, which is how an
            // announcement begins; drifting left or standing still adds nothing. Counting frames
            // with the text would count one announcement many times.
            if (popup.text.Text == "NEW RECORD!" && newX > x) announced++;
            x = newX;
            // Reaching the record exactly does not beat it: the stored value stays at 60 until the
            // distance is greater.
            if (Distance <= OldRecord) Assert.Equal(OldRecord, GameManagerTovrel.RecordDistance);
            else
            {
                framesPast++;
                Assert.Equal(Distance, GameManagerTovrel.RecordDistance);
            }
        }
        Assert.Equal(1, announced);
        // Guards against a run too short to test the second branch above.
        Assert.True(framesPast > 60, "the run went well past the record");
    }

    [Fact]
    public void Credits_are_awarded_times_the_multiplier_rounded_up_and_reach_the_balance_at_the_end_of_the_run()
    {
        GameManagerTovrel.TotalCredits = 10;
        StartRun();
        // Taken as the base, so that credits awarded since the start do not upset the sum.
        int before = GameManagerTovrel.CreditsThisRace;
        GameManagerTovrel.SetCreditMultiplier(1.5f);
        GameManagerTovrel.AwardCredits(3);
        // 3 times 1.5 is 4.5, rounded up to 5.
        Assert.Equal(before + 5, GameManagerTovrel.CreditsThisRace);
        Assert.Equal(10, GameManagerTovrel.TotalCredits);

        GameManagerTovrel.OnGameOver();
        Assert.Equal(10 + GameManagerTovrel.CreditsThisRace, GameManagerTovrel.TotalCredits);
    }

    [Fact]
    public void The_record_and_the_balance_are_there_again_at_the_next_launch()
    {
        StartRun();
        GameManagerTovrel.AwardCredits(12);
        Host.StepSeconds(1f);
        GameManagerTovrel.OnGameOver();
        float record = GameManagerTovrel.RecordDistance;
        int balance = GameManagerTovrel.TotalCredits;
        // Without this, two zeros would pass the comparisons after the relaunch.
        Assert.True(record > 0f && balance >= 12);
        // Closed before the next engine opens the same folder, as at the end of a real launch.
        Host.Dispose();

        Host = new TestEngine(dataFolder);
        LoadScene(Host);
        Host.Step();
        Assert.Equal(record, GameManagerTovrel.RecordDistance);
        Assert.Equal(balance, GameManagerTovrel.TotalCredits);
    }

    [Fact]
    public void The_music_follows_the_run_and_plays_quieter_while_the_store_is_open()
    {
        var sound = SoundManager.soundMan!;
        AudioSource music = sound.musicAudio!, slow = sound.slowMusicAudio!;
        Host.StepSeconds(1.1f);
        Assert.Equal(("IntroLoop", true), (music.Clip!.Name, music.IsPlaying));

        Manager.OnShowStorePressed();
        Host.Step();
        Assert.True(SoundManager.isShop);
        // The music of the menus goes on in the store, only at a lower volume.
        Assert.Equal(0.3f, music.Volume);
        GameManagerTovrel.MenuSystem.GoBack(0.5f, null); // the store's own way back, which lowers the flag again
        SoundManager.isShop = false;
        Host.StepSeconds(1.1f);

        Manager.OnStartGamePressed();
        Assert.Equal("ButtonPress", sound.sfxAudio!.Clip!.Name);
        Assert.True(StepUntil(() => CurrentState == State.Playing));
        // A run plays two sources together, and both get their clips by the time the state
        // changes.
        Assert.Equal(("Helicopter", "GameLoop"), (music.Clip!.Name, slow.Clip!.Name));
        Assert.True(music.IsPlaying && slow.IsPlaying);
        Assert.Equal(0.7f, music.Volume);

        Manager.PauseGame();
        Assert.Equal("Pause", sound.sfxAudio.Clip!.Name);
        // The second source stops within a frame of the pause, the first only some time in the 0.6
        // s that follow.
        Host.Step();
        Assert.False(slow.IsPlaying);
        Host.StepSeconds(0.6f);
        Assert.False(music.IsPlaying);
        Manager.ResumeGame();
        Host.Step();
        // Both are playing again one frame after the resume.
        Assert.True(music.IsPlaying && slow.IsPlaying);

        GameManagerTovrel.OnGameOver();
        Host.StepSeconds(0.3f);
        Assert.False(music.IsPlaying || slow.IsPlaying);
        Manager.OnShowMainMenu();
        Assert.True(StepUntil(() => CurrentState == State.InMenus));
        // Back in the menus the first source has the intro loop again and the second stays silent.
        Assert.Equal(("IntroLoop", true, false), (music.Clip!.Name, music.IsPlaying, slow.IsPlaying));
    }
}
