using System.Numerics;

namespace Tovrel.Game.Content;

/// <summary>The sky of a run: while the craft flies through a section, that section's air spawners (one template per section,
/// by index) stand ahead of it and send their helicopters and jets; they go when the section or the run does. Back in the menus,
/// whatever enemy is still at the scene root is cleared, so the backdrop behind the menus stays peaceful.</summary>
public sealed class AirSpace : Behaviour
{
    public LevelManagerBase? level;
    public Template?[] spawners = [];

    private readonly List<SceneObject> enemies = [];
    private SceneObject? current;
    private Template? currentTemplate;
    private bool cleared;

    protected override void Update()
    {
        var state = GameManagerTovrel.instance.Exists() ? GameManagerTovrel.CurrentState : GameManagerTovrel.GameState.InMenus;
        var wanted = state == GameManagerTovrel.GameState.Playing && level.Exists() && level.currentSection < spawners.Length
            ? spawners[level.currentSection]
            : null;
        if (!ReferenceEquals(wanted, currentTemplate))
        {
            if (current.Exists()) Scene.Destroy(current);
            current = wanted is null ? null : Scene.Instantiate(wanted);
            currentTemplate = wanted;
        }
        if (state != GameManagerTovrel.GameState.InMenus)
        {
            cleared = false;
            return;
        }
        if (cleared) return;
        cleared = true;
        Scene.FindAllWithTag(EnemyTemplates.Tag, enemies);
        foreach (var enemy in enemies)
            if (enemy.Transform.Parent is null) Scene.Destroy(enemy);
        enemies.Clear();
    }

    /// <summary>The air spawners of <paramref name="danger"/>, ahead of the craft and turned toward it, or null when it has none.</summary>
    internal static Template? For(string section, EnemyTuning.Danger danger, EnemyTemplates enemies)
    {
        if (!(danger.HelicopterInterval > 0f) && !(danger.JetInterval > 0f)) return null;
        return new Template(section + ".Air", root =>
        {
            if (danger.HelicopterInterval > 0f) Spawner(root, "Helicopters", enemies.Helicopter, danger.HelicopterInterval, EnemyTuning.HelicopterAltitude);
            if (danger.JetInterval > 0f) Spawner(root, "Jets", enemies.Jet, danger.JetInterval, EnemyTuning.JetHeight);
        });
    }

    private static void Spawner(SceneObject root, string name, Template enemy, float interval, float height)
    {
        var o = ModelParts.Empty(root, name, new Vector3(0f, height, EnemyTuning.AirAhead), Euler.ToQuaternion(0f, 180f, 0f));
        var spawner = o.AddComponent<SpawnHelicopter>();
        spawner._EnemyPrefab = [enemy];
        spawner.spawnTime = interval;
        spawner.radius = EnemyTuning.AirSpread;
    }
}
