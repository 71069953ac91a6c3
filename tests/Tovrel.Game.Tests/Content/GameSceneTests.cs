/*
 * Drives the game's own scene through a headless-style run of frames: the constructor loads it
 * into a test engine, and the tests then press keys, click buttons or call the game directly, step
 * some frames and read back the state. StartWithEnter takes a test from the main menu into a run,
 * and WaitFor steps until a condition holds or its time is up. The game is reached through statics
 * such as GameManagerTovrel.instance, which point at another manager once a reload has happened,
 * so a test that crosses a reload keeps the old one in a local and asks again for the new. Waits
 * are given in game seconds, at 60 frames to the second.
 */
using Tovrel.Engine;
using Tovrel.Game.Content;
using Tovrel.Testing;
using State = Tovrel.Game.GameManagerTovrel.GameState;

namespace Tovrel.Game.Tests;

/// <summary>What the game scene adds to the run cycle: its world, its buttons, "Play again", hits and death on the real craft.</summary>
public sealed class GameSceneTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for a test case, so each case starts from its own
    /// engine and a freshly loaded scene.
    /// </summary>
    private readonly TestEngine host = new();

    /// <summary>
    /// The ad service is a static that must be in place before the scene loads, so that the scene
    /// finds this one when it starts. The single step after the load runs the first frame, and the
    /// tests go on from there.
    /// </summary>
    public GameSceneTests()
    {
        // The promotions are ready at once, so their loads land in the first frames and not in a measured frame of flight.
        AdServices.Current = new LocalAdService(TimeSpan.Zero);
        host.LoadScene(GameScene.Build, GameScene.Name);
        host.Step();
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Read from the static at each use, so after a reload it gives the new manager. Keep the value
    /// in a local to compare before and after.
    /// </summary>
    private static GameManagerTovrel Manager => GameManagerTovrel.instance;

    /// <summary>
    /// Looks the button up by its path under the screen. Calling Click on the result presses it
    /// directly, wherever it is and whatever lies over it; ClickOn is the one that goes through the
    /// pointer.
    /// </summary>
    private static Button ButtonOn(string screen, string name) =>
        GameManagerTovrel.MenuSystem.GetScreen(screen).Transform.Find(name)!.SceneObject.GetComponent<Button>()!;

    /// <summary>A click with the mouse where the button is on screen: it reaches the button only if nothing covers it.</summary>
    private void ClickOn(string screen, string name) => host.Input.Click(((UiRect)ButtonOn(screen, name).Transform).ScreenRect.Center);

    /// <summary>
    /// Three seconds give at most 180 steps. The condition is tested before each step, so one that
    /// already holds costs no frame, and it is evaluated once more for the assertion. A condition
    /// with side effects must therefore give the same answer when asked twice in a row.
    /// </summary>
    private void WaitFor(Func<bool> condition, float seconds = 3f)
    {
        for (int frames = (int)(seconds * 60f); frames > 0 && !condition(); frames--) host.Step();
        Assert.True(condition());
    }

    /// <summary>
    /// Enter goes to the selected button, which is Start when the main menu has come up, hence the
    /// wait before the tap. The method returns in the first frame whose state is Playing, when the
    /// menu or the cover may still be fading.
    /// </summary>
    private void StartWithEnter()
    {
        host.StepSeconds(1.1f);
        host.Input.Tap(Key.Enter);
        WaitFor(() => GameManagerTovrel.CurrentState == State.Playing);
    }

    [Fact]
    public void The_scene_loads_without_a_warning_and_the_menus_idle_in_section_0()
    {
        // Two seconds are 120 frames, so warnings logged by the first updates are caught as well
        // as those of the load itself.
        host.StepSeconds(2f);
        Assert.Empty(host.LogLines(LogLevel.Warning));
        Assert.Empty(host.LogLines(LogLevel.Error));
        Assert.Equal(0, GameManagerTovrel.LevelManager.currentSection);
        Assert.Same(GameManagerTovrel.MenuSystem.GetScreen("MainMenu").defaultUIItem, UiSelection.Current);
    }

    [Fact]
    public void Every_look_of_the_world_goes_to_the_renderer_to_preload_in_the_order_a_lap_meets_them_then_the_moving_scenery()
    {
        var drawing = host.Engine.DrawingModule;
        var asked = new List<Mesh>();
        // For two looks A and B the list reads A ground, A props, B ground, B props, then the
        // scenery meshes. The final comparison is by position, so a right set in a wrong order
        // fails.
        var expected = TerrainBlocks.All.SelectMany(look => new[] { look.Ground, look.Props }).Concat(SceneryModels.Meshes).ToList();
        WaitFor(() =>
        {
            while (drawing.TryTakePreload(out var mesh)) asked.Add(mesh);
            // Each call empties the renderer's queue into the list, and frames go on until the
            // count matches. A surplus mesh in the same batch takes the count past the target, so
            // the wait runs out and fails too.
            return asked.Count == expected.Count;
        }, seconds: 30f);
        Assert.Equal(expected, asked);
    }

    [Fact]
    public void A_steady_frame_of_flight_allocates_nothing()
    {
        StartWithEnter();
        // Past the first rows, the first powerups and the first speed-up.
        host.StepSeconds(20f);
        // The live list, not a snapshot: its last entry changes when a row is added during a step,
        // which is how the loop below notices a new row.
        var blocks = GameManagerTovrel.LevelManager.blocks;
        var graph = host.Engine.SceneGraph;
        int measured = 0, pickups = 0;
        // Starts as true because nothing is known of the frame before the first one, which is
        // thereby left out of the measurement.
        bool rowBefore = true;
        // Counted through the event, since a pickup can be taken without the other counters
        // showing it.
        PowerupManager.instance.Collected += _ => pickups++;
        // Until enough steady frames were measured: how many a stretch of flight has depends on the fight the draw brings, and
        // crates flown through put their message on the banner for a few seconds each.
        for (int frame = 0; frame < 1800 && measured <= 600; frame++)
        {
            // The newest block is compared by reference. The length of the list would not do: a
            // block dropped in the same frame as another is added leaves it unchanged.
            var newest = blocks[^1];
            int objects = graph.ObjectCount, kept = graph.KeptForReuse, picked = pickups;
            long made = graph.CopiesMade;
            // Two different demands: the sum of tweens, routines and timers must be the same after
            // the step, while the tweens alone must be at zero before and after it. A long-lived
            // routine or timer may thus run on through a steady frame.
            int scheduled = Scheduled(), animating = host.Engine.TweenModule.RunningCount;
            // Read last before the step and again straight after it, so the test's own bookkeeping
            // stays out of the difference. The counter covers this thread alone.
            long before = GC.GetAllocatedBytesForCurrentThread();
            host.Step();
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            // Steady: no row made, nor just before (its powerups start the frame after), nothing picked up, made or gone, no
            // banner or effect under way (each is a tween, a routine or a timer of its own). A round that bursts as its effect is
            // handed out again leaves the object count as it was, but not the copies made.
            bool row = !ReferenceEquals(newest, blocks[^1]);
            bool steady = !row && !rowBefore && picked == pickups && objects == graph.ObjectCount && kept == graph.KeptForReuse && made == graph.CopiesMade && scheduled == Scheduled() &&
                animating == 0 && host.Engine.TweenModule.RunningCount == 0;
            // Updated before the unsteady frames are skipped, so that the frame after a new row
            // knows of it even though the row's own frame was not measured.
            rowBefore = row;
            if (!steady) continue;
            Assert.True(allocated == 0, $"frame {frame} of flight allocated {allocated} bytes");
            measured++;
        }
        // Guards the measurement: had the craft died on the way, the later frames would have been
        // something other than flight.
        Assert.Equal(State.Playing, GameManagerTovrel.CurrentState);
        // The loop stops at 601 measured frames or after 1800 in all, which is 30 seconds, so this
        // fails when too little of the flight was steady.
        Assert.True(measured > 600, $"only {measured} frames were steady");

        int Scheduled() => host.Engine.TweenModule.RunningCount + host.Engine.RoutineCount + host.Engine.TimerCount;
    }

    [Fact]
    public void A_lap_of_the_sections_uses_all_three_kinds_and_at_least_six_looks_and_every_block_can_hold_a_powerup()
    {
        var sections = GameManagerTovrel.LevelManager.levelSections!;
        // Section 0 is the endless one the menus idle in. The lap is made of the sections after
        // it, which is why the next line skips one.
        Assert.True(sections[0] is ConstantSection { isInfinite: true });
        var laps = sections.Skip(1).ToArray();
        Assert.True(laps.Length >= 4);
        Assert.Contains(laps, s => s is ConstantSection);
        Assert.Contains(laps, s => s is RandomSection);
        Assert.Contains(laps, s => s is SectionSequence);
        Assert.Contains(laps, s => s.GetComponent<SpeedIncreaser>() is not null);
        Assert.Contains(laps, s => s.GetComponent<SectionMessage>() is not null);

        // One template may serve several sections, so duplicates go first. The looks are then
        // counted by name, because two different templates may carry the same name.
        var templates = sections.SelectMany(Templates).Distinct().ToArray();
        Assert.True(templates.Select(t => t.Name).Distinct().Count() >= 6);
        foreach (var template in templates)
        {
            // The spawn points are counted on a real copy, as they exist once the template has
            // been built, and the copy is destroyed before the next one is made.
            var block = Scene.Instantiate(template);
            Assert.Equal(5, block.GetComponentsInChildren<PowerupSpawnPoint>().Count());
            Scene.Destroy(block);
        }
    }

    /// <summary>
    /// Gives the templates a section can draw from, by its kind. A kind not listed here yields
    /// none, so its blocks would go unchecked by the test above without any failure.
    /// </summary>
    private static IEnumerable<Template> Templates(LevelSection section) => section switch
    {
        ConstantSection c => [c.block!],
        RandomSection r => r.blocks,
        SectionSequence s => s.blockSequence,
        _ => [],
    };

    [Fact]
    public void A_long_run_wraps_back_to_the_first_section_of_the_lap_and_keeps_the_block_list_bounded()
    {
        StartWithEnter();
        var level = GameManagerTovrel.LevelManager;
        var seen = new HashSet<int>();
        int most = 0;
        bool wrapped = false;
        // At most 12000 frames, or 200 seconds of flight; the loop ends early once the lap has
        // closed.
        for (int frame = 0; frame < 60 * 200 && !wrapped; frame++)
        {
            host.Step();
            seen.Add(level.currentSection);
            most = Math.Max(most, level.blocks.Count);
            // With six sections and a start at 1, the set is full on entering section 5, but the
            // lap counts as closed when the current section is 1 again. Section 0 belongs to the
            // menus, hence the one less in the count.
            wrapped = seen.Count == level.levelSections!.Length - 1 && level.currentSection == level.startSectionIndex;
        }
        Assert.True(wrapped, $"sections seen: {string.Join(", ", seen)}");
        // The count alone could be reached with section 0 in the place of another, so its absence
        // is checked separately.
        Assert.DoesNotContain(0, seen);
        // The peak over all frames is checked, not the length at the end, so a list that swells
        // and shrinks again is caught.
        Assert.InRange(most, 1, 18);
        Assert.True(GameManagerTovrel.Player.speed > CraftTuning.Speed, "the speed-ups of the lap apply");
    }

    [Fact]
    public void Enter_presses_the_selected_button_and_quitting_asks_first()
    {
        host.StepSeconds(1.1f);
        // Start, Store, Best runs, Settings, Quit.
        for (int i = 0; i < 4; i++)
        {
            // One step per tap, so that each press is seen in a frame of its own and moves the
            // selection by one: four presses lead from Start to Quit.
            host.Input.Tap(Key.DownArrow);
            host.Step();
        }
        Assert.Same(ButtonOn("MainMenu", "Quit").SceneObject, UiSelection.Current);
        host.Input.Tap(Key.Enter);
        host.Step();

        var confirmation = GameManagerTovrel.MenuSystem.GetScreen("MainMenu").areYouSure!;
        Assert.True(confirmation.ActiveSelf);
        Assert.False(host.Engine.QuitRequested);
        confirmation.Transform.Find("Panel/No")!.SceneObject.GetComponent<Button>()!.Click();
        host.Step();
        Assert.False(confirmation.ActiveSelf);
        Assert.False(host.Engine.QuitRequested);
    }

    [Fact]
    public void The_pause_screen_s_main_menu_asks_before_the_run_s_credits_are_lost()
    {
        StartWithEnter();
        host.Input.Tap(Key.Escape);
        host.StepSeconds(0.5f);
        ButtonOn("PauseMenu", "MainMenu").Click();
        host.Step();
        // The click has opened the question and nothing more: the run is still there, paused,
        // until Yes is pressed.
        Assert.Equal(State.Paused, GameManagerTovrel.CurrentState);

        var confirmation = GameManagerTovrel.MenuSystem.GetScreen("PauseMenu").areYouSure!;
        confirmation.Transform.Find("Panel/Yes")!.SceneObject.GetComponent<Button>()!.Click();
        WaitFor(() => GameManagerTovrel.CurrentState == State.InMenus);
        Assert.False(confirmation.ActiveSelf);
    }

    [Fact]
    public void Escape_closes_an_open_confirmation_then_leaves_the_store()
    {
        host.StepSeconds(1.1f);
        ButtonOn("MainMenu", "Quit").Click();
        host.Step();
        var confirmation = GameManagerTovrel.MenuSystem.GetScreen("MainMenu").areYouSure!;
        Assert.True(confirmation.ActiveSelf);
        host.Input.Tap(Key.Escape);
        host.Step();
        Assert.False(confirmation.ActiveSelf);
        Assert.Equal(State.InMenus, GameManagerTovrel.CurrentState);

        // The second half covers the other layer: with no question open, the same key leaves the
        // store for the main menu. The shop flag must fall with it, and neither Escape may count
        // as quitting.
        Manager.OnShowStorePressed();
        host.StepSeconds(1.1f);
        host.Input.Tap(Key.Escape);
        host.StepSeconds(1.1f);
        Assert.Same(GameManagerTovrel.MenuSystem.GetScreen("MainMenu"), GameManagerTovrel.MenuSystem.CurrentScreen);
        Assert.False(SoundManager.isShop);
        Assert.False(host.Engine.QuitRequested);
    }

    [Fact]
    public void Escape_in_the_leave_question_closes_only_the_question_and_the_next_Escape_resumes_the_run()
    {
        StartWithEnter();
        host.Input.Tap(Key.Escape);
        host.StepSeconds(0.5f);
        var pause = GameManagerTovrel.MenuSystem.GetScreen("PauseMenu");
        ButtonOn("PauseMenu", "MainMenu").Click();
        host.Step();
        host.Input.Tap(Key.Escape);
        host.StepSeconds(0.5f);

        Assert.Equal(State.Paused, GameManagerTovrel.CurrentState);
        Assert.False(pause.areYouSure!.ActiveSelf);
        // Active and at full alpha half a second later means that the pause screen did not begin
        // to close on the Escape that shut the question.
        Assert.Equal((true, 1f), (pause.SceneObject.ActiveSelf, pause.group.Alpha));

        host.Input.Tap(Key.Escape);
        host.StepSeconds(0.5f);
        Assert.Equal(State.Playing, GameManagerTovrel.CurrentState);
        // Pausing once more shows that the question was really put away: the screen opens again
        // without it.
        host.Input.Tap(Key.Escape);
        host.StepSeconds(0.5f);
        Assert.Equal(State.Paused, GameManagerTovrel.CurrentState);
        Assert.False(pause.areYouSure.ActiveSelf);
    }

    [Theory]
    [InlineData("MainMenu", "Quit", 4)]
    [InlineData("PauseMenu", "MainMenu", 4)]
    public void A_question_opens_with_its_safe_answer_selected_and_gives_the_keyboard_back_to_its_button(string screenName, string asker, int downs)
    {
        // The two cases differ in how the screen is reached: the pause screen needs a run and an
        // Escape, the main menu needs time to come up.
        bool inRun = screenName == "PauseMenu";
        if (inRun)
        {
            StartWithEnter();
            host.Input.Tap(Key.Escape);
            host.StepSeconds(0.5f);
        }
        else host.StepSeconds(1.1f);
        var screen = GameManagerTovrel.MenuSystem.GetScreen(screenName);
        // The asker is the last button, under Settings.
        for (int i = 0; i < downs; i++)
        {
            host.Input.Tap(Key.DownArrow);
            host.Step();
        }
        Assert.Same(ButtonOn(screenName, asker).SceneObject, UiSelection.Current);
        host.Input.Tap(Key.Enter);
        host.Step();

        var question = screen.areYouSure!;
        Assert.True(question.ActiveSelf);
        Assert.Same(question.Transform.Find("Panel/No")!.SceneObject, UiSelection.Current);
        // With No selected, a second Enter answers the question harmlessly. Afterwards the
        // selection must be back on the asking button, or the keyboard would have nowhere to go on
        // from.
        host.Input.Tap(Key.Enter);
        host.StepSeconds(0.5f);

        Assert.False(question.ActiveSelf);
        Assert.False(host.Engine.QuitRequested);
        Assert.Equal(inRun ? State.Paused : State.InMenus, GameManagerTovrel.CurrentState);
        Assert.Same(ButtonOn(screenName, asker).SceneObject, UiSelection.Current);
    }

    /// <summary>What a player can see and hear of the main menu, and what the next run would start from.</summary>
    private sealed record MenuState(State State, bool CraftShown, int Hp, float Energy, float HudAlpha, System.Numerics.Vector2 HudPlace, string HudDistance,
        int Section, float Distance, string? Screen, int Screens, string? Selected, bool PauseShown, bool FaderUp, bool Paused, float TimeScale,
        string? Music, bool MusicPlays, bool SecondMusicPlays, bool Banner, bool Powerup, int RunCredits);

    /// <summary>
    /// Gathers the state into a record, whose equality compares field by field, so a single
    /// assertion covers the whole menu and prints both sides on failure. Screens, selection and
    /// music are held by name because a reload replaces the objects themselves.
    /// </summary>
    private static MenuState MenuNow()
    {
        var manager = Manager;
        var craft = manager.player;
        var health = craft.GetComponent<DamageManager_Plyer>()!;
        var hud = manager.menuSystem.HUD!;
        var sound = SoundManager.soundMan!;
        return new MenuState(manager.state, craft.SceneObject.ActiveSelf, health.HP, health.energy, hud.group.Alpha, ((UiRect)hud.Transform).AnchoredPosition,
            hud.distanceText.Text, manager.levelManager.currentSection, manager.levelManager.TotalDistance, manager.menuSystem.CurrentScreen?.Name,
            manager.menuSystem.screenHistory.Count, UiSelection.Current?.Name, manager.pauseMenu.SceneObject.ActiveSelf, manager.screenFade.SceneObject.ActiveSelf,
            GameManagerTovrel.isPaused, Clock.Scale, sound.musicAudio!.Clip?.Name, sound.musicAudio.IsPlaying, sound.slowMusicAudio!.IsPlaying,
            manager.infoPopup.isShowing, PowerupManager.ActivePowerup is not null, manager.creditsThisRace);
    }

    [Fact]
    public void Leaving_a_run_through_the_pause_screen_gives_exactly_the_main_menu_of_a_fresh_launch_and_nothing_brings_the_run_back()
    {
        // The same 1.5 seconds pass before the second snapshot, so both show a menu that has
        // settled for a like time.
        host.StepSeconds(1.5f);
        var fresh = MenuNow();
        Assert.Equal((State.InMenus, 0f, false), (fresh.State, fresh.HudAlpha, fresh.FaderUp));

        host.Input.Tap(Key.Enter);
        WaitFor(() => GameManagerTovrel.CurrentState == State.Playing);
        // From here to the pause the run leaves traces that a fresh menu must not show: a craft
        // moved sideways, 30 points of damage, 250 credits, a running countdown and slowed time.
        host.Input.Hold(Key.RightArrow);
        host.StepSeconds(2f);
        host.Input.Release(Key.RightArrow);
        GameManagerTovrel.Player.GetComponent<DamageManager_Plyer>()!.ApplyDamage(30);
        GameManagerTovrel.AwardCredits(250);
        GameManagerTovrel.ShowCountdown("Slow motion", 5f, 0.3f);
        host.StepSeconds(0.3f);
        host.Input.Tap(Key.Escape);
        host.StepSeconds(0.5f);
        ButtonOn("PauseMenu", "MainMenu").Click();
        host.Step();
        var leaving = Manager;
        GameManagerTovrel.MenuSystem.GetScreen("PauseMenu").areYouSure!.Transform.Find("Panel/Yes")!.SceneObject.GetComponent<Button>()!.Click();
        // Five presses of Escape spread over 0.6 seconds while the run is being left. Escape
        // resumes from the pause screen, so one taken here could bring the run back.
        for (int i = 0; i < 5; i++)
        {
            host.Input.Tap(Key.Escape);
            host.StepSeconds(0.12f);
        }
        // The main menu of the scene loaded afresh, shown by its manager's start.
        WaitFor(() => Manager != leaving && Manager.menuSystem?.CurrentScreen?.Name == "MainMenu");
        host.StepSeconds(1.5f);

        Assert.Equal(fresh, MenuNow());
        // The 250 credits of the abandoned run are lost: they must not reach the balance.
        Assert.Equal(0, GameManagerTovrel.TotalCredits);
    }

    [Fact]
    public void A_pause_in_the_first_moments_of_a_run_takes_clicks_on_its_buttons()
    {
        host.StepSeconds(1.1f);
        host.Input.Tap(Key.Enter);
        WaitFor(() => GameManagerTovrel.CurrentState == State.Playing);
        // A tenth of a second into the run the menu and its cover may still be on their way out.
        // The click goes through the pointer, so anything left lying over the pause screen would
        // swallow it.
        host.StepSeconds(0.1f);
        host.Input.Tap(Key.Escape);
        host.StepSeconds(0.6f);
        ClickOn("PauseMenu", "Resume");
        host.StepSeconds(0.5f);

        Assert.Equal(State.Playing, GameManagerTovrel.CurrentState);
    }

    [Fact]
    public void The_main_menu_takes_a_click_as_soon_as_it_shows_while_the_cover_still_clears()
    {
        host.StepSeconds(0.6f);
        // Makes sure that the cover is still there, without which the click below would prove
        // nothing.
        Assert.True(Manager.screenFade.SceneObject.ActiveSelf);
        ClickOn("MainMenu", "Start");
        host.StepSeconds(1.5f);

        Assert.Equal(State.Playing, GameManagerTovrel.CurrentState);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_craft_s_engine_sound_quiets_on_pause_and_comes_back_on_resume_only(bool leave)
    {
        StartWithEnter();
        host.StepSeconds(0.5f);
        var engine = GameManagerTovrel.Player.shipModel!.GetComponent<AH_AnimationHelper>()!.helicopterSound!;
        Assert.True(engine.IsPlaying);
        host.Input.Tap(Key.Escape);
        host.StepSeconds(0.5f);
        Assert.False(engine.IsPlaying);

        // Both ways end the pause, but the sound may return on one alone: with leave false it
        // plays again 0.4 seconds later, with leave true it stays silent.
        if (leave) Manager.OnLeaveRunPressed();
        else host.Input.Tap(Key.Escape);
        host.StepSeconds(0.4f);
        Assert.Equal(!leave, engine.IsPlaying);
    }

    /// <summary>
    /// Distances are from the craft near the origin. In the first case the older pickup is nearer
    /// along the flight, 5 against 10, but 40 to the side. In the second both lie straight ahead,
    /// at 15 and 5. The nearest is the newer one each time, so taking the first found would fail.
    /// </summary>
    [Theory]
    [InlineData(40f, 5f, 0f, 10f)]
    [InlineData(0f, 15f, 0f, 5f)]
    public void The_magnet_pulls_in_the_nearest_pickup_within_its_reach(float olderX, float olderZ, float newerX, float newerZ)
    {
        // Spawning is turned off before the run starts and pickups already laid are destroyed
        // after it, which leaves the magnet just the two placed below to choose from.
        foreach (var spawner in Scene.FindAll<PowerupSpawner>()) spawner.powerupFrequency = 0f;
        StartWithEnter();
        foreach (var pickup in Scene.FindAllWithTag("Powerup")) Scene.Destroy(pickup);
        host.Step();
        var coin = Scene.FindFirst<PowerupSpawner>()!.powerupPrefabs[0];
        var older = Scene.Instantiate(coin, new System.Numerics.Vector3(olderX, 0f, olderZ), System.Numerics.Quaternion.Identity);
        var newer = Scene.Instantiate(coin, new System.Numerics.Vector3(newerX, 0f, newerZ), System.Numerics.Quaternion.Identity);
        host.Step();

        Assert.False(newer.Exists());
        Assert.True(older.Exists());
    }

    [Fact]
    public void A_section_s_message_comes_only_during_the_run_that_reached_it()
    {
        StartWithEnter();
        var level = GameManagerTovrel.LevelManager;
        int index = Array.FindIndex(level.levelSections!, s => s.GetComponent<SectionMessage>() is not null);
        var message = level.levelSections![index].GetComponent<SectionMessage>()!;
        // Jumps straight to the section with a message. One second later the hit of 200, twice the
        // craft's full 100 points, ends the run, and the test then waits past the time at which
        // the message was due.
        level.SetCurrentSectionIndex(index);
        host.StepSeconds(1f);
        GameManagerTovrel.Player.GetComponent<DamageManager_Plyer>()!.ApplyDamage(200);
        host.StepSeconds(message.waitTime + 1f);

        var popup = Manager.infoPopup;
        Assert.NotEqual(message.message, popup.text.Text);
        Assert.False(popup.isShowing);
    }

    [Fact]
    public void The_banner_gives_way_to_the_pause_screen_and_comes_back_with_the_run()
    {
        StartWithEnter();
        GameManagerTovrel.ShowCountdown("Slow motion", 5f, 0.3f);
        host.StepSeconds(0.6f);
        var banner = (UiRect)Manager.infoPopup.Transform;
        Assert.True(banner.EffectiveAlpha > 0.9f);

        host.Input.Tap(Key.Escape);
        host.StepSeconds(0.5f);
        // A banner that is not laid out counts as invisible, and its alpha is read only when it is
        // laid out.
        Assert.Equal(0f, banner.IsLaidOut ? banner.EffectiveAlpha : 0f);

        host.Input.Tap(Key.Escape);
        host.StepSeconds(0.5f);
        // The countdown of five seconds outlasts the 1.6 seconds stepped since it began, so the
        // banner is still due when the run resumes.
        Assert.True(banner.EffectiveAlpha > 0.9f);
    }

    [Fact]
    public void The_HUD_shows_the_run_s_credits_beside_the_balance_and_the_balance_takes_them_at_the_end_of_the_run()
    {
        GameManagerTovrel.TotalCredits = 1200;
        StartWithEnter();
        var hud = GameManagerTovrel.MenuSystem.HUD!;
        var runCredits = hud.Transform.Find("RunCredits")?.SceneObject.GetComponent<TextLabel>();
        Assert.NotNull(runCredits);
        host.Step();
        Assert.Equal(("1200", "+0"), (hud.availableFunds.Text, runCredits.Text));

        GameManagerTovrel.AwardCredits(500);
        host.Step();
        Assert.Equal(("1200", "+500"), (hud.availableFunds.Text, runCredits.Text));

        GameManagerTovrel.OnGameOver();
        host.Step();
        // The run's 500 credits move into the balance, 1200 + 500 = 1700, and the run's own label
        // goes blank instead of showing +0, so they are not seen twice.
        Assert.Equal(("1700", ""), (hud.availableFunds.Text, runCredits.Text));
    }

    [Theory]
    [InlineData("RestartMenu", "PlayAgain")]
    [InlineData("PauseMenu", "Restart")]
    public void Play_again_and_restart_reload_the_scene_and_start_the_next_run_with_a_whole_craft(string screen, string button)
    {
        StartWithEnter();
        var health = GameManagerTovrel.Player.GetComponent<DamageManager_Plyer>()!;
        // The restart screen is reached by dying, the pause screen by Escape. From the button on,
        // both cases must behave alike.
        if (screen == "RestartMenu")
        {
            health.ApplyDamage(200);
            host.StepSeconds(1.6f);
            Assert.True(GameManagerTovrel.MenuSystem.GetScreen(screen).SceneObject.ActiveSelf);
        }
        else
        {
            host.Input.Tap(Key.Escape);
            host.StepSeconds(0.5f);
        }
        var oldManager = Manager;
        ButtonOn(screen, button).Click();
        host.Step(2);

        // Another manager proves that the scene was loaded again. Two frames after the click the
        // cover must be fully opaque and the main menu inactive or transparent, so that no menu
        // flashes up between the runs.
        Assert.NotSame(oldManager, Manager);
        Assert.Equal(1f, Scene.Find("ScreenFade")!.GetComponent<UiGroup>()!.Alpha);
        Assert.False(GameManagerTovrel.MenuSystem.GetScreen("MainMenu").SceneObject.ActiveSelf && GameManagerTovrel.MenuSystem.GetScreen("MainMenu").group.Alpha > 0f);
        // No key is pressed here: the reloaded scene has to start the run by itself.
        WaitFor(() => GameManagerTovrel.CurrentState == State.Playing);
        var craft = GameManagerTovrel.Player;
        Assert.True(craft.shipModel.Exists());
        Assert.Equal(100, craft.GetComponent<DamageManager_Plyer>()!.HP);
    }

    [Fact]
    public void A_hit_on_the_craft_shows_the_red_overlay_for_two_seconds_and_drains_the_health_bar()
    {
        StartWithEnter();
        var health = GameManagerTovrel.Player.GetComponent<DamageManager_Plyer>()!;
        health.ApplyDamage(20);
        host.Step();

        var overlay = Scene.Find("HurtOverlay");
        Assert.NotNull(overlay);
        Assert.Equal(80f, health.healthSlider!.Value);
        host.StepSeconds(0.3f);
        var digits = Scene.Find("HitPoints/Total Ammo")!.Transform;
        // Three labels hold one digit each, so 100 - 20 = 80 reads 080. The bar is right after one
        // frame, while the digits are given 0.3 seconds.
        Assert.Equal("080", string.Concat(Enumerable.Range(0, 3).Select(i => digits.Find($"Text{i}")!.SceneObject.GetComponent<TextLabel>()!.Text)));
        // Together with the 0.3 seconds before, this makes 2.1 seconds since the hit, just past
        // the overlay's two.
        host.StepSeconds(1.8f);
        Assert.Null(Scene.Find("HurtOverlay"));
    }

    [Fact]
    public void A_low_hit_with_a_life_in_stock_spends_it_and_makes_the_craft_whole()
    {
        StartWithEnter();
        GameManagerTovrel.TotalLife = 1;
        var health = GameManagerTovrel.Player.GetComponent<DamageManager_Plyer>()!;
        // Leaves 5 of 100 points, so the life is spent on a craft that is badly hurt but not yet
        // destroyed.
        health.ApplyDamage(95);
        host.StepSeconds(0.5f);

        Assert.Equal(100, health.HP);
        Assert.Equal(0, GameManagerTovrel.TotalLife);
        Assert.Equal("0", Scene.Find("Lives")!.GetComponent<TextLabel>()!.Text);
    }

    [Fact]
    public void The_craft_flies_with_spinning_rotors_its_engine_sound_and_a_camera_behind_and_above_it()
    {
        StartWithEnter();
        var model = GameManagerTovrel.Player.shipModel!;
        var rotor = model.GetComponent<AH_AnimationHelper>()!;
        var blade = rotor.mainRotor!.LocalRotation;
        host.StepSeconds(1f);
        Assert.NotEqual(blade, rotor.mainRotor.LocalRotation);
        Assert.True(rotor.helicopterSound!.IsPlaying);

        var camera = Camera.Main!.Transform.Position;
        // The camera is checked in world coordinates, half a unit either way; the negative
        // distance places it behind the craft, which flies towards larger Z.
        Assert.Equal(CraftTuning.CameraHeight, camera.Y, 0.5f);
        Assert.Equal(-CraftTuning.CameraDistance, camera.Z, 0.5f);
    }
}
