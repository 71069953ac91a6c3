/*
 * Checks which health component each of the four damage variants can hurt, and how wingmen and
 * shields break. Victim builds a target named after its kind and returns a reader for its health,
 * since the four health components are of different types. Fire builds a shot with the chosen
 * variant and sends it along +z. The large theory crosses the two and also watches a crate beside
 * the target for a push, and the remaining tests deal with shields and with repeated hits in one
 * frame.
 */
using System.Numerics;
using Tovrel.Engine;
using Tovrel.Testing;

namespace Tovrel.Game.Tests;

public sealed class DamageVariantTests : IDisposable
{
    private readonly TestEngine host = new();

    public void Dispose() => host.Dispose();

    /// <summary>An object at <paramref name="at"/> with a collider and the health of <paramref name="kind"/> at 100; returns its health reader.</summary>
    private static Func<int> Victim(string kind, Vector3 at, bool body = false)
    {
        // The name is the kind, so tests can find the object again with Scene.Find. Only the craft
        // is tagged Player; a wingman and a shield carry the Enemy tag here, so it is the
        // component that tells them apart.
        var o = new SceneObject(kind) { Tag = kind == "craft" ? "Player" : "Enemy" };
        o.Transform.Position = at;
        o.AddComponent<BoxCollider>().Size = new Vector3(4f);
        if (body) o.AddComponent<Rigidbody>().UseGravity = false;
        switch (kind)
        {
            case "enemy":
                var enemy = o.AddComponent<DamageManager>();
                // The reader looks at the component when it is called, so it gives the health
                // after the hit and not that at creation.
                return () => enemy.HP;
            case "craft":
                var craft = o.AddComponent<DamageManager_Plyer>();
                return () => craft.HP;
            case "wingman":
                var wingman = o.AddComponent<FriendManager>();
                return () => wingman.HP;
            case "shield":
                var shield = o.AddComponent<Player_Shield>();
                return () => shield.HP;
            default:
                throw new ArgumentException(kind);
        }
    }

    private static SceneObject Fire(string variant, bool explosive, Vector3 from)
    {
        var o = new SceneObject("Shot") { Tag = "Projectile" };
        o.Transform.Position = from;
        o.AddComponent<Rigidbody>().UseGravity = false;
        o.AddComponent<SphereCollider>().Radius = 0.3f;
        // The variants share DamageBase, so the explosive flag can be set in one place below.
        // Damage and radius keep their defaults.
        DamageBase damage = variant switch
        {
            "Damage" => o.AddComponent<Damage>(),
            "EnemyDamage" => o.AddComponent<EnemyDamage>(),
            "FriendDamageManager" => o.AddComponent<FriendDamageManager>(),
            "ShieldDamageManager" => o.AddComponent<ShieldDamageManager>(),
            _ => throw new ArgumentException(variant),
        };
        damage.Explosive = explosive;
        o.GetComponent<Rigidbody>()!.Velocity = new Vector3(0f, 0f, 60f);
        return o;
    }

    /// <summary>
    /// A shot is used up in all rows, even where it does no harm. A push comes only from an
    /// explosive Damage or EnemyDamage, and it does not depend on whether the target was hurt: the
    /// row of an explosive Damage against the craft leaves 100 and still moves the crate.
    /// </summary>
    [Theory]
    // variant, what it hits, explosive: health left, and whether a body beside the hit is pushed
    [InlineData("Damage", "enemy", false, 80, false)]
    [InlineData("Damage", "enemy", true, 80, true)]
    [InlineData("Damage", "craft", false, 100, false)]
    [InlineData("Damage", "craft", true, 100, true)]
    [InlineData("EnemyDamage", "craft", false, 80, false)]
    [InlineData("EnemyDamage", "craft", true, 80, true)]
    [InlineData("EnemyDamage", "enemy", false, 100, false)]
    [InlineData("EnemyDamage", "enemy", true, 100, true)]
    [InlineData("EnemyDamage", "shield", false, 100, false)] // meant for the craft, it goes off on the shield harmlessly
    [InlineData("FriendDamageManager", "wingman", false, 80, false)]
    [InlineData("FriendDamageManager", "wingman", true, 80, false)]
    [InlineData("FriendDamageManager", "enemy", true, 100, false)]
    [InlineData("ShieldDamageManager", "shield", false, 80, false)]
    [InlineData("ShieldDamageManager", "shield", true, 80, false)]
    [InlineData("ShieldDamageManager", "craft", false, 100, false)]
    [InlineData("Damage", "wingman", false, 100, false)]
    public void Each_variant_hurts_only_its_own_kind_of_health(string variant, string kind, bool explosive, int left, bool pushed)
    {
        Func<int> health = null!;
        Rigidbody beside = null!;
        host.LoadScene(() =>
        {
            health = Victim(kind, new Vector3(0f, 0f, 10f));
            // The crate has no health and stands 8 units to the right of the target, out of the
            // shot's path. A blast at the target therefore moves it towards +x, and nothing else
            // does, as it has no gravity.
            var near = new SceneObject("Crate");
            near.Transform.Position = new Vector3(8f, 0f, 10f);
            near.AddComponent<BoxCollider>();
            beside = near.AddComponent<Rigidbody>();
            beside.UseGravity = false;
        });
        var shot = Fire(variant, explosive, Vector3.Zero);
        host.StepSeconds(0.3f);
        Assert.False(shot.Exists());
        Assert.Equal(left, health());
        Assert.Equal(pushed, beside.Velocity.X > 0f);
    }

    [Fact]
    public void A_blast_meant_for_the_craft_spares_it_while_its_collider_is_off_under_a_shield()
    {
        Func<int> health = null!;
        host.LoadScene(() => health = Victim("craft", new Vector3(6f, 0f, 0f)));
        // At 6 units the craft is within reach, since the default radius also moves the crate 8
        // units aside in the theory above. Only the disabled collider can spare it.
        Scene.Find("craft")!.GetComponent<BoxCollider>()!.Enabled = false;
        var shot = Fire("EnemyDamage", explosive: true, new Vector3(0f, 0f, 0f)).GetComponent<EnemyDamage>()!;
        // Set off by hand before a step is made, so the blast is at the origin although the shot
        // has a speed.
        shot.Active();
        host.Step();
        Assert.Equal(100, health());
    }

    [Theory]
    [InlineData("wingman")]
    [InlineData("shield")]
    public void A_wingman_or_a_shield_of_100_takes_four_hits_of_20_goes_on_the_fifth_and_once(string kind)
    {
        SceneObject victim = null!;
        host.LoadScene(() =>
        {
            Victim(kind, new Vector3(0f, 0f, 10f));
            victim = Scene.Find(kind)!;
        });
        var effect = new Template("Remains", o => o.AddComponent<Probe>());
        // The two components are handled through one delegate, so the hits below are the same for
        // both kinds.
        Action<int> hit;
        if (victim.GetComponent<FriendManager>() is { } wingman) (wingman.Effect, hit) = (effect, wingman.ApplyDamage);
        else
        {
            var shield = victim.GetComponent<Player_Shield>()!;
            (shield.Effect, hit) = (effect, shield.ApplyDamage);
        }
        void Hit() => hit(20);
        // Four hits take 80 of the 100 and leave 20, which the victim must survive.
        for (int i = 0; i < 4; i++) Hit();
        host.Step();
        Assert.True(victim.Exists());
        Hit();
        // The fifth hit uses up the health and this sixth lands before the step that removes the
        // victim. It must not leave a second set of remains, which the single Probe below
        // confirms.
        Hit();
        host.Step();
        Assert.False(victim.Exists());
        Assert.Single(Scene.FindAll<Probe>());
    }

    [Fact]
    public void While_a_shield_is_up_the_craft_cannot_be_hit_and_when_it_breaks_the_craft_can_again()
    {
        BoxCollider craft = null!, own = null!;
        Player_Shield shield = null!;
        host.LoadScene(() =>
        {
            // The craft comes first, because the shield is given its collider while the scene is
            // being built.
            Victim("craft", Vector3.Zero);
            craft = Scene.Find("craft")!.GetComponent<BoxCollider>()!;
            var o = new SceneObject("Shield");
            own = o.AddComponent<BoxCollider>();
            own.Size = new Vector3(8f);
            shield = o.AddComponent<Player_Shield>();
            shield.playerCollider = craft;
        });
        // No step has been made since loading, so the shield has switched the craft's collider off
        // by the time the scene is up.
        Assert.False(craft.Enabled);
        Assert.True(own.Enabled);
        shield.ApplyDamage(100);
        // The broken shield is gone after this frame, and the craft's collider has to be back on
        // with it.
        host.Step();
        Assert.True(craft.Enabled);
    }
}
