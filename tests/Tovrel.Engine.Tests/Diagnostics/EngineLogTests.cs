/*
 * Checks what EngineLog keeps in memory, writes to its file and echoes to a console. Each test
 * opens a log on its own temporary folder, writes to it, and disposes it before reading the file.
 * FileText reads the file afresh on each use, and Dispose deletes the folder afterwards.
 */
using Tovrel.Testing;

namespace Tovrel.Engine.Tests;

public sealed class EngineLogTests : IDisposable
{
    private readonly string folder = TestEngine.NewTempFolder();

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string FileText => File.ReadAllText(Path.Combine(folder, EngineLog.FileName));

    [Fact]
    public void A_line_repeated_every_frame_is_counted_in_the_file_and_kept_in_memory()
    {
        using (var log = new EngineLog(folder, verbose: false, console: null))
        {
            // 500 equal warnings become one full line and a count of the other 499, followed by
            // the error: three lines in the file, against 501 entries in memory.
            for (int i = 0; i < 500; i++) log.Warning("No sound clip found with name Gun");
            log.Error("Attempting to show null Menu Screen");
            Assert.Equal(501, log.Entries.Count);
        }
        var lines = FileText.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(3, lines.Length);
        Assert.EndsWith("Warning: No sound clip found with name Gun", lines[0]);
        Assert.Equal("(the line above repeated 499 more times)", lines[1]);
        Assert.EndsWith("Error: Attempting to show null Menu Screen", lines[2]);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Information_reaches_the_file_and_console_only_when_verbose(bool verbose, bool expected)
    {
        var console = new StringWriter();
        using (var log = new EngineLog(folder, verbose, console))
        {
            log.Info("Loading scene 1");
            log.Warning("Something is off");
        }
        Assert.Equal(expected, FileText.Contains("Loading scene 1"));
        Assert.Equal(expected, console.ToString().Contains("Loading scene 1"));
        // The warning must come through in both cases, so verbosity holds back information only.
        Assert.Contains("Something is off", console.ToString());
    }

    [Fact]
    public void The_file_rotates_before_it_grows_past_its_limit()
    {
        using (var log = new EngineLog(folder, verbose: true, console: null))
        {
            var filler = new string('x', 1000);
            // About 5,000 lines of just over 1,000 characters make some 5 MB, which has to exceed
            // RotateBytes or no rotated file would exist.
            for (int i = 0; i < 5000; i++) log.Info($"{i} {filler}");
        }
        var current = new FileInfo(Path.Combine(folder, EngineLog.FileName));
        var rotated = new FileInfo(Path.Combine(folder, EngineLog.FileName + ".1"));
        Assert.True(rotated.Exists);
        // The 4096 spare bytes leave room for a few lines of this size over the limit.
        Assert.True(current.Length < EngineLog.RotateBytes + 4096);
        Assert.True(rotated.Length < EngineLog.RotateBytes + 4096);
    }
}
