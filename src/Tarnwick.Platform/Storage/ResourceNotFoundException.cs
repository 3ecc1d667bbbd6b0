namespace Tarnwick.Platform.Storage;

/// <summary>A text resource that is not where the game expects it.</summary>
public sealed class ResourceNotFoundException : Exception
{
    /// <summary>No file for a resource the game asked for.</summary>
    public ResourceNotFoundException(string resourcePath, string filePath, Exception? inner = null)
        : base($"Resource \"{resourcePath}\" not found (looked for {filePath})", inner)
    {
        ResourcePath = resourcePath;
        FilePath = filePath;
    }

    /// <summary>The resource asked for, e.g. <c>JSON/Levels</c>.</summary>
    public string ResourcePath { get; }
    /// <summary>The file it was looked for in.</summary>
    public string FilePath { get; }
}
