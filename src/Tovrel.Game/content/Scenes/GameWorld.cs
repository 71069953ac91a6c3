/*
 * Assembles the level manager and hangs its sections under it as child objects, in the order a run
 * meets them. Section makes the object, adds the typed component and lets the caller configure it;
 * Themed wraps that for the common case of random blocks with a shared length and powerups. Block
 * turns a look into a template that also equips its spawn markers. One array of powerup templates
 * is made first and shared by the spawners, and WithPowerups and Message add their components to
 * the section's own object.
 */
namespace Tovrel.Game.Content;

/// <summary>The level manager and its sections: the idle countryside behind the menus, then a lap through the themes of a
/// run (countryside, forest, river valley, coast and sea, desert, town) that starts over at the countryside.</summary>
internal static class GameWorld
{
    public static LevelManager Build(SoundBank bank)
    {
        var o = new SceneObject("LevelManager");
        var level = o.AddComponent<LevelManager>();
        // Sections count from zero in the order they are made below: Idle is 0 and Countryside is
        // 1. A section added ahead of Countryside shifts this number.
        level.startSectionIndex = 1;
        level.horizonDist = WorldTuning.HorizonDistance;
        level.horizonWidth = WorldTuning.HorizonWidth;
        level.kBlockSize = WorldTuning.BlockSize;
        var powerups = PowerupTemplates.All(bank);

        Section<ConstantSection>(o, "Idle", s =>
        {
            s.block = Block(CountrysideBlocks.Idle);
            s.isInfinite = true;
        });
        Themed(o, "Countryside", CountrysideBlocks.Set, powerups);
        // Themed returns the section so that more components can go on the same object. Forest and
        // Desert both get a SpeedIncreaser, so a lap holds two of them.
        Themed(o, "Forest", ForestBlocks.Set, powerups).SceneObject.AddComponent<SpeedIncreaser>().increaseFactor = WorldTuning.SpeedUp;
        // A sequence, unlike the random themes, so the order of RiverBlocks.Set matters. It is
        // sized by rowsPerBlock and repeats instead of a length.
        var river = Section<SectionSequence>(o, "River", s =>
        {
            s.blockSequence = Blocks(RiverBlocks.Set);
            s.rowsPerBlock = WorldTuning.RiverRowsPerBlock;
            s.repeats = WorldTuning.RiverRepeats;
        });
        WithPowerups(river, powerups);
        Message(river, "River valley: bridges ahead");
        // Shore and Landing are single rows without a spawner or message; they join the sea to the
        // river before it and the desert after it.
        Section<ConstantSection>(o, "Shore", s => s.block = Block(CoastBlocks.Shore)).length = 1;
        var sea = Section<RandomSection>(o, "Sea", s =>
        {
            s.blocks = Blocks(CoastBlocks.Set);
            s.length = WorldTuning.SeaRows;
        });
        WithPowerups(sea, powerups);
        Message(sea, "Open sea");
        Section<ConstantSection>(o, "Landing", s => s.block = Block(CoastBlocks.Landing)).length = 1;
        Themed(o, "Desert", DesertBlocks.Set, powerups).SceneObject.AddComponent<SpeedIncreaser>().increaseFactor = WorldTuning.SpeedUp;
        Message(Themed(o, "Town", TownBlocks.Set, powerups), "Into town");
        return level;
    }

    /// <summary>A block of <paramref name="look"/> whose spawn markers carry the powerup spawn points.</summary>
    public static Template Block(BlockLook look) => new(look.Name, root =>
    {
        // The look has to build first, since the loop finds only markers that already exist. It
        // checks direct children by name, so a marker nested deeper gets no spawn point.
        look.Build(root);
        for (int i = 0; i < root.Transform.ChildCount; i++)
        {
            var child = root.Transform.GetChild(i).SceneObject;
            if (child.Name == TerrainBlocks.SpawnPointName) child.AddComponent<PowerupSpawnPoint>();
        }
    });

    private static Template[] Blocks(IReadOnlyList<BlockLook> looks)
    {
        var blocks = new Template[looks.Count];
        for (int i = 0; i < blocks.Length; i++) blocks[i] = Block(looks[i]);
        return blocks;
    }

    private static RandomSection Themed(SceneObject level, string name, IReadOnlyList<BlockLook> set, Template[] powerups)
    {
        var section = Section<RandomSection>(level, name, s =>
        {
            s.blocks = Blocks(set);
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
