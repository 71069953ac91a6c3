using System.Numerics;

namespace Tovrel.Game;

/// <summary>An invisible marker that, while fewer than <see cref="ObjectCount"/> objects are tagged "Enemy" and at most every
/// <see cref="TimeSpawn"/> seconds, puts one copy of each of its templates 20 units above a point near itself at the scene
/// root, at a random whole size from 5 to 19, for 10 seconds.</summary>
public sealed class Spawner : Behaviour
{
    private const string EnemyTag = "Enemy";
    private const float CopyHeight = 20f;
    private const float CopyLifeTime = 10f;

    public Template?[] ObjectSpawn = [];
    public float timeSpawnTemp;
    public float TimeSpawn = 20f;
    public float ObjectCount;
    public int Radiun;

    private readonly List<SceneObject> enemies = [];
    private RandomSource random = null!;

    protected override void SetUp()
    {
        random = WorldRandom.Fork();
        var marker = GetComponent<MeshRenderer>();
        if (marker is not null) marker.Enabled = false;
    }

    protected override void Update()
    {
        if (ObjectSpawn.Length == 0) return;
        Scene.FindAllWithTag(EnemyTag, enemies);
        int count = enemies.Count;
        enemies.Clear();
        // The cap is checked once: a spawn makes a copy of every template even if that passes it.
        if (!(ObjectCount > count) || !(Clock.Time >= timeSpawnTemp + TimeSpawn)) return;
        using var drawing = WorldRandom.Use(random);
        foreach (var template in ObjectSpawn)
        {
            if (template is null) continue;
            var copy = Scene.Instantiate(template, Transform.Position + SpawnPlacement.WholeUnits(Radiun, CopyHeight), Quaternion.Identity);
            copy.Transform.LocalScale = new Vector3(random.Range(5, 20));
            timeSpawnTemp = Clock.Time;
            Scene.Destroy(copy, CopyLifeTime);
        }
    }
}
