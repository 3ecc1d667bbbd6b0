namespace Tarnwick.Art.Sound.Music;

/// <summary>The percussion of the music.</summary>
public enum DrumKind
{
    WarDrum,
    LowWarDrum,
    Tom,
    FrameDrum,
    Stick,
    Anvil,
    Shaker,
}
