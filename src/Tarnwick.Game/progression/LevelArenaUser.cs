namespace Tarnwick.Game.Progression;

/// <summary>One arena challenge in the profile.</summary>
public class LevelArenaUser
{
    public byte Stars;
    public bool IsCleared;
}
