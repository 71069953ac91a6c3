namespace Tovrel.Engine;

/// <summary>What an engine is made with.</summary>
public sealed class EngineOptions
{
    /// <summary>The folder of the settings store, the log and screenshots.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The seed of the random numbers; null picks one.</summary>
    public int? Seed { get; init; }

    /// <summary>Write information lines to the console and the log file too.</summary>
    public bool Verbose { get; init; }

    /// <summary>Where warnings and errors are echoed; null for nowhere.</summary>
    public TextWriter? Console { get; init; }

    /// <summary>Let an exception escaping a hook end the frame instead of being logged (for tests).</summary>
    public bool RethrowExceptions { get; init; }

    /// <summary>An engine that builds and runs a scene only so that its code is compiled before the real one: it leaves the
    /// process's statics as they are, since the real engine, on another thread, goes on using them.</summary>
    public bool Rehearsal { get; init; }

    /// <summary>What draws each frame; null draws nothing (headless).</summary>
    public IFrameRenderer? Renderer { get; init; }
}
