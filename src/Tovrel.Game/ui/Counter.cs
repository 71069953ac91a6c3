/*
 * Turns the hit points into a three-character text each frame and passes it to RollingDigits to
 * choose the animator's trigger. The event of a HudEventCatcher below this object then writes that
 * text into the labels, so Start has to find the parts and subscribe first.
 */
namespace Tovrel.Game;

/// <summary>The craft's hit points in three rolling digits, like the reserve of <see cref="Gun_AmmoUI_Marvo"/>.</summary>
public sealed class Counter : Behaviour
{
    public TextLabel? totalAmmoText0;
    public TextLabel? totalAmmoText1;
    public TextLabel? totalAmmoText2;
    public Animator? tAmmoAnimator;
    public SceneObject? ammoUIPanel;
    public string toPrintTotalAmmo = "000";
    public AmmoUI? ammoUI;
    public DamageManager_Plyer? damageManager;

    private readonly TextLabel?[] labels = new TextLabel?[3];

    protected override void Start()
    {
        toPrintTotalAmmo = "000";
        tAmmoAnimator = RollingDigits.Descendant(Transform, RollingDigits.TotalName)?.GetComponent<Animator>();
        // Inactive children count too, so a catcher hidden now is still subscribed.
        var catchers = SceneObject.GetComponentsInChildren<HudEventCatcher>(includeInactive: true);
        foreach (var catcher in catchers) catcher.onZeroAlphaTotalAmmo += AnimEventOnTotalAmmoZeroAlpha;
        var digits = tAmmoAnimator?.SceneObject;
        totalAmmoText0 = RollingDigits.Label(digits, "Text0");
        totalAmmoText1 = RollingDigits.Label(digits, "Text1");
        totalAmmoText2 = RollingDigits.Label(digits, "Text2");
        foreach (var label in Labels())
            if (label.Exists()) label.Text = "0";
    }

    protected override void Update()
    {
        if (damageManager.Exists()) TotalClipTexter(damageManager.HP);
    }

    public void TotalClipTexter(int count)
    {
        // 75 gives "075" and 1200 gives "999"; -5 is padded before its sign, giving "0-5".
        toPrintTotalAmmo = Digits.ThreePlaces(count);
        RollingDigits.ChooseTrigger(tAmmoAnimator, Labels(), toPrintTotalAmmo);
    }

    /// <summary>
    /// Writes the newest text, which Update may have replaced since the roll was triggered.
    /// </summary>
    public void AnimEventOnTotalAmmoZeroAlpha() => RollingDigits.Write(Labels(), toPrintTotalAmmo);

    /// <summary>
    /// Refills one array from the fields, so calling it each frame allocates nothing.
    /// </summary>
    private TextLabel?[] Labels()
    {
        labels[0] = totalAmmoText0;
        labels[1] = totalAmmoText1;
        labels[2] = totalAmmoText2;
        return labels;
    }
}
