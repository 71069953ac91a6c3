namespace Tovrel.Game.Content;

/// <summary>The world's models made ahead on a worker thread, once per process, in the order a run meets them, then the moving
/// scenery's: a look built on first use cost the frame that made its first block 10-60 ms.</summary>
public static class WorldModels
{
    private static readonly Lazy<Task> Building = new(() => Task.Run(BuildAll));

    /// <summary>Starts making every look's meshes, if not started yet.</summary>
    public static void StartBuilding() => _ = Building.Value;

    /// <summary>True once the worker has been through every look (a look whose build failed stays unbuilt).</summary>
    public static bool Finished => Building.IsValueCreated && Building.Value.IsCompleted;

    private static void BuildAll()
    {
        foreach (var look in TerrainBlocks.All)
        {
            try
            {
                _ = look.Ground;
                _ = look.Props;
                _ = look.Scenery;
            }
            catch (Exception)
            {
                // The same failure comes again where the look is first used, and is reported there with the block's name.
            }
        }
        try
        {
            _ = SceneryModels.Meshes;
        }
        catch (Exception)
        {
            // Likewise where the scenery is first placed.
        }
    }
}
