using Tarnwick.Game.Data;

namespace Tarnwick.Game.Progression;

/// <summary>Whether the player has a feat.</summary>
public class AchievementUser
{
    public AchievementName Name;
    public bool IsUnlocked;
}
