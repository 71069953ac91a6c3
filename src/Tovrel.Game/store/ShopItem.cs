namespace Tovrel.Game;

/// <summary>Something the store sells. Its only state is its count in the settings store under <see cref="itemID"/>; at a run's
/// start an owned item applies itself to the run and a consumable one is used up.</summary>
public class ShopItem : Behaviour
{
    public string itemID = "UniqueID";
    public int cost = 1000;
    public int maxInventoryCount = 1;
    public bool isConsumable;
    public bool ownByDefault;
    public bool isShield;

    /// <summary>How many the player holds, read from and written to the settings store every time.</summary>
    public int Count
    {
        get => Settings.GetInt(itemID);
        set => Settings.SetInt(itemID, value);
    }

    public bool IsOwned => Count > 0;

    // What is owned by default is owned as soon as the store is browsed, not only from the first run on: it is never offered for sale.
    protected override void SetUp()
    {
        if (ownByDefault && Count == 0) Count++;
    }

    public bool CanAfford() => GameManagerTovrel.TotalCredits >= cost;

    public bool IsInventoryFull() => Count >= maxInventoryCount;

    /// <summary>Buys one, up to the cap, when the balance covers the price.</summary>
    public bool TryPurchase()
    {
        if (IsInventoryFull() || !Purchases.TryPay(cost)) return false;
        Count++;
        OnActivated();
        OnShieldActivate();
        return true;
    }

    /// <summary>Buys one with no cap (shields are stocked, not owned) when the balance covers the price.</summary>
    public bool TryToPurchase()
    {
        if (!Purchases.TryPay(cost)) return false;
        Count++;
        OnShieldActivate();
        return true;
    }

    public void RemoveFromInventory() => Count = 0;

    /// <summary>Called on every store item as a run starts.</summary>
    public void OnGameStarted()
    {
        if (ownByDefault && Count == 0) Count++;
        if (Count <= 0) return;
        Apply();
        if (isConsumable) Count--;
    }

    public virtual void OnActivated()
    {
    }

    public virtual void OnShieldActivate()
    {
    }

    public virtual void Apply()
    {
    }
}
