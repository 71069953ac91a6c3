/*
 * Checks how ToRaylib turns a colour's float channels into bytes, with and without a group alpha.
 */
using Tovrel.Engine;

namespace Tovrel.Desktop.Tests;

public sealed class ColorsTests
{
    /// <summary>
    /// 0.5 scales to 127.5 and must round up to 128; NaN must give 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, 255)]
    [InlineData(0.5f, 128)]
    [InlineData(0.2f, 51)]
    [InlineData(1.7f, 255)]
    [InlineData(-0.3f, 0)]
    [InlineData(float.NaN, 0)]
    public void Channels_become_the_nearest_byte_held_to_the_range(float channel, byte expected)
    {
        var c = new Color(channel, channel, channel, channel).ToRaylib();
        Assert.Equal((expected, expected, expected, expected), (c.R, c.G, c.B, c.A));
    }

    [Fact]
    public void A_group_alpha_multiplies_only_the_alpha()
    {
        // 0x80 is 128, halved to 64.
        var c = Color.FromHex("FFB30080").ToRaylib(0.5f);
        Assert.Equal((0xFF, 0xB3, 0x00, 64), (c.R, c.G, c.B, (int)c.A));
    }
}
