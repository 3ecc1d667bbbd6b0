namespace Tarnwick.Platform.Physics;

/// <summary>The kind of a trigger report.</summary>
internal enum ContactState : byte
{
    Enter,
    Stay,
    Exit,
}
