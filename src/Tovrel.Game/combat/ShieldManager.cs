using System.Collections;

namespace Tovrel.Game;

/// <summary>The shield stock: it sells shields, and when asked (a run starting, a shield breaking) raises the next one from the stock
/// a second later, around the craft, with the craft's own collider off while it is up.</summary>
/// <remarks>Place it on the object tagged "Manager", beside the game manager; the shields and the HUD counter find it there.</remarks>
public sealed class ShieldManager : Behaviour
{
    private const float RaiseDelay = 1f;
    private const float WarningSeconds = 2f;

    public int shield;
    public Template? playerShield;
    public TextLabel? shieldCount;
    public Collider? playerCollider;
    public int _Cost = 1000;
    public bool readyToCheck;

    public static ShieldManager? instance;

    private readonly NumberText<int> shown = new();
    private float warningUntil;
    private SceneObject? up;

    static ShieldManager() => StaticState.Register(_ => instance = null);

    /// <summary>The manager that sells shields to powerups: the scene's own on the object tagged "Manager", so that a pickup pays its
    /// price; made, with the default price, only in a scene without one.</summary>
    public static ShieldManager Instance
    {
        get
        {
            if (instance.Exists()) return instance!;
            instance = Scene.FindWithTag("Manager")?.GetComponent<ShieldManager>() ?? new SceneObject("ShieldManager").AddComponent<ShieldManager>();
            return instance;
        }
    }

    /// <summary>The shields raised since the scene started.</summary>
    public int ShieldsUsed { get; private set; }

    /// <summary>Raised each time a shield from the stock goes up.</summary>
    public event Action? ShieldRaised;

    /// <summary>The shield up now, or null.</summary>
    public SceneObject? Current => up.Exists() ? up : null;

    protected override void SetUp()
    {
        readyToCheck = false;
        shield = GameManagerTovrel.TotalShield;
    }

    protected override void Update()
    {
        if (readyToCheck && shield > 0)
        {
            StartRoutine(Reset());
            readyToCheck = false;
        }
        // A shield left up when a run ends waits, out of sight, for the next run.
        if (Current is { } raised && raised.ActiveSelf != RunPlaying) raised.SetActive(RunPlaying);
        shown.Write(shieldCount, shield);
        shield = GameManagerTovrel.TotalShield;
        CheckShieldStatus();
    }

    /// <summary>Buys one shield when the balance covers its price.</summary>
    public void AddShield()
    {
        if (!Purchases.TryPay(_Cost)) return;
        GameManagerTovrel.TotalShield += 1;
        SoundManager.PlaySfx("ButtonPress02");
    }

    /// <summary>Warns, for a moment, while no shield is held but one could be bought.</summary>
    public void CheckShieldStatus()
    {
        if (shield <= 0 && GameManagerTovrel.TotalCredits >= _Cost)
        {
            AmmoUI.shieldWarning = true;
            // Two seconds past the last frame that called for it: a deadline rather than a new routine every frame.
            warningUntil = Clock.Time + WarningSeconds;
        }
        else if (AmmoUI.shieldWarning && Clock.Time >= warningUntil) AmmoUI.shieldWarning = false;
    }

    /// <summary>Raises a shield a second from now, taking it from the stock, unless the run has ended meanwhile or one is up already.</summary>
    public IEnumerator Reset()
    {
        yield return Wait.Seconds(RaiseDelay);
        if (playerShield is null || GameManagerTovrel.TotalShield <= 0 || Current is not null || !RunPlaying) yield break;
        up = Scene.Instantiate(playerShield, playerShield.Position, playerShield.Rotation, Transform);
        GameManagerTovrel.TotalShield -= 1;
        ShieldsUsed++;
        ShieldRaised?.Invoke();
    }

    // A scene without a game manager (a fixture) is always playing.
    private static bool RunPlaying => !GameManagerTovrel.instance.Exists() || GameManagerTovrel.CurrentState == GameManagerTovrel.GameState.Playing;
}
