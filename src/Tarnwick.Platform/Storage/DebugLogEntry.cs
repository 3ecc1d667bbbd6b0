namespace Tarnwick.Platform.Storage;

/// <summary>One line of the debug log. <see cref="Sequence"/> counts from 1 and never repeats within a log.</summary>
public sealed record DebugLogEntry(long Sequence, LogLevel Level, string Message)
{
    /// <summary>The message, prefixed "Warning: " or "Error: " for those levels.</summary>
    public override string ToString() => Level switch
    {
        LogLevel.Warning => "Warning: " + Message,
        LogLevel.Error => "Error: " + Message,
        _ => Message,
    };
}
