using System.Numerics;

namespace Tovrel.Engine;

/// <summary>A camera image effect that smears the view along the way it moves through the world, as at speed.</summary>
/// <remarks>The smear streams out from the point the motion heads for, so what lies ahead stays sharp; it shows when its
/// object's camera is the view camera.</remarks>
public sealed class MotionBlur : Behaviour
{
    private float strength = 0.0015f;

    /// <summary>The motion to show in world axes (x sideways, z forward); the longer it is, the longer the smear.</summary>
    public Vector3 PreviewScale { get; set; }

    /// <summary>The smear's length for each unit of <see cref="PreviewScale"/>, as a fraction of the screen's height at one
    /// screen height from the point ahead (0.0015 by default).</summary>
    public float Strength
    {
        get => strength;
        set => strength = value >= 0f && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), $"{this} needs a strength of 0 or more, not {value}");
    }
}
