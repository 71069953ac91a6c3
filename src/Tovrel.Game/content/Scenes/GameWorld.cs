using System.Numerics;

namespace Tovrel.Game.Content;

/// <summary>The level manager and its sections: the idle countryside behind the menus, then a lap through the themes of a
/// run (countryside, forest, river valley, coast and sea, desert, town) that starts over at the countryside. Every section of a
/// run puts enemy spawners on its blocks and has its sky, the danger rising from section to section; behind the craft a boundary
/// and a sweep remove what has passed it.</summary>
internal static class GameWorld
{
    /// <summary>The boundary behind the craft that aircraft end at, and how far back and wide it reaches.</summary>
    private const float FinishZ = -45f;
    private static readonly Vector3 FinishSize = new(800f, 200f, 20f);

    /// <summary>The sweep behind the craft removes every enemy within its reach: from the boundary's distance back.</summary>
    private const float SweepReach = 200f;

    public static LevelManager Build(SoundBank bank)
    {
        var o = new SceneObject("LevelManager");
        var level = o.AddComponent<LevelManager>();
        level.startSectionIndex = 1;
        level.horizonDist = WorldTuning.HorizonDistance;
        level.horizonWidth = WorldTuning.HorizonWidth;
        level.kBlockSize = WorldTuning.BlockSize;
        var powerups = PowerupTemplates.All(bank);
        var enemies = new EnemyTemplates(bank);
        SceneryMotion.Begin();

        Section<ConstantSection>(o, "Idle", s =>
        {
            s.block = Block(CountrysideBlocks.Idle);
            s.isInfinite = true;
        });
        Themed(o, "Countryside", CountrysideBlocks.Set, powerups, enemies);
        Themed(o, "Forest", ForestBlocks.Set, powerups, enemies).SceneObject.AddComponent<SpeedIncreaser>().increaseFactor = WorldTuning.SpeedUp;
        var river = Section<SectionSequence>(o, "River", s =>
        {
            s.blockSequence = Blocks(RiverBlocks.Set, "River", enemies);
            s.rowsPerBlock = WorldTuning.RiverRowsPerBlock;
            s.repeats = WorldTuning.RiverRepeats;
        });
        WithPowerups(river, powerups);
        Message(river, "River valley: bridges ahead");
        Section<ConstantSection>(o, "Shore", s => s.block = Block(CoastBlocks.Shore, "Shore", enemies)).length = 1;
        var sea = Section<RandomSection>(o, "Sea", s =>
        {
            s.blocks = Blocks(CoastBlocks.Set, "Sea", enemies);
            s.length = WorldTuning.SeaRows;
        });
        WithPowerups(sea, powerups);
        Message(sea, "Open sea");
        Section<ConstantSection>(o, "Landing", s => s.block = Block(CoastBlocks.Landing, "Landing", enemies)).length = 1;
        Themed(o, "Desert", DesertBlocks.Set, powerups, enemies).SceneObject.AddComponent<SpeedIncreaser>().increaseFactor = WorldTuning.SpeedUp;
        Message(Themed(o, "Town", TownBlocks.Set, powerups, enemies), "Into town");

        var sky = o.AddComponent<AirSpace>();
        sky.level = level;
        sky.spawners = [.. o.GetComponentsInChildren<LevelSection>().Select(s => AirSpace.For(s.Name, EnemyTuning.Of(s.Name), enemies))];
        CleanUp();
        return level;
    }

    /// <summary>A block of <paramref name="look"/> whose spawn markers carry the powerup spawn points; in a section with a danger,
    /// each copy also gets the enemy spawners that danger draws for it.</summary>
    public static Template Block(BlockLook look, string? section = null, EnemyTemplates? enemies = null) => new(look.Name, root =>
    {
        look.Build(root);
        SceneryMotion.Place(root, look);
        for (int i = 0; i < root.Transform.ChildCount; i++)
        {
            var child = root.Transform.GetChild(i).SceneObject;
            if (child.Name == TerrainBlocks.SpawnPointName) child.AddComponent<PowerupSpawnPoint>();
        }
        if (section is not null && enemies is not null) BlockEnemies.Arm(root, look, EnemyTuning.Of(section), enemies);
        if (section is not null) AmmoPickups.Arm(root);
    });

    private static Template[] Blocks(IReadOnlyList<BlockLook> looks, string section, EnemyTemplates enemies)
    {
        var blocks = new Template[looks.Count];
        for (int i = 0; i < blocks.Length; i++) blocks[i] = Block(looks[i], section, enemies);
        return blocks;
    }

    // What passes the craft ends behind it: aircraft at the boundary, every enemy in the sweep.
    private static void CleanUp()
    {
        var finish = new SceneObject("Finish") { Tag = "Finish" };
        finish.Transform.Position = new Vector3(0f, 0f, FinishZ);
        var wall = finish.AddComponent<BoxCollider>();
        wall.Size = FinishSize;
        wall.IsTrigger = true;
        finish.AddComponent<Rigidbody>().IsKinematic = true;
        var sweep = new SceneObject("EnemySweep");
        sweep.Transform.Position = new Vector3(0f, 0f, FinishZ - SweepReach);
        sweep.AddComponent<DestroyBehindPlayer>().getRadius = SweepReach;
    }

    private static RandomSection Themed(SceneObject level, string name, IReadOnlyList<BlockLook> set, Template[] powerups, EnemyTemplates enemies)
    {
        var section = Section<RandomSection>(level, name, s =>
        {
            s.blocks = Blocks(set, name, enemies);
            s.length = WorldTuning.ThemeRows;
        });
        WithPowerups(section, powerups);
        return section;
    }

    private static void WithPowerups(LevelSection section, Template[] powerups)
    {
        var spawner = section.SceneObject.AddComponent<PowerupSpawner>();
        spawner.powerupFrequency = WorldTuning.PowerupFrequency;
        spawner.powerupPrefabs = powerups;
    }

    private static void Message(LevelSection section, string text)
    {
        var message = section.SceneObject.AddComponent<SectionMessage>();
        message.message = text;
        message.waitTime = WorldTuning.MessageDelay;
    }

    private static T Section<T>(SceneObject level, string name, Action<T> configure) where T : LevelSection, new()
    {
        // The component is already on its object when configure runs, so the action can set its
        // fields directly.
        var section = new SceneObject(name, level).AddComponent<T>();
        configure(section);
        return section;
    }
}
