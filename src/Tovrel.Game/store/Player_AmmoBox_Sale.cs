namespace Tovrel.Game;

/// <summary>Sells packs of the six ammunition kinds during a run at one common price, handing the rounds to the craft's reserves,
/// which take what fits: a pack costs its full price even when the reserve is nearly full.</summary>
/// <remarks>Shows the balance in the label at <see cref="CashPath"/> under its object.</remarks>
public sealed class Player_AmmoBox_Sale : Behaviour
{
    /// <summary>Where the balance label sits under the component's object.</summary>
    public const string CashPath = "StoreMenu/CashText";

    public Player_Master? player_Master;
    public int _Cost;
    public string bullet_Normal = "bullet_normal";
    public int bullet_NormalQuantity = 200;
    public string napam_Bullet = "bullet_napam";
    public int napamQuantity = 10;
    public string rocket = "bullet_rocket";
    public int rocketQuantity = 20;
    public string miniRocket = "bullet_minirocket";
    public int miniRocketQuantity = 30;
    public string canon = "bullet_cannon";
    public int canonQuantity = 20;
    public string grenade = "bullet_grenade";
    public int grenadeQuantity = 20;

    public static TextLabel? _Cash;

    private static readonly NumberText<int> CashShown = new();

    static Player_AmmoBox_Sale() => StaticState.Register(_ => _Cash = null);

    /// <summary>The balance label every purchase writes into.</summary>
    public static TextLabel? Cash => _Cash;

    protected override void OnEnable()
    {
        player_Master = Scene.FindFirst<Player_Master>();
        _Cash = Transform.Find(CashPath)?.SceneObject.GetComponent<TextLabel>();
        CashShown.Write(_Cash, GameManagerTovrel.TotalCredits);
    }

    protected override void Start() => player_Master = Scene.FindFirst<Player_Master>();

    // The craft may come and go with the scene's runs; the balance may change by any purchase or award.
    protected override void Update()
    {
        player_Master = Scene.FindFirst<Player_Master>();
        CashShown.Write(_Cash, GameManagerTovrel.TotalCredits);
    }

    public bool CanAfford() => GameManagerTovrel.TotalCredits >= _Cost;

    public void BuyNormalBullet() => Buy(bullet_Normal, bullet_NormalQuantity);

    public void BuyRocket() => Buy(rocket, rocketQuantity);

    public void BuyNapam() => Buy(napam_Bullet, napamQuantity);

    public void BuyGrenade() => Buy(grenade, grenadeQuantity);

    public void BuyCanon() => Buy(canon, canonQuantity);

    public void BuyMiniRocket() => Buy(miniRocket, miniRocketQuantity);

    private void Buy(string ammoName, int quantity)
    {
        // Without a craft to take the rounds nothing is sold.
        if (!player_Master.Exists() || !Purchases.TryPay(_Cost)) return;
        player_Master.CallEventPickedUpAmmo(ammoName, quantity);
        CashShown.Write(_Cash, GameManagerTovrel.TotalCredits);
        player_Master.CallEventAmmoChanged();
        SoundManager.PlaySfx("ButtonPress02");
    }
}
