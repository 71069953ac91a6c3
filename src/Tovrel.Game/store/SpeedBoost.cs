namespace Tovrel.Game;

/// <summary>Credits, and the world sped up to <see cref="boostAmount"/> for <see cref="boostTime"/> seconds.</summary>
public sealed class SpeedBoost : SpeedChangePowerup
{
    public float boostAmount = 1.3f;
    public float boostTime = 2f;
    public float fadeInTime = 0.5f;
    public float fadeOutTime = 1f;
    public int creditBonus = 500;

    public override void ApplyPowerup() => ChangeSpeed(creditBonus, boostAmount, fadeInTime, boostTime, fadeOutTime);
}
