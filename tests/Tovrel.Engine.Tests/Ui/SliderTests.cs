/*
 * Checks that a slider keeps its value inside its bounds and shows it as the share of a
 * horizontally filled image, and that the image clamps its own fill amount as well. xUnit makes a
 * new instance for each data row, so the constructor builds a fresh engine, slider and fill each
 * time.
 */
using System.Numerics;
using Tovrel.Testing;

namespace Tovrel.Engine.Tests;

public sealed class SliderTests : IDisposable
{
    private readonly TestEngine host = new();
    private Slider slider = null!;
    private Image fill = null!;

    public SliderTests()
    {
        host.LoadScene(() =>
        {
            var o = UiBuilder.Element("Clip", UiBuilder.Canvas(), Vector2.Zero, new Vector2(300, 20)).SceneObject;
            slider = o.AddComponent<Slider>();
            fill = UiBuilder.Element("Fill", o, Vector2.Zero, new Vector2(300, 20)).SceneObject.AddComponent<Image>();
            slider.FillImage = fill;
        });
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// With bounds 10 and 20, a value of 12.5 fills (12.5 - 10) / (20 - 10) = 0.25. Equal bounds
    /// must give an empty fill rather than 0 / 0, and NaN must read back as 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 30f, false, 15f, 15f, 0.5f)]
    [InlineData(0f, 30f, false, 45f, 30f, 1f)]
    [InlineData(0f, 30f, false, -3f, 0f, 0f)]
    [InlineData(0f, 30f, true, 7.5f, 8f, 8f / 30f)]
    [InlineData(10f, 20f, false, 12.5f, 12.5f, 0.25f)]
    [InlineData(5f, 5f, false, 9f, 5f, 0f)]
    [InlineData(0f, 1f, false, float.NaN, 0f, 0f)]
    public void The_value_is_held_between_its_bounds_and_shows_as_the_fill(float min, float max, bool whole, float set, float expected, float expectedFill)
    {
        slider.MaxValue = max;
        slider.MinValue = min;
        slider.WholeNumbers = whole;
        slider.Value = set;

        Assert.Equal(expected, slider.Value, 5);
        Assert.Equal(expectedFill, fill.FillAmount, 5);
        Assert.Equal(ImageFill.Horizontal, fill.Fill);
    }

    [Theory]
    [InlineData(0.25f, 0.25f)]
    [InlineData(-0.5f, 0f)]
    [InlineData(1.5f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void An_image_holds_its_fill_amount_in_0_to_1(float set, float expected)
    {
        fill.FillAmount = set;
        Assert.Equal(expected, fill.FillAmount);
    }
}
