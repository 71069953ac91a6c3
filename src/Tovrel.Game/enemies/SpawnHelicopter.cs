namespace Tovrel.Game;

/// <summary>Every <see cref="spawnTime"/> seconds puts a copy of a randomly drawn template near itself, turned as the spawner, at
/// the scene root.</summary>
/// <remarks>A copy at the root rides no block and goes with no spawner, so each one ends after <see cref="lifeTime"/> seconds
/// unless its own end (a boundary behind the craft, damage) comes first: live copies stay bounded however long the spawner runs.</remarks>
public sealed class SpawnHelicopter : Behaviour
{
    public Template?[] _EnemyPrefab = [];
    public float spawnTime = 3f;
    public float radius = 20f;
    public float lifeTime = 60f;

    private RandomSource random = null!;

    protected override void SetUp()
    {
        random = WorldRandom.Fork();
        if (!(spawnTime > 0f))
        {
            Log.Error($"SpawnHelicopter on \"{Name}\" has a spawn time of {spawnTime}; it needs one above 0 and spawns nothing");
            return;
        }
        InvokeRepeating(SpawnBall, spawnTime, spawnTime);
    }

    /// <summary>Makes one copy.</summary>
    public void SpawnBall()
    {
        using var drawing = WorldRandom.Use(random);
        if (_EnemyPrefab.Length == 0 || _EnemyPrefab[random.Range(0, _EnemyPrefab.Length)] is not { } template) return;
        var copy = Scene.Instantiate(template, Transform.Position + SpawnPlacement.Anywhere(radius), Transform.Rotation);
        Scene.Destroy(copy, lifeTime);
    }
}
