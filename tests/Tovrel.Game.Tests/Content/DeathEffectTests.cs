/*
 * Sets off an enemy's death effect near a crate and follows it from burst to clean-up: debris and
 * push after 0.1 seconds, nothing left after 3.6.
 */
using System.Numerics;
using Tovrel.Engine;
using Tovrel.Game.Content;
using Tovrel.Testing;

namespace Tovrel.Game.Tests;

public sealed class DeathEffectTests : IDisposable
{
    private readonly TestEngine host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void An_enemy_s_death_throws_its_wreckage_pushes_what_lies_near_and_leaves_nothing_behind()
    {
        Rigidbody crate = null!;
        host.LoadScene(() =>
        {
            var o = new SceneObject("Crate");
            o.Transform.Position = new Vector3(4f, 0f, 0f);
            o.AddComponent<BoxCollider>();
            crate = o.AddComponent<Rigidbody>();
            // Without gravity the crate rests at x = 4 until the blast at the origin pushes it
            // towards positive X.
            crate.UseGravity = false;
        });
        // Counted with the crate already loaded, so only the effect can change it.
        int before = host.Engine.SceneGraph.Roots.Count;
        Scene.Instantiate(new ArsenalEffects(SoundBank.Shared).EnemyDeath, Vector3.Zero, Quaternion.Identity);
        host.StepSeconds(0.1f);
        Assert.Equal(CombatTuning.DeathDebris, Scene.FindAllWithTag(GunEffects.ParticleTag).Count);
        Assert.True(crate.Velocity.X > 0f);
        host.StepSeconds(3.5f);
        Assert.Equal(before, host.Engine.SceneGraph.Roots.Count);
    }
}
