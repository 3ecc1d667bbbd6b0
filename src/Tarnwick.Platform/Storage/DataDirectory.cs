namespace Tarnwick.Platform.Storage;

/// <summary>
/// The game's private per-user data folder (profile, preferences). The command-line option wins, then the
/// environment variable, then the per-user folder of the operating system. An explicit value must be an
/// absolute path: nothing is ever written relative to the current directory.
/// </summary>
public sealed class DataDirectory
{
    /// <summary>The command-line option that names the folder.</summary>
    public const string OptionName = "--data-dir";
    /// <summary>The environment variable that names the folder when the option is not given.</summary>
    public const string EnvironmentVariable = "TARNWICK_DATA_DIR";
    /// <summary>The folder's name under the operating system's per-user data folder.</summary>
    public const string FolderName = "Tarnwick";

    /// <summary>
    /// Expects a path that is already absolute and normalised; the factory methods get one from
    /// CheckExplicit or Under.
    /// </summary>
    private DataDirectory(string path, DataDirectorySource source)
    {
        Path = path;
        Source = source;
    }

    /// <summary>Absolute, normalised path of the folder.</summary>
    public string Path { get; }

    /// <summary>Where the path came from, for messages that name the setting to change.</summary>
    public DataDirectorySource Source { get; }

    /// <summary>A data directory at a known absolute path (tests, tools).</summary>
    public static DataDirectory At(string path) =>
        new(CheckExplicit(path, "the data directory path", path), DataDirectorySource.Explicit);

    /// <param name="commandLineValue">The value given to <see cref="OptionName"/>, or null when the option was not given.</param>
    public static DataDirectory Resolve(string? commandLineValue) => Resolve(commandLineValue, DataDirectoryContext.FromProcess());

    /// <summary>The folder from the option, the environment or the default, read from <paramref name="context"/>.</summary>
    /// <param name="commandLineValue">The value given to <see cref="OptionName"/>, or null when the option was not given.</param>
    /// <param name="context">The environment and operating system to read.</param>
    public static DataDirectory Resolve(string? commandLineValue, DataDirectoryContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        // Only null counts as "not given". A blank option value goes to CheckExplicit and throws,
        // even when the environment variable holds a good path.
        if (commandLineValue is not null)
        {
            return new DataDirectory(CheckExplicit(commandLineValue, $"the option {OptionName}", OptionName), DataDirectorySource.CommandLine);
        }
        var fromEnvironment = context.GetEnvironmentVariable(EnvironmentVariable);
        if (fromEnvironment is not null)
        {
            return new DataDirectory(
                CheckExplicit(fromEnvironment, $"the environment variable {EnvironmentVariable}", EnvironmentVariable),
                DataDirectorySource.EnvironmentVariable);
        }
        return new DataDirectory(DefaultFor(context), DataDirectorySource.Default);
    }

    /// <summary>The full path of a file directly inside the folder. A leading '/' is tolerated; sub-folders and '..' are not.</summary>
    public string FilePath(string fileName)
    {
        ArgumentNullException.ThrowIfNull(fileName);
        // Strips all leading slashes, so "//profile.json" becomes "profile.json", while "/" alone
        // becomes empty and is refused below.
        var name = fileName.TrimStart('/');
        // The separators and the colon are tested by hand because the invalid characters reported
        // on Unix are only NUL and '/'; without this, "a\b" or "C:x" would pass there and fail or
        // escape on Windows.
        if (name.Length == 0 || name is "." or ".." || name.IndexOfAny(['/', '\\', ':']) >= 0
            || name.IndexOfAny(System.IO.Path.GetInvalidFileNameChars()) >= 0)
        {
            throw new ArgumentException($"\"{fileName}\" is not a plain file name inside the data directory", nameof(fileName));
        }
        // The name cannot be rooted at this point, which matters because Combine drops its first
        // argument when the second is rooted.
        return System.IO.Path.Combine(Path, name);
    }

    /// <summary>Creates the folder (and its parents) when missing.</summary>
    public void EnsureExists()
    {
        try
        {
            // Does nothing when the folder already exists, so repeated calls are harmless.
            Directory.CreateDirectory(Path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            throw new DataDirectoryException($"Cannot create the data directory {Path} ({DescribeSource()}): {e.Message}", null, Path, e);
        }
    }

    /// <inheritdoc/>
    public override string ToString() => Path;

    private string DescribeSource() => Source switch
    {
        DataDirectorySource.CommandLine => $"from {OptionName}",
        DataDirectorySource.EnvironmentVariable => $"from {EnvironmentVariable}",
        DataDirectorySource.Default => "the default for this user",
        _ => "given by the caller",
    };

    /// <summary>
    /// Returns the normalised path: "/srv/game/../data" becomes "/srv/data". The text in what only
    /// words the message, while setting is stored in the exception for callers to read.
    /// </summary>
    private static string CheckExplicit(string? value, string what, string setting)
    {
        if (string.IsNullOrWhiteSpace(value))
        {
            throw new DataDirectoryException($"The data directory from {what} is empty; give an absolute folder path", setting, value);
        }
        // Stricter than asking for a rooted path: on Windows "\data" and "C:data" are rooted but
        // still depend on the current drive or directory, so they are refused.
        if (!System.IO.Path.IsPathFullyQualified(value))
        {
            throw new DataDirectoryException(
                $"The data directory \"{value}\" from {what} is not an absolute path; give an absolute folder path", setting, value);
        }
        try
        {
            return System.IO.Path.GetFullPath(value);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            throw new DataDirectoryException($"The data directory \"{value}\" from {what} is not a usable path: {e.Message}", setting, value, e);
        }
    }

    private static string DefaultFor(DataDirectoryContext context)
    {
        switch (context.Os)
        {
            case HostOs.Windows:
                var local = context.GetEnvironmentVariable("LOCALAPPDATA");
                // Unlike the game's own variable, an unusable LOCALAPPDATA is passed over in
                // favour of the folder the system reports.
                if (string.IsNullOrWhiteSpace(local) || !System.IO.Path.IsPathFullyQualified(local)) local = context.LocalAppData;
                return Under(local, "the local application data folder (LOCALAPPDATA)", FolderName);
            case HostOs.MacOS:
                return Under(Home(context), "the home folder", System.IO.Path.Combine("Library", "Application Support", FolderName));
            // Takes Linux and any other value of the enumeration.
            default:
                // Relative values of XDG_DATA_HOME are invalid by the XDG rules and are ignored.
                var xdg = context.GetEnvironmentVariable("XDG_DATA_HOME");
                if (!string.IsNullOrWhiteSpace(xdg) && System.IO.Path.IsPathFullyQualified(xdg)) return Under(xdg, "XDG_DATA_HOME", FolderName);
                // With HOME set to "/home/u" and no usable XDG_DATA_HOME, this gives
                // "/home/u/.local/share/Tarnwick".
                return Under(Home(context), "the home folder", System.IO.Path.Combine(".local", "share", FolderName));
        }
    }

    private static string? Home(DataDirectoryContext context)
    {
        var home = context.Os == HostOs.Windows ? null : context.GetEnvironmentVariable("HOME");
        // An unset, blank or relative HOME gives way to UserHome. That may be null as well, which
        // Under turns into an error.
        return string.IsNullOrWhiteSpace(home) || !System.IO.Path.IsPathFullyQualified(home) ? context.UserHome : home;
    }

    private static string Under(string? baseFolder, string what, string relative)
    {
        // Final check on the system's own values, so a missing home folder ends in a message
        // telling the user how to set the location and not in a relative path.
        if (string.IsNullOrWhiteSpace(baseFolder) || !System.IO.Path.IsPathFullyQualified(baseFolder))
        {
            throw new DataDirectoryException(
                $"Cannot find {what} for the data directory; set {EnvironmentVariable} or pass {OptionName} with an absolute folder path");
        }
        return System.IO.Path.GetFullPath(System.IO.Path.Combine(baseFolder, relative));
    }
}
