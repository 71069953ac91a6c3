namespace Tovrel.Game.Content;

/// <summary>Has the weapon in hand publish its counts again whenever the craft's reserve changes, so that the HUD shows rounds
/// picked up or bought at once rather than at the gun's next shot or reload.</summary>
public sealed class ReserveRefresh : Behaviour
{
    public Player_Master? player_Master;
    public WeaponSelection? selection;

    protected override void OnEnable()
    {
        player_Master = GetComponent<Player_Master>();
        selection = GetComponent<WeaponSelection>();
        if (player_Master.Exists()) player_Master.EventAmmoChanged += Refresh;
    }

    protected override void OnDisable()
    {
        if (player_Master.Exists()) player_Master.EventAmmoChanged -= Refresh;
    }

    private void Refresh()
    {
        if (!selection.Exists()) return;
        foreach (var weapon in selection.weapons)
        {
            if (!weapon.Exists() || !weapon.ActiveInHierarchy) continue;
            if (weapon.GetComponent<Gun_Ammo>() is { } clip && clip.Enabled) clip.UIAmmoUpdateRequest();
        }
    }
}
