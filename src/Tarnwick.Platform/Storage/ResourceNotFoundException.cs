namespace Tarnwick.Platform.Storage;

/// <summary>A text resource that is not where the game expects it.</summary>
public sealed class ResourceNotFoundException : Exception
{
    public ResourceNotFoundException(string resourcePath, string filePath, Exception? inner = null)
        : base($"Resource \"{resourcePath}\" not found (looked for {filePath})", inner)
    {
        ResourcePath = resourcePath;
        FilePath = filePath;
    }

    public string ResourcePath { get; }
    public string FilePath { get; }
}
