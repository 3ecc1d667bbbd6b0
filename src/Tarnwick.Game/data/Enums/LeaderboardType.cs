namespace Tarnwick.Game.Data;

/// <summary>The horde leaderboards; the names are stored in the profile.</summary>
public enum LeaderboardType
{
    hordeHighscore = 0,
    hordeHighscoreWeekly = 1,
    hordeHighscoreMonthly = 2,
    hordeHighscoreSeasonal = 3,
}
