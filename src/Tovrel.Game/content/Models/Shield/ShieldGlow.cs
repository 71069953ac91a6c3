using System.Numerics;

namespace Tovrel.Game.Content;

/// <summary>The shield bubble's life: each time it is enabled it swells up from a third of its size with a bright flash (the raise),
/// then shimmers gently; <see cref="Flash"/> lights it up for a moment when a hit lands.</summary>
/// <remarks>Every bubble has its own materials, so that its shimmer and flashes are its own.</remarks>
public sealed class ShieldGlow : Behaviour
{
    /// <summary>The seconds the raise takes.</summary>
    public const float RaiseSeconds = 0.45f;

    private const float HitSeconds = 0.15f;

    public Material[] layers = [];

    private float[] alphas = [];
    private Color[] glows = [];
    private float raisedAt;
    private float hitAt = float.NegativeInfinity;

    /// <summary>Lights the bubble up, as a hit does.</summary>
    public void Flash() => hitAt = Clock.Time;

    protected override void SetUp()
    {
        alphas = [.. layers.Select(m => m.Color.A)];
        glows = [.. layers.Select(m => m.Emission)];
    }

    protected override void OnEnable()
    {
        raisedAt = Clock.Time;
        Shape(0f);
    }

    protected override void Update() => Shape(Clock.Time - raisedAt);

    private void Shape(float age)
    {
        float grow = Math.Clamp(age / RaiseSeconds, 0f, 1f);
        // Out past its size and back, like a bubble blown up.
        float swell = 1f + 0.08f * MathF.Sin(grow * MathF.PI) - 0.67f * (1f - grow) * (1f - grow);
        Transform.LocalScale = new Vector3(swell);
        float raise = 1f - grow;
        float hit = Math.Clamp(1f - (Clock.Time - hitAt) / HitSeconds, 0f, 1f);
        float shimmer = 1f + 0.18f * MathF.Sin(Clock.Time * 5.5f);
        float bright = MathF.Max(raise * 2.2f, hit * 2.6f);
        for (int i = 0; i < layers.Length; i++)
        {
            var m = layers[i];
            m.Color = m.Color.WithAlpha(Math.Clamp(alphas[i] * (shimmer + bright), 0f, 0.9f));
            var g = glows[i];
            m.Emission = new Color(g.R * (1f + bright), g.G * (1f + bright), g.B * (1f + bright));
        }
    }
}
