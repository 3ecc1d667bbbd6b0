namespace Tarnwick.Platform.Storage;

/// <summary>The outcome of writing a file. On failure the file on disk is as it was and <see cref="Error"/> says why.</summary>
public sealed class SaveResult
{
    private SaveResult(string path, string? error, Exception? exception)
    {
        Path = path;
        Error = error;
        Exception = exception;
    }

    public string Path { get; }
    public bool Ok => Error is null;

    /// <summary>A sentence naming the file and what went wrong; null on success.</summary>
    public string? Error { get; }

    public Exception? Exception { get; }

    public static SaveResult Success(string path) => new(path, null, null);

    public static SaveResult Failure(string path, string error, Exception? exception = null) => new(path, error, exception);

    public override string ToString() => Ok ? $"Saved {Path}" : Error!;
}
