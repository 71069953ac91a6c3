using System.Text;

namespace Tovrel.Engine;

/// <summary>The log: a file in the data folder, the console from Warning up, and an in-memory list that tests read.</summary>
/// <remarks>The file keeps Warning and up unless verbose, counts repeated lines instead of repeating them, and rotates at
/// <see cref="RotateBytes"/>, so that a component that logs every frame never fills a disk.</remarks>
public sealed class EngineLog : IDisposable
{
    /// <summary>The name of the log file in the data folder.</summary>
    public const string FileName = "tovrel.log";

    /// <summary>The size at which the file is rotated to <c>tovrel.log.1</c>.</summary>
    public const long RotateBytes = 4 * 1024 * 1024;

    /// <summary>The number of lines the in-memory list keeps.</summary>
    public const int CaptureLimit = 10_000;

    private readonly List<LogEntry> captured = [];
    private readonly bool verbose;
    private readonly TextWriter? console;
    private readonly string? path;
    private StreamWriter? file;
    private string? lastLine;
    private int repeats;
    private bool fileFailed;

    /// <summary>Creates a log writing into <paramref name="folder"/> (no file when null) and to <paramref name="console"/> (none when null).</summary>
    public EngineLog(string? folder, bool verbose, TextWriter? console)
    {
        this.verbose = verbose;
        this.console = console;
        if (folder is not null) path = Path.Combine(folder, FileName);
    }

    /// <summary>The lines written so far (the last <see cref="CaptureLimit"/>).</summary>
    public IReadOnlyList<LogEntry> Entries => captured;

    /// <summary>The frame number stamped on new lines.</summary>
    public int Frame { get; set; }

    /// <summary>Raised for every line, on the thread that wrote it.</summary>
    public event Action<LogEntry>? Written;

    /// <summary>Writes an information line.</summary>
    public void Info(string message) => Write(LogLevel.Info, message);

    /// <summary>Writes a warning line.</summary>
    public void Warning(string message) => Write(LogLevel.Warning, message);

    /// <summary>Writes an error line.</summary>
    public void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Empties the in-memory list.</summary>
    public void ClearCapture() => captured.Clear();

    /// <summary>Writes a line at <paramref name="level"/>.</summary>
    public void Write(LogLevel level, string message)
    {
        var entry = new LogEntry(level, message, Frame);
        if (captured.Count >= CaptureLimit) captured.RemoveRange(0, CaptureLimit / 2);
        captured.Add(entry);
        Written?.Invoke(entry);
        if (level < LogLevel.Warning && !verbose) return;

        var line = $"{level}: {message}";
        if (line == lastLine)
        {
            repeats++;
            return;
        }
        FlushRepeats();
        lastLine = line;
        // The file first: should it fail, its one line comes before this one and not between it and its repeats.
        WriteToFile($"[frame {Frame}] {line}", mayRotate: true);
        console?.WriteLine(line);
    }

    /// <summary>Writes the count of a pending repeated line and closes the file.</summary>
    public void Dispose()
    {
        FlushRepeats();
        file?.Dispose();
        file = null;
    }

    private void FlushRepeats()
    {
        if (repeats == 0) return;
        var note = $"(the {(lastLine!.Contains('\n') ? "message" : "line")} above repeated {repeats} more times)";
        repeats = 0;
        // Never rotated away from the line it counts.
        WriteToFile(note, mayRotate: false);
        console?.WriteLine(note);
    }

    private void WriteToFile(string line, bool mayRotate)
    {
        if (path is null || fileFailed) return;
        try
        {
            if (file is null || (mayRotate && file.BaseStream.Length > RotateBytes)) OpenFile();
            file!.WriteLine(line);
            file.Flush();
        }
        catch (IOException e)
        {
            StopFile(e);
        }
        catch (UnauthorizedAccessException e)
        {
            StopFile(e);
        }
    }

    private void OpenFile()
    {
        if (file is not null)
        {
            file.Dispose();
            File.Move(path!, path + ".1", overwrite: true);
        }
        var stream = new FileStream(path!, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
        file = new StreamWriter(stream, new UTF8Encoding(false));
    }

    private void StopFile(Exception e)
    {
        fileFailed = true;
        file = null;
        console?.WriteLine($"Error: the log file {path} cannot be written ({e.Message}); logging goes on to the console only");
    }
}
