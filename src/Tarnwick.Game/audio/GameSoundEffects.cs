using Tarnwick.Platform.Audio;

namespace Tarnwick.Game.Audio;

/// <summary>The audio sources of one pack, in the pack object's order.</summary>
public class GameSoundEffects
{
    public List<AudioSource> Sounds;

    public GameSoundEffects(List<AudioSource> sounds) => Sounds = sounds;

    public AudioSource? At(int index) => index >= 0 && index < Sounds.Count ? Sounds[index] : null;
}
