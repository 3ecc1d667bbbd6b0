using System.Text;

namespace Tarnwick.Platform.Storage;

/// <summary>
/// Read-only text resources shipped with the game. A resource path such as "JSON/Towers/towers" names
/// <c>&lt;root&gt;/JSON/Towers/towers.json</c>. Paths are relative, '/'-separated names of plain segments;
/// anything that could leave the root is refused.
/// </summary>
public sealed class ResourceStore
{
    /// <summary>The file extension resources are stored with.</summary>
    public const string Extension = ".json";

    private static readonly UTF8Encoding strictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>
    /// Resources under <paramref name="root"/>, by default the <c>resources</c> folder beside the game.
    /// </summary>
    public ResourceStore(string? root = null)
    {
        Root = Path.GetFullPath(root ?? DefaultRoot);
    }

    /// <summary>The "resources" folder next to the running program.</summary>
    public static string DefaultRoot => Path.Combine(AppContext.BaseDirectory, "resources");

    /// <summary>Absolute path of the resources folder.</summary>
    public string Root { get; }

    /// <summary>The file a resource path names; checks the path but not whether the file exists.</summary>
    public string FilePathFor(string resourcePath)
    {
        Validate(resourcePath);
        var full = Path.GetFullPath(Path.Combine(Root, resourcePath.Replace('/', Path.DirectorySeparatorChar) + Extension));
        if (!IsInside(full)) throw new ResourcePathException(resourcePath, "it leads outside the resources folder");
        return full;
    }

    /// <summary>True when the resource's file exists.</summary>
    public bool Exists(string resourcePath) => File.Exists(FilePathFor(resourcePath));

    /// <summary>The whole text of a resource, UTF-8 with or without a byte-order mark.</summary>
    public string LoadText(string resourcePath)
    {
        var file = FilePathFor(resourcePath);
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(file);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            throw new ResourceNotFoundException(resourcePath, file, e);
        }
        try
        {
            var span = bytes.AsSpan();
            if (span.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF])) span = span[3..];
            return strictUtf8.GetString(span);
        }
        catch (DecoderFallbackException e)
        {
            throw new InvalidDataException($"Resource \"{resourcePath}\" ({file}) is not UTF-8 text", e);
        }
    }

    /// <summary>Whether an absolute path lies inside the resources folder (the folder itself excluded).</summary>
    public bool IsInside(string fullPath)
    {
        var comparison = OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()
            ? StringComparison.OrdinalIgnoreCase
            : StringComparison.Ordinal;
        var root = Path.EndsInDirectorySeparator(Root) ? Root : Root + Path.DirectorySeparatorChar;
        return fullPath.StartsWith(root, comparison) && fullPath.Length > root.Length;
    }

    private static void Validate(string resourcePath)
    {
        if (string.IsNullOrWhiteSpace(resourcePath)) throw new ResourcePathException(resourcePath, "it is empty");
        if (resourcePath.Contains('\\')) throw new ResourcePathException(resourcePath, "use '/' between folders, not '\\'");
        if (resourcePath.Contains(':')) throw new ResourcePathException(resourcePath, "':' is not allowed (drive or stream names)");
        if (resourcePath.StartsWith('/') || Path.IsPathRooted(resourcePath))
        {
            throw new ResourcePathException(resourcePath, "it must be relative to the resources folder");
        }
        if (resourcePath.Any(char.IsControl)) throw new ResourcePathException(resourcePath, "it contains control characters");
        foreach (var segment in resourcePath.Split('/'))
        {
            if (segment.Length == 0) throw new ResourcePathException(resourcePath, "it has an empty segment");
            if (segment is "." or "..") throw new ResourcePathException(resourcePath, "'.' and '..' segments are not allowed");
            if (segment != segment.Trim()) throw new ResourcePathException(resourcePath, "a segment starts or ends with spaces");
            if (segment.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0)
            {
                throw new ResourcePathException(resourcePath, "it contains characters not allowed in file names");
            }
        }
    }
}
