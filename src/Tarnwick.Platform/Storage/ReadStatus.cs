namespace Tarnwick.Platform.Storage;

/// <summary>How reading a file went.</summary>
public enum ReadStatus
{
    /// <summary>The file was read; its text is in <see cref="ReadResult.Text"/>.</summary>
    Ok,

    /// <summary>There is no such file.</summary>
    Missing,

    /// <summary>The file exists but could not be read (permissions, I/O); leave it alone.</summary>
    Unreadable,

    /// <summary>The file was read but is not UTF-8 text: its content is damaged.</summary>
    NotText,
}
