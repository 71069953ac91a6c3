/*
 * Turns each ammo event into fixed-width digit strings and rolls them onto the labels in two
 * steps. UpdateAmmoUI stores the strings and has RollingDigits choose a trigger; the labels keep
 * their old digits until a HudEventCatcher reports zero alpha, and the handler then writes the
 * stored string. SetUp finds the panel, and OnEnable relies on it to find the animators, labels
 * and catchers below. OnDisable undoes the subscriptions.
 */
namespace Tovrel.Game;

/// <summary>The rolling counter of one gun: the clip in two digits (99 at most) and the reserve in three (999 at most). A change
/// sets the animator trigger of the leftmost changed digit; the animation hides the digits and, through the HUD's
/// <see cref="HudEventCatcher"/>, has the new ones written.</summary>
/// <remarks>Each gun carries one; only the active gun's is enabled, so it alone writes the shared labels.</remarks>
public sealed class Gun_AmmoUI_Marvo : Behaviour
{
    public TextLabel? totalAmmoText0;
    public TextLabel? totalAmmoText1;
    public TextLabel? totalAmmoText2;
    public TextLabel? currentClipText0;
    public TextLabel? currentClipText1;
    public Animator? cClipAnimator;
    public Animator? tAmmoAnimator;
    public SceneObject? ammoUIPanel;
    public string toPrintTotalAmmo = "000";
    public string toPrintCurrentClip = "00";
    public AmmoUI? ammoUI;
    public SceneObject? manager;
    public Gun_Master? gun_Master;
    public string myName = "";

    private readonly TextLabel?[] clipLabels = new TextLabel?[2];
    private readonly TextLabel?[] totalLabels = new TextLabel?[3];
    private readonly List<HudEventCatcher> catchers = [];

    protected override void SetUp()
    {
        manager = Scene.FindWithTag("Manager");
        ammoUI = manager?.GetComponent<AmmoUI>();
        ammoUIPanel = ammoUI.Exists() ? ammoUI.ammoUIPanel : null;
    }

    protected override void OnEnable()
    {
        gun_Master = GetComponent<Gun_Master>();
        if (gun_Master.Exists()) gun_Master.EventAmmoChanged += UpdateAmmoUI;
        toPrintCurrentClip = "00";
        toPrintTotalAmmo = "000";
        var panel = ammoUIPanel?.Transform;
        cClipAnimator = RollingDigits.Descendant(panel, RollingDigits.ClipName)?.GetComponent<Animator>();
        tAmmoAnimator = RollingDigits.Descendant(panel, RollingDigits.TotalName)?.GetComponent<Animator>();
        // The catchers are kept in a list so that OnDisable detaches from exactly those attached
        // here, even if the panel's children have changed since.
        catchers.Clear();
        ammoUIPanel?.GetComponentsInChildren(catchers, includeInactive: true);
        foreach (var catcher in catchers)
        {
            catcher.onZeroAlphaTotalAmmo += AnimEventOnTotalAmmoZeroAlpha;
            catcher.onZeroAlphaCurrentClipAmmo += AnimEventOnCurrentAmmoZeroAlpha;
        }
        var clip = cClipAnimator?.SceneObject;
        var total = tAmmoAnimator?.SceneObject;
        currentClipText0 = RollingDigits.Label(clip, "Text0");
        currentClipText1 = RollingDigits.Label(clip, "Text1");
        totalAmmoText0 = RollingDigits.Label(total, "Text0");
        totalAmmoText1 = RollingDigits.Label(total, "Text1");
        totalAmmoText2 = RollingDigits.Label(total, "Text2");
        // The zeros match the strings reset above, so the first count is compared with 00 and 000:
        // a clip of 7 gives 07 and sets Text1Change, while 30 sets Text0Change.
        foreach (var label in ClipLabels())
            if (label.Exists()) label.Text = "0";
        foreach (var label in TotalLabels())
            if (label.Exists()) label.Text = "0";
    }

    protected override void OnDisable()
    {
        if (gun_Master.Exists()) gun_Master.EventAmmoChanged -= UpdateAmmoUI;
        foreach (var catcher in catchers)
        {
            catcher.onZeroAlphaTotalAmmo -= AnimEventOnTotalAmmoZeroAlpha;
            catcher.onZeroAlphaCurrentClipAmmo -= AnimEventOnCurrentAmmoZeroAlpha;
        }
        catchers.Clear();
    }

    public void UpdateAmmoUI(int currentAmmo, int carriedAmmo)
    {
        CClipTexter(currentAmmo);
        TotalClipTexter(carriedAmmo);
    }

    public void CClipTexter(int count)
    {
        // Stored before the trigger is chosen, because the animation event reads it later; if the
        // count changes again before then, the newest string is written. From 30 to 29 the tens
        // differ, so Text0Change is set; from 29 to 28 it is Text1Change.
        toPrintCurrentClip = Digits.TwoPlaces(count);
        RollingDigits.ChooseTrigger(cClipAnimator, ClipLabels(), toPrintCurrentClip);
    }

    public void TotalClipTexter(int count)
    {
        // With 120 on the labels, 119 keeps the hundreds digit, so Text1Change is set and the
        // other two triggers are reset.
        toPrintTotalAmmo = Digits.ThreePlaces(count);
        RollingDigits.ChooseTrigger(tAmmoAnimator, TotalLabels(), toPrintTotalAmmo);
    }

    public void AnimEventOnTotalAmmoZeroAlpha() => RollingDigits.Write(TotalLabels(), toPrintTotalAmmo);

    public void AnimEventOnCurrentAmmoZeroAlpha() => RollingDigits.Write(ClipLabels(), toPrintCurrentClip);

    /// <summary>
    /// Refills one reused array from the public fields on each call, so no new array is allocated
    /// and a replaced label is picked up. The order, tens first, must match the digit positions in
    /// the string.
    /// </summary>
    private TextLabel?[] ClipLabels()
    {
        clipLabels[0] = currentClipText0;
        clipLabels[1] = currentClipText1;
        return clipLabels;
    }

    private TextLabel?[] TotalLabels()
    {
        totalLabels[0] = totalAmmoText0;
        totalLabels[1] = totalAmmoText1;
        totalLabels[2] = totalAmmoText2;
        return totalLabels;
    }
}
