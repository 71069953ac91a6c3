/*
 * Fills the ring on its own Image a little each frame while isReloading is set, and derives both
 * labels from that fill; nothing here changes the flag, so the ring keeps starting over until
 * other code clears it.
 */
using System.Globalization;

namespace Tovrel.Game;

/// <summary>A progress ring with its percentage and a status line that changes by thirds.</summary>
public sealed class SliderValue : Behaviour
{
    public UiRect? rectComponent;
    public Image? imageComp;
    public float speed = 200f;
    public TextLabel? text;
    public TextLabel? textNormal;
    public bool isReloading;
    public SceneObject? progressReloader;

    protected override void SetUp()
    {
        rectComponent = Transform as UiRect;
        imageComp = GetComponent<Image>();
        if (imageComp is not null) imageComp.FillAmount = 0f;
        progressReloader?.SetActive(false);
    }

    protected override void Update()
    {
        // The fill is left where it stands, so a later reload carries on from there.
        if (!isReloading)
        {
            progressReloader?.SetActive(false);
            return;
        }
        if (imageComp is null) return;
        // Exact equality works because the clamp below stops at exactly 1; the full ring lasts
        // until the next update.
        if (imageComp.FillAmount == 1f)
        {
            imageComp.FillAmount = 0f;
            if (text is not null) text.Text = "0%";
            return;
        }
        imageComp.FillAmount = Math.Clamp(imageComp.FillAmount + speed * Clock.Delta, 0f, 1f);
        // Truncated, so a fill of 0.339 gives 33 and still the first status; at 0 the previous
        // status stays.
        int p = (int)(imageComp.FillAmount * 100f);
        if (textNormal is not null && p >= 1)
            textNormal.Text = p <= 33 ? "Loading..." : p <= 67 ? "Weapon Loading..." : "Please wait...";
        if (text is not null) text.Text = p.ToString(CultureInfo.InvariantCulture) + "%";
    }
}
