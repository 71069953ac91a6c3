namespace Tovrel.Game;

/// <summary>The hub of a pickable item: picked up, thrown, and the pickup action; pickups and throws also tell the player's hub
/// when it was found at start. Raising an event nobody subscribes to does nothing.</summary>
public sealed class Item_Master : Behaviour
{
    public delegate void GeneralEventHandler();

    public delegate void PickupActionEventHandler(Transform item);

    /// <summary>The hub of the object tagged <see cref="playerTag"/>, found at start.</summary>
    public Player_Master? player_Master;

    public event GeneralEventHandler? EventObjectThrow;
    public event GeneralEventHandler? EventObjectPickup;
    public event PickupActionEventHandler? EventPickupAction;

    /// <summary>The item is held by the player.</summary>
    public bool isOnPlayer;

    public string playerTag = "Player";

    /// <summary>The object tagged <see cref="playerTag"/>, found at start.</summary>
    public SceneObject? player;

    public float distance = 5f;

    protected override void Start()
    {
        player = Scene.FindWithTag(playerTag);
        player_Master = player?.GetComponent<Player_Master>();
    }

    public void CallEventObjectThrow()
    {
        EventObjectThrow?.Invoke();
        if (!isOnPlayer || !player_Master.Exists()) return;
        player_Master.CallEventHandsEmpty();
        player_Master.CallEventInventoryChanged();
    }

    public void CallEventObjectPickup()
    {
        EventObjectPickup?.Invoke();
        if (!isOnPlayer && player_Master.Exists()) player_Master.CallEventInventoryChanged();
    }

    public void CallEventPickupAction(Transform item) => EventPickupAction?.Invoke(item);
}
