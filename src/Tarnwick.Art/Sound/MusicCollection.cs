namespace Tarnwick.Art.Sound;

/// <summary>The three music pieces, with the values the music manager uses for them.</summary>
public enum MusicCollection
{
    StartMenuMusic = 0,
    MenuMusic = 1,
    GameMusic = 2,
}
