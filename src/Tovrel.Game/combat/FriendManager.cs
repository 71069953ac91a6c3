namespace Tovrel.Game;

/// <summary>A wingman's health: hits take it down silently, and at 0 or less the wingman goes, once, leaving its death effect.</summary>
public sealed class FriendManager : Behaviour
{
    private const float BurnSeconds = 5f;

    public Template? Effect;
    public int HP = 100;
    public int HPmax;
    public ParticleSystem? OnFireParticle;
    public Template? burnEffect;
    public Slider? _HPSlider;

    private bool dead;

    protected override void SetUp()
    {
        HPmax = HP;
        dead = false;
        if (OnFireParticle.Exists()) OnFireParticle.Stop();
        ShowHealth();
    }

    protected override void Update() => ShowHealth();

    /// <summary>A hit for <paramref name="damage"/>; a wingman already down takes none.</summary>
    public void ApplyDamage(int damage)
    {
        if (HP <= 0 || dead) return;
        HP -= damage;
        if (HP <= 0) Dead();
    }

    /// <summary>Destroys the wingman, once, leaving its death effect.</summary>
    public void Dead()
    {
        if (dead) return;
        dead = true;
        if (Effect is not null) Scene.Instantiate(Effect, Transform.Position, Transform.Rotation);
        Scene.Destroy(SceneObject);
    }

    /// <summary>Leaves a short-lived fire effect at the wingman.</summary>
    public void Burn()
    {
        if (burnEffect is null) return;
        Scene.Destroy(Scene.Instantiate(burnEffect, Transform.Position, Transform.Rotation), BurnSeconds);
    }

    private void ShowHealth()
    {
        if (_HPSlider.Exists()) _HPSlider.Value = HP;
    }
}
