namespace Tovrel.Game.Content;

/// <summary>One thing on sale: its picture's identifier, its name, the line under the name, and the template of its item.</summary>
internal sealed record StoreEntry(string PortraitId, string Title, string Line, Template Item, bool IsSkin = false);

/// <summary>Everything the store sells, in rows: the craft's skins, what a run uses up, the support aircraft, the wingmen. Each item
/// keeps its count under the settings key the game reads it from: the skins under their own, the shields, lives, aircraft and
/// wingmen under the stock keys of the craft, the life manager and the allies.</summary>
internal static class StoreCatalogue
{
    /// <summary>The rows of the store; the standard skin brings back <paramref name="standardModel"/>, the craft's own model.</summary>
    public static IReadOnlyList<(string Heading, StoreEntry[] Entries)> Rows(SoundBank bank, Template standardModel) =>
    [
        ("Craft", [.. CraftSkins.All.Select(skin => Skin(skin, skin == CraftSkin.Standard ? standardModel : CraftSkins.Template(skin, bank)))]),
        ("Boosts",
        [
            new("CreditMultiplier", "Credits x2", "Twice the pay, once", Item<CreditMultiplier>("CreditMultiplier", StoreTuning.MultiplierCost, StoreTuning.MultiplierCap, i =>
            {
                i.creditMultiplier = StoreTuning.Multiplier;
                i.isConsumable = true;
            })),
            new("Shield", "Shield", "Raised at the start", Item<ShildItem>(ProgressKeys.TotalShield, StoreTuning.ShieldCost, int.MaxValue)),
            new("Life", "Extra life", "Back to full health", Item<ShopItem>(ProgressKeys.TotalLife, CombatTuning.LifeCost, StoreTuning.LifeCap)),
        ]),
        ("Support",
        [
            Support(AllyKind.A10, "a10", StoreTuning.A10Cost),
            Support(AllyKind.AH64, "ah64", StoreTuning.AH64Cost),
            Support(AllyKind.F16, "f16", StoreTuning.F16Cost),
            Support(AllyKind.MQ9, "mq9", StoreTuning.MQ9Cost),
        ]),
        ("Wingmen",
        [
            Wingman(AllyKind.F1, "F1_Key", StoreTuning.Wingman1Cost),
            Wingman(AllyKind.F2, "F2_Key", StoreTuning.Wingman2Cost),
            Wingman(AllyKind.F3, "F3_Key", StoreTuning.Wingman3Cost),
            Wingman(AllyKind.F4, "F4_Key", StoreTuning.Wingman4Cost),
        ]),
    ];

    private static StoreEntry Skin(CraftSkin skin, Template model)
    {
        string id = CraftSkins.IdOf(skin);
        int cost = skin switch
        {
            CraftSkin.Scout => StoreTuning.ScoutCost,
            CraftSkin.Gunship => StoreTuning.GunshipCost,
            CraftSkin.Stealth => StoreTuning.StealthCost,
            _ => 0,
        };
        return new(id, CraftSkins.TitleOf(skin), skin == CraftSkin.Standard ? "Your first craft" : "A craft of its own", Item<ShipSkin>(id, cost, 1, i =>
        {
            i.modelPrefab = model;
            i.ownByDefault = skin == CraftSkin.Standard;
        }), IsSkin: true);
    }

    private static StoreEntry Support(AllyKind kind, string id, int cost) =>
        new(id, AllyModels.TitleOf(kind), "Called in once", Item<ShopItem>(id, cost, StoreTuning.SupportCap));

    private static StoreEntry Wingman(AllyKind kind, string id, int cost) =>
        new(id, AllyModels.TitleOf(kind), "Flies beside you", Item<ShopItem>(id, cost, 1));

    private static Template Item<T>(string id, int cost, int cap, Action<T>? configure = null) where T : ShopItem, new() =>
        new("Item " + id, root =>
        {
            var item = root.AddComponent<T>();
            item.itemID = id;
            item.cost = cost;
            item.maxInventoryCount = cap;
            configure?.Invoke(item);
        });
}
