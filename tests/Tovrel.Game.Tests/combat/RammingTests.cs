/*
 * Flies an enemy box through the player's craft and checks what the collision costs both sides.
 * The constructor builds a craft with a solid box and a kinematic child whose trigger box of the
 * same size carries Ramming, plus an enemy 60 units ahead. Both tests run one frame, change one
 * condition (collider or HP), call FlyThrough and then read HP from the two damage managers.
 */
using System.Numerics;
using Tovrel.Engine;
using Tovrel.Testing;

namespace Tovrel.Game.Tests;

public sealed class RammingTests : IDisposable
{
    private readonly TestEngine host = new();
    private DamageManager_Plyer craft = null!;
    private DamageManager enemy = null!;

    public RammingTests() => host.LoadScene(() =>
    {
        var player = new SceneObject("Player") { Tag = "Player" };
        player.AddComponent<BoxCollider>().Size = new Vector3(3f, 3f, 12f);
        craft = player.AddComponent<DamageManager_Plyer>();
        var ram = new SceneObject("Ram", player);
        var box = ram.AddComponent<BoxCollider>();
        (box.Size, box.IsTrigger) = (new Vector3(3f, 3f, 12f), true);
        ram.AddComponent<Rigidbody>().IsKinematic = true;
        var ramming = ram.AddComponent<Ramming>();
        (ramming.damage, ramming.craft) = (50, player.GetComponent<DamageManager_Plyer>());
        // A box with no body, as an enemy is, coming at the craft faster than its own length a step.
        var o = new SceneObject("Helicopter") { Tag = "Enemy" };
        o.Transform.Position = new Vector3(0.5f, 1f, 60f);
        o.AddComponent<BoxCollider>().Size = new Vector3(3f, 3f, 8f);
        enemy = o.AddComponent<DamageManager>();
        enemy.HP = 140;
    });

    public void Dispose() => host.Dispose();

    private void FlyThrough()
    {
        // Starting at z = 60, the enemy stands at 48, 36, 24, 12, 0, -12 and so on to -84. The
        // half lengths add up to 6 + 4 = 10, so the boxes overlap in just one of these positions,
        // at 0.
        for (int i = 0; i < 12; i++)
        {
            enemy.Transform.Position -= new Vector3(0f, 0f, 12f);
            host.Step();
        }
    }

    [Theory]
    [InlineData(true, 50, 0)]
    [InlineData(false, 100, 140)] // a shield is up: nothing touches the craft
    public void Flying_into_an_enemy_wrecks_it_and_costs_the_craft_health(bool colliderOn, int craftHp, int enemyHp)
    {
        host.Step();
        craft.collider!.Enabled = colliderOn;
        FlyThrough();
        Assert.Equal(craftHp, craft.HP);
        // Damage may push HP below zero, so a wreck is compared as 0 while an untouched 140 passes
        // unchanged.
        Assert.Equal(enemyHp, Math.Max(enemy.HP, 0));
    }

    [Fact]
    public void A_wreck_already_dead_hurts_nothing()
    {
        host.Step();
        enemy.HP = 0;
        FlyThrough();
        Assert.Equal(100, craft.HP);
    }
}
