namespace Tovrel.Game;

/// <summary>A second reserve list of the craft, kept up to date by the same pickups as <see cref="Player_AmmoBox"/> but read by no gun.</summary>
public sealed class PlayerAmmoManager : Behaviour
{
    /// <summary>One type's reserve.</summary>
    public sealed class AmmoTypes
    {
        public string itemID = "UniqueID";
        public int ammoCurrentCarried = 100;
        public bool isConsumable;
        public int amoMaxQuantity = 200;

        public AmmoTypes(string aName, int aMaxQuantuty, int aCurrentCarried)
        {
            itemID = aName;
            amoMaxQuantity = aMaxQuantuty;
            ammoCurrentCarried = aCurrentCarried;
        }

        /// <summary>A count kept in the settings store under <see cref="itemID"/>.</summary>
        public int Count
        {
            get => Settings.GetInt(itemID);
            set => Settings.SetInt(itemID, value);
        }
    }

    public Player_Master? player_Master;
    public List<AmmoTypes> typesOfAmmunation = [];

    protected override void OnEnable()
    {
        player_Master = GetComponent<Player_Master>();
        if (player_Master.Exists()) player_Master.EventPickedUpAmmo += PickedAmmo;
    }

    protected override void OnDisable()
    {
        if (player_Master.Exists()) player_Master.EventPickedUpAmmo -= PickedAmmo;
    }

    /// <summary>Adds <paramref name="quantity"/> rounds to the first entry of <paramref name="ammoName"/>, up to its cap.</summary>
    public void PickedAmmo(string ammoName, int quantity)
    {
        foreach (var entry in typesOfAmmunation)
        {
            if (entry.itemID != ammoName) continue;
            entry.ammoCurrentCarried += quantity;
            if (entry.ammoCurrentCarried > entry.amoMaxQuantity) entry.ammoCurrentCarried = entry.amoMaxQuantity;
            if (player_Master.Exists()) player_Master.CallEventAmmoChanged();
            return;
        }
    }
}
