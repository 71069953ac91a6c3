namespace Tovrel.Game;

/// <summary>Puts a powerup on some of the blocks its section makes, at one of the block's spawn points.</summary>
public sealed class PowerupSpawner : Behaviour
{
    public float powerupFrequency = 0.1f;
    public Template[] powerupPrefabs = [];

    private readonly List<PowerupSpawnPoint> spawnPoints = [];

    public void SpawnPowerups(SceneObject block)
    {
        spawnPoints.Clear();
        block.GetComponentsInChildren(spawnPoints);
        if (spawnPoints.Count == 0)
        {
            Log.Warning("Attempting to spawn powerup, but no spawn points found in block " + block.Name);
            return;
        }
        if (!(WorldRandom.Source.Value < powerupFrequency)) return;
        var point = spawnPoints[WorldRandom.Source.Range(0, spawnPoints.Count)].Transform;
        var template = powerupPrefabs[WorldRandom.Source.Range(0, powerupPrefabs.Length)];
        Scene.Instantiate(template, point.Position, point.Rotation, point);
    }
}
