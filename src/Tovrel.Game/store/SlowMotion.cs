namespace Tovrel.Game;

/// <summary>Credits, and the world slowed to <see cref="speedFactor"/> for <see cref="duration"/> seconds.</summary>
public sealed class SlowMotion : SpeedChangePowerup
{
    public float speedFactor = 0.4f;
    public float duration = 2f;
    public float fadeTime = 0.4f;
    public int creditBonus = 200;

    public override void ApplyPowerup() => ChangeSpeed(creditBonus, speedFactor, fadeTime, duration, fadeTime);
}
