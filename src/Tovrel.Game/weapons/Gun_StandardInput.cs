namespace Tovrel.Game;

/// <summary>The gun's trigger: while "Fire1" is held, the game runs and is not paused, it raises one shot every
/// <see cref="attackRate"/> seconds (or the not-usable event while the gun is empty), and asks for a reload every frame the gun is empty.</summary>
public sealed class Gun_StandardInput : Behaviour
{
    public Gun_Master? gunMaster;
    public float nextAttack;
    public float attackRate = 0.5f;
    public Transform? myTransform;
    public bool isAutomatic;
    public bool hasBurstFire;
    public bool isBurstFireActive;
    public WeaponLauncher? Weapon;

    protected override void Start()
    {
        gunMaster = GetComponent<Gun_Master>();
        myTransform = Transform;
        Weapon = GetComponent<WeaponLauncher>();
        // A gun with a clip has its loaded flag from the clip already; only a gun without one is simply ready.
        if (gunMaster.Exists() && GetComponent<Gun_Ammo>() is null) gunMaster.isGunLoaded = true;
    }

    protected override void Update()
    {
        CheckIfWeaponShouldAttack();
        CheckForReloadRequest();
    }

    public void CheckIfWeaponShouldAttack()
    {
        if (Clock.Time > nextAttack && Clock.Scale > 0f && VirtualInput.GetButton("Fire1") && !GameManagerTovrel.isPaused) AttemptAttack();
    }

    public void AttemptAttack()
    {
        // A shot that fell due within this frame counts from when it was due, not from the frame that saw it, so that a held button
        // fires as often at 30 frames a second as at 144; the first shot after a pause in firing counts from now.
        nextAttack = Clock.Time - nextAttack <= Clock.Delta ? nextAttack + attackRate : Clock.Time + attackRate;
        if (!gunMaster.Exists()) return;
        if (gunMaster.isGunLoaded) gunMaster.CallEventPlayerInput();
        else gunMaster.CallEventGunNotUsable();
    }

    public void CheckForReloadRequest()
    {
        if (gunMaster.Exists() && !gunMaster.isGunLoaded && Clock.Scale > 0f) gunMaster.CallEventRequestReload();
    }
}
