/*
 * Fires projectiles with a Damage component at objects with a DamageManager and checks health,
 * deaths, impact effects and removal. Shot makes a projectile template, Enemy puts a target into
 * the scene, and Fire instantiates the template and sends it along +z at 60 units a second.
 * Stepping the host then lets physics bring the two together. The damage of a hit is left at its
 * default, which the expected health values put at 20. Two tests skip the flight and call Active,
 * ApplyDamage or Dead directly to repeat a call within one frame.
 */
using System.Numerics;
using Tovrel.Engine;
using Tovrel.Testing;

namespace Tovrel.Game.Tests;

public sealed class DamageTests : IDisposable
{
    private readonly TestEngine host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The effect a projectile leaves when it goes off. Tests find it by its name or count it by
    /// its Probe.
    /// </summary>
    private static readonly Template Impact = new("Impact", o => o.AddComponent<Probe>());

    /// <summary>
    /// The radius of 20 is set for plain shots too, but it matters only when the shot is explosive.
    /// With onContact false the shot is left to its fuse.
    /// </summary>
    private static Template Shot(bool explosive = false, bool onContact = true, float fuse = 0f) => new("Shot", root =>
    {
        root.Tag = "Projectile";
        root.AddComponent<Rigidbody>().UseGravity = false;
        root.AddComponent<SphereCollider>().Radius = 0.3f;
        var damage = root.AddComponent<Damage>();
        (damage.Explosive, damage.HitedActive, damage.TimeActive, damage.Effect, damage.ExplosionRadius) = (explosive, onContact, fuse, Impact, 20f);
    });

    /// <summary>
    /// The box is 4 wide around the given point, so an enemy at z = 10 has its front at z = 8. A
    /// body is needed only where a blast has to push the enemy.
    /// </summary>
    private static DamageManager Enemy(Vector3 at, int hp = 30, string tag = "Enemy", bool body = false)
    {
        var o = new SceneObject("Enemy") { Tag = tag };
        o.Transform.Position = at;
        o.AddComponent<BoxCollider>().Size = new Vector3(4f);
        if (body) o.AddComponent<Rigidbody>().UseGravity = false;
        var health = o.AddComponent<DamageManager>();
        health.HP = hp;
        return health;
    }

    private static SceneObject Fire(Template shot, Vector3 from, SceneObject? owner = null)
    {
        var copy = Scene.Instantiate(shot, from, Quaternion.Identity);
        // The owner is set before the first step, so it is known by the time physics can report a
        // contact.
        copy.GetComponent<Damage>()!.Owner = owner;
        copy.GetComponent<Rigidbody>()!.Velocity = new Vector3(0f, 0f, 60f);
        return copy;
    }

    [Fact]
    public void A_direct_hit_takes_its_damage_leaves_the_impact_for_3_s_and_a_second_one_kills()
    {
        DamageManager enemy = null!;
        host.LoadScene(() => enemy = Enemy(new Vector3(0f, 0f, 10f)));
        var shot = Fire(Shot(), Vector3.Zero);
        // The shot has to cover 10 - 2 - 0.3 = 7.7 units, which takes about 0.13 s.
        host.StepSeconds(0.5f);
        Assert.Equal(10, enemy.HP);
        Assert.False(shot.Exists());
        Assert.NotNull(Scene.Find("Impact"));
        // The impact is then about 2.8 s old and still there. After the next half second it is
        // about 3.3 s old and gone.
        host.StepSeconds(2.4f);
        Assert.NotNull(Scene.Find("Impact"));
        host.StepSeconds(0.5f);
        Assert.Null(Scene.Find("Impact"));
        int deaths = 0;
        enemy.Died += _ => deaths++;
        // The first hit left 30 - 20 = 10, so this one brings the health below zero.
        Fire(Shot(), Vector3.Zero);
        host.StepSeconds(0.5f);
        Assert.False(enemy.Exists());
        Assert.Equal(1, deaths);
    }

    [Fact]
    public void A_blast_hurts_every_enemy_within_its_radius_once_and_pushes_them()
    {
        DamageManager hit = null!, near = null!, far = null!;
        host.LoadScene(() =>
        {
            hit = Enemy(new Vector3(0f, 0f, 10f), hp: 100, body: true);
            near = Enemy(new Vector3(12f, 0f, 10f), hp: 100, body: true);
            far = Enemy(new Vector3(40f, 0f, 10f), hp: 100, body: true);
        });
        // The blast goes off near z = 7.7. The box of the near enemy begins 10 units to the side,
        // inside the radius of 20, while that of the far one begins at 38.
        Fire(Shot(explosive: true), Vector3.Zero);
        host.StepSeconds(0.3f);
        Assert.Equal((80, 80, 100), (hit.HP, near.HP, far.HP));
        Assert.True(near.GetComponent<Rigidbody>()!.Velocity.X > 0f);
    }

    [Theory]
    [InlineData("Particle")]
    [InlineData("Projectile")]
    public void A_projectile_passes_through_particles_and_its_own_kind(string tag)
    {
        DamageManager thing = null!;
        host.LoadScene(() => thing = Enemy(new Vector3(0f, 0f, 10f), tag: tag));
        var shot = Fire(Shot(), Vector3.Zero);
        host.StepSeconds(0.5f);
        Assert.True(shot.Exists());
        Assert.Equal(30, thing.HP);
    }

    [Fact]
    public void A_fused_projectile_ignores_contacts_and_detonates_when_its_fuse_runs_out()
    {
        DamageManager enemy = null!;
        host.LoadScene(() => enemy = Enemy(new Vector3(0f, 0f, 10f), hp: 100));
        // In free flight the shot would be at z = 60 when the fuse ends, too far to hurt the
        // enemy. The test thus relies on the enemy's box keeping it near even though the contact
        // does not set it off.
        var shot = Fire(Shot(explosive: true, onContact: false, fuse: 1f), Vector3.Zero);
        host.StepSeconds(0.9f);
        Assert.True(shot.Exists());
        host.StepSeconds(0.2f);
        Assert.False(shot.Exists());
        Assert.Equal(80, enemy.HP);
    }

    [Fact]
    public void A_projectile_does_not_collide_with_the_craft_that_fired_it()
    {
        SceneObject craft = null!;
        DamageManager enemy = null!;
        host.LoadScene(() =>
        {
            craft = new SceneObject("Player") { Tag = "Player" };
            // The box reaches from z = -6 to 6, so the shot starts inside it and would go off at
            // once if the owner were not exempt.
            craft.AddComponent<BoxCollider>().Size = new Vector3(3f, 3f, 12f);
            enemy = Enemy(new Vector3(0f, 0f, 30f));
        });
        Fire(Shot(), Vector3.Zero, craft);
        host.StepSeconds(0.8f);
        Assert.Equal(10, enemy.HP);
    }

    [Fact]
    public void A_blast_hurts_an_object_once_for_each_of_its_colliders_in_the_sphere()
    {
        // The first enemy has a box and a sphere in reach and loses 2 * 20. The second loses 20
        // for its box alone, as its child sits at x = -42, beyond the radius of 20.
        DamageManager twoColliders = null!, oneInside = null!;
        host.LoadScene(() =>
        {
            twoColliders = Enemy(new Vector3(0f, 0f, 10f), hp: 100);
            twoColliders.SceneObject.AddComponent<SphereCollider>().Radius = 1f;
            oneInside = Enemy(new Vector3(-12f, 0f, 10f), hp: 100);
            // The second collider of this one lies outside the sphere.
            var far = new SceneObject("Far part", oneInside.SceneObject);
            far.Transform.LocalPosition = new Vector3(-30f, 0f, 0f);
            far.AddComponent<BoxCollider>();
        });
        Fire(Shot(explosive: true), Vector3.Zero);
        host.StepSeconds(0.3f);
        Assert.Equal((60, 80), (twoColliders.HP, oneInside.HP));
    }

    [Fact]
    public void A_projectile_told_to_go_off_twice_in_one_frame_goes_off_once()
    {
        // A missile's end of life can come in the frame of its hit, before the hit's removal.
        DamageManager enemy = null!;
        host.LoadScene(() => enemy = Enemy(new Vector3(0f, 0f, 5f), hp: 100));
        // Made without Fire, so it has no speed. It rests clear of the enemy's box, which begins
        // at z = 3, and only the calls below set it off.
        var shot = Scene.Instantiate(Shot(explosive: true), Vector3.Zero, Quaternion.Identity).GetComponent<Damage>()!;
        shot.Active();
        shot.Active();
        host.Step();
        Assert.Equal(80, enemy.HP);
        // The health shows a single blast, and the single Probe shows that the impact effect was
        // not doubled either.
        Assert.Single(Scene.FindAll<Probe>());
    }

    [Fact]
    public void The_dead_take_no_damage_and_die_only_once()
    {
        DamageManager enemy = null!;
        host.LoadScene(() => enemy = Enemy(new Vector3(0f, 0f, 10f), hp: 0));
        enemy.HitSound = [Tones.Tone("Hit")];
        int deaths = 0;
        enemy.Died += _ => deaths++;
        // With no health left the hit must be ignored: the health stays at 0, not -20, and no hit
        // sound is made.
        enemy.ApplyDamage(20);
        Assert.Equal(0, enemy.HP);
        Assert.Null(Scene.Find("One shot audio"));
        enemy.HP = 10;
        enemy.Dead();
        enemy.Dead();
        // The count covers the whole test, so the ignored hit raised no death and the two calls to
        // Dead raised one between them.
        Assert.Equal(1, deaths);
    }
}
