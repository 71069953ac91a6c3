namespace Tovrel.Game.Content;

/// <summary>The living scenery on the blocks: how often each moving thing turns up on a block copy (three copies make a row) and
/// how it moves. Sparse on purpose: it should catch the eye now and then, not crowd the fight nor the drawing (each chance is
/// per copy, so a row has about three times as many).</summary>
public static class SceneryTuning
{
    /// <summary>A windmill on a countryside copy: one every two rows or so.</summary>
    public const float WindmillChance = 0.15f;

    /// <summary>Sails turn slowly and heavily.</summary>
    public const float SailDegreesPerSecond = 45f;

    /// <summary>A line of wind turbines far out on a countryside copy.</summary>
    public const float TurbineChance = 0.1f;

    /// <summary>A turbine's rotor, about twelve turns a minute.</summary>
    public const float RotorDegreesPerSecond = 75f;

    /// <summary>A balloon over a land copy: two or so in view at a time.</summary>
    public const float BalloonChance = 0.1f;

    /// <summary>A balloon rises and sinks this far, over some ten seconds.</summary>
    public const float BalloonRise = 3f;
    public const float BalloonRateMin = 0.08f, BalloonRateMax = 0.16f;

    /// <summary>A water mill on a river copy's far bank.</summary>
    public const float MillChance = 0.15f;

    /// <summary>The river turns the wheel at a walking pace.</summary>
    public const float WheelDegreesPerSecond = 30f;

    /// <summary>Buoys on a sea copy; they bob a hand's breadth on the swell.</summary>
    public const int BuoysPerSea = 1;
    public const float BuoyBob = 0.35f;
    public const float BuoyCycleMin = 2.4f, BuoyCycleMax = 3.6f;

    /// <summary>A ship crossing a sea copy, a tug on a river copy.</summary>
    public const float ShipChance = 0.15f, TugChance = 0.15f;
    public const float ShipSpeedMin = 4f, ShipSpeedMax = 8f;

    /// <summary>A train on a forest copy's line: a locomotive and its wagons.</summary>
    public const float TrainChance = 0.12f;
    public const int WagonsMin = 2, WagonsMax = 5;
    public const float TrainSpeedMin = 12f, TrainSpeedMax = 20f;

    /// <summary>Cars driving a town copy's street (each lane) and the river's roads.</summary>
    public const float CarChance = 0.35f;
    public const float CarSpeedMin = 8f, CarSpeedMax = 15f;

    /// <summary>Props keep this far to the side of the flight path, clear of the craft and its targets.</summary>
    public const float ClearOfPath = 45f;

    /// <summary>And this far in, where the fog still shows them.</summary>
    public const float Reach = 230f;
}
