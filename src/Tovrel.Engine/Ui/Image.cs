namespace Tovrel.Engine;

/// <summary>A coloured shape in a UI rectangle, shown whole or filled in part (bars, rings, panels, overlays), or a picture tinted by its colour.</summary>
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

    /// <summary>A picture drawn in place of the shape, tinted by the colour and kept to its own proportions; none draws the shape.</summary>
    public Texture? Texture { get; set; }

    /// <summary>Where the picture goes in <paramref name="area"/>: as large as fits with the picture's proportions, centred.</summary>
    public Rect PictureRect(Rect area)
    {
        if (Texture is not { } picture || area.Width <= 0f || area.Height <= 0f) return area;
        float scale = MathF.Min(area.Width / picture.Width, area.Height / picture.Height);
        float width = picture.Width * scale, height = picture.Height * scale;
        return new Rect(area.X + (area.Width - width) / 2f, area.Y + (area.Height - height) / 2f, width, height);
    }
}
