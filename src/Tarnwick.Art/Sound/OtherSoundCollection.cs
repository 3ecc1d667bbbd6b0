namespace Tarnwick.Art.Sound;

/// <summary>Indexes of the pack of other effects.</summary>
public enum OtherSoundCollection
{
    RiverFlow = 0,
}
