namespace Tovrel.Engine;

/// <summary>The current engine's log.</summary>
public static class Log
{
    /// <summary>Writes an information line.</summary>
    public static void Info(string message) => GameEngine.Current.EngineLog.Info(message);

    /// <summary>Writes a warning line.</summary>
    public static void Warning(string message) => GameEngine.Current.EngineLog.Warning(message);

    /// <summary>Writes an error line.</summary>
    public static void Error(string message) => GameEngine.Current.EngineLog.Error(message);
}
