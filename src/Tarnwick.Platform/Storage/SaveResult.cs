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

    /// <summary>The file saved.</summary>
    public string Path { get; }
    /// <summary>True when the file was saved.</summary>
    public bool Ok => Error is null;

    /// <summary>A sentence naming the file and what went wrong; null on success.</summary>
    public string? Error { get; }

    /// <summary>The failure itself, for the log.</summary>
    public Exception? Exception { get; }

    /// <summary>What kind of failure it was; <see cref="SaveFailure.None"/> on success.</summary>
    public SaveFailure Failure { get; }

    /// <summary>The file was saved.</summary>
    public static SaveResult Success(string path) => new(path, null, null, SaveFailure.None);

    /// <summary>The file was not saved; the one on disk is as it was.</summary>
    public static SaveResult Failed(string path, string error, Exception? exception = null, SaveFailure failure = SaveFailure.Other) =>
        new(path, error, exception, failure == SaveFailure.None ? SaveFailure.Other : failure);

    /// <inheritdoc/>
    public override string ToString() => Ok ? $"Saved {Path}" : Error!;
}
