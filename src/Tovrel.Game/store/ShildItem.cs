namespace Tovrel.Game;

/// <summary>The store's shields. Its count is the shield stock itself, so one purchase is one shield at the entry's price; the shield
/// manager raises shields from that stock in a run.</summary>
public class ShildItem : ShopItem
{
    public ShildItem()
    {
        itemID = ProgressKeys.TotalShield;
        isShield = true;
    }
}
