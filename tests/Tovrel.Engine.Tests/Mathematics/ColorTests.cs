/*
 * Checks that hex text becomes colour channels, and that bad text throws an error quoting it.
 */
namespace Tovrel.Engine.Tests;

public sealed class ColorTests
{
    /// <summary>
    /// Six digits imply full alpha; a fourth pair sets it, cc being 204. The leading # is optional.
    /// </summary>
    [Theory]
    [InlineData("101820", 16, 24, 32, 255)]
    [InlineData("#FFB300", 255, 179, 0, 255)]
    [InlineData("101820cc", 16, 24, 32, 204)]
    public void Hex_text_gives_the_channels(string hex, int r, int g, int b, int a) =>
        Assert.Equal(new Color(r / 255f, g / 255f, b / 255f, a / 255f), Color.FromHex(hex));

    [Theory]
    [InlineData("12345")]
    [InlineData("GG0000")]
    [InlineData("")]
    public void Text_that_is_no_colour_is_refused_with_the_text(string hex) =>
        Assert.Contains($"\"{hex}\"", Assert.Throws<FormatException>(() => Color.FromHex(hex)).Message);
}
