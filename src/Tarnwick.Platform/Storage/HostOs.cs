namespace Tarnwick.Platform.Storage;

/// <summary>The operating-system families whose per-user data folders differ.</summary>
public enum HostOs
{
    Linux,
    Windows,
    MacOS,
}
