using System.Diagnostics.CodeAnalysis;

namespace Tovrel.Game;

/// <summary>The reload ring: while the active gun is empty it fills at <see cref="speed"/> per second and starts over, with the
/// percentage and a status text ("Loading...", "Weapon Loading...", "Please wait..."); it reads 0 % whenever the gun is loaded.</summary>
/// <remarks>The ring runs at its own pace, not the reload's; <see cref="WeaponSelection"/> shows and hides its object.</remarks>
[SuppressMessage("Style", "IDE1006", Justification = "The game's design names it so.")]
#pragma warning disable CS8981 // The game's design names it in lower case.
public sealed class loadingtext : Behaviour
{
    public WeaponSelection? weaponSelection;
    public Gun_Master? master;
    public UiRect? rectComponent;
    public Image? imageComp;
    public float speed = 200f;
    public TextLabel? text;
    public TextLabel? textNormal;

    private static readonly string[] Percent = [.. Enumerable.Range(0, 101).Select(p => p.ToString(System.Globalization.CultureInfo.InvariantCulture) + "%")];

    protected override void Start()
    {
        rectComponent = Transform as UiRect;
        imageComp = GetComponent<Image>();
        if (imageComp.Exists()) imageComp.FillAmount = 0f;
    }

    protected override void Update()
    {
        weaponSelection = Scene.FindFirst<WeaponSelection>();
        if (!weaponSelection.Exists() || !weaponSelection.myGun_Master.Exists() || !imageComp.Exists()) return;
        if (weaponSelection.myGun_Master.isGunLoaded || imageComp.FillAmount == 1f)
        {
            ResetProssessor();
            return;
        }
        imageComp.FillAmount += Clock.Delta * speed;
        int p = (int)(imageComp.FillAmount * 100f);
        if (textNormal.Exists())
        {
            if (p is >= 1 and <= 33) textNormal.Text = "Loading...";
            else if (p is >= 34 and <= 67) textNormal.Text = "Weapon Loading...";
            else if (p >= 68) textNormal.Text = "Please wait...";
        }
        if (text.Exists()) text.Text = Percent[Math.Clamp(p, 0, 100)];
    }

    public void ResetProssessor()
    {
        if (imageComp.Exists()) imageComp.FillAmount = 0f;
        if (text.Exists()) text.Text = Percent[0];
    }
}
#pragma warning restore CS8981
