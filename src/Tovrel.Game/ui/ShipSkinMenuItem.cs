namespace Tovrel.Game;

/// <summary>A store entry for a craft skin: it also says which skin is the active one.</summary>
public class ShipSkinMenuItem : ShopMenuItem
{
    public ShipSkin? skin;

    protected override void SetUpEntry()
    {
        base.SetUpEntry();
        skin = item as ShipSkin;
    }

    public override void UpdateStatus()
    {
        base.UpdateStatus();
        if (skin.Exists() && skin.IsActiveSkin()) Status("ACTIVE", Color.White);
    }
}
