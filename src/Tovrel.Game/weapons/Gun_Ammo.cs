using System.Collections;

namespace Tovrel.Game;

/// <summary>The gun's clip: one round per shot, a reload from the craft's reserve of <see cref="ammoName"/> that starts by itself
/// when the clip is empty and ends <see cref="realoadTime"/> seconds of game time later, and the counts published to the counters.</summary>
/// <remarks>Deactivating the gun stops a reload under way; enabling it again abandons that reload without refilling and
/// publishes the counts 0.05 s later.</remarks>
public sealed class Gun_Ammo : Behaviour
{
    private const int LowReserve = 20;
    private const float PublishDelay = 0.05f;

    public Gun_Master? gun_Master;
    public Player_AmmoBox? ammoBox;
    public Animator? myAnimator;
    public int clipSize;
    public int currentAmmo;
    public string ammoName = "";
    public float realoadTime;
    public TextLabel? warningText;
    public AmmoUI? ammoUI;
    public SceneObject? manager;
    public Gun_AmmoUI_Marvo? ammoUI_Marvo;

    /// <summary>Raised when a reload has moved rounds from the reserve into the clip (or found none to move).</summary>
    public event Action? Reloaded;

    protected override void OnEnable()
    {
        SetInitialReferences();
        StartingSanityCheck();
        CheckAmmoStatus();
        if (gun_Master.Exists())
        {
            gun_Master.EventPlayerInput += DeductAmmo;
            gun_Master.EventPlayerInput += CheckAmmoStatus;
            gun_Master.EventRequestReload += TryToReload;
            gun_Master.EventRequestReload += TryToReload;
            gun_Master.EventRequestGunReset += ResetGunReloading;
        }
        if (ammoBox.Exists()) StartRoutine(UpdateAmmoUIWhenEnabling());
        if (gun_Master.Exists() && gun_Master.isReloading) ResetGunReloading();
    }

    protected override void OnDisable()
    {
        if (!gun_Master.Exists()) return;
        gun_Master.EventPlayerInput -= DeductAmmo;
        gun_Master.EventPlayerInput -= CheckAmmoStatus;
        gun_Master.EventRequestReload -= TryToReload;
        gun_Master.EventRequestReload -= TryToReload;
        gun_Master.EventRequestGunReset -= ResetGunReloading;
    }

    protected override void Start()
    {
        ammoUI_Marvo = GetComponent<Gun_AmmoUI_Marvo>();
        manager = Scene.FindWithTag("Manager");
        ammoUI = manager?.GetComponent<AmmoUI>();
        ammoBox = Scene.Find("Player")?.GetComponentInChildren<Player_AmmoBox>() ?? ammoBox;
        SetInitialReferences();
        StartRoutine(UpdateAmmoUIWhenEnabling());
    }

    protected override void Update()
    {
        if (!ammoBox.Exists() || !ammoUI.Exists()) return;
        foreach (var entry in ammoBox.typesOfAmmunation)
            if (entry.ammoCurrentCarried < LowReserve) ammoUI.ammoWarning = true;
    }

    /// <summary>Takes one round, from a clip that has one, and publishes the counts.</summary>
    public void DeductAmmo()
    {
        if (currentAmmo > 0) currentAmmo--;
        UIAmmoUpdateRequest();
    }

    public void CheckAmmoStatus()
    {
        if (!gun_Master.Exists()) return;
        if (currentAmmo <= 0)
        {
            currentAmmo = 0;
            gun_Master.isGunLoaded = false;
        }
        else
        {
            gun_Master.isGunLoaded = true;
        }
    }

    /// <summary>Starts a reload when the reserve holds rounds, the clip is not full and no reload is under way.</summary>
    public void TryToReload()
    {
        if (!gun_Master.Exists() || Reserve() is not { } entry) return;
        if (entry.ammoCurrentCarried <= 0 || currentAmmo == clipSize || gun_Master.isReloading) return;
        gun_Master.isReloading = true;
        gun_Master.isGunLoaded = false;
        StartRoutine(ReloadWithoutAnimation());
    }

    /// <summary>Ends a reload: the flag is cleared, the loaded flag follows the clip and the counts are published.</summary>
    public void ResetGunReloading()
    {
        if (gun_Master.Exists()) gun_Master.isReloading = false;
        CheckAmmoStatus();
        UIAmmoUpdateRequest();
    }

    public void UIAmmoUpdateRequest()
    {
        if (gun_Master.Exists() && Reserve() is { } entry) gun_Master.CallEventAmmoChanged(currentAmmo, entry.ammoCurrentCarried);
    }

    /// <summary>Moves rounds from the reserve into the clip, as many as it lacks or as the reserve has.</summary>
    public void OnReloadComplete()
    {
        if (Reserve() is { } entry)
        {
            int need = clipSize - currentAmmo;
            if (entry.ammoCurrentCarried >= need)
            {
                currentAmmo += need;
                entry.ammoCurrentCarried -= need;
            }
            else if (entry.ammoCurrentCarried != 0)
            {
                currentAmmo += entry.ammoCurrentCarried;
                entry.ammoCurrentCarried = 0;
            }
            Reloaded?.Invoke();
        }
        ResetGunReloading();
    }

    public void StartingSanityCheck()
    {
        if (currentAmmo > clipSize) currentAmmo = clipSize;
    }

    public IEnumerator ReloadWithoutAnimation()
    {
        yield return Wait.Seconds(realoadTime);
        OnReloadComplete();
    }

    public IEnumerator UpdateAmmoUIWhenEnabling()
    {
        yield return Wait.Seconds(PublishDelay);
        UIAmmoUpdateRequest();
    }

    private void SetInitialReferences()
    {
        gun_Master = GetComponent<Gun_Master>();
        myAnimator = GetComponent<Animator>();
    }

    private Player_AmmoBox.AmmoTypes? Reserve()
    {
        if (!ammoBox.Exists()) return null;
        foreach (var entry in ammoBox.typesOfAmmunation)
            if (entry.ammoNames == ammoName) return entry;
        return null;
    }
}
