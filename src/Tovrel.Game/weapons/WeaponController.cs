namespace Tovrel.Game;

/// <summary>A list of launcher objects, one of which fires on <see cref="LaunchWeapon(int)"/>; the player's fires while the engine's
/// own "Fire1" is held.</summary>
public sealed class WeaponController : Behaviour
{
    public SceneObject?[] WeaponLists = [];
    public int CurrentWeapon;
    public bool isPlayer;

    protected override void Update()
    {
        if (Input.GetButton("Fire1") && isPlayer) LaunchWeapon();
    }

    /// <summary>Makes launcher <paramref name="index"/> the current one and fires it.</summary>
    public void LaunchWeapon(int index)
    {
        CurrentWeapon = index;
        LaunchWeapon();
    }

    /// <summary>Fires the current launcher; an index outside the list, or an empty entry, fires nothing.</summary>
    public void LaunchWeapon()
    {
        if (CurrentWeapon < 0 || CurrentWeapon >= WeaponLists.Length) return;
        if (WeaponLists[CurrentWeapon] is { } entry && entry.Exists()) entry.GetComponent<WeaponLauncher>()?.Shoot();
    }
}
