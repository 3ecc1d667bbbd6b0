namespace Tarnwick.Game.Data;

/// <summary>Root of the achievements file: one definition per feat, in <see cref="AchievementName"/> order.</summary>
public class Achievements
{
    public Achievement[] achievements = [];
}
