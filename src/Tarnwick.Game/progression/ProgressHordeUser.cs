namespace Tarnwick.Game.Progression;

/// <summary>Horde results: the best run and the weekly, monthly and seasonal sums.</summary>
public class ProgressHordeUser
{
    public LeaderboardProgress HighPosition = new();
    public LeaderboardProgress WeeklyPosition = new();
    public LeaderboardProgress MonthlyPosition = new();
    public LeaderboardProgress SeasonalPosition = new();
}
