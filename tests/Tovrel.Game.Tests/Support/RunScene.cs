using Tovrel.Engine;
using Tovrel.Testing;

namespace Tovrel.Game.Tests;

/// <summary>The smallest scene a run can be played in: the objects, names and tags the game manager looks up, with plain screens.</summary>
/// <remarks>The level manager comes first, so that each frame the world moves before the manager reads the distance.</remarks>
public sealed class RunScene
{
    public LevelManager Level { get; private set; } = null!;
    public PlayerControlOriginal Craft { get; private set; } = null!;
    public GameManagerTovrel Manager { get; private set; } = null!;
    public PowerupManager Powerups { get; private set; } = null!;
    public SoundManager Sound { get; private set; } = null!;
    public MenuSystem Menus { get; private set; } = null!;
    public InfoPopup Popup { get; private set; } = null!;
    public UiGroup Fader { get; private set; } = null!;
    public RestartMenu GameOver { get; private set; } = null!;
    public SceneObject UiRoot { get; private set; } = null!;
    public StoreMenu Store { get; private set; } = null!;
    public HUD? Hud { get; private set; }
    public DamageManager_Plyer? Health { get; private set; }
    public PlayerLifeManager? Lives { get; private set; }
    public SceneObject? HurtOverlay { get; private set; }

    /// <summary>Builds the scene; <paramref name="addSections"/> puts the sections under the level manager's object (by default an idle
    /// infinite section 0 of "Idle" blocks and a section 1 of three "Field" rows).</summary>
    public static RunScene Build(Action<SceneObject>? addSections = null)
    {
        Layers.Define(Fixtures.PowerupLayer, "Powerup");
        var scene = new RunScene();

        var level = new SceneObject("LevelManager");
        scene.Level = level.AddComponent<LevelManager>();
        (addSections ?? DefaultSections)(level);

        var player = new SceneObject("Player") { Tag = "Player" };
        scene.Craft = player.AddComponent<PlayerControlOriginal>();
        scene.Craft.defaultShipPrefab = Fixtures.Model("Craft");

        var manager = new SceneObject("Manager") { Tag = "Manager" };
        scene.Manager = manager.AddComponent<GameManagerTovrel>();
        scene.Powerups = new SceneObject("PowerupManager").AddComponent<PowerupManager>();
        scene.Sound = Tones.Manager();

        var canvas = scene.UiRoot = Fixtures.UiObject("Canvas", null);
        canvas.AddComponent<Canvas>();
        scene.Menus = canvas.AddComponent<MenuSystem>();
        foreach (var name in new[] { "MainMenu", "PauseMenu" }) Fixtures.Screen(name, canvas);
        scene.Store = Fixtures.StoreScreen(canvas);
        scene.GameOver = Fixtures.GameOverScreen(canvas);
        scene.Popup = Fixtures.Popup(canvas);
        var fader = Fixtures.UiObject("ScreenFade", canvas);
        ((UiRect)fader.Transform).Stretch();
        scene.Fader = fader.AddComponent<UiGroup>();
        fader.AddComponent<Image>();
        return scene;
    }

    /// <summary>Adds the HUD to the canvas; call it while the scene is being built.</summary>
    public RunScene WithHud()
    {
        Hud = Fixtures.Hud(UiRoot);
        return this;
    }

    /// <summary>Gives the craft a collider, its hub, health and energy (with labels and bars on the canvas), a camera shake and the hurt overlay
    /// "HurtOverlay", and adds a life manager with its counter "Lives"; call it while the scene is being built.</summary>
    public RunScene WithCraftHealth()
    {
        var player = Craft.SceneObject;
        player.AddComponent<BoxCollider>();
        player.AddComponent<Player_Master>();
        player.AddComponent<CameraShake>();
        var health = Health = player.AddComponent<DamageManager_Plyer>();
        health.helthText = Fixtures.Label("HealthText", UiRoot);
        health.healthSlider = Fixtures.Bar("HealthBar", UiRoot);
        health.energyText = Fixtures.Label("EnergyText", UiRoot);
        health.energySlider = Fixtures.Bar("EnergyBar", UiRoot);
        HurtOverlay = Fixtures.UiObject("HurtOverlay", UiRoot);
        HurtOverlay.AddComponent<Image>();
        player.AddComponent<PlayerCanvasHurt>().hurtCanvas = HurtOverlay;

        Lives = new SceneObject("LifeManager").AddComponent<PlayerLifeManager>();
        Lives.damageManager_Plyer = health;
        Lives.liefeCount = Fixtures.Label("Lives", UiRoot);
        return this;
    }

    /// <summary>Adds a store entry for each item template to the store screen (a skin entry for a <see cref="ShipSkin"/>); call it
    /// while the scene is being built.</summary>
    public RunScene WithStore(params Template[] items)
    {
        foreach (var item in items) Fixtures.StoreEntry(Store.SceneObject, item);
        return this;
    }

    /// <summary>Presses start and steps until the run is under way (the screen is still clearing then).</summary>
    public void StartRun(TestEngine host)
    {
        Manager.OnStartGamePressed();
        for (int frame = 0; frame < 120 && GameManagerTovrel.CurrentState != GameManagerTovrel.GameState.Playing; frame++) host.Step();
        Assert.Equal(GameManagerTovrel.GameState.Playing, GameManagerTovrel.CurrentState);
    }

    /// <summary>Holds the right arrow for <paramref name="frames"/> frames; how far the world moved sideways under the craft meanwhile.</summary>
    public float SteerRight(TestEngine host, int frames)
    {
        host.Input.Hold(Key.RightArrow);
        float moved = 0f;
        for (int frame = 0; frame < frames; frame++)
        {
            host.Step();
            moved += Level.FrameMove.X;
        }
        host.Input.Release(Key.RightArrow);
        return moved;
    }

    /// <summary>Adds a section object of type <typeparamref name="T"/> named <paramref name="name"/> under <paramref name="level"/>.</summary>
    public static T Section<T>(SceneObject level, string name, Action<T> configure) where T : LevelSection, new()
    {
        var section = new SceneObject(name, level).AddComponent<T>();
        configure(section);
        return section;
    }

    private static void DefaultSections(SceneObject level)
    {
        Section<ConstantSection>(level, "Idle", s =>
        {
            s.block = Fixtures.Block("Idle", 0f);
            s.isInfinite = true;
        });
        Section<ConstantSection>(level, "Fields", s => s.block = Fixtures.Block("Field", -40f, 0f, 40f));
    }
}
