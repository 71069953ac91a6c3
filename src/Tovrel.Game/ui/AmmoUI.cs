namespace Tovrel.Game;

/// <summary>The holder of the ammunition HUD's parts, on the object tagged "Manager": the counters, the weapon name and the reload
/// indicator are found through it, and it carries the warning flags.</summary>
public sealed class AmmoUI : Behaviour
{
    public SceneObject? ammoUIPanel;
    public TextLabel? currentAmmoField;
    public TextLabel? carriedAmmoField;
    public Slider? ammoSlider;
    public TextLabel? gunName;
    public string myName = "";
    public SceneObject? relodingProgress;
    public SceneObject? warningGO;
    public TextLabel? warningText;

    /// <summary>Set when a reserve runs below 20 rounds.</summary>
    public bool ammoWarning;

    public static bool helthWarning;
    public static bool energyWarning;
    public static bool shieldWarning;
    public SceneObject? extraWater;

    /// <summary>The last one that woke up.</summary>
    public static AmmoUI? instance;

    static AmmoUI() => StaticState.Register(_ =>
    {
        instance = null;
        helthWarning = false;
        energyWarning = false;
        shieldWarning = false;
    });

    protected override void SetUp() => instance = this;

    protected override void Start() => myName = Name;
}
