using System.Numerics;

namespace Tovrel.Game;

/// <summary>An ammunition item: its rounds go to the craft's reserve when the craft comes within <see cref="distance"/>, when it
/// touches a trigger pickup, or when the item is picked up through its hub; then the item goes.</summary>
public sealed class Item_Ammo : Behaviour
{
    public Item_Master? item_Master;
    public string ammoName = "";
    public int quntity;
    public bool isTriggerPickup;
    public float distance = 10f;

    // The item goes at the end of the frame; until then a second way of taking it must not deliver again.
    private bool taken;

    protected override void OnEnable()
    {
        taken = false;
        SetInitialReferences();
        if (item_Master.Exists()) item_Master.EventObjectPickup += TakeAmmo;
    }

    protected override void OnDisable()
    {
        if (item_Master.Exists()) item_Master.EventObjectPickup -= TakeAmmo;
    }

    protected override void Start() => SetInitialReferences();

    protected override void Update()
    {
        if (!item_Master.Exists() || !item_Master.player.Exists()) return;
        if (Vector3.Distance(Transform.Position, item_Master.player.Transform.Position) < distance) TakeAmmo();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (isTriggerPickup && item_Master.Exists() && other.CompareTag(item_Master.playerTag)) TakeAmmo();
    }

    public void TakeAmmo()
    {
        if (taken) return;
        taken = true;
        if (item_Master.Exists() && item_Master.player.Exists() && item_Master.player.GetComponent<Player_Master>() is { } player)
            player.CallEventPickedUpAmmo(ammoName, quntity);
        PickupTally.ItemTaken(quntity);
        Scene.Destroy(SceneObject);
    }

    private void SetInitialReferences()
    {
        item_Master = GetComponent<Item_Master>();
        if (!isTriggerPickup) return;
        if (GetComponent<Collider>() is { } collider) collider.IsTrigger = true;
        if (GetComponent<Rigidbody>() is { } body) body.IsKinematic = true;
    }
}
