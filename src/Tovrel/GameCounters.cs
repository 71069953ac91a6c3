using System.Globalization;
using Tovrel.Engine;
using Tovrel.Game;
using Tovrel.Game.Content;
using State = Tovrel.Game.GameManagerTovrel.GameState;

namespace Tovrel;

/// <summary>What happened in the game over the whole process, for --stats: read from the scene after every frame and summed
/// over scene loads (every load brings a new manager, craft and powerup manager to watch). The weapons are counted in any scene
/// that has an arsenal, the firing range too.</summary>
internal sealed class GameCounters
{
    private GameManagerTovrel? manager;
    private WeaponSelection? arsenal;
    private State lastState;
    private bool lastLeaving;
    private readonly ShowcaseCounters showcase = new();

    public int RunsStarted { get; private set; }

    public int RunsEnded { get; private set; }

    public float DistanceMax { get; private set; }

    public int PowerupsCollected { get; private set; }

    /// <summary>The credits of every run that ended, as they went to the balance.</summary>
    public long CreditsTotal { get; private set; }

    public int LivesUsed { get; private set; }

    public int DeathsByEnergy { get; private set; }

    /// <summary>Shields raised from the stock.</summary>
    public int ShieldsUsed { get; private set; }

    /// <summary>Support aircraft sent.</summary>
    public int SupportCalls { get; private set; }

    /// <summary>Runs ended by hits that took the craft's health to 0.</summary>
    public int DeathsByDamage { get; private set; }

    /// <summary>Runs left for the main menu before their end.</summary>
    public int RunsLeft { get; private set; }

    /// <summary>The most distance any run had on the counter in its first frame (0 when every run starts afresh).</summary>
    public float RunStartDistanceMax { get; private set; }

    /// <summary>The most the HUD showed while the game was in the menus (0 when it never lingers over them).</summary>
    public float HudOnMenusMax { get; private set; }

    /// <summary>Shots fired by the craft's guns (a shot of several rounds counts once).</summary>
    public int ShotsFired { get; private set; }

    /// <summary>Reloads that ended, rounds moved into a clip.</summary>
    public int Reloads { get; private set; }

    /// <summary>Weapon switches after a run's first weapon was brought out.</summary>
    public int WeaponSwitches { get; private set; }

    /// <summary>Targets newly locked by the guided weapons.</summary>
    public int Locks { get; private set; }

    /// <summary>Frames drawn with the screen blur showing, faded in at all.</summary>
    public int ScreenBlurFrames { get; private set; }

    /// <summary>Frames drawn with the motion blur showing.</summary>
    public int MotionBlurFrames { get; private set; }

    /// <summary>The most scene objects seen alive after a frame: what the world leaves behind stays bounded.</summary>
    public int ObjectsLiveMax { get; private set; }

    /// <summary>Intros the player cut short.</summary>
    public int IntroSkipped { get; private set; }

    /// <summary>Scenes loaded after the first.</summary>
    public int ScenesLoaded { get; private set; }

    /// <summary>The longest whole frame from Play on the title menu to the game's first frame, the build of the game included.</summary>
    public double LoadingMsMax { get; private set; }

    private TitleFlow? title;
    private bool titleSkipCounted;
    private SceneInfo scene = new(-1, "");
    private readonly System.Diagnostics.Stopwatch sinceSample = new();
    private bool loadingLastFrame;
    /// <summary>The most scenery turning (sails, rotors, wheels), floating (balloons, buoys) and driving (trains, cars, ships) at once.</summary>
    public int SceneryTurningMax { get; private set; }

    public int SceneryFloatingMax { get; private set; }

    public int SceneryDrivingMax { get; private set; }

    /// <summary>The most effects at once waiting to end by their own timer (blasts, hits, the craft's wreck).</summary>
    public int TimedEffectsMax { get; private set; }

    /// <summary>Adds the counters to <paramref name="stats"/>'s printed lines.</summary>
    public void Register(FrameStats stats)
    {
        stats.AddCounter("objects_live_max", () => Text(ObjectsLiveMax));
        stats.AddCounter("runs_started", () => Text(RunsStarted));
        stats.AddCounter("route_code", () => RunRoute.Chosen ?? "free");
        stats.AddCounter("distance_max", () => DistanceMax.ToString("0.#", CultureInfo.InvariantCulture));
        stats.AddCounter("powerups_collected", () => Text(PowerupsCollected));
        stats.AddCounter("powerup_bounties", () => Text(PowerupCollectable.BountiesPaid));
        stats.AddCounter("credits_total", () => Text(CreditsTotal));
        stats.AddCounter("balance", () => manager.Exists() ? Text(GameManagerTovrel.TotalCredits) : "n/a");
        stats.AddCounter("runs_ended", () => Text(RunsEnded));
        stats.AddCounter("lives_used", () => Text(LivesUsed));
        stats.AddCounter("shields_used", () => Text(ShieldsUsed));
        stats.AddCounter("support_calls", () => Text(SupportCalls));
        stats.AddCounter("deaths_by_energy", () => Text(DeathsByEnergy));
        stats.AddCounter("deaths_by_damage", () => Text(DeathsByDamage));
        stats.AddCounter("enemies_spawned", () => Text(EnemyLife.Spawned));
        stats.AddCounter("enemies_killed", () => Text(DamageManager.Kills));
        stats.AddCounter("damage_taken", () => Text(DamageManager_Plyer.HealthLost));
        stats.AddCounter("runs_left", () => Text(RunsLeft));
        stats.AddCounter("run_start_distance_max", () => RunStartDistanceMax.ToString("0.#", CultureInfo.InvariantCulture));
        stats.AddCounter("hud_alpha_on_menus_max", () => HudOnMenusMax.ToString("0.##", CultureInfo.InvariantCulture));
        stats.AddCounter("shots_fired", () => Text(ShotsFired));
        stats.AddCounter("reloads", () => Text(Reloads));
        stats.AddCounter("weapon_switches", () => Text(WeaponSwitches));
        stats.AddCounter("locks", () => Text(Locks));
        stats.AddCounter("screen_blur_frames", () => Text(ScreenBlurFrames));
        stats.AddCounter("motion_blur_frames", () => Text(MotionBlurFrames));
        stats.AddCounter("purchases", () => Text(Purchases.Count));
        stats.AddCounter("credits_spent", () => Text(Purchases.CreditsSpent));
        stats.AddCounter("intro_skipped", () => Text(IntroSkipped));
        stats.AddCounter("scenes_loaded", () => Text(ScenesLoaded));
        stats.AddCounter("loading_ms_max", () => LoadingMsMax.ToString("0.#", CultureInfo.InvariantCulture));
        showcase.Register(stats);
        stats.AddCounter("settings_opened", () => Text(SettingsCounters.Opened));
        stats.AddCounter("settings_changed", () => Text(SettingsCounters.ValuesChanged));
        stats.AddCounter("bindings_changed", () => Text(SettingsCounters.BindingsChanged));
        // As the game read them at start and after: what a restart must find kept.
        stats.AddCounter("bindings_custom", () => Text(Input.Bindings.Actions.Sum(a => Enumerable.Range(0, InputBindings.SlotCount).Count(s => a[s] != a.Defaults[s]))));
        stats.AddCounter("music_volume", () => GameSettings.Current.MusicVolume.ToString("0.##", CultureInfo.InvariantCulture));
        stats.AddCounter("focus_pauses", () => Text(SettingsCounters.FocusPauses));
        stats.AddCounter("crates_taken", () => Text(PickupTally.Crates));
        stats.AddCounter("ammo_items_taken", () => Text(PickupTally.Items));
        stats.AddCounter("aimed_pickups", () => Text(PickupTally.Aimed));
        stats.AddCounter("ammo_from_pickups", () => Text(PickupTally.Rounds));
        stats.AddCounter("ads_banner_shown", () => Text(PromotionBanner.Appearances));
        stats.AddCounter("interstitials_shown", () => Text(AdServices.Local?.InterstitialsShown ?? 0));
        stats.AddCounter("rewarded_shown", () => Text(AdServices.Local?.RewardedShown ?? 0));
        stats.AddCounter("rewards_credited", () => Text(RewardVideo.RewardsCredited));
        stats.AddCounter("credits_granted", () => Text(Purchases.CreditsGranted));
        stats.AddCounter("rate_prompts_shown", () => Text(RateCountdown.PromptsShown));
        stats.AddCounter("shares", () => Text(ShareAndRate.Shares));
        stats.AddCounter("scenery_movers_placed", () => Text(SceneryMotion.Placed));
        stats.AddCounter("scenery_turning_live_max", () => Text(SceneryTurningMax));
        stats.AddCounter("scenery_floating_live_max", () => Text(SceneryFloatingMax));
        stats.AddCounter("scenery_driving_live_max", () => Text(SceneryDrivingMax));
        stats.AddCounter("best_runs_kept", () => Text(BestRuns.Load().Count));
        stats.AddCounter("best_runs_opened", () => Text(BestRunsMenu.Opened));
        stats.AddCounter("beacons_passed", () => Text(RecordBeacon.Passed));
        stats.AddCounter("smoke_passed", () => Text(LastRunSmoke.Passed));
        stats.AddCounter("title_returns", () => Text(GameManagerTovrel.TitleReturns));
        stats.AddCounter("photo_mode_opened", () => Text(PhotoMode.Opened));
        stats.AddCounter("photo_pictures", () => Text(PhotoMode.Pictures));
        stats.AddCounter("timed_effects_live_max", () => Text(TimedEffectsMax));
    }

    /// <summary>Reads the game after a frame; does nothing in a scene without a game.</summary>
    public void Sample()
    {
        ObjectsLiveMax = Math.Max(ObjectsLiveMax, GameEngine.Current.SceneGraph.ObjectCount);
        SampleTitle();
        // What the frame just drawn showed: the renderer draws exactly the effects the drawing module gathered.
        var drawing = GameEngine.Current.DrawingModule;
        if (drawing.ScreenBlur is not null) ScreenBlurFrames++;
        if (drawing.MotionBlur is not null) MotionBlurFrames++;
        SampleScenery(GameEngine.Current.SceneGraph);
        WatchArsenal();
        showcase.Sample();
        var current = GameManagerTovrel.instance;
        // The loading screen's throw-away build of the game, on a worker, has a manager of its own engine: not this game's.
        if (!current.Exists() || current.SceneObject.Engine != GameEngine.Current) return;
        if (!ReferenceEquals(current, manager)) Watch(current);
        var state = current.state;
        if (state != lastState)
        {
            if (state == State.Playing && lastState != State.Paused)
            {
                RunsStarted++;
                RunStartDistanceMax = MathF.Max(RunStartDistanceMax, current.levelManager.TotalDistance);
            }
            if (state == State.Dead)
            {
                RunsEnded++;
                CreditsTotal += current.creditsThisRace;
            }
            lastState = state;
        }
        if (state != State.InMenus && current.levelManager.Exists()) DistanceMax = MathF.Max(DistanceMax, current.levelManager.TotalDistance);
        if (current.LeavingRun && !lastLeaving) RunsLeft++;
        lastLeaving = current.LeavingRun;
        if (state == State.InMenus && current.menuSystem.Exists() && current.menuSystem.HUD is { } hud && hud.group.Exists())
            HudOnMenusMax = MathF.Max(HudOnMenusMax, hud.group.Alpha);
    }

    private void Watch(GameManagerTovrel current)
    {
        manager = current;
        lastState = State.InMenus;
        lastLeaving = false;
        if (PowerupManager.instance.Exists()) PowerupManager.instance.Collected += _ => PowerupsCollected++;
        // The registry, not a look-up: the craft waits inactive behind the menus, and a new scene has not started yet.
        var graph = GameEngine.Current.SceneGraph;
        foreach (var lives in graph.AllOfType<PlayerLifeManager>()) ((PlayerLifeManager)lives).LifeSpent += () => LivesUsed++;
        foreach (var shields in graph.AllOfType<ShieldManager>()) ((ShieldManager)shields).ShieldRaised += () => ShieldsUsed++;
        foreach (var support in graph.AllOfType<SupportAircraftManager>()) ((SupportAircraftManager)support).AircraftSent += () => SupportCalls++;
        foreach (var health in graph.AllOfType<DamageManager_Plyer>())
            ((DamageManager_Plyer)health).Died += cause =>
            {
                if (cause == PlayerDeathCause.Energy) DeathsByEnergy++;
                else DeathsByDamage++;
            };
    }

    // The registry again: the craft's weapons wait inactive behind the menus, all but the one in hand put away.
    private void WatchArsenal()
    {
        var graph = GameEngine.Current.SceneGraph;
        var selections = graph.AllOfType<WeaponSelection>();
        if (selections.Count == 0 || ReferenceEquals(selections[0], arsenal)) return;
        arsenal = (WeaponSelection)selections[0];
        arsenal.Switched += _ => WeaponSwitches++;
        foreach (var gun in graph.AllOfType<Gun_Shoot>())
        {
            ((Gun_Shoot)gun).Fired += () => ShotsFired++;
            ((Gun_Shoot)gun).Locked += _ => Locks++;
        }
        foreach (var clip in graph.AllOfType<Gun_Ammo>()) ((Gun_Ammo)clip).Reloaded += () => Reloads++;
    }

    // The loading frames are timed from one sample to the next, so the frame that builds the game counts whole, and so does the
    // game's first frame, which starts every component.
    private void SampleTitle()
    {
        double frameMs = sinceSample.Elapsed.TotalMilliseconds;
        sinceSample.Restart();
        var active = Scenes.Active;
        bool loaded = active != scene;
        if (loaded && scene.Index >= 0) ScenesLoaded++;
        scene = active;
        // The title just left is gone but still says whether it was loading.
        bool loading = title?.loading is { Loading: true };
        if (loadingLastFrame || (loaded && loading)) LoadingMsMax = Math.Max(LoadingMsMax, frameMs);
        loadingLastFrame = loaded && loading;
        if (loaded) title = GameEngine.Current.SceneGraph.AllOfType<TitleFlow>() is { Count: > 0 } flows ? (TitleFlow)flows[0] : null;
        if (title.Exists() && title.IntroSkipped && !titleSkipCounted) IntroSkipped++;
        titleSkipCounted = title.Exists() && title.IntroSkipped;
        if (title.Exists() && title.loading is { Loading: true }) loadingLastFrame = true;
    }

    private void SampleScenery(SceneGraph graph)
    {
        SceneryTurningMax = Math.Max(SceneryTurningMax, graph.AllOfType<Rotate>().Count + graph.AllOfType<Rotateobject>().Count);
        SceneryFloatingMax = Math.Max(SceneryFloatingMax, graph.AllOfType<Hover>().Count + graph.AllOfType<SlideMotion>().Count);
        SceneryDrivingMax = Math.Max(SceneryDrivingMax, graph.AllOfType<Track_Mover>().Count);
        TimedEffectsMax = Math.Max(TimedEffectsMax, graph.AllOfType<DesrtroyOnTime>().Count);
    }

    private static string Text(long value) => value.ToString(CultureInfo.InvariantCulture);
}
