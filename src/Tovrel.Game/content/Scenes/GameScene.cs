namespace Tovrel.Game.Content;

/// <summary>The game: the endless world behind the menus and under the craft, the craft and its camera, the managers, and
/// every screen. The order matters: the level manager is made before the game manager, so that each frame the world moves
/// before the manager reads the distance.</summary>
public static class GameScene
{
    /// <summary>The scene's name in the catalog.</summary>
    public const string Name = "Game";

    /// <summary>The layer of the pickups.</summary>
    public const int PowerupLayer = 8;

    /// <summary>Builds the scene into the engine's fresh scene.</summary>
    public static void Build()
    {
        Layers.Define(PowerupLayer, "Powerup");
        var bank = SoundBank.Shared;
        GameWorld.Build(bank);
        RecordBeacon.Build(bank);
        LastRunSmoke.Build();
        var craft = GameCraft.Build(bank);
        AmmoPickups.Equip(craft.Master.SceneObject, bank);
        var manager = new SceneObject("Manager") { Tag = "Manager" };
        manager.AddComponent<GameManagerTovrel>();
        var ammoUI = manager.AddComponent<AmmoUI>();
        GameShield.Build(manager, craft.Control.GetComponent<Collider>()!, bank);
        new SceneObject("PowerupManager").AddComponent<PowerupManager>();
        var sound = new SceneObject("SoundManager").AddComponent<SoundManager>();
        sound.sounds = [.. bank.Sounds];
        sound.music = [.. bank.Music];
        sound.slowMusic = [.. bank.SlowMusic];
        var allyRounds = new ArsenalRounds(new ArsenalEffects(bank));
        GameSupport.Build(allyRounds);
        GameWingmen.Build(allyRounds);
        GameScreens.Build(craft, ammoUI);
        new SceneObject("Sky").AddComponent<SkySwitch>();
        new SceneObject("PlayAgain").AddComponent<PlayAgain>();
        new SceneObject("ModelPreload").AddComponent<ModelPreload>();
    }
}
