namespace Tovrel.Game.Content;

/// <summary>Fits the ammunition panel to the weapon in hand: the clip bar reaches the weapon's clip size, and the reload ring fills
/// once in the weapon's reload time (the ring runs at its own pace, so the pace is what the scene gives it).</summary>
public sealed class AmmoPanelPace : Behaviour
{
    public Slider? clipBar;

    private WeaponSelection? selection;

    protected override void Update()
    {
        if (!selection.Exists()) selection = Scene.FindFirst<WeaponSelection>();
        if (!selection.Exists() || !selection.myGun_Master.Exists() || selection.myGun_Master.GetComponent<Gun_Ammo>() is not { } clip) return;
        if (clipBar.Exists() && clip.clipSize > 0) clipBar.MaxValue = clip.clipSize;
        var ring = selection.loadingtext;
        if (ring.Exists() && clip.realoadTime > 0f) ring.speed = 1f / clip.realoadTime;
    }
}
