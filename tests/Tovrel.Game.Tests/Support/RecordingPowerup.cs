namespace Tovrel.Game.Tests;

/// <summary>A powerup that only counts how often it was applied and cancelled; it stays active until replaced.</summary>
public sealed class RecordingPowerup : Powerup
{
    public int Applied { get; private set; }

    public int Cancelled { get; private set; }

    public override void ApplyPowerup() => Applied++;

    public override void Cancel() => Cancelled++;
}
