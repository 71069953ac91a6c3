using System.Collections;

namespace Tovrel.Game;

/// <summary>Extra lives: when the craft's health sinks to 9 or less without reaching 0, one life is spent and, a moment later,
/// the health is whole again. Lives are bought for credits and kept in the settings store.</summary>
/// <remarks>Place it outside the craft, so that it runs in the menus too; the craft finds the first one in the scene at its set-up.</remarks>
public sealed class PlayerLifeManager : Behaviour
{
    private const float RestoreDelay = 0.1f;
    private const int FullHealth = 100;

    public int lifes;
    public DamageManager_Plyer? damageManager_Plyer;
    public TextLabel? liefeCount;
    public int _Cost;
    public bool readyToCheck;

    private readonly NumberText<int> lifesShown = new();
    private Routine? reset;

    /// <summary>Raised each time a life restores the craft's health.</summary>
    public event Action? LifeSpent;

    /// <summary>The lives spent since the scene started.</summary>
    public int LivesUsed { get; private set; }

    protected override void SetUp()
    {
        readyToCheck = false;
        lifes = GameManagerTovrel.TotalLife;
    }

    protected override void Update()
    {
        // One low-health episode spends one life: no second restore starts while one waits.
        if (readyToCheck && lifes > 0 && reset is not { IsRunning: true })
        {
            reset = StartRoutine(Reset());
            readyToCheck = false;
        }
        lifesShown.Write(liefeCount, lifes);
        lifes = GameManagerTovrel.TotalLife;
    }

    /// <summary>Buys one life when the balance covers its price.</summary>
    public void AddLife()
    {
        if (!Purchases.TryPay(_Cost)) return;
        GameManagerTovrel.TotalLife += 1;
        SoundManager.PlaySfx("ButtonPress02");
    }

    /// <summary>Waits a moment, then makes the craft's health whole and takes one life, unless the craft died meanwhile.</summary>
    public IEnumerator Reset()
    {
        yield return Wait.Seconds(RestoreDelay);
        // The low health seen while waiting belongs to the episode this life ends.
        readyToCheck = false;
        if (!damageManager_Plyer.Exists() || damageManager_Plyer.DeathCause is not null) yield break;
        damageManager_Plyer.HP = FullHealth;
        GameManagerTovrel.TotalLife -= 1;
        LivesUsed++;
        LifeSpent?.Invoke();
    }
}
