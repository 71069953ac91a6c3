namespace Tovrel.Game;

/// <summary>The gun's shooter: each shot event creates projectiles at the firing points in turn, a muzzle flash, ejected shells and
/// a sound; every frame it locks on to the nearest target in its cone and range after the lock delay, hands that target to each
/// projectile, and draws lock markers with the target's name and distance.</summary>
public sealed class Gun_Shoot : WeaponBase, IMarksTargets
{
    public Gun_Master? gun_Master;
    public Transform[] MissileOuter = [];
    public Template? Missile;
    public float Spread = 1f;
    public float ForceShoot = 8000f;
    public int NumBullet = 1;
    public bool InfinityAmmo;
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
    public AudioSource? audio;
    public int currentOuter;

    private readonly LockLabel label = new();
    private Gui? gui;

    /// <summary>Raised once per shot the gun fires (not per projectile).</summary>
    public event Action? Fired;

    /// <summary>Raised when a target is newly locked.</summary>
    public event Action<SceneObject>? Locked;

    protected override void OnEnable()
    {
        gun_Master = GetComponent<Gun_Master>();
        if (gun_Master.Exists()) gun_Master.EventPlayerInput += Shoot;
    }

    protected override void OnDisable()
    {
        if (gun_Master.Exists()) gun_Master.EventPlayerInput -= Shoot;
    }

    protected override void Start()
    {
        Owner ??= Transform.Root.SceneObject;
        audio ??= Firing.OwnAudio(this);
    }

    protected override void Update()
    {
        if (LockOn.Track(this, Seeker, AimDirection, DistanceLock, TimeToLock, ref target, ref timetolockcount)) Locked?.Invoke(target!);
    }

    protected override void OnGui(Gui gui)
    {
        if (!Seeker) return;
        this.gui = gui;
        LockOn.DrawMarkers(this, Transform, TargetTag, AimDirection, DistanceLock, target);
    }

    /// <summary>One shot: a muzzle flash, then per bullet a projectile, a shell and a sound.</summary>
    public void Shoot()
    {
        var position = Transform.Position;
        var rotation = Transform.Rotation;
        if (MissileOuter.Length > 0)
        {
            var outer = MissileOuter[currentOuter];
            position = outer.Position;
            rotation = outer.Rotation;
            currentOuter = (currentOuter + 1) % MissileOuter.Length;
        }
        Firing.Flash(Muzzle, Transform, position, rotation, MuzzleLifeTime);
        for (int i = 0; i < NumBullet; i++)
        {
            Firing.Launch(this, Missile, position, rotation, Spread, ForceShoot, target);
            Firing.Eject(Shell, Firing.ShellPoint(Transform, ShellOuter, currentOuter), ShellLifeTime, ShellOutForce);
            Firing.Sound(audio, SoundGun);
        }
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
}
