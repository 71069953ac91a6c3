using System.Diagnostics.CodeAnalysis;

namespace Tovrel.Game;

/// <summary>The hub of one gun: the gun's components subscribe to its events when enabled and raise them through it, and share
/// the flags they must agree on. Raising an event nobody subscribes to does nothing.</summary>
public sealed class Gun_Master : Behaviour
{
    public delegate void GeneralEventHandler();

    public delegate void GunHitEventHandler(RaycastHit hitPosition, Transform hitTransform);

    [SuppressMessage("Style", "IDE1006", Justification = "The game's design names it so.")]
    public delegate void GunAmmoEventHandler(int currentAmmo, int CarriedAmmo);

    public delegate void GunAmmoReloadEventHandler();

    public delegate void GunCrosshairEventHandler(float speed);

    public delegate void GunNpcEventHandler(float rnd);

    public event GeneralEventHandler? EventPlayerInput;
    public event GeneralEventHandler? EventGunNotUsable;
    public event GeneralEventHandler? EventRequestReload;
    public event GeneralEventHandler? EventRequestGunReset;
    public event GeneralEventHandler? EventToggleBurstFire;
    public event GunHitEventHandler? EventShootDefault;
    public event GunHitEventHandler? EventShootEnemy;
    public event GunAmmoEventHandler? EventAmmoChanged;
    public event GunAmmoReloadEventHandler? EventGunReload;
    public event GunCrosshairEventHandler? EventSpeedCaptured;
    public event GunNpcEventHandler? EventNpcInput;

    /// <summary>The clip holds at least one round and the gun may fire.</summary>
    public bool isGunLoaded;

    /// <summary>A reload is under way.</summary>
    public bool isReloading;

    public void CallEventPlayerInput() => EventPlayerInput?.Invoke();

    public void CallEventGunNotUsable() => EventGunNotUsable?.Invoke();

    public void CallEventRequestReload() => EventRequestReload?.Invoke();

    public void CallEventRequestGunReset() => EventRequestGunReset?.Invoke();

    public void CallEventToggleBurstFire() => EventToggleBurstFire?.Invoke();

    public void CallEventShootDefault(RaycastHit hPos, Transform hTransform) => EventShootDefault?.Invoke(hPos, hTransform);

    public void CallEventShootEnemy(RaycastHit hPos, Transform hTransform) => EventShootEnemy?.Invoke(hPos, hTransform);

    [SuppressMessage("Style", "IDE1006", Justification = "The game's design names it so.")]
    public void CallEventAmmoChanged(int curAmmo, int CarAmmo) => EventAmmoChanged?.Invoke(curAmmo, CarAmmo);

    public void CallEventGunReload() => EventGunReload?.Invoke();

    public void CallEventSpeedCaptured(float spd) => EventSpeedCaptured?.Invoke(spd);

    public void CallEventNpcInput(float rand) => EventNpcInput?.Invoke(rand);
}
