using System.Numerics;

namespace Tovrel.Game.Content;

/// <summary>The intro's blast: a flash that swells and fades out, each time its object appears.</summary>
public sealed class BlastFlash : Behaviour
{
    /// <summary>How long the flash lasts and how large it grows.</summary>
    public const float Seconds = 0.7f, Size = 30f;

    private float age;
    private MeshRenderer? flash;
    private Color color;

    protected override void SetUp()
    {
        flash = GetComponent<MeshRenderer>();
        color = flash?.Material?.Color ?? Color.White;
    }

    protected override void OnEnable()
    {
        age = 0f;
        Show();
    }

    protected override void Update()
    {
        age += Clock.Delta;
        Show();
    }

    private void Show()
    {
        float t = Math.Clamp(age / Seconds, 0f, 1f);
        Transform.LocalScale = Vector3.One * (1f + (Size - 1f) * MathF.Sqrt(t));
        if (flash?.Material is { } m) m.Color = color with { A = 1f - t };
        if (flash is not null) flash.Enabled = t < 1f;
    }
}
