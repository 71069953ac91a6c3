using System.Numerics;
using Tovrel.Engine;
using Tovrel.Game.Content;
using Tovrel.Testing;
using State = Tovrel.Game.GameManagerTovrel.GameState;

namespace Tovrel.Game.Tests;

/// <summary>Enemies in the real game scene, in a run.</summary>
public sealed class EnemySceneTests : IDisposable
{
    private readonly TestEngine host = new();

    public EnemySceneTests() => GameSceneRun.Start(host);

    public void Dispose() => host.Dispose();

    // A copy of template on open ground ahead with nothing tall in the 40 m before it, where the guns' stream comes down (as a
    // spawner keeps its copies clear of the props), riding the block under it; the world is slid sideways to put it in the
    // craft's line, as steering does.
    private static SceneObject InLineAhead(Template template, float distance)
    {
        var craft = GameManagerTovrel.Player.Transform.Position;
        for (float z = craft.Z + distance; z < craft.Z + distance + 100f; z += 4f)
            for (float x = -30f; x <= 30f; x += 2f)
            {
                if (!Open(new Vector3(x, 200f, z))) continue;
                foreach (var section in Scene.FindAll<LevelSection>())
                    foreach (var block in section.Transform.Children) block.Position -= new Vector3(x, 0f, 0f);
                Assert.True(Physics.Raycast(new Vector3(craft.X, 200f, z), -Vector3.UnitY, out var ground, 400f));
                return Scene.Instantiate(template, ground.Point, Euler.ToQuaternion(0f, 180f, 0f), ground.Collider.Transform.Parent);
            }
        throw new InvalidOperationException("No open ground ahead");
    }

    private static bool Open(Vector3 above)
    {
        for (float dz = -40f; dz <= 6f; dz += 1f)
            for (float dx = -3f; dx <= 3f; dx += 1f)
            {
                var hits = Physics.RaycastAll(above + new Vector3(dx, 0f, dz), -Vector3.UnitY, 400f);
                if (hits.Length == 0 || hits.Any(h => h.Collider.SceneObject.Name != "Ground")) return false;
            }
        return true;
    }

    [Fact]
    public void One_pass_of_the_chain_gun_kills_a_truck_in_the_craft_s_line_and_pays_its_credits()
    {
        var enemies = new EnemyTemplates(SoundBank.Shared);
        var truck = InLineAhead(enemies.Truck, 260f);
        var health = truck.GetComponent<DamageManager>()!;
        int hp = health.HP;
        host.Step();
        // Its bounty's collectable leaves it solid: flown into, an enemy is no pickup.
        Assert.NotEqual(GameScene.PowerupLayer, truck.Layer);
        host.Input.Hold(Key.LeftControl);
        int credits = GameManagerTovrel.instance.creditsThisRace;
        // One pass: the truck comes through the stream and goes under the craft.
        while (truck.Exists() && truck.Transform.Position.Z > 0f) host.Step();
        Assert.False(truck.Exists(), $"The truck still has {health.HP} of {hp} hit points");
        host.Step(2);
        Assert.Equal(credits + EnemyTuning.Of(EnemyKind.Truck).Credits, GameManagerTovrel.instance.creditsThisRace);
    }

    [Fact]
    public void A_helicopter_flown_into_at_the_craft_s_height_wrecks_and_hurts_the_craft()
    {
        var enemies = new EnemyTemplates(SoundBank.Shared);
        var craft = GameManagerTovrel.Player.GetComponent<DamageManager_Plyer>()!;
        var heli = Scene.Instantiate(enemies.Helicopter, new Vector3(0f, EnemyTuning.HelicopterAltitude, 30f), Euler.ToQuaternion(0f, 180f, 0f));
        int credits = GameManagerTovrel.instance.creditsThisRace;
        for (int i = 0; i < 600 && heli.Exists() && heli.Transform.Position.Z > -20f; i++) host.Step();
        Assert.False(heli.Exists(), "The helicopter flew through the craft");
        Assert.Equal(100 - CombatTuning.RamDamage, craft.HP);
        Assert.Equal(credits + EnemyTuning.Of(EnemyKind.Helicopter).Credits, GameManagerTovrel.instance.creditsThisRace);
    }

    [Fact]
    public void Over_two_laps_every_enemy_left_at_the_scene_root_ends_and_the_live_objects_stay_bounded()
    {
        var craft = GameManagerTovrel.Player.GetComponent<DamageManager_Plyer>()!;
        var level = GameManagerTovrel.LevelManager;
        // The craft only watches: kept whole, so the run lasts.
        host.BeforeFrame = _ => (craft.HP, craft.energy) = (100, 100f);
        var born = new Dictionary<SceneObject, float>();
        var roots = new List<SceneObject>();
        int[] most = [0, 0, 0];
        int lap = 0, section = level.currentSection, rootEnemies = 0;
        float oldest = 0f;
        for (int frame = 0; frame < 60 * 400 && lap < 3; frame++)
        {
            host.Step();
            if (level.currentSection != section && (section = level.currentSection) == level.startSectionIndex) lap++;
            if (lap < 3) most[lap] = Math.Max(most[lap], host.Engine.SceneGraph.ObjectCount);
            Scene.FindAllWithTag(EnemyTemplates.Tag, roots);
            foreach (var enemy in roots)
                if (enemy.Transform.Parent is null && born.TryAdd(enemy, Clock.Time)) rootEnemies++;
            foreach (var (enemy, time) in born)
                if (enemy.Exists()) oldest = Math.Max(oldest, Clock.Time - time);
            roots.Clear();
        }
        host.BeforeFrame = null;

        Assert.Equal(3, lap);
        Assert.True(rootEnemies > 0, "no aircraft met");
        Assert.InRange(oldest, 1f, new SpawnHelicopter().lifeTime + 0.1f);
        // The third lap, faster and as busy, leaves no more behind than the busier of the first two: each lap draws its own blocks
        // and fights, so one lap may be a little busier than another, but a leak would grow lap after lap.
        Assert.True(most[2] <= Math.Max(most[0], most[1]) * 1.1f, $"the most live objects by lap: {string.Join(", ", most)}");
    }

    [Fact]
    public void Back_in_the_menus_no_enemy_is_left_and_none_comes()
    {
        host.StepSeconds(40f);
        Assert.NotEmpty(Scene.FindAllWithTag(EnemyTemplates.Tag));
        GameManagerTovrel.instance.OnShowMainMenu();
        host.StepSeconds(3f);
        Assert.Equal(State.InMenus, GameManagerTovrel.CurrentState);
        for (int second = 0; second < 60; second++)
        {
            host.StepSeconds(1f);
            Assert.Empty(Scene.FindAllWithTag(EnemyTemplates.Tag));
            Assert.Empty(Scene.FindAll<AILook>());
        }
    }
}
