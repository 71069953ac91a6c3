using System.Numerics;

namespace Tovrel.Game.Content;

/// <summary>Lets a crate come down under its parachute as the world brings it in: high over the horizon, at the craft's height
/// when it reaches the craft, rocking gently all the way; it lands on the ground and the canopy sinks.</summary>
public sealed class ParachuteDrift : Behaviour
{
    private const float RockDegrees = 7f, RocksPerSecond = 0.45f;

    /// <summary>Height per metre ahead of the craft.</summary>
    public float slope = PickupTuning.DropSlope;

    /// <summary>The lowest the crate goes: resting on the ground.</summary>
    public float floor;

    public Transform? parachute;

    private float phase;

    // From where it dropped, so that crates side by side rock apart without a draw from the world's random numbers.
    protected override void Start() => phase = Transform.Position.X * 0.37f;

    protected override void Update()
    {
        var p = Transform.Position;
        float y = MathF.Max(floor, p.Z * slope);
        Transform.Position = p with { Y = y };
        if (!parachute.Exists()) return;
        bool landed = y <= floor;
        float rock = landed ? 0f : RockDegrees * MathF.Sin(Clock.Time * RocksPerSecond * MathF.Tau + phase) * MathF.PI / 180f;
        parachute.LocalRotation = Quaternion.CreateFromYawPitchRoll(0f, rock * 0.6f, rock);
        parachute.LocalScale = landed ? new Vector3(1.15f, 0.25f, 1.15f) : Vector3.One;
    }
}
