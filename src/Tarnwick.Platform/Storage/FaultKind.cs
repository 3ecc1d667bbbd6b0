namespace Tarnwick.Platform.Storage;

/// <summary>Failures <see cref="FaultyFileSystem"/> can produce.</summary>
public enum FaultKind
{
    /// <summary>An <see cref="IOException"/> as from a full disk.</summary>
    DiskFull,

    /// <summary>An <see cref="UnauthorizedAccessException"/> as from a read-only folder.</summary>
    ReadOnly,
}
