using System.Numerics;

namespace Tovrel.Game;

/// <summary>A self-contained launcher: its own magazine (<see cref="Ammo"/> of <see cref="AmmoMax"/>), a fire interval, a timed
/// reload when the magazine is empty, a spin given to <see cref="WeaponBase.TorqueObject"/> per shot, and the lock-on of the gun.
/// It fires when told to (<see cref="WeaponController"/>, <see cref="WeaponShoot"/>).</summary>
/// <remarks>Two shots are at least twice <see cref="FireRate"/> apart: the interval is counted from the time of the last shot
/// advanced by <see cref="FireRate"/>.</remarks>
public sealed class WeaponLauncher : WeaponBase, IMarksTargets
{
    public Transform[] MissileOuter = [];
    public Template? Missile;
    public float FireRate = 0.1f;
    public float Spread = 1f;
    public float ForceShoot = 8000f;
    public int NumBullet = 1;
    public int Ammo = 10;
    public int AmmoMax = 10;
    public bool InfinityAmmo;
    public float ReloadTime = 1f;
    public bool ShowHUD = true;
    public Texture? TargetLockOnTexture;
    public Texture? TargetLockedTexture;
    public float DistanceLock = 200f;
    public float TimeToLock = 2f;
    public float AimDirection = 0.8f;
    public bool Seeker;
    public Template? Shell;
    public float ShellLifeTime = 4f;
    public Transform[] ShellOuter = [];
    public int ShellOutForce = 300;
    public Template? Muzzle;
    public float MuzzleLifeTime = 2f;
    public AudioClip[] SoundGun = [];
    public AudioClip? SoundReloading;
    public AudioClip? SoundReloaded;
    public float timetolockcount;
    public float nextFireTime;
    public SceneObject? target;
    public Vector3 torqueTemp;
    public float reloadTimeTemp;
    public AudioSource? audio;
    public bool Reloading;
    public float ReloadingProcess;
    public int currentOuter;

    private readonly LockLabel label = new();
    private Gui? gui;

    /// <summary>Raised once per shot.</summary>
    public event Action? Fired;

    /// <summary>Raised when a target is newly locked.</summary>
    public event Action<SceneObject>? Locked;

    protected override void Start()
    {
        Owner ??= Transform.Root.SceneObject;
        audio ??= Firing.OwnAudio(this);
    }

    protected override void Update()
    {
        if (TorqueObject.Exists())
        {
            TorqueObject.Transform.Rotate(torqueTemp * Clock.Delta);
            torqueTemp = Vector3.Lerp(torqueTemp, Vector3.Zero, Clock.Delta);
        }
        if (LockOn.Track(this, Seeker, AimDirection, DistanceLock, TimeToLock, ref target, ref timetolockcount)) Locked?.Invoke(target!);
        if (!Reloading && Ammo < 1)
        {
            timetolockcount = Clock.Time;
            target = null;
            Reloading = true;
            reloadTimeTemp = Clock.Time;
            PlayOnce(SoundReloading);
        }
        if (!Reloading) return;
        ReloadingProcess = (ReloadTime + reloadTimeTemp - Clock.Time) / ReloadTime;
        if (Clock.Time < reloadTimeTemp + ReloadTime) return;
        Reloading = false;
        PlayOnce(SoundReloaded);
        Ammo = AmmoMax;
    }

    protected override void OnGui(Gui gui)
    {
        if (!Seeker) return;
        this.gui = gui;
        LockOn.DrawMarkers(this, Transform, TargetTag, AimDirection, DistanceLock, target);
    }

    /// <summary>Fires once, if the magazine holds a round (always with <see cref="InfinityAmmo"/>) and the interval has passed.</summary>
    public void Shoot()
    {
        if (InfinityAmmo) Ammo = 1;
        else if (Ammo < 1) return;
        float due = nextFireTime + FireRate;
        if (!(Clock.Time > due)) return;
        // A shot that fell due within this frame counts from when it was due, so that the rate does not depend on the frame rate.
        nextFireTime = Clock.Time - due <= Clock.Delta ? due : Clock.Time;
        torqueTemp = TorqueSpeedAxis;
        Ammo--;
        var position = Transform.Position;
        var rotation = Transform.Rotation;
        if (MissileOuter.Length > 0) currentOuter = (currentOuter + 1) % MissileOuter.Length;
        Firing.Flash(Muzzle, Transform, position, rotation, MuzzleLifeTime);
        for (int i = 0; i < NumBullet; i++) Firing.Launch(this, Missile, position, rotation, Spread, ForceShoot, target);
        Firing.Eject(Shell, Firing.ShellPoint(Transform, ShellOuter, currentOuter), ShellLifeTime, ShellOutForce);
        Firing.Sound(audio, SoundGun);
        nextFireTime += FireRate;
        Fired?.Invoke();
    }

    /// <summary>Drops the locked target and starts the lock delay over.</summary>
    public void Unlock()
    {
        timetolockcount = Clock.Time;
        target = null;
    }

    /// <summary>Draws one marker; only while the GUI is drawn.</summary>
    public void DrawTargetLockon(Transform aimtarget, bool locked)
    {
        if (!ShowHUD || gui is null) return;
        LockOn.DrawMarker(gui, Transform, aimtarget, locked, TargetLockedTexture, TargetLockOnTexture, label);
    }

    private void PlayOnce(AudioClip? clip)
    {
        if (clip is not null && audio.Exists()) audio.PlayOneShot(clip);
    }
}
