namespace Tovrel.Game;

/// <summary>Credits, and the craft's speed multiplier eased to a value, held there, and eased back to 1; the banner counts the hold down.</summary>
/// <remarks>The multiplier scales the world's scroll, so these change the pace of the flight, not the game's time.</remarks>
public abstract class SpeedChangePowerup : Powerup
{
    public Tween? tween;

    /// <summary>Runs the three stages: ease to <paramref name="multiplier"/> over <paramref name="easeIn"/>, hold for <paramref name="hold"/>, ease to 1 over <paramref name="easeOut"/>.</summary>
    protected void ChangeSpeed(int creditBonus, float multiplier, float easeIn, float hold, float easeOut)
    {
        GameManagerTovrel.ShowCountdown(infoText + " +" + creditBonus, hold, easeIn);
        GameManagerTovrel.AwardCredits(creditBonus);
        var craft = GameManagerTovrel.Player;
        tween = EaseMultiplier(craft, multiplier, easeIn).OnComplete(() =>
            tween = EaseMultiplier(craft, 1f, easeOut).Delay(hold).OnComplete(() => PowerupManager.OnPowerupCompleted(this)));
    }

    public override void Cancel()
    {
        if (tween is null) return;
        tween.Stop();
        GameManagerTovrel.Player.SpeedMultiplier = 1f;
        tween = null;
    }

    private Tween EaseMultiplier(PlayerControlOriginal craft, float end, float seconds) =>
        Tween.Float(this, () => craft.speedMultiplier, v => craft.speedMultiplier = v, end, seconds);
}
