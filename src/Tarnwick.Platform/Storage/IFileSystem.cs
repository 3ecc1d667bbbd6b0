namespace Tarnwick.Platform.Storage;

/// <summary>The file operations the storage layer needs, one per step that can fail.</summary>
public interface IFileSystem
{
    /// <summary>True when a file is at the path.</summary>
    bool FileExists(string path);

    /// <summary>Creates the folder and those above it; nothing when it exists.</summary>
    void CreateDirectory(string path);

    /// <summary>Creates or truncates a file for writing, shared with nobody.</summary>
    Stream CreateForWriting(string path);

    /// <summary>Writes the stream's buffers through to the disk.</summary>
    void FlushToDisk(Stream stream);

    /// <summary>Replaces <paramref name="destination"/> by <paramref name="source"/>; the old destination becomes <paramref name="backup"/>.</summary>
    void Replace(string source, string destination, string? backup);

    /// <summary>Renames a file; fails when <paramref name="destination"/> exists.</summary>
    void Move(string source, string destination);

    /// <summary>Deletes a file; nothing when there is none.</summary>
    void Delete(string path);

    /// <summary>The whole file.</summary>
    byte[] ReadAllBytes(string path);
}
