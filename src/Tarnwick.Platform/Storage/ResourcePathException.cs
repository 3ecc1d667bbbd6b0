namespace Tarnwick.Platform.Storage;

/// <summary>A resource path that could point outside the resources folder, so it is refused.</summary>
public sealed class ResourcePathException : ArgumentException
{
    public ResourcePathException(string? resourcePath, string problem)
        : base($"Resource path \"{resourcePath}\" refused: {problem}")
    {
        ResourcePath = resourcePath;
    }

    public string? ResourcePath { get; }
}
