using Tarnwick.Game.Data;

namespace Tarnwick.Game.Progression;

/// <summary>The player's feats, one entry per <see cref="AchievementName"/> in order (a new record is empty).</summary>
public class AchievementsUser
{
    public List<AchievementUser> Achievements = new(Enum.GetValues<AchievementName>().Length);
}
