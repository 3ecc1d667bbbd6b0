namespace Tarnwick.Platform.Storage;

/// <summary>The steps of file work that can fail, named so a test double can fail at any one of them.</summary>
public enum FileStep
{
    CreateDirectory,
    WriteTemp,
    Flush,
    Replace,
    Move,
    Delete,
    Read,
}
