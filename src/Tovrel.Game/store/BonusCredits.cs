namespace Tovrel.Game;

/// <summary>Credits at once; the powerup ends as soon as it is applied.</summary>
public sealed class BonusCredits : Powerup
{
    public int bonusAmount = 500;

    public override void ApplyPowerup()
    {
        GameManagerTovrel.AwardCredits(bonusAmount);
        GameManagerTovrel.ShowInfo(infoText + " +" + bonusAmount);
        PowerupManager.OnPowerupCompleted(this);
    }

    public override void Cancel()
    {
    }
}
