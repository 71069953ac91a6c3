namespace Tovrel.Game;

/// <summary>The pickup part of a powerup: the craft attracts or touches it, or an enemy carrying it hands it over when it dies.</summary>
public sealed class PowerupCollectable : Behaviour
{
    static PowerupCollectable() => StaticState.Register(point =>
    {
        if (point == ResetPoint.NewEngine) BountiesPaid = 0;
    });

    /// <summary>Powerups handed over by enemies as they died, over the process: what the fight earned, apart from the world's own.</summary>
    public static int BountiesPaid { get; private set; }

    public Powerup? powerup;

    protected override void Start()
    {
        powerup = SceneObject.GetComponentInChildren<Powerup>();
        // The craft's collision test knows pickups by this layer. An enemy carrying its bounty stays solid: flown into, it is a
        // crash, not a pickup that pays.
        if (GetComponent<DamageManager>() is null) SceneObject.Layer = Layers.NameToLayer("Powerup");
    }

    /// <summary>Hands the powerup to the manager (it outlives the pickup and its block) and removes the pickup.</summary>
    public void OnCollected()
    {
        // A pickup can be reached in the frame it was made, before its start.
        powerup ??= SceneObject.GetComponentInChildren<Powerup>();
        if (powerup.Exists())
        {
            if (GetComponent<DamageManager>() is not null) BountiesPaid++;
            powerup.Transform.SetParent(null);
            PowerupManager.OnPowerupCollected(powerup);
        }
        Scene.Destroy(SceneObject);
    }
}
