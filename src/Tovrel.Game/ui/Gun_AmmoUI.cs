/*
 * Subscribes to the gun's ammo event while enabled and copies each reported pair of counts into
 * the labels and slider that Start borrows from the AmmoUI on the object tagged Manager.
 */
namespace Tovrel.Game;

/// <summary>The plain counter of one gun: clip and reserve as numbers, and the clip on a slider, in the HUD's parts that exist.</summary>
public sealed class Gun_AmmoUI : Behaviour
{
    public TextLabel? currentAmmoText;
    public TextLabel? carriedAmmoText;
    public Gun_Master? gun_Master;
    public Slider? ammoSlider;
    public string myName = "";
    public AmmoUI? ammoUI;
    public SceneObject? manager;

    private readonly NumberText<int> clip = new();
    private readonly NumberText<int> carried = new();

    protected override void OnEnable()
    {
        gun_Master = GetComponent<Gun_Master>();
        if (gun_Master.Exists()) gun_Master.EventAmmoChanged += UpdateAmmoUI;
    }

    /// <summary>
    /// Unsubscribes from the gun found in OnEnable, so that enabling again does not add the handler
    /// twice.
    /// </summary>
    protected override void OnDisable()
    {
        if (gun_Master.Exists()) gun_Master.EventAmmoChanged -= UpdateAmmoUI;
    }

    protected override void Start()
    {
        manager = Scene.FindWithTag("Manager");
        ammoUI = manager?.GetComponent<AmmoUI>();
        FindUI();
    }

    public void FindUI()
    {
        if (!ammoUI.Exists()) return;
        currentAmmoText = ammoUI.currentAmmoField;
        carriedAmmoText = ammoUI.carriedAmmoField;
        ammoSlider = ammoUI.ammoSlider;
    }

    /// <summary>
    /// A count that arrives before FindUI has filled the parts is dropped, since Write ignores a
    /// missing label; the display then waits for the next event.
    /// </summary>
    public void UpdateAmmoUI(int currentAmmo, int carriedAmmo)
    {
        clip.Write(currentAmmoText, currentAmmo);
        carried.Write(carriedAmmoText, carriedAmmo);
        if (ammoSlider.Exists()) ammoSlider.Value = currentAmmo;
    }
}
