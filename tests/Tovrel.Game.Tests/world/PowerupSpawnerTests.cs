/*
 * Checks how often, where and with what a PowerupSpawner furnishes a block, and what it logs when
 * the block offers no place. The constructor loads a scene with one spawner and two empty
 * templates; the tests make their own blocks and hand them to SpawnPowerups. Results are read from
 * the children of the blocks' spawn points and from the engine's log.
 */
using Tovrel.Engine;
using Tovrel.Testing;

namespace Tovrel.Game.Tests;

public sealed class PowerupSpawnerTests : IDisposable
{
    private readonly TestEngine host = new();
    private PowerupSpawner spawner = null!;

    public PowerupSpawnerTests() => host.LoadScene(() =>
    {
        spawner = new SceneObject("Section").AddComponent<PowerupSpawner>();
        spawner.powerupPrefabs = [new Template("Coin", _ => { }), new Template("Hourglass", _ => { })];
    });

    public void Dispose() => host.Dispose();

    /// <summary>
    /// A powerup is recognised only by being a child of a spawn point, so one attached elsewhere
    /// would not be counted.
    /// </summary>
    private static List<SceneObject> PowerupsOn(SceneObject block) =>
        block.GetComponentsInChildren<PowerupSpawnPoint>().SelectMany(p => p.Transform.Children).Select(c => c.SceneObject).ToList();

    [Fact]
    public void About_one_block_in_ten_gets_one_powerup_at_one_of_its_spawn_points()
    {
        var blocks = Enumerable.Range(0, 2000).Select(i => Scene.Instantiate(Fixtures.Block($"Block{i}", -40f, 0f, 40f))).ToList();
        foreach (var block in blocks) spawner.SpawnPowerups(block);

        var perBlock = blocks.Select(PowerupsOn).ToList();
        Assert.All(perBlock, p => Assert.True(p.Count <= 1));
        // One in ten of 2000 is 200, with a standard deviation of about 13, so the range leaves
        // more than three deviations on either side for chance.
        Assert.InRange(perBlock.Count(p => p.Count == 1), 150, 250);
        var placed = perBlock.SelectMany(p => p).ToList();
        Assert.All(placed, p => Assert.Equal(p.Transform.Parent!.Position, p.Transform.Position));
        Assert.Equal(["Coin", "Hourglass"], placed.Select(p => p.Name).Distinct().Order());
        // The spawn points sit at -40, 0 and 40; three distinct values mean that each of them was
        // used.
        Assert.Equal(3, placed.Select(p => p.Transform.Parent!.LocalPosition.X).Distinct().Count());
    }

    /// <summary>
    /// Frequencies 0 and 1 fix the draw to never and always, so the warning cannot depend on it.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    public void A_block_without_active_spawn_points_is_warned_about_every_time_whatever_the_draw(float frequency)
    {
        spawner.powerupFrequency = frequency;
        var bare = Scene.Instantiate(Fixtures.Block("Bare"));
        var hidden = Scene.Instantiate(Fixtures.Block("Hidden", 0f));
        // The block does have a spawn point, but an inactive one must count as none.
        hidden.Transform.GetChild(0).SceneObject.SetActive(false);
        for (int i = 0; i < 3; i++)
        {
            spawner.SpawnPowerups(bare);
            spawner.SpawnPowerups(hidden);
        }

        var warnings = host.LogLines(LogLevel.Warning).ToList();
        // Three calls give three warnings for each block: the message is not held back after the
        // first time.
        Assert.Equal(3, warnings.Count(w => w == "Attempting to spawn powerup, but no spawn points found in block Bare"));
        Assert.Equal(3, warnings.Count(w => w == "Attempting to spawn powerup, but no spawn points found in block Hidden"));
        Assert.Empty(PowerupsOn(hidden));
    }
}
