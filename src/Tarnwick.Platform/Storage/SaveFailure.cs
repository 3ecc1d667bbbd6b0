namespace Tarnwick.Platform.Storage;

/// <summary>Why a write failed, in the terms a player can act on.</summary>
public enum SaveFailure
{
    /// <summary>The write succeeded.</summary>
    None,

    /// <summary>No room left on the disk (or the user's quota is used up).</summary>
    DiskFull,

    /// <summary>The folder or file may not be written: permissions, or a read-only disk.</summary>
    NotAllowed,

    /// <summary>A file stands where the folder (or one of its parents) should be.</summary>
    FolderIsFile,

    /// <summary>Anything else the disk or the system reported.</summary>
    Other,
}
