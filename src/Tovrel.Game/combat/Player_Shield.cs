namespace Tovrel.Game;

/// <summary>The shield around the craft: while it is up the craft's own collider is off, so nothing reaches the craft; hits meant for
/// the shield wear its health down, and at 0 or less it breaks, once, leaving its effect.</summary>
/// <remarks>The shield's own collider is switched on and off with it; the craft's collider and the manager that raised it are found on
/// the object tagged "Manager" each time it is enabled.</remarks>
public sealed class Player_Shield : Behaviour
{
    public AudioClip[] HitSound = [];
    public Template? Effect;
    public int HP = 100;
    public Slider? healthSlider;
    public Collider? collider;

    /// <summary>The craft's collider, off while the shield is up.</summary>
    public Collider? playerCollider;

    public ShieldManager? shieldManager;

    private bool broken;

    /// <summary>Raised on every hit the shield takes while up.</summary>
    public event Action? Hit;

    protected override void OnEnable()
    {
        shieldManager = Scene.FindWithTag("Manager")?.GetComponent<ShieldManager>();
        if (shieldManager.Exists()) playerCollider = shieldManager!.playerCollider;
        if (playerCollider.Exists()) playerCollider.Enabled = false;
        if (collider.Exists()) collider.Enabled = true;
    }

    protected override void OnDisable()
    {
        if (playerCollider.Exists()) playerCollider.Enabled = true;
        if (collider.Exists()) collider.Enabled = false;
    }

    protected override void SetUp()
    {
        collider = GetComponent<Collider>();
        broken = false;
        ShowHealth();
    }

    protected override void Update() => ShowHealth();

    /// <summary>A hit for <paramref name="damage"/>; a broken shield takes none.</summary>
    public void ApplyDamage(int damage)
    {
        if (HP <= 0 || broken) return;
        RandomClip.Play(HitSound, this);
        HP -= damage;
        Hit?.Invoke();
        if (HP <= 0) Dead();
    }

    /// <summary>Breaks the shield, once: its effect is left, the manager is asked for the next, and it goes, giving the craft its
    /// collider back.</summary>
    public void Dead()
    {
        if (broken) return;
        broken = true;
        if (Effect is not null) Scene.Instantiate(Effect, Transform.Position, Transform.Rotation);
        if (shieldManager.Exists()) shieldManager!.readyToCheck = true;
        Scene.Destroy(SceneObject);
    }

    private void ShowHealth()
    {
        if (healthSlider.Exists()) healthSlider.Value = HP;
    }
}
