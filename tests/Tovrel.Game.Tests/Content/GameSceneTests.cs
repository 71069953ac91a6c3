using Tovrel.Engine;
using Tovrel.Game.Content;
using Tovrel.Testing;
using State = Tovrel.Game.GameManagerTovrel.GameState;

namespace Tovrel.Game.Tests;

/// <summary>What the game scene adds to the run cycle: its world, its buttons, "Play again", hits and death on the real craft.</summary>
public sealed class GameSceneTests : IDisposable
{
    private readonly TestEngine host = new();

    public GameSceneTests()
    {
        host.LoadScene(GameScene.Build, GameScene.Name);
        host.Step();
    }

    public void Dispose() => host.Dispose();

    private static GameManagerTovrel Manager => GameManagerTovrel.instance;

    private static Button ButtonOn(string screen, string name) =>
        GameManagerTovrel.MenuSystem.GetScreen(screen).Transform.Find(name)!.SceneObject.GetComponent<Button>()!;

    private void WaitFor(Func<bool> condition, float seconds = 3f)
    {
        for (int frames = (int)(seconds * 60f); frames > 0 && !condition(); frames--) host.Step();
        Assert.True(condition());
    }

    private void StartWithEnter()
    {
        host.StepSeconds(1.1f);
        host.Input.Tap(Key.Enter);
        WaitFor(() => GameManagerTovrel.CurrentState == State.Playing);
    }

    [Fact]
    public void The_scene_loads_without_a_warning_and_the_menus_idle_in_section_0()
    {
        host.StepSeconds(2f);
        Assert.Empty(host.LogLines(LogLevel.Warning));
        Assert.Empty(host.LogLines(LogLevel.Error));
        Assert.Equal(0, GameManagerTovrel.LevelManager.currentSection);
        Assert.Same(GameManagerTovrel.MenuSystem.GetScreen("MainMenu").defaultUIItem, UiSelection.Current);
    }

    [Fact]
    public void Every_look_of_the_world_goes_to_the_renderer_to_preload_in_the_order_a_lap_meets_them()
    {
        var drawing = host.Engine.DrawingModule;
        var asked = new List<Mesh>();
        WaitFor(() =>
        {
            while (drawing.TryTakePreload(out var mesh)) asked.Add(mesh);
            return asked.Count == 2 * TerrainBlocks.All.Count;
        }, seconds: 30f);
        Assert.Equal(TerrainBlocks.All.SelectMany(look => new[] { look.Ground, look.Props }), asked);
    }

    [Fact]
    public void A_steady_frame_of_flight_allocates_nothing()
    {
        StartWithEnter();
        // Past the first rows, the first powerups and the first speed-up.
        host.StepSeconds(20f);
        var blocks = GameManagerTovrel.LevelManager.blocks;
        var graph = host.Engine.SceneGraph;
        int measured = 0, pickups = 0;
        bool rowBefore = true;
        PowerupManager.instance.Collected += _ => pickups++;
        for (int frame = 0; frame < 1200; frame++)
        {
            var newest = blocks[^1];
            int objects = graph.ObjectCount, picked = pickups, scheduled = Scheduled(), animating = host.Engine.TweenModule.RunningCount;
            long before = GC.GetAllocatedBytesForCurrentThread();
            host.Step();
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            // Steady: no row made, nor just before (its powerups start the frame after), nothing picked up, made or gone, no
            // banner or effect under way (each is a tween, a routine or a timer of its own).
            bool row = !ReferenceEquals(newest, blocks[^1]);
            bool steady = !row && !rowBefore && picked == pickups && objects == graph.ObjectCount && scheduled == Scheduled() &&
                animating == 0 && host.Engine.TweenModule.RunningCount == 0;
            rowBefore = row;
            if (!steady) continue;
            Assert.True(allocated == 0, $"frame {frame} of flight allocated {allocated} bytes");
            measured++;
        }
        Assert.Equal(State.Playing, GameManagerTovrel.CurrentState);
        Assert.True(measured > 600, $"only {measured} frames were steady");

        int Scheduled() => host.Engine.TweenModule.RunningCount + host.Engine.RoutineCount + host.Engine.TimerCount;
    }

    [Fact]
    public void A_lap_of_the_sections_uses_all_three_kinds_and_at_least_six_looks_and_every_block_can_hold_a_powerup()
    {
        var sections = GameManagerTovrel.LevelManager.levelSections!;
        Assert.True(sections[0] is ConstantSection { isInfinite: true });
        var laps = sections.Skip(1).ToArray();
        Assert.True(laps.Length >= 4);
        Assert.Contains(laps, s => s is ConstantSection);
        Assert.Contains(laps, s => s is RandomSection);
        Assert.Contains(laps, s => s is SectionSequence);
        Assert.Contains(laps, s => s.GetComponent<SpeedIncreaser>() is not null);
        Assert.Contains(laps, s => s.GetComponent<SectionMessage>() is not null);

        var templates = sections.SelectMany(Templates).Distinct().ToArray();
        Assert.True(templates.Select(t => t.Name).Distinct().Count() >= 6);
        foreach (var template in templates)
        {
            var block = Scene.Instantiate(template);
            Assert.Equal(5, block.GetComponentsInChildren<PowerupSpawnPoint>().Count());
            Scene.Destroy(block);
        }
    }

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
        for (int frame = 0; frame < 60 * 200 && !wrapped; frame++)
        {
            host.Step();
            seen.Add(level.currentSection);
            most = Math.Max(most, level.blocks.Count);
            wrapped = seen.Count == level.levelSections!.Length - 1 && level.currentSection == level.startSectionIndex;
        }
        Assert.True(wrapped, $"sections seen: {string.Join(", ", seen)}");
        Assert.DoesNotContain(0, seen);
        Assert.InRange(most, 1, 18);
        Assert.True(GameManagerTovrel.Player.speed > CraftTuning.Speed, "the speed-ups of the lap apply");
    }

    [Fact]
    public void Enter_presses_the_selected_button_and_quitting_asks_first()
    {
        host.StepSeconds(1.1f);
        host.Input.Tap(Key.DownArrow);
        host.Step();
        host.Input.Tap(Key.DownArrow);
        host.Step();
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

        Manager.OnShowStorePressed();
        host.StepSeconds(1.1f);
        host.Input.Tap(Key.Escape);
        host.StepSeconds(1.1f);
        Assert.Same(GameManagerTovrel.MenuSystem.GetScreen("MainMenu"), GameManagerTovrel.MenuSystem.CurrentScreen);
        Assert.False(SoundManager.isShop);
        Assert.False(host.Engine.QuitRequested);
    }

    [Fact]
    public void A_confirmation_left_open_on_the_pause_screen_closes_when_Escape_resumes_the_run()
    {
        StartWithEnter();
        host.Input.Tap(Key.Escape);
        host.StepSeconds(0.5f);
        ButtonOn("PauseMenu", "MainMenu").Click();
        host.Step();
        host.Input.Tap(Key.Escape);
        host.StepSeconds(0.5f);

        Assert.Equal(State.Playing, GameManagerTovrel.CurrentState);
        Assert.False(GameManagerTovrel.MenuSystem.GetScreen("PauseMenu").areYouSure!.ActiveSelf);
    }

    [Theory]
    [InlineData("RestartMenu", "PlayAgain")]
    [InlineData("PauseMenu", "Restart")]
    public void Play_again_and_restart_reload_the_scene_and_start_the_next_run_with_a_whole_craft(string screen, string button)
    {
        StartWithEnter();
        var health = GameManagerTovrel.Player.GetComponent<DamageManager_Plyer>()!;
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

        Assert.NotSame(oldManager, Manager);
        Assert.Equal(1f, Scene.Find("ScreenFade")!.GetComponent<UiGroup>()!.Alpha);
        Assert.False(GameManagerTovrel.MenuSystem.GetScreen("MainMenu").SceneObject.ActiveSelf && GameManagerTovrel.MenuSystem.GetScreen("MainMenu").group.Alpha > 0f);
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
        Assert.Equal("80", health.helthText!.Text);
        host.StepSeconds(2.1f);
        Assert.Null(Scene.Find("HurtOverlay"));
    }

    [Fact]
    public void A_low_hit_with_a_life_in_stock_spends_it_and_makes_the_craft_whole()
    {
        StartWithEnter();
        GameManagerTovrel.TotalLife = 1;
        var health = GameManagerTovrel.Player.GetComponent<DamageManager_Plyer>()!;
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
        Assert.Equal(CraftTuning.CameraHeight, camera.Y, 0.5f);
        Assert.Equal(-CraftTuning.CameraDistance, camera.Z, 0.5f);
    }
}
