namespace Tarnwick.Platform.Storage;

/// <summary>The file operations the storage layer needs, one per step that can fail.</summary>
public interface IFileSystem
{
    bool FileExists(string path);

    void CreateDirectory(string path);

    /// <summary>Creates or truncates a file for writing, shared with nobody.</summary>
    Stream CreateForWriting(string path);

    /// <summary>Writes the stream's buffers through to the disk.</summary>
    void FlushToDisk(Stream stream);

    /// <summary>Replaces <paramref name="destination"/> by <paramref name="source"/>; the old destination becomes <paramref name="backup"/>.</summary>
    void Replace(string source, string destination, string? backup);

    /// <summary>Renames a file; fails when <paramref name="destination"/> exists.</summary>
    void Move(string source, string destination);

    void Delete(string path);

    byte[] ReadAllBytes(string path);
}
