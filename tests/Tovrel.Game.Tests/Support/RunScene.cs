using Tovrel.Engine;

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

        var canvas = Fixtures.UiObject("Canvas", null);
        canvas.AddComponent<Canvas>();
        scene.Menus = canvas.AddComponent<MenuSystem>();
        foreach (var name in new[] { "MainMenu", "PauseMenu", "RestartMenu", "StoreMenu" }) Fixtures.Screen(name, canvas);
        scene.Popup = Fixtures.Popup(canvas);
        var fader = Fixtures.UiObject("ScreenFade", canvas);
        ((UiRect)fader.Transform).Stretch();
        scene.Fader = fader.AddComponent<UiGroup>();
        fader.AddComponent<Image>();
        return scene;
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
