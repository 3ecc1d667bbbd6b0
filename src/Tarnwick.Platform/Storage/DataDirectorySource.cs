namespace Tarnwick.Platform.Storage;

/// <summary>Where the data directory's location came from.</summary>
public enum DataDirectorySource
{
    /// <summary>The command-line option.</summary>
    CommandLine,
    /// <summary>The environment variable.</summary>
    EnvironmentVariable,
    /// <summary>The operating system's per-user data folder.</summary>
    Default,
    /// <summary>A path given in code (tests, tools).</summary>
    Explicit,
}
