using System.Diagnostics.CodeAnalysis;

namespace Tovrel.Game;

/// <summary>The craft's health and energy: hits take health, energy drains while the game runs, and either reaching 0 destroys
/// the craft and ends the run. Health from 46 to 49 sets the craft burning; health of 9 or less asks the life manager for a life.</summary>
/// <remarks>Sits on the craft's object: the collider, the camera shake and the player hub it uses are found on that object.
/// The sliders take health and energy as they are, so they are set up with a maximum of 100.</remarks>
public sealed class DamageManager_Plyer : Behaviour
{
    private const int BurnLow = 46;
    private const int BurnHigh = 49;
    private const int LowHealth = 9;
    private const float BurnSeconds = 5f;

    public AudioClip[]? HitSound;
    public Template? Effect;
    public int HP = 100;
    public ParticleSystem? OnFireParticle;
    public TextLabel? helthText;
    public Slider? healthSlider;
    public TextLabel? energyText;
    public Slider? energySlider;
    public float energy = 100f;
    [SuppressMessage("Style", "IDE1006", Justification = "The game's design names it so.")]
    public const float coef = 0.2f;
    public Collider? collider;
    public Template? burnEffect;
    public PlayerLifeManager? lifeManager;
    public CameraShake? cameraShake;

    private readonly NumberText<int> healthShown = new();
    private readonly NumberText<float> energyShown = new();
    private Player_Master? playerMaster;

    /// <summary>Raised once when the craft is destroyed, with what destroyed it.</summary>
    public event Action<PlayerDeathCause>? Died;

    /// <summary>Health the craft lost to hits in this process (a hit counts down to 0 at most), for the run's statistics.</summary>
    public static long HealthLost { get; private set; }

    /// <summary>What destroyed the craft, or null while it lives.</summary>
    public PlayerDeathCause? DeathCause { get; private set; }

    protected override void SetUp()
    {
        lifeManager = Scene.FindFirst<PlayerLifeManager>();
        collider = GetComponent<Collider>();
        cameraShake = GetComponent<CameraShake>();
        playerMaster = GetComponent<Player_Master>();
        ShowHealth();
        if (OnFireParticle.Exists()) OnFireParticle.Stop();
    }

    protected override void Update()
    {
        ShowHealth();
        if (HP is >= BurnLow and <= BurnHigh) Burn();
        if (HP <= LowHealth && lifeManager.Exists()) lifeManager.readyToCheck = true;
        UpdateEnergy();
    }

    /// <summary>A hit for <paramref name="damage"/>; a craft already destroyed, by hits or by its energy, ignores it.</summary>
    public void ApplyDamage(int damage)
    {
        if (HP <= 0 || DeathCause is not null) return;
        if (HitSound is { Length: > 0 } && HitSound[Rng.Range(0, HitSound.Length)] is { } clip) Audio.PlayClipAtPoint(clip, Transform.Position);
        HealthLost += Math.Clamp(damage, 0, HP);
        HP -= damage;
        if (cameraShake.Exists()) cameraShake.shake = true;
        if (playerMaster.Exists()) playerMaster.CallEventPlayerHealthDeduction(damage);
        if (HP <= 0) Dead();
    }

    /// <summary>Destroys the craft, once: ends the run, leaves the death effect, takes the craft's parts away and deactivates it.</summary>
    public void Dead()
    {
        if (DeathCause is not null) return;
        DeathCause = HP > 0 && energy <= 0f ? PlayerDeathCause.Energy : PlayerDeathCause.Damage;
        GameManagerTovrel.OnGameOver();
        if (Effect is not null) Scene.Instantiate(Effect, Transform.Position, Transform.Rotation);
        while (Transform.ChildCount > 0)
        {
            var part = Transform.GetChild(0);
            part.SetParent(null);
            Scene.Destroy(part.SceneObject);
        }
        if (collider.Exists()) collider.Enabled = false;
        SceneObject.SetActive(false);
        Died?.Invoke(DeathCause.Value);
    }

    /// <summary>Leaves a short-lived fire effect at the craft.</summary>
    public void Burn()
    {
        if (burnEffect is null) return;
        Scene.Destroy(Scene.Instantiate(burnEffect, Transform.Position, Transform.Rotation), BurnSeconds);
    }

    /// <summary>Drains energy for this frame unless the game is paused; the craft is destroyed when none is left.</summary>
    public void UpdateEnergy()
    {
        if (GameManagerTovrel.isPaused) return;
        energy -= coef * Clock.Delta;
        energyShown.Write(energyText, energy);
        if (energySlider.Exists()) energySlider.Value = energy;
        if (energy <= 0f) Dead();
    }

    private void ShowHealth()
    {
        healthShown.Write(helthText, HP);
        if (healthSlider.Exists()) healthSlider.Value = HP;
    }
}
