using System.Collections;

namespace Tovrel.Game;

/// <summary>Puts a copy of one template, chosen at set-up, exactly on itself and under itself, at once and then every
/// <see cref="timeSpawn"/> seconds for as long as it lives.</summary>
public sealed class SpawnerAs : Behaviour
{
    public Template?[] _PrefabsForSpawn = [];
    public float timeSpawn = 10f;
    public int indexSpawn;
    public bool littleBoat;

    private RandomSource random = null!;

    protected override void SetUp()
    {
        indexSpawn = WorldRandom.Source.Range(0, _PrefabsForSpawn.Length);
        random = WorldRandom.Fork();
        if (_PrefabsForSpawn.Length > 0) StartRoutine(SpawnEnemies());
    }

    /// <summary>The endless spawning; it ends when the chosen entry is missing.</summary>
    public IEnumerator SpawnEnemies()
    {
        while (indexSpawn < _PrefabsForSpawn.Length && _PrefabsForSpawn[indexSpawn] is { } template)
        {
            using (WorldRandom.Use(random))
                SpawnPlacement.CopyUnder(template, Transform.Position, littleBoat ? template.Rotation : Transform.Rotation, Transform);
            yield return Wait.Seconds(timeSpawn);
        }
    }
}
