/*
 * Checks that an enemy killed by several hits in the same frame is paid for, counted and wrecked
 * once. The constructor builds a running game with one tank and starts the run. The theory then
 * places motionless shots inside the tank and steps a single frame, so that all the hits fall
 * together.
 */
using System.Numerics;
using Tovrel.Engine;
using Tovrel.Testing;

namespace Tovrel.Game.Tests;

public sealed class KillPayTests : IDisposable
{
    private const int Reward = 300;

    private readonly TestEngine host = new();
    private readonly RunScene scene;
    private DamageManager enemy = null!;
    private int deaths;

    public KillPayTests()
    {
        // A readonly field cannot be assigned inside a lambda, so the scene goes through this
        // local.
        RunScene built = null!;
        host.LoadScene(() =>
        {
            built = RunScene.Build();
            // Off the flight line, so the craft never meets it.
            var o = new SceneObject("Tank") { Tag = "Enemy" };
            o.Transform.Position = new Vector3(40f, 0f, 30f);
            o.AddComponent<BoxCollider>().Size = new Vector3(4f);
            // The second collider makes one blast hit the tank twice.
            o.AddComponent<SphereCollider>().Radius = 1.5f;
            o.AddComponent<PowerupCollectable>();
            new SceneObject("Credits", o).AddComponent<BonusCredits>().bonusAmount = Reward;
            enemy = o.AddComponent<DamageManager>();
            // Equal to the default damage of one shot, so whichever hit comes first kills and the
            // rest find the tank already dead.
            enemy.HP = 20;
            enemy.Effect = new Template("Wreck", w => w.AddComponent<Probe>());
        });
        scene = built;
        host.Step();
        scene.StartRun(host);
        enemy.Died += _ => deaths++;
    }

    public void Dispose() => host.Dispose();

    private static void Shot(bool explosive, Vector3 at)
    {
        var o = new SceneObject("Shot") { Tag = "Projectile" };
        o.Transform.Position = at;
        o.AddComponent<Rigidbody>().UseGravity = false;
        o.AddComponent<SphereCollider>().Radius = 0.3f;
        var damage = o.AddComponent<Damage>();
        damage.Explosive = explosive;
        damage.ExplosionRadius = 10f;
    }

    [Theory]
    [InlineData("shot shot")] // two rounds in the same step
    [InlineData("blast")] // one blast that reaches both of its colliders
    [InlineData("blast blast shot")]
    public void An_enemy_killed_by_several_hits_in_one_frame_pays_its_credits_and_dies_once(string hits)
    {
        // Both counters are static and may already hold a value, so the test compares differences.
        int kills = DamageManager.Kills;
        int credits = GameManagerTovrel.CreditsThisRace;
        float x = 39f;
        // The shots appear at x = 39.5, 40 and 40.5, all within the tank's box, which spans 38 to
        // 42 in x and 28 to 32 in z. They touch it in the first step without having to fly.
        foreach (var hit in hits.Split(' ')) Shot(hit == "blast", new Vector3(x += 0.5f, 0f, 28.5f));
        host.Step();

        Assert.False(enemy.Exists());
        Assert.Equal(1, deaths);
        Assert.Equal(1, DamageManager.Kills - kills);
        Assert.Equal(Reward, GameManagerTovrel.CreditsThisRace - credits);
        Assert.Single(Scene.FindAll<Probe>());
    }
}
