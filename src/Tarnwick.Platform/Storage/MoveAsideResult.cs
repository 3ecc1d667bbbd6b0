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

    public string Path { get; }
    public bool Ok => Error is null;

    /// <summary>Where the file now is; null when nothing was moved.</summary>
    public string? MovedTo { get; }

    public string? Error { get; }
    public Exception? Exception { get; }

    public static MoveAsideResult Moved(string path, string movedTo) => new(path, movedTo, null, null);

    public static MoveAsideResult NothingToMove(string path) => new(path, null, null, null);

    public static MoveAsideResult Failure(string path, string error, Exception? exception = null) => new(path, null, error, exception);

    public override string ToString() => Error ?? (MovedTo is null ? $"{Path} does not exist" : $"Moved {Path} to {MovedTo}");
}
