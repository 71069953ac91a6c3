namespace Tovrel.Engine;

/// <summary>A coloured shape in a UI rectangle, shown whole or filled in part (bars, rings, panels, overlays).</summary>
public sealed class Image : UiGraphic
{
    private float fillAmount = 1f;

    /// <summary>The shape.</summary>
    public ImageShape Shape { get; set; }

    /// <summary>The corner radius of a rounded rectangle in UI units.</summary>
    public float CornerRadius { get; set; } = 12f;

    /// <summary>The width of a ring's band in UI units.</summary>
    public float RingThickness { get; set; } = 8f;

    /// <summary>How the fill amount cuts the shape.</summary>
    public ImageFill Fill { get; set; }

    /// <summary>How much of the shape shows, held to 0..1.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }
}
