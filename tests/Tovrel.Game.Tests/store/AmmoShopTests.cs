/*
 * Checks the sale of ammunition packs for credits and the shop panel that holds a run while it is
 * open. The sale tests build small scenes of their own and read the reserve and
 * GameManagerTovrel.TotalCredits straight after the call. The panel tests go through ShopScene,
 * which wires an AmmoShop to bare UI objects. Where a balance matters, it is set after the scene
 * has loaded.
 */
using Tovrel.Engine;
using Tovrel.Testing;
using State = Tovrel.Game.GameManagerTovrel.GameState;

namespace Tovrel.Game.Tests;

public sealed class AmmoShopTests : IDisposable
{
    private readonly TestEngine host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// In the last row the reserve goes from 150 to its cap of 200 for 100 credits, and the second
    /// press takes another 100 though nothing more fits.
    /// </summary>
    [Theory]
    // pack, carried, cap, balance; then carried and balance after one press, and after a second press
    [InlineData("bullet_rocket", 0, 100, 100, 20, 0, 20, 0)] // exactly the price, then nothing left
    [InlineData("bullet_rocket", 0, 100, 99, 0, 99, 0, 99)] // one short: nothing changes
    [InlineData("bullet_normal", 150, 200, 300, 200, 200, 200, 100)] // a full reserve still pays in full
    public void A_pack_costs_the_price_in_full_and_the_reserve_takes_what_fits(string ammo, int carried, int cap, int balance,
        int carriedAfter, int balanceAfter, int carriedAfterTwo, int balanceAfterTwo)
    {
        ArsenalScene scene = null!;
        Player_AmmoBox_Sale sale = null!;
        host.LoadScene(() =>
        {
            scene = ArsenalScene.Build((ammo, carried, cap));
            Tones.Manager();
            sale = new SceneObject("Sale").AddComponent<Player_AmmoBox_Sale>();
            sale._Cost = 100;
        });
        GameManagerTovrel.TotalCredits = balance;
        host.Step();
        // The arsenal is built with a single reserve, so index 0 is the one being bought for.
        var reserve = scene.Box.typesOfAmmunation[0];
        // Every name but bullet_rocket falls to the normal bullets, so a row for another kind of
        // ammunition needs its own case here.
        Action buy = ammo == "bullet_rocket" ? sale.BuyRocket : sale.BuyNormalBullet;

        buy();
        Assert.Equal((carriedAfter, balanceAfter), (reserve.ammoCurrentCarried, GameManagerTovrel.TotalCredits));
        buy();
        Assert.Equal((carriedAfterTwo, balanceAfterTwo), (reserve.ammoCurrentCarried, GameManagerTovrel.TotalCredits));
    }

    [Fact]
    public void Without_a_craft_nothing_is_sold()
    {
        // The scene holds nothing but the sale object, so the refusal has to come before any
        // credits are taken.
        Player_AmmoBox_Sale sale = null!;
        host.LoadScene(() => sale = new SceneObject("Sale").AddComponent<Player_AmmoBox_Sale>());
        GameManagerTovrel.TotalCredits = 500;
        host.Step();
        sale.BuyGrenade();
        Assert.Equal(500, GameManagerTovrel.TotalCredits);
    }

    /// <summary>
    /// Wires the panels while the scene is being built, then steps once. The ammo HUD is returned
    /// as well so that a test can see the shop hide it and bring it back.
    /// </summary>
    private (RunScene Scene, AmmoShop Shop, SceneObject Hud) ShopScene()
    {
        RunScene built = null!;
        AmmoShop shop = null!;
        SceneObject ammoHud = null!;
        host.LoadScene(() =>
        {
            built = RunScene.Build();
            shop = new SceneObject("AmmoShop").AddComponent<AmmoShop>();
            shop._AmmoShop = Fixtures.UiObject("Panel", built.UiRoot);
            shop.helpPanel = Fixtures.UiObject("Help", shop._AmmoShop);
            ammoHud = shop._AmmoUICanvas = Fixtures.UiObject("AmmoHud", built.UiRoot);
        });
        host.Step();
        return (built, shop, ammoHud);
    }

    [Fact]
    public void The_shop_holds_a_run_while_it_is_open_and_leaves_it_paused_when_closed()
    {
        var (scene, shop, ammoHud) = ShopScene();
        Assert.False(shop.IsOpen);
        shop.OpenAmmoShop();
        Assert.False(shop.IsOpen); // nothing to arm in the menus

        scene.StartRun(host);
        // Goes through the virtual button instead of OpenAmmoShop, so the shop's own reading of
        // the input is covered too.
        VirtualInput.SetButtonDown("Shop");
        host.Step(2);
        VirtualInput.SetButtonUp("Shop");
        Assert.Equal((true, State.Paused, 0f, false), (shop.IsOpen, GameManagerTovrel.CurrentState, Clock.Scale, ammoHud.ActiveSelf));
        // A distance that stands still for a whole second shows that the run is really held, not
        // merely marked as paused.
        float distance = scene.Level.TotalDistance;
        host.StepSeconds(1f);
        Assert.Equal(distance, scene.Level.TotalDistance);

        shop.OpenHelpPanel();
        Assert.True(shop.helpPanel!.ActiveSelf);
        shop.CloseAmmoShop();
        host.Step();
        // Closing brings the ammo HUD back and takes the help panel along, but resuming is left to
        // the manager.
        Assert.Equal((false, State.Paused, true, false), (shop.IsOpen, GameManagerTovrel.CurrentState, ammoHud.ActiveSelf, shop.helpPanel.ActiveSelf));

        shop.OpenAmmoShop();
        host.Step();
        // The resume comes from the manager while the shop is open, so the shop has to notice it
        // and close itself.
        scene.Manager.ResumeGame();
        host.Step();
        Assert.Equal((false, State.Playing), (shop.IsOpen, GameManagerTovrel.CurrentState));
    }

    /// <summary>
    /// In developer mode one call adds 500000: 1000 becomes 501000. Otherwise the call leaves the
    /// balance alone.
    /// </summary>
    [Theory]
    [InlineData(false, 1000)]
    [InlineData(true, 501000)]
    public void The_developer_credits_come_only_in_developer_mode(bool developer, int balance)
    {
        var (_, shop, _) = ShopScene();
        host.Engine.VirtualInputModule.DeveloperMode = developer;
        GameManagerTovrel.TotalCredits = 1000;
        shop.AddCredits();
        Assert.Equal(balance, GameManagerTovrel.TotalCredits);
    }
}
