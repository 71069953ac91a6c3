namespace Tovrel.Game;

/// <summary>Answers the item's pickup action: the item goes to whoever takes it, is picked up through its hub, and goes.</summary>
public sealed class Item_Pickup : Behaviour
{
    public Item_Master? item_Master;

    protected override void OnEnable()
    {
        item_Master = GetComponent<Item_Master>();
        if (item_Master.Exists()) item_Master.EventPickupAction += CarryOutPickupAction;
    }

    protected override void OnDisable()
    {
        if (item_Master.Exists()) item_Master.EventPickupAction -= CarryOutPickupAction;
    }

    protected override void Start()
    {
        if (!item_Master.Exists()) item_Master = GetComponent<Item_Master>();
    }

    public void CarryOutPickupAction(Transform tParent)
    {
        Transform.SetParent(tParent);
        if (item_Master.Exists()) item_Master.CallEventObjectPickup();
        Scene.Destroy(SceneObject);
    }
}
