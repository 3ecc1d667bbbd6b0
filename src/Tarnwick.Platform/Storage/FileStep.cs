namespace Tarnwick.Platform.Storage;

/// <summary>The steps of file work that can fail, named so a test double can fail at any one of them.</summary>
public enum FileStep
{
    /// <summary>Creating the folder.</summary>
    CreateDirectory,
    /// <summary>Writing the temporary file.</summary>
    WriteTemp,
    /// <summary>Flushing it to the disk.</summary>
    Flush,
    /// <summary>Putting it in place of the old file.</summary>
    Replace,
    /// <summary>Moving a file.</summary>
    Move,
    /// <summary>Deleting a file.</summary>
    Delete,
    /// <summary>Reading a file.</summary>
    Read,
}
