namespace Tovrel.Game;

/// <summary>A shield pickup: it buys one shield from the balance at the shield price, when the balance allows, and stays the active
/// powerup until another replaces it or the run ends.</summary>
public sealed class GetShield : Powerup
{
    public override void ApplyPowerup() => ShieldManager.Instance.AddShield();

    public override void Cancel()
    {
    }
}
