namespace Tovrel.Engine;

/// <summary>A value between a minimum and a maximum, shown as the fill of an image (a bar).</summary>
public sealed class Slider : Component
{
    private float minValue;
    private float maxValue = 1f;
    private float value;
    private bool wholeNumbers;
    private Image? fillImage;

    /// <summary>The value at the empty end.</summary>
    public float MinValue
    {
        get => minValue;
        set
        {
            minValue = value;
            Value = this.value;
        }
    }

    /// <summary>The value at the full end.</summary>
    public float MaxValue
    {
        get => maxValue;
        set
        {
            maxValue = value;
            Value = this.value;
        }
    }

    /// <summary>Whether the value is rounded to a whole number.</summary>
    public bool WholeNumbers
    {
        get => wholeNumbers;
        set
        {
            wholeNumbers = value;
            Value = this.value;
        }
    }

    /// <summary>The value, held between the minimum and the maximum (and rounded when whole numbers are on).</summary>
    public float Value
    {
        get => value;
        set
        {
            float v = float.IsNaN(value) ? minValue : value;
            if (wholeNumbers) v = MathF.Round(v, MidpointRounding.AwayFromZero);
            this.value = Math.Clamp(v, MathF.Min(minValue, maxValue), MathF.Max(minValue, maxValue));
            Show();
        }
    }

    /// <summary>Where the value lies between the minimum (0) and the maximum (1).</summary>
    public float NormalizedValue => maxValue == minValue ? 0f : (value - minValue) / (maxValue - minValue);

    /// <summary>The image whose fill shows the value; one without a fill method is given the horizontal fill.</summary>
    public Image? FillImage
    {
        get => fillImage;
        set
        {
            fillImage = value;
            if (fillImage is { Fill: ImageFill.None }) fillImage.Fill = ImageFill.Horizontal;
            Show();
        }
    }

    private void Show()
    {
        if (fillImage is not null) fillImage.FillAmount = NormalizedValue;
    }
}
