namespace Tarnwick.Game.Battle;

/// <summary>The interface sounds the battle plays by name ("WinGame"); the sound manager implements it.</summary>
public interface IBattleSounds
{
    void PlayInterfaceSound(string soundName);
}
