/*
 * Checks two font rules: which file serves as the font, and how large an atlas a text size is
 * drawn from. FontFinder.Find takes its file check and its fontconfig query as delegates, so
 * invented paths can be tried here without touching the disk.
 */
namespace Tovrel.Desktop.Tests;

public sealed class FontTests
{
    [Fact]
    public void The_usual_folder_is_taken_without_asking_fontconfig()
    {
        var asked = false;
        var path = FontFinder.Find(bold: true, p => p == "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf", _ => { asked = true; return null; });
        Assert.Equal("/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf", path);
        Assert.False(asked);
    }

    [Theory]
    [InlineData("/opt/fonts/Substitute.ttf", "/opt/fonts/Substitute.ttf")]
    [InlineData("/opt/fonts/Substitute.OTF", "/opt/fonts/Substitute.OTF")]
    [InlineData("/usr/share/fonts/X11/misc/6x13.pcf.gz", null)]
    [InlineData("/gone/Missing.ttf", null)]
    [InlineData(null, null)]
    public void Elsewhere_fontconfig_names_the_file_and_only_an_existing_outline_font_serves(string? answer, string? expected)
    {
        string? pattern = null;
        // This check reports all paths under /opt/ and all .pcf.gz files as present, so
        // 6x13.pcf.gz is refused for its kind and Missing.ttf for not existing.
        var path = FontFinder.Find(bold: false, p => p.StartsWith("/opt/", StringComparison.Ordinal) || p.EndsWith(".pcf.gz", StringComparison.Ordinal), p =>
        {
            pattern = p;
            return answer;
        });
        Assert.Equal(expected, path);
        Assert.Equal("DejaVu Sans", pattern);
    }

    [Fact]
    public void A_text_size_is_drawn_from_an_atlas_at_most_a_tenth_bigger()
    {
        // Quarter steps are exact in a float, so the loop does reach 208. The extra pixel in the
        // bound allows for whole-pixel atlases: 8.25 may use up to 10.075.
        for (float size = 8f; size <= 208f; size += 0.25f)
        {
            int atlas = FontLibrary.SnapSize(size);
            Assert.True(atlas >= size && atlas <= size * 1.1f + 1f, $"{size} px text would be drawn from a {atlas} px atlas");
        }
        Assert.Equal(8, FontLibrary.SnapSize(3f));
        Assert.Equal(208, FontLibrary.SnapSize(500f));
    }
}
