/*
 * Checks how DesktopWindow deals with a picture it cannot save: SaveScreen must return false with
 * a reason instead of throwing, and ReportScreenshot must log path and reason as a single error
 * line. Each test instance works in its own temporary folder and deletes it afterwards.
 */
using Tovrel.Testing;

namespace Tovrel.Desktop.Tests;

public sealed class ScreenshotTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("tovrel-shots-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData("data")]
    [InlineData("given")]
    public void A_picture_whose_folder_cannot_be_made_is_refused_with_the_reason_and_no_exception(string route)
    {
        // A file stands where the folder would go.
        File.WriteAllText(Path.Combine(folder, "blocked"), "");
        // Both routes lead through "blocked", which is a file, so no directory can be created
        // there. "data" lets NextScreenshotPath pick the path; "given" hands over a finished one,
        // blocked/deeper/shot.png.
        var path = route == "data"
            ? DesktopWindow.NextScreenshotPath(Path.Combine(folder, "blocked"))
            : Path.Combine(folder, "blocked", "deeper", "shot.png");

        Assert.False(DesktopWindow.SaveScreen(path, out var problem));
        Assert.False(string.IsNullOrWhiteSpace(problem));
    }

    [Fact]
    public void A_failed_picture_is_said_in_one_error_line_with_its_path_and_reason()
    {
        using var host = new TestEngine();
        DesktopWindow.ReportScreenshot("/x/shot.png", "the folder cannot be made");
        var line = Assert.Single(host.LogLines(Tovrel.Engine.LogLevel.Error));
        Assert.Contains("/x/shot.png", line, StringComparison.Ordinal);
        Assert.Contains("the folder cannot be made", line, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', line);
    }
}
