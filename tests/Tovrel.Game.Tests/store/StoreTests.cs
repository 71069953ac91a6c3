/*
 * Tests the store from the press of an entry to the effect of the bought item on a run. The
 * constructor builds a run scene with six items and indexes their menu entries by item id; tests
 * then set the balance or an item's count, press or start a run, and read counts, texts, sounds
 * and settings. The balance, the purchase count and the active skin are static or stored state,
 * while counts belong to the items.
 */
using Tovrel.Engine;
using Tovrel.Testing;

namespace Tovrel.Game.Tests;

public sealed class StoreTests : IDisposable
{
    /// <summary>
    /// One price for all items except Skin A, so that balances can be written as multiples of it.
    /// </summary>
    private const int Cost = 1000;

    private readonly TestEngine host = new();
    private readonly RunScene scene;
    private readonly Dictionary<string, ShopMenuItem> entries = [];

    public StoreTests()
    {
        // A readonly field cannot be assigned inside a lambda, so the scene passes through this
        // local.
        RunScene built = null!;
        host.LoadScene(() =>
        {
            built = RunScene.Build().WithStore(
                Fixtures.StoreItem<ShopItem>("Plain", "plain", Cost),
                Fixtures.StoreItem<ShopItem>("Stock", "stock", Cost, cap: 3),
                Fixtures.StoreItem<ShildItem>("Shield", ProgressKeys.TotalShield, Cost, cap: 1),
                Fixtures.StoreItem<CreditMultiplier>("Multiplier", "multiplier", Cost, cap: 3, i => i.isConsumable = true),
                Fixtures.StoreItem<ShipSkin>("Skin A", "skin_a", 0, configure: i =>
                {
                    i.modelPrefab = Fixtures.Model("Model A");
                    // Owned without a purchase, even at a count of 0. Tests rely on it as the skin
                    // to fall back on when none is chosen.
                    i.ownByDefault = true;
                }),
                Fixtures.StoreItem<ShipSkin>("Skin B", "skin_b", Cost, configure: i => i.modelPrefab = Fixtures.Model("Model B")));
        });
        scene = built;
        foreach (var entry in Scene.FindAll<ShopMenuItem>()) entries[entry.item!.itemID] = entry;
        host.Step();
    }

    public void Dispose() => host.Dispose();

    private static int Balance
    {
        get => GameManagerTovrel.TotalCredits;
        set => GameManagerTovrel.TotalCredits = value;
    }

    /// <summary>
    /// Throws when no sound has been played yet, so read it only after a press.
    /// </summary>
    private string LastSound => scene.Sound.sfxAudio!.Clip!.Name;

    private ShopMenuItem Entry(string id) => entries[id];

    [Theory]
    // entry, balance over the price; then whether it was bought
    [InlineData("plain", 0, true)]
    [InlineData("plain", -1, false)]
    [InlineData("stock", 0, true)]
    [InlineData("stock", -1, false)]
    [InlineData(ProgressKeys.TotalShield, 0, true)]
    [InlineData(ProgressKeys.TotalShield, -1, false)]
    [InlineData("multiplier", 0, true)]
    [InlineData("multiplier", -1, false)]
    [InlineData("skin_b", 0, true)]
    [InlineData("skin_b", -1, false)]
    public void A_press_buys_one_at_exactly_the_price_and_one_credit_short_changes_nothing(string id, int over, bool bought)
    {
        var entry = Entry(id);
        Balance = Cost + over;
        // The count is static, so only the difference over the press is compared.
        int purchases = Purchases.Count;

        entry.Press();

        Assert.Equal(bought ? 1 : 0, entry.item!.Count);
        Assert.Equal(bought ? 0 : Cost + over, Balance);
        Assert.Equal(bought ? "ButtonPress02" : "ButtonInvalid", LastSound);
        Assert.Equal(bought ? 1 : 0, Purchases.Count - purchases);
        // Buying a skin also makes it the active one at once; the other purchases, and a refused
        // one, store no skin.
        Assert.Equal(bought && id == "skin_b" ? "skin_b" : "", Settings.GetString(ShipSkin.ActiveSkinKey));
    }

    [Theory]
    [InlineData(1, 1, 2000)]
    [InlineData(3, 3, 0)]
    [InlineData(4, 3, 0)] // the fourth finds too little money
    public void Each_press_of_the_shield_entry_buys_one_shield_at_the_price_it_shows(int presses, int shields, int balanceAfter)
    {
        var entry = Entry(ProgressKeys.TotalShield);
        // Enough for three shields. All three are sold although the entry has a cap of 1, so that
        // cap does not limit shields; only the money stops the fourth.
        Balance = 3 * Cost;
        Assert.Equal("1000", entry.costNumText.Text);

        for (int i = 0; i < presses; i++) entry.Press();

        Assert.Equal((shields, balanceAfter), (GameManagerTovrel.TotalShield, Balance));
    }

    [Fact]
    public void An_entry_at_its_cap_is_not_bought_again_but_activated()
    {
        Balance = 5 * Cost;
        scene.Menus.ShowScreen(scene.Store, 0f, null);
        var skin = Entry("skin_b");
        skin.Press();
        // Makes the other skin active, so that the second press has something to change.
        Settings.SetString(ShipSkin.ActiveSkinKey, "skin_a");
        skin.Press();

        // The first press paid 1000 of the 5000. The second, at the cap of 1, costs nothing and
        // plays ButtonPress instead of the purchase sound ButtonPress02.
        Assert.Equal((1, 4 * Cost, "ButtonPress"), (skin.item!.Count, Balance, LastSound));
        Assert.Equal("skin_b", Settings.GetString(ShipSkin.ActiveSkinKey));
        Assert.Equal("ACTIVE", skin.statusText.Text);
        // This entry was never pressed: activating one skin also refreshes the status of the
        // other.
        Assert.Equal("OWNED", Entry("skin_a").statusText.Text);

        var stock = Entry("stock");
        for (int i = 0; i < 4; i++) stock.Press();
        // Three presses take 4000 down to 1000. The fourth would still be affordable, so it is the
        // cap that refuses it.
        Assert.Equal((3, Cost, "ButtonInvalid", "FULL"), (stock.item!.Count, Balance, LastSound, stock.statusText.Text));
    }

    [Theory]
    // entry, count held, balance; then the status, its colour ("white", "green"), the overlay, the price shown in red
    [InlineData("plain", 0, Cost, "PURCHASE", "green", false, false)]
    [InlineData("plain", 0, Cost - 1, "NOT ENOUGH CREDITS", "white", true, true)]
    [InlineData("plain", 1, 0, "OWNED", "white", false, false)]
    [InlineData("stock", 1, Cost, "PURCHASE", "green", false, false)]
    [InlineData("stock", 3, Cost, "FULL", "white", false, false)]
    [InlineData(ProgressKeys.TotalShield, 5, Cost, "PURCHASE", "green", false, false)]
    [InlineData(ProgressKeys.TotalShield, 5, 0, "NOT ENOUGH CREDITS", "white", true, true)]
    [InlineData("skin_a", 1, 0, "ACTIVE", "white", false, false)]
    public void The_status_says_what_is_held_and_what_can_be_afforded(string id, int count, int balance, string status, string colour, bool overlay, bool red)
    {
        var entry = Entry(id);
        entry.item!.Count = count;
        Balance = balance;
        // Called by hand because the count and the balance were set directly and no step follows.
        // What is held comes before what can be paid: plain with a count of 1 reads OWNED even at
        // a balance of 0.
        entry.UpdateStatus();

        Assert.Equal(status, entry.statusText.Text);
        Assert.Equal(colour == "green" ? ShopMenuItem.greenText : Color.White, entry.statusText.Color);
        Assert.Equal(overlay, entry.disabledOverlay.SceneObject.ActiveSelf);
        // FULL keeps its price, in grey; only OWNED and ACTIVE hide it.
        bool priceShown = status != "OWNED" && status != "ACTIVE";
        Assert.Equal(priceShown, entry.costNumText.SceneObject.ActiveSelf);
        if (priceShown) Assert.Equal(red ? ShopMenuItem.redText : ShopMenuItem.greyText, entry.costNumText.Color);
        // Only these two of the tested entries show a count. Shields show HELD 5, above their cap
        // of 1.
        bool stocked = id is "stock" or ProgressKeys.TotalShield;
        Assert.Equal(stocked, entry.countTab!.ActiveSelf);
        if (stocked) Assert.Equal($"HELD {count}", entry.countText!.Text);
    }

    [Fact]
    public void The_balance_counts_down_to_the_stored_one_after_a_purchase_and_follows_changes_made_elsewhere()
    {
        Balance = 5 * Cost;
        scene.Menus.ShowScreen(scene.Store, 0f, null);
        host.Step();
        Assert.Equal("5000", StoreMenu.availableFunds!.Text);

        Entry("plain").Press();
        host.Step();
        // One frame after the purchase the number must have left 5000 but need not have arrived,
        // hence 4000 to 4999.
        Assert.InRange(scene.Store.ShownBalance, 4 * Cost, 5 * Cost - 1);
        host.StepSeconds(StoreMenu.CountSeconds);
        Assert.Equal(("4000", 4 * Cost), (StoreMenu.availableFunds.Text, scene.Store.ShownBalance));

        Balance = 12345;
        // No purchase announces this change. The extra 0.05 s, three frames, leaves room for the
        // step that first sees it.
        host.StepSeconds(StoreMenu.CountSeconds + 0.05f);
        Assert.Equal("12345", StoreMenu.availableFunds.Text);
    }

    /// <summary>
    /// With a count of 2 a consumable is used down to 1. Owned by default with a count of 0, it
    /// still applies, and the count stays at 0 instead of going negative.
    /// </summary>
    [Theory]
    // count before the run, owned by default, consumable; then whether the doubled credits apply, the count after the start
    [InlineData(0, false, false, false, 0)]
    [InlineData(1, false, false, true, 1)]
    [InlineData(2, false, true, true, 1)]
    [InlineData(0, true, false, true, 1)]
    [InlineData(0, true, true, true, 0)]
    public void At_a_run_start_an_owned_item_applies_and_a_consumable_one_is_used_up(int count, bool ownByDefault, bool consumable, bool applied, int countAfter)
    {
        var item = (CreditMultiplier)Entry("multiplier").item!;
        item.Count = count;
        item.ownByDefault = ownByDefault;
        item.isConsumable = consumable;

        scene.StartRun(host);

        Assert.Equal(applied ? 2f : 1f, scene.Manager.creditMultiplier);
        Assert.Equal(countAfter, item.Count);
    }

    [Theory]
    [InlineData("", "Model A")] // none chosen yet: the skin owned by default
    [InlineData("skin_a", "Model A")]
    [InlineData("skin_b", "Model B")]
    public void Of_the_owned_skins_only_the_active_one_replaces_the_craft_model(string active, string model)
    {
        // Makes both skins owned, so the stored key alone decides between them.
        Entry("skin_b").item!.Count = 1;
        Settings.SetString(ShipSkin.ActiveSkinKey, active);

        scene.StartRun(host);

        var craft = scene.Craft.Transform;
        Assert.NotNull(craft.Find(model));
        Assert.Null(craft.Find(model == "Model A" ? "Model B" : "Model A"));
        // The craft's former model must be gone, not just covered by the new one.
        Assert.Null(craft.Find("Craft"));
    }

    [Fact]
    public void Clearing_the_inventory_empties_every_item()
    {
        // Setting Count directly goes past the caps, so even the items capped at 1 start from 2
        // here.
        foreach (var entry in entries.Values) entry.item!.Count = 2;
        scene.Manager.ClearInventory();
        Assert.All(entries.Values, e => Assert.Equal(0, e.item!.Count));
    }
}
