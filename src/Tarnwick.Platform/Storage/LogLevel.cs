/*
 * Grades log messages by rising severity, from Info to Error.
 */
namespace Tarnwick.Platform.Storage;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
