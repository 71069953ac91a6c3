/*
 * Static calls forward to the instance that SetUp stores, so SetUp must run before any of them. A
 * collected powerup takes the single slot and then applies itself. It leaves the slot when it
 * reports completion, when another replaces it, or when everything is cancelled.
 */
namespace Tovrel.Game;

/// <summary>Keeps at most one powerup active: collecting a new one cancels and removes the one before it.</summary>
public sealed class PowerupManager : Behaviour
{
    public static PowerupManager instance = null!;

    public Powerup? activePowerup;

    static PowerupManager() => StaticState.Register(_ => instance = null!);

    /// <summary>Raised for every powerup applied (for the run's statistics).</summary>
    public event Action<Powerup>? Collected;

    /// <summary>The active powerup, or null.</summary>
    public static Powerup? ActivePowerup => instance.activePowerup;

    protected override void SetUp()
    {
        instance = this;
        activePowerup = null;
    }

    public static void OnPowerupCollected(Powerup powerup) => instance.ApplyPowerup(powerup);

    public static void OnPowerupCompleted(Powerup powerup) => instance.DeletePowerup(powerup);

    public static void CancelAllPowerups() => instance.Reset();

    public void ApplyPowerup(Powerup powerup)
    {
        // The active powerup handed in again would otherwise be destroyed and then applied.
        if (powerup == activePowerup) return;
        if (activePowerup.Exists())
        {
            activePowerup.Cancel();
            Scene.Destroy(activePowerup.SceneObject);
        }
        SoundManager.PlaySfx(powerup.collectedSfx);
        // The slot is filled before applying because BonusCredits completes inside its own
        // ApplyPowerup; filled afterwards, it would hold a destroyed powerup.
        activePowerup = powerup;
        Collected?.Invoke(powerup);
        powerup.ApplyPowerup();
    }

    public void DeletePowerup(Powerup powerup)
    {
        // A late completion must not empty a successor's slot.
        if (powerup == activePowerup) activePowerup = null;
        Scene.Destroy(powerup.SceneObject);
    }

    public void Reset()
    {
        if (!activePowerup.Exists()) return;
        activePowerup.Cancel();
        Scene.Destroy(activePowerup.SceneObject);
        activePowerup = null;
    }
}
