namespace Tovrel.Game;

/// <summary>A craft model of its own: bought or chosen, it becomes the active skin, and at the next run's start it replaces the craft's model.</summary>
public class ShipSkin : ShopItem
{
    /// <summary>The settings key of the active skin's identifier.</summary>
    public const string ActiveSkinKey = "ActiveSkin";

    public Template? modelPrefab;

    public override void OnActivated() => Settings.SetString(ActiveSkinKey, itemID);

    /// <summary>True for the skin named as the active one; before any skin was chosen, for the skin owned by default.</summary>
    public bool IsActiveSkin()
    {
        string active = Settings.GetString(ActiveSkinKey);
        return active == itemID || (active.Length == 0 && ownByDefault);
    }

    public override void Apply()
    {
        if (IsActiveSkin() && modelPrefab is not null) GameManagerTovrel.Player.SetShipModel(modelPrefab);
    }
}
