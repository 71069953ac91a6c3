namespace Tovrel.Game;

/// <summary>The effect of a pickup, on the child object of its collectable; applied by the powerup manager, which keeps one active at a time.</summary>
public abstract class Powerup : Behaviour
{
    public AudioClip? collectedSfx;
    public string infoText = "";

    public abstract void ApplyPowerup();

    public abstract void Cancel();
}
