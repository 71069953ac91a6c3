/*
 * Checks how the engine log collapses repeated messages, filters by verbosity and rotates its
 * file. Each test writes through an EngineLog inside a using block, then reads back what reached
 * the log file, the rotated ".1" file or a StringWriter acting as the console. The log has to be
 * disposed before the files are read or the folder is deleted. xUnit builds a new instance of the
 * class for each test case, so no two cases share a folder.
 */
using Tovrel.Testing;

namespace Tovrel.Engine.Tests;

public sealed class EngineLogTests : IDisposable
{
    private readonly string folder = TestEngine.NewTempFolder();

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Read afresh on each access, so it belongs after the using block that closes the log.
    /// </summary>
    private string FileText => File.ReadAllText(Path.Combine(folder, EngineLog.FileName));

    [Fact]
    public void A_line_repeated_every_frame_is_counted_in_the_file_and_kept_in_memory()
    {
        using (var log = new EngineLog(folder, verbose: false, console: null))
        {
            // The first of the 500 is written as it stands and the other 499 are only counted. The
            // error that follows ends the run, which puts the count between the two messages: 3
            // lines in the file against 501 entries in memory.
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

    public static TheoryData<string> RepeatScenes =>
    [
        "a file that cannot be written",
        "a message of several lines",
        "the file rotating under a repeated line",
    ];

    /// <summary>Every count of repeats, in the file and on the console, comes right after the message it counts.</summary>
    [Theory]
    [MemberData(nameof(RepeatScenes))]
    public void A_repeat_count_follows_the_message_it_counts(string scene)
    {
        var console = new StringWriter();
        var logFolder = scene == "a file that cannot be written" ? Path.Combine(folder, "missing", "deeper") : folder;
        var level = LogLevel.Warning;
        string repeated = "No sound clip found with name Gun";
        using (var log = new EngineLog(logFolder, verbose: true, console))
        {
            if (scene == "a message of several lines")
            {
                level = LogLevel.Error;
                repeated = "Gun on \"Player\" failed in Update: boom\n   at Gun.Update()\n   at Engine.RunFrame()";
            }
            else if (scene == "the file rotating under a repeated line")
            {
                // Lines of one length, so that the repeated one is the first past the rotation size.
                var filler = new string('x', 1000);
                int lineBytes = $"[frame 0] Info: 0000 {filler}\n".Length;
                // A line is 1022 bytes: 21 of prefix, 1000 of filler and the newline. The whole
                // lines that fit, plus one, give the line that crosses the limit. The loop writes
                // the lines before it, and the D4 number keeps them equal in length.
                int crossing = (int)(EngineLog.RotateBytes / lineBytes) + 1;
                for (int i = 0; i < crossing - 1; i++) log.Info($"{i:D4} {filler}");
                level = LogLevel.Info;
                repeated = $"{crossing - 1:D4} {filler}";
            }
            // One message written and two counted give the "2 more times" below; the different
            // warning after them ends the run.
            for (int i = 0; i < 3; i++) log.Write(level, repeated);
            log.Warning("Something else");
        }

        // The note stands below the whole message, so for a stack trace the line just before it is
        // the trace's last one.
        var lastOfRepeated = repeated.Split('\n')[^1];
        var noun = repeated.Contains('\n') ? "message" : "line";
        var outputs = new List<string[]> { console.ToString().Split('\n') };
        foreach (var name in new[] { EngineLog.FileName, EngineLog.FileName + ".1" })
        {
            var file = Path.Combine(logFolder, name);
            if (File.Exists(file)) outputs.Add(File.ReadAllText(file).Split('\n'));
        }
        var note = $"(the {noun} above repeated 2 more times)";
        // One note is due on the console and one across the current and rotated files together.
        // With no file on disk the console is the sole output, so one is due in all.
        Assert.Equal(outputs.Count == 1 ? 1 : 2, outputs.Sum(lines => lines.Count(l => l == note)));
        foreach (var lines in outputs)
        {
            for (int i = 0; i < lines.Length; i++)
            {
                if (lines[i] != note) continue;
                // A note on a file's first line would mean that rotation had parted it from its
                // message.
                Assert.True(i > 0, $"a file begins with {note}");
                Assert.EndsWith(lastOfRepeated, lines[i - 1]);
            }
        }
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
        Assert.Contains("Something is off", console.ToString());
    }

    [Fact]
    public void The_file_rotates_before_it_grows_past_its_limit()
    {
        using (var log = new EngineLog(folder, verbose: true, console: null))
        {
            var filler = new string('x', 1000);
            // About 5 MB in all, enough to force a rotation. The 4096 bytes of slack below leave
            // room for a few lines of this size.
            for (int i = 0; i < 5000; i++) log.Info($"{i} {filler}");
        }
        var current = new FileInfo(Path.Combine(folder, EngineLog.FileName));
        var rotated = new FileInfo(Path.Combine(folder, EngineLog.FileName + ".1"));
        Assert.True(rotated.Exists);
        Assert.True(current.Length < EngineLog.RotateBytes + 4096);
        Assert.True(rotated.Length < EngineLog.RotateBytes + 4096);
    }
}
