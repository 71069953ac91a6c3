using System.Numerics;
using Tovrel.Engine;
using Tovrel.Game.Content;
using Tovrel.Testing;

namespace Tovrel.Game.Tests;

public sealed class AmmoPickupTests : IDisposable
{
    private readonly TestEngine host = new();

    public void Dispose() => host.Dispose();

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
        Assert.Equal(touch, item.GetComponent<Rigidbody>() is { IsKinematic: true });
    }
}
