namespace Tarnwick.Platform.Storage;

/// <summary>The machine's file system.</summary>
public sealed class RealFileSystem : IFileSystem
{
    /// <inheritdoc/>
    public bool FileExists(string path) => File.Exists(path);

    /// <inheritdoc/>
    public void CreateDirectory(string path) => Directory.CreateDirectory(path);

    /// <inheritdoc/>
    public Stream CreateForWriting(string path) =>
        new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 4096, FileOptions.None);

    /// <inheritdoc/>
    public void FlushToDisk(Stream stream)
    {
        if (stream is FileStream file) file.Flush(flushToDisk: true);
        else stream.Flush();
    }

    // On Unix this hard-links the old file as the backup, then renames over it, so the destination never goes missing.
    /// <inheritdoc/>
    public void Replace(string source, string destination, string? backup) =>
        File.Replace(source, destination, backup, ignoreMetadataErrors: true);

    /// <inheritdoc/>
    public void Move(string source, string destination) => File.Move(source, destination, overwrite: false);

    /// <inheritdoc/>
    public void Delete(string path) => File.Delete(path);

    /// <inheritdoc/>
    public byte[] ReadAllBytes(string path) => File.ReadAllBytes(path);
}
