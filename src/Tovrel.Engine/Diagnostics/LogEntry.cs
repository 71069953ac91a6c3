namespace Tovrel.Engine;

/// <summary>How serious a log line is.</summary>
public enum LogLevel
{
    /// <summary>Something worth knowing.</summary>
    Info,

    /// <summary>Something is off, and the game goes on.</summary>
    Warning,

    /// <summary>Something failed, and the game goes on.</summary>
    Error,
}

/// <summary>One line of the log, with the frame it was written in.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message, int Frame)
{
    /// <inheritdoc />
    public override string ToString() => $"[{Frame}] {Level}: {Message}";
}
