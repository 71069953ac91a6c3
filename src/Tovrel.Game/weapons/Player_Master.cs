namespace Tovrel.Game;

/// <summary>The hub of the player's craft: ammunition picked up or bought, inventory and health. Raising an event nobody
/// subscribes to does nothing.</summary>
public sealed class Player_Master : Behaviour
{
    public delegate void GeneralEventHandler();

    public delegate void AmmoEventPickupHandler(string ammoName, int quantity);

    public delegate void PlayerHealthEventHandler(int healthChange);

    public event GeneralEventHandler? EventInventoryChanged;
    public event GeneralEventHandler? EventHandsEmpty;
    public event GeneralEventHandler? EventAmmoChanged;
    public event AmmoEventPickupHandler? EventPickedUpAmmo;
    public event PlayerHealthEventHandler? EventPlayerHealthDeduction;
    public event PlayerHealthEventHandler? EventPlayerHealthInrease;

    public string playerTag = "Player";

    /// <summary>The first object tagged <see cref="playerTag"/>, found at start.</summary>
    public SceneObject? _player;

    /// <summary>The credit balance in the settings store.</summary>
    public int AddBullet
    {
        get => GameManagerTovrel.TotalCredits;
        set => GameManagerTovrel.TotalCredits = value;
    }

    protected override void Start() => _player = Scene.FindWithTag(playerTag);

    public void CallEventInventoryChanged() => EventInventoryChanged?.Invoke();

    public void CallEventHandsEmpty() => EventHandsEmpty?.Invoke();

    public void CallEventAmmoChanged() => EventAmmoChanged?.Invoke();

    public void CallEventPickedUpAmmo(string ammoName, int quantity) => EventPickedUpAmmo?.Invoke(ammoName, quantity);

    public void CallEventPlayerHealthDeduction(int dmg) => EventPlayerHealthDeduction?.Invoke(dmg);

    public void CallEventEventPlayerHealthInrease(int increase) => EventPlayerHealthInrease?.Invoke(increase);
}
