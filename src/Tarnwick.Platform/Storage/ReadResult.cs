namespace Tarnwick.Platform.Storage;

/// <summary>The outcome of reading a text file.</summary>
public sealed class ReadResult
{
    private ReadResult(string path, ReadStatus status, string? text, string? error, Exception? exception)
    {
        Path = path;
        Status = status;
        Text = text;
        Error = error;
        Exception = exception;
    }

    /// <summary>The file read.</summary>
    public string Path { get; }
    /// <summary>How the read went.</summary>
    public ReadStatus Status { get; }
    /// <summary>True when the text was read.</summary>
    public bool Ok => Status == ReadStatus.Ok;

    /// <summary>The whole text, without a byte-order mark; null unless <see cref="Ok"/>.</summary>
    public string? Text { get; }

    /// <summary>A sentence naming the file and the problem; null when read or simply missing.</summary>
    public string? Error { get; }

    /// <summary>The failure itself, for the log.</summary>
    public Exception? Exception { get; }

    /// <summary>The file's text.</summary>
    public static ReadResult Read(string path, string text) => new(path, ReadStatus.Ok, text, null, null);

    /// <summary>There is no such file.</summary>
    public static ReadResult Missing(string path) => new(path, ReadStatus.Missing, null, null, null);

    /// <summary>The file could not be read, or is not text.</summary>
    public static ReadResult Failure(string path, ReadStatus status, string error, Exception? exception = null) =>
        new(path, status, null, error, exception);

    /// <inheritdoc/>
    public override string ToString() => Status switch
    {
        ReadStatus.Ok => $"Read {Path}",
        ReadStatus.Missing => $"{Path} does not exist",
        _ => Error!,
    };
}
