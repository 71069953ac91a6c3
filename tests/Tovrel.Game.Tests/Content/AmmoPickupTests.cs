/*
 * Checks the ammo pickups at two levels. AmmoPickupTests builds a crate or an item in a bare scene
 * and checks its height, name, layer and collider. AmmoPickupSceneTests starts a run in the real
 * game scene, puts pickups in the craft's way and steps frames until they are taken, then reads
 * the ammo counter, the banner, the pickup event and the tally.
 */
using System.Numerics;
using Tovrel.Engine;
using Tovrel.Game.Content;
using Tovrel.Testing;

namespace Tovrel.Game.Tests;

public sealed class AmmoPickupTests : IDisposable
{
    private readonly TestEngine host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The first three cases lie on one line, 0.07 up per metre ahead: 300 gives 21 and 100 gives
    /// 7. Far behind the craft the crate rests on the ground instead, its centre half its size
    /// above GroundY.
    /// </summary>
    [Theory]
    // metres ahead of the craft: the crate's height
    [InlineData(300f, 21f)]
    [InlineData(100f, 7f)]
    [InlineData(0f, 0f)]
    [InlineData(-400f, TerrainBlocks.GroundY + PickupModels.CrateSize / 2f)]
    public void A_crate_comes_down_to_the_craft_s_height_as_it_reaches_the_craft_and_lands_behind_it(float ahead, float height)
    {
        Item_Pickup1 crate = null!;
        host.LoadScene(() => crate = AmmoPickups.Crate(new SceneObject("Block"), new Vector3(10f, 0f, ahead), "bullet_rocket"));
        host.Step();

        Assert.Equal(height, crate.Transform.Position.Y, 0.01f);
        Assert.Equal($"Missiles +{PickupTuning.Rounds("bullet_rocket") * PickupTuning.CrateFinds}", crate.message);
        Assert.NotNull(crate.Transform.Find("Crate"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_item_is_named_for_its_kind_and_rounds_on_the_layer_the_aimed_pickup_looks_at(bool touch)
    {
        Item_Ammo item = null!;
        host.LoadScene(() => item = AmmoPickups.Item(new SceneObject("Block"), new Vector3(0f, 0f, 100f), "bullet_grenade", touch));
        host.Step();

        Assert.Equal($"Grenades x{PickupTuning.Rounds("bullet_grenade")}", item.Name);
        Assert.Equal(AmmoPickups.ItemLayer, item.SceneObject.Layer);
        Assert.True(item.GetComponent<Collider>()!.IsTrigger);
        Assert.Equal(touch, item.isTriggerPickup);
        // A missing Rigidbody makes the pattern false, so the touch item must have a kinematic
        // body and the other must not.
        Assert.Equal(touch, item.GetComponent<Rigidbody>() is { IsKinematic: true });
    }
}

/// <summary>The pickups in the real game scene, in a run.</summary>
public sealed class AmmoPickupSceneTests : IDisposable
{
    private readonly TestEngine host = new();

    public AmmoPickupSceneTests() => GameSceneRun.Start(host);

    public void Dispose() => host.Dispose();

    private static string Reserve()
    {
        // The counter shows one digit per label, Text0 to Text2, so joining them in order gives a
        // text such as "600". A missing object or label throws and fails the test.
        var counter = Scene.FindWithTag("Manager")!.GetComponent<AmmoUI>()!.ammoUIPanel!.Transform.Find("Total Ammo")!;
        return string.Concat(Enumerable.Range(0, 3).Select(i => counter.Find($"Text{i}")!.SceneObject.GetComponent<TextLabel>()!.Text));
    }

    [Fact]
    public void A_crate_of_the_weapon_in_hand_shows_its_new_reserve_at_once_and_its_word_on_the_banner()
    {
        host.Step(10);
        Assert.Equal("600", Reserve());
        var crate = AmmoPickups.Crate(new SceneObject("Block"), new Vector3(0f, 0f, 10f), "bullet_normal");
        host.Step(20);

        Assert.False(crate.Exists());
        Assert.Equal($"{600 + PickupTuning.Rounds("bullet_normal") * PickupTuning.CrateFinds}", Reserve());
        Assert.Equal(crate.message, GameManagerTovrel.instance.infoPopup.text.Text);
    }

    [Fact]
    public void The_cargo_hook_fetches_an_item_the_camera_sees_on_the_ground_ahead()
    {
        var player = GameManagerTovrel.Player.GetComponent<Player_Master>()!;
        var taken = new List<string>();
        // Subscribed before the item exists, so no pickup can be missed.
        player.EventPickedUpAmmo += (name, rounds) => taken.Add($"{name} {rounds}");
        // On the ground straight ahead, where the camera's line of sight meets it.
        var item = AmmoPickups.Item(new SceneObject("Block"), new Vector3(0f, TerrainBlocks.GroundY + 2.2f, 78f), "bullet_rocket", touch: false);
        var hook = GameManagerTovrel.Player.SceneObject.GetComponentInChildren<CargoHook>()!;
        bool wentOut = false;
        // The hook may be back by the time the item is gone, so its flight is noted frame by
        // frame. The 90 frames bound the wait if nothing is fetched.
        for (int i = 0; i < 90 && item.Exists(); i++)
        {
            host.Step();
            wentOut |= hook.IsAway;
        }

        Assert.True(wentOut);
        Assert.False(item.Exists());
        Assert.Equal([$"bullet_rocket {PickupTuning.Rounds("bullet_rocket")}"], taken);
        Assert.Equal(1, PickupTally.Aimed);
    }

    [Fact]
    public void A_craft_that_dies_with_its_hook_out_lets_the_hook_go_without_a_fault()
    {
        var item = AmmoPickups.Item(new SceneObject("Block"), new Vector3(0f, TerrainBlocks.GroundY + 2.2f, 78f), "bullet_rocket", touch: false);
        var hook = GameManagerTovrel.Player.SceneObject.GetComponentInChildren<CargoHook>()!;
        // Stops at the first frame with the hook out, so that the craft dies before the item can
        // be brought in.
        for (int i = 0; i < 90 && !hook.IsAway; i++) host.Step();
        Assert.True(hook.IsAway);

        GameManagerTovrel.Player.GetComponent<DamageManager_Plyer>()!.Dead();
        host.Step(3);

        Assert.False(hook.Exists());
        // The item stays in the scene: a hook that goes with its craft must not take its target
        // along.
        Assert.True(item.Exists());
    }
}
