namespace Tovrel.Game;

/// <summary>The craft's weapons, one active at a time: the mouse wheel (unless on a phone) and the virtual buttons "Next" and
/// "Preve" switch between them; it shows the active weapon's name on the HUD, and the reload indicator while that weapon reloads.</summary>
public sealed class WeaponSelection : Behaviour
{
    private const string NoSuchWeapon = "Tried to switch to a weapon that does not exist.  Make sure you have all the correct weapons in your weapons array.";

    public SceneObject? reloadingProgressor;
    public Gun_Master? gun_Master;
    public Gun_Master? myGun_Master;
    public bool _Mobile;
    public TextLabel? gunNamne;
    public SceneObject? plaryerGo;
    public SceneObject[] weapons = [];
    public int startingWeaponIndex;
    public int weaponIndex;
    public Gun_Master[] master = [];
    public AmmoUI? ammoUI;
    public SceneObject? manager;
    public loadingtext? loadingtext;

    private bool started;

    /// <summary>Raised on every switch after the first weapon was brought out, with the index of the new one.</summary>
    public event Action<int>? Switched;

    protected override void OnEnable()
    {
        manager = Scene.FindWithTag("Manager");
        ammoUI = manager?.GetComponent<AmmoUI>();
        if (ammoUI.Exists())
        {
            reloadingProgressor = ammoUI.relodingProgress;
            gunNamne = ammoUI.gunName;
        }
        if (gunNamne.Exists() && startingWeaponIndex >= 0 && startingWeaponIndex < weapons.Length) gunNamne.Text = weapons[startingWeaponIndex].Name;
    }

    protected override void Start()
    {
        weaponIndex = startingWeaponIndex;
        SetActiveWeapon(weaponIndex);
        gun_Master = SceneObject.GetComponentInChildren<Gun_Master>();
        started = true;
    }

    protected override void Update()
    {
        float wheel = Input.GetAxis("Mouse ScrollWheel");
        if (wheel > 0f && !_Mobile) NextWeapon();
        if (wheel < 0f && !_Mobile) PreviousWeapon();
        if (VirtualInput.GetButtonDown("Next")) NextWeapon();
        if (VirtualInput.GetButtonDown("Preve")) PreviousWeapon();
        if (!myGun_Master.Exists()) return;
        if (!myGun_Master.isReloading)
        {
            if (reloadingProgressor.Exists()) reloadingProgressor.SetActive(false);
        }
        else if (reloadingProgressor.Exists())
        {
            reloadingProgressor.SetActive(true);
        }
    }

    /// <summary>Brings out weapon <paramref name="index"/> and puts every other away.</summary>
    public void SetActiveWeapon(int index)
    {
        if (index < 0 || index >= weapons.Length)
        {
            Log.Warning(NoSuchWeapon);
            return;
        }
        SceneObject.SendNotificationUpwards("OnEasyWeaponsSwitch");
        weaponIndex = index;
        foreach (var weapon in weapons)
            if (weapon.Exists()) weapon.SetActive(false);
        var chosen = weapons[index];
        chosen.SetActive(true);
        if (gunNamne.Exists()) gunNamne.Text = chosen.Name;
        if (chosen.GetComponent<Gun_Master>() is { } hub)
        {
            myGun_Master = hub;
            loadingtext = reloadingProgressor?.GetComponentInChildren<loadingtext>(includeInactive: true);
            if (loadingtext.Exists()) loadingtext.master = hub;
        }
        if (started) Switched?.Invoke(index);
    }

    public void NextWeapon() => SetActiveWeapon(weaponIndex + 1 >= weapons.Length ? 0 : weaponIndex + 1);

    public void PreviousWeapon() => SetActiveWeapon(weaponIndex - 1 < 0 ? weapons.Length - 1 : weaponIndex - 1);

    /// <summary>Does nothing: the HUD's parts are taken when the component is enabled.</summary>
    public void FindUI()
    {
    }
}
