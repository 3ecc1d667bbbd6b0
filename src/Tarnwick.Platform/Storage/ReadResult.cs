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

    public string Path { get; }
    public ReadStatus Status { get; }
    public bool Ok => Status == ReadStatus.Ok;

    /// <summary>The whole text, without a byte-order mark; null unless <see cref="Ok"/>.</summary>
    public string? Text { get; }

    /// <summary>A sentence naming the file and the problem; null when read or simply missing.</summary>
    public string? Error { get; }

    public Exception? Exception { get; }

    public static ReadResult Read(string path, string text) => new(path, ReadStatus.Ok, text, null, null);

    public static ReadResult Missing(string path) => new(path, ReadStatus.Missing, null, null, null);

    public static ReadResult Failure(string path, ReadStatus status, string error, Exception? exception = null) =>
        new(path, status, null, error, exception);

    public override string ToString() => Status switch
    {
        ReadStatus.Ok => $"Read {Path}",
        ReadStatus.Missing => $"{Path} does not exist",
        _ => Error!,
    };
}
