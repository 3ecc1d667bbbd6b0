namespace Tarnwick.Platform.Storage;

/// <summary>How serious a log line is.</summary>
public enum LogLevel
{
    /// <summary>Something that happened.</summary>
    Info,
    /// <summary>Something odd that the game recovered from.</summary>
    Warning,
    /// <summary>Something that failed.</summary>
    Error,
}
