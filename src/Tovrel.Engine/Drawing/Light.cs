using System.Numerics;

namespace Tovrel.Engine;

/// <summary>A directional light, such as the sun: it shines along its object's forward axis from infinitely far away.</summary>
public sealed class Light : Behaviour
{
    /// <summary>The light's colour (white by default).</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>The light's strength, 0 or more (1 by default).</summary>
    public float Intensity { get; set; } = 1f;

    /// <summary>The unit direction the light travels in.</summary>
    public Vector3 Direction => Transform.Forward;
}
