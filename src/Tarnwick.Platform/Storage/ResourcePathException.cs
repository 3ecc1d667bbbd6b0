namespace Tarnwick.Platform.Storage;

/// <summary>A resource path that could point outside the resources folder, so it is refused.</summary>
public sealed class ResourcePathException : ArgumentException
{
    /// <summary>
    /// A resource path that may not be read: empty, rooted, or leading out of the resource folder.
    /// </summary>
    public ResourcePathException(string? resourcePath, string problem)
        : base($"Resource path \"{resourcePath}\" refused: {problem}")
    {
    }
}
