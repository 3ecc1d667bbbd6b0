namespace Tarnwick.Platform.Storage;

/// <summary>The outcome of moving a damaged file out of the way.</summary>
public sealed class MoveAsideResult
{
    private MoveAsideResult(string path, string? movedTo, string? error, Exception? exception)
    {
        Path = path;
        MovedTo = movedTo;
        Error = error;
        Exception = exception;
    }

    /// <summary>The damaged file's path.</summary>
    public string Path { get; }
    /// <summary>True unless the move failed.</summary>
    public bool Ok => Error is null;

    /// <summary>Where the file now is; null when nothing was moved.</summary>
    public string? MovedTo { get; }

    /// <summary>Why the move failed, for the player; null when it did not.</summary>
    public string? Error { get; }
    /// <summary>The failure itself, for the log.</summary>
    public Exception? Exception { get; }

    /// <summary>The file was moved to <paramref name="movedTo"/>.</summary>
    public static MoveAsideResult Moved(string path, string movedTo) => new(path, movedTo, null, null);

    /// <summary>There was no file to move.</summary>
    public static MoveAsideResult NothingToMove(string path) => new(path, null, null, null);

    /// <summary>The file could not be moved.</summary>
    public static MoveAsideResult Failure(string path, string error, Exception? exception = null) => new(path, null, error, exception);

    /// <inheritdoc/>
    public override string ToString() => Error ?? (MovedTo is null ? $"{Path} does not exist" : $"Moved {Path} to {MovedTo}");
}
