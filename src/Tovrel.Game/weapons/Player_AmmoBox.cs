namespace Tovrel.Game;

/// <summary>The craft's reserve of ammunition, one entry per type: guns reload from it, pickups and the ammo shop top it up
/// (up to each entry's cap) through the craft's hub.</summary>
public sealed class Player_AmmoBox : Behaviour
{
    /// <summary>One type's reserve.</summary>
    public sealed class AmmoTypes
    {
        public string ammoNames;
        public int ammoCurrentCarried;
        public int amoMaxQuantity;

        public AmmoTypes(string aName, int aMaxQuantuty, int aCurrentCarried)
        {
            ammoNames = aName;
            amoMaxQuantity = aMaxQuantuty;
            ammoCurrentCarried = aCurrentCarried;
        }
    }

    public Player_Master? player_Master;
    public AmmoUI? ammoUI;
    public SceneObject? manager;
    public SceneObject? warningGO;
    public List<AmmoTypes> typesOfAmmunation = [];

    protected override void OnEnable()
    {
        player_Master = GetComponent<Player_Master>();
        if (player_Master.Exists()) player_Master.EventPickedUpAmmo += PickedAmmo;
        manager = Scene.FindWithTag("Manager");
        ammoUI = manager?.GetComponent<AmmoUI>();
        warningGO = ammoUI.Exists() ? ammoUI.warningGO : null;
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
            if (entry.ammoNames != ammoName) continue;
            entry.ammoCurrentCarried += quantity;
            if (entry.ammoCurrentCarried > entry.amoMaxQuantity) entry.ammoCurrentCarried = entry.amoMaxQuantity;
            if (player_Master.Exists()) player_Master.CallEventAmmoChanged();
            return;
        }
    }
}
