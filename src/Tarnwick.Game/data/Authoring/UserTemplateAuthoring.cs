using Tarnwick.Game.Progression;

namespace Tarnwick.Game.Data.Authoring;

/// <summary>
/// The new-player template: only the first level open, no medallions, no towers or spells of one's own yet
/// (each level lends what it hands out), every feat locked, empty leaderboards. Its talent tree is replaced
/// by the default tree when a profile is made, so it ships empty.
/// </summary>
public static class UserTemplateAuthoring
{
    public static UserGame Build()
    {
        var user = new UserGame
        {
            Username = "Player",
            Medallions = 0,
            Points = 0,
        };

        user.ProgressCampain.MaxLevelUnlocked = 1;
        for (var i = 0; i < user.ProgressCampain.Levels.Length; i++)
        {
            user.ProgressCampain.Levels[i] = new LevelUser { Level = (byte)(i + 1), Stars = 0 };
        }

        user.ProgressHorde.HighPosition.Leaderboard = nameof(LeaderboardType.hordeHighscore);
        user.ProgressHorde.WeeklyPosition.Leaderboard = nameof(LeaderboardType.hordeHighscoreWeekly);
        user.ProgressHorde.MonthlyPosition.Leaderboard = nameof(LeaderboardType.hordeHighscoreMonthly);
        user.ProgressHorde.SeasonalPosition.Leaderboard = nameof(LeaderboardType.hordeHighscoreSeasonal);

        foreach (var name in Enum.GetValues<AchievementName>())
        {
            user.AchievementsUser.Achievements.Add(new AchievementUser { Name = name, IsUnlocked = false });
        }

        user.ArenaSkills = new ArenaSkills();
        return user;
    }
}
