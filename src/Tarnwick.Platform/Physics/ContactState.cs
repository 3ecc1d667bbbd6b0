namespace Tarnwick.Platform.Physics;

/// <summary>What a contact entry reports this step; Dead entries are skipped and dropped.</summary>
internal enum ContactState : byte
{
    Enter,
    Stay,
    Exit,
    Dead,
}
