namespace Tovrel.Game;

/// <summary>Fires the launcher on its own object while the engine's own "Fire1" is held.</summary>
public sealed class WeaponShoot : Behaviour
{
    public WeaponLauncher? Weapon;

    protected override void Start() => Weapon = GetComponent<WeaponLauncher>();

    protected override void Update()
    {
        if (Input.GetButton("Fire1")) LaunchWeapon();
    }

    public void LaunchWeapon()
    {
        if (Weapon.Exists()) Weapon.Shoot();
    }
}
