namespace Tovrel.Game;

/// <summary>An enemy's health: each hit takes its damage (with a hit sound); at 0 or less the enemy dies once, handing over the
/// powerup it carries as if collected, leaving its death effect and going.</summary>
public sealed class DamageManager : Behaviour
{
    public AudioClip[] HitSound = [];
    public Template? Effect;
    public int HP = 100;
    public PowerupCollectable? powerup;

    private bool dead;

    /// <summary>Enemies killed in this process, for the run's statistics.</summary>
    public static int Kills { get; private set; }

    /// <summary>Raised once, when the enemy dies.</summary>
    public event Action<DamageManager>? Died;

    /// <summary>Raised on every hit that lands, with the damage taken.</summary>
    public event Action<int>? Hit;

    protected override void SetUp()
    {
        powerup = GetComponent<PowerupCollectable>();
        dead = false;
    }

    /// <summary>A hit for <paramref name="damage"/>; the dead take none.</summary>
    public void ApplyDamage(int damage)
    {
        if (HP <= 0 || dead) return;
        RandomClip.Play(HitSound, this);
        HP -= damage;
        Hit?.Invoke(damage);
        if (HP <= 0) Dead();
    }

    /// <summary>Kills the enemy, once: its powerup is handed over, its death effect left, and it goes. A second call, in the same
    /// frame or later, changes nothing, so no kill pays twice.</summary>
    public void Dead()
    {
        if (dead) return;
        dead = true;
        Kills++;
        if (powerup.Exists()) powerup.OnCollected();
        if (Effect is not null) Scene.Instantiate(Effect, Transform.Position, Transform.Rotation);
        Scene.Destroy(SceneObject);
        Died?.Invoke(this);
    }
}
