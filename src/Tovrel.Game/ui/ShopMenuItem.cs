namespace Tovrel.Game;

/// <summary>One entry of the store: creates its item from <see cref="itemPrefab"/>, shows its price and status, and buys it (or, at the
/// cap, activates it) when pressed.</summary>
/// <remarks>Needs the children "StatusText", "CostText" and "CostNumber" with labels and "DisabledOverlay" with an image; "CountTab"
/// with its label "CountText" (what is held of a stocked item) and "StatusBadge" (the backing of the status) are optional.</remarks>
public class ShopMenuItem : Behaviour
{
    // The status and price colours, dark enough to read on the entry's light card.
    public static Color greenText = new(0.06f, 0.4f, 0.16f);
    public static Color redText = new(0.75f, 0.11f, 0.11f);
    public static Color greyText = new(0.2f, 0.2f, 0.2f);

    // The badge behind the status: dark under white words, pale under coloured ones, so that both read on the light card.
    private static readonly Color DarkBadge = Color.FromHex("22303C");
    private static readonly Color PaleBadge = Color.FromHex("D3EBD8");

    public Template? itemPrefab;
    public ShopItem? item;
    public TextLabel statusText = null!;
    public TextLabel costText = null!;
    public TextLabel costNumText = null!;
    public Image disabledOverlay = null!;
    public SceneObject? countTab;
    public TextLabel? countText;
    public Image? statusBadge;

    private readonly NumberText<int> held = new("HELD ");

    /// <summary>Raised after every press, with whether something was bought.</summary>
    public event Action<ShopMenuItem, bool>? Pressed;

    protected override void SetUp()
    {
        SetUpEntry();
        UpdateStatus();
    }

    protected override void OnEnable()
    {
        if (item.Exists()) UpdateStatus();
    }

    protected virtual void SetUpEntry()
    {
        if (itemPrefab is not null)
        {
            item = Scene.Instantiate(itemPrefab).GetComponent<ShopItem>();
            if (!item.Exists()) Log.Error("Shop Item prefab " + itemPrefab.Name + " doesn't have a ShopItem subclass attached");
        }
        statusText = ChildParts.Required<TextLabel>(this, "StatusText");
        costText = ChildParts.Required<TextLabel>(this, "CostText");
        costNumText = ChildParts.Required<TextLabel>(this, "CostNumber");
        disabledOverlay = ChildParts.Required<Image>(this, "DisabledOverlay");
        countTab = Transform.Find("CountTab")?.SceneObject;
        countText = Transform.Find("CountTab/CountText")?.SceneObject.GetComponent<TextLabel>();
        statusBadge = Transform.Find("StatusBadge")?.SceneObject.GetComponent<Image>();
        if (item.Exists()) costNumText.Text = item.cost.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Shows whether the item is held, can be bought, or cannot be afforded.</summary>
    public virtual void UpdateStatus()
    {
        if (!item.Exists()) return;
        bool stocked = item.isShield || item.maxInventoryCount > 1;
        if (!stocked && item.Count >= 1)
        {
            Status("OWNED", Color.White);
            disabledOverlay.SceneObject.SetActive(false);
            costText.SceneObject.SetActive(false);
            costNumText.SceneObject.SetActive(false);
        }
        else if (!item.isShield && item.IsInventoryFull())
        {
            Status("FULL", Color.White);
            disabledOverlay.SceneObject.SetActive(false);
            Price(greyText);
        }
        else if (!item.CanAfford())
        {
            Status("NOT ENOUGH CREDITS", Color.White);
            disabledOverlay.SceneObject.SetActive(true);
            Price(redText);
        }
        else
        {
            Status("PURCHASE", greenText);
            disabledOverlay.SceneObject.SetActive(false);
            Price(greyText);
        }
        if (countTab.Exists()) countTab.SetActive(stocked);
        if (stocked) held.Write(countText, item.Count);
    }

    /// <summary>Buys one when there is room for it; at the cap it activates what is held instead.</summary>
    public void OnPressed()
    {
        if (!item.Exists()) return;
        if (item.Count < item.maxInventoryCount)
        {
            bool bought = item.TryPurchase();
            SoundManager.PlaySfx(bought ? "ButtonPress02" : "ButtonInvalid");
            Done(bought);
        }
        else
        {
            item.OnActivated();
            SoundManager.PlaySfx(item.maxInventoryCount > 1 ? "ButtonInvalid" : "ButtonPress");
            Done(false);
        }
    }

    /// <summary>Buys one shield: one press, one shield, the shown price once.</summary>
    public void OnPressedShield()
    {
        if (!item.Exists() || !item.isShield) return;
        bool bought = item.TryToPurchase();
        SoundManager.PlaySfx(bought ? "ButtonPress02" : "ButtonInvalid");
        Done(bought);
    }

    /// <summary>The target of the entry's button: the shield rules for a shield, the capped purchase for the rest.</summary>
    public void Press()
    {
        if (item is { isShield: true }) OnPressedShield();
        else OnPressed();
    }

    protected void Status(string text, Color color)
    {
        statusText.Text = text;
        statusText.Color = color;
        if (statusBadge.Exists()) statusBadge.Color = color == Color.White ? DarkBadge : PaleBadge;
    }

    private void Price(Color color)
    {
        costText.SceneObject.SetActive(true);
        costNumText.SceneObject.SetActive(true);
        costText.Color = color;
        costNumText.Color = color;
    }

    private void Done(bool bought)
    {
        SceneObject.GetComponentInParent<StoreMenu>()?.RefreshItemStatus();
        Pressed?.Invoke(this, bought);
    }
}
