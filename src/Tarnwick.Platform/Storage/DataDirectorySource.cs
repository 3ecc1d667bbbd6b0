namespace Tarnwick.Platform.Storage;

/// <summary>Where the data directory's location came from.</summary>
public enum DataDirectorySource
{
    CommandLine,
    EnvironmentVariable,
    Default,
    Explicit,
}
