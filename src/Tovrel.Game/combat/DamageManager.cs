namespace Tovrel.Game;

/// <summary>An enemy's health: each hit takes its damage (with a hit sound); at 0 or less the enemy dies once, handing over the
/// powerup it carries as if collected, leaving its death effect and going.</summary>
public sealed class DamageManager : Behaviour
{
    public AudioClip[] HitSound = [];
    public Template? Effect;
    public int HP = 100;
    public PowerupCollectable? powerup;

    /// <summary>Raised once, when the enemy dies.</summary>
    public event Action<DamageManager>? Died;

    protected override void SetUp() => powerup = GetComponent<PowerupCollectable>();

    /// <summary>A hit for <paramref name="damage"/>; the dead take none.</summary>
    public void ApplyDamage(int damage)
    {
        if (HP <= 0) return;
        if (HitSound.Length > 0 && HitSound[Rng.Range(0, HitSound.Length)] is { } clip) Audio.PlayClipAtPoint(clip, Transform.Position);
        HP -= damage;
        if (HP <= 0) Dead();
    }

    public void Dead()
    {
        if (powerup.Exists()) powerup.OnCollected();
        if (Effect is not null) Scene.Instantiate(Effect, Transform.Position, Transform.Rotation);
        Scene.Destroy(SceneObject);
        Died?.Invoke(this);
    }
}
