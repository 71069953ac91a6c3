namespace Tovrel.Engine.Tests;

public sealed class ImageTests
{
    [Theory]
    // picture size, area; then where the picture goes
    [InlineData(100, 100, 0f, 0f, 200f, 100f, 50f, 0f, 100f, 100f)] // square in a wide area: centred across
    [InlineData(200, 100, 10f, 20f, 100f, 100f, 10f, 45f, 100f, 50f)] // wide in a square: centred down
    [InlineData(50, 50, 0f, 0f, 80f, 80f, 0f, 0f, 80f, 80f)] // small pictures grow to fill
    public void A_picture_fills_its_area_as_far_as_its_proportions_allow(int width, int height, float x, float y, float w, float h,
        float ex, float ey, float ew, float eh)
    {
        var image = new Image { Texture = new Texture("Picture", width, height, new byte[width * height * 4]) };
        Assert.Equal(new Rect(ex, ey, ew, eh), image.PictureRect(new Rect(x, y, w, h)));
    }

    [Fact]
    public void Without_a_picture_the_area_is_the_shapes()
    {
        var area = new Rect(1f, 2f, 30f, 40f);
        Assert.Equal(area, new Image().PictureRect(area));
    }
}
