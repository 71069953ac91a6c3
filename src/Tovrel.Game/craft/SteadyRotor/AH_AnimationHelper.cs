namespace Tovrel.Game.SteadyRotor;

/// <summary>The helicopter model animation whose rotor runs at its base speed (1460 degrees a second) for any target of 0 or more,
/// and whose exhaust grows denser with the rotor speed.</summary>
public sealed class AH_AnimationHelper : HelicopterCockpitAnimation
{
    private const float BaseRPM = 1f;
    private const float LowestRPM = 2.3f;

    protected override float TopRPM => BaseRPM;

    /// <summary>Does nothing; kept for bindings that call it by name.</summary>
    public void Main()
    {
    }

    protected override void SetUp()
    {
        base.SetUp();
        targetRPM = 2f;
    }

    // The bounds are taken in this order, so any target of 0 or more gives the base speed, and a negative one 2.3.
    protected override float RotorTarget(float target)
    {
        float rpm = 0.7f * target + LowestRPM;
        return rpm < LowestRPM ? LowestRPM : rpm > BaseRPM ? BaseRPM : rpm;
    }

    protected override void DriveExhaust(ParticleSystem exhaust)
    {
        base.DriveExhaust(exhaust);
        exhaust.MaxParticles = (int)(currentRPM * 100f);
    }
}
