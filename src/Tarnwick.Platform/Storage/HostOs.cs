namespace Tarnwick.Platform.Storage;

/// <summary>The operating-system families whose per-user data folders differ.</summary>
public enum HostOs
{
    /// <summary>Linux and other Unix systems.</summary>
    Linux,
    /// <summary>Windows.</summary>
    Windows,
    /// <summary>macOS.</summary>
    MacOS,
}
