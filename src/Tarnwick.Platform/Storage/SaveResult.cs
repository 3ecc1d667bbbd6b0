namespace Tarnwick.Platform.Storage;

/// <summary>The outcome of writing a file. On failure the file on disk is as it was and <see cref="Error"/> says why.</summary>
public sealed class SaveResult
{
    private SaveResult(string path, string? error, Exception? exception, SaveFailure failure)
    {
        Path = path;
        Error = error;
        Exception = exception;
        Failure = failure;
    }

    public string Path { get; }
    public bool Ok => Error is null;

    /// <summary>A sentence naming the file and what went wrong; null on success.</summary>
    public string? Error { get; }

    public Exception? Exception { get; }

    /// <summary>What kind of failure it was; <see cref="SaveFailure.None"/> on success.</summary>
    public SaveFailure Failure { get; }

    public static SaveResult Success(string path) => new(path, null, null, SaveFailure.None);

    public static SaveResult Failed(string path, string error, Exception? exception = null, SaveFailure failure = SaveFailure.Other) =>
        new(path, error, exception, failure == SaveFailure.None ? SaveFailure.Other : failure);

    public override string ToString() => Ok ? $"Saved {Path}" : Error!;
}
