/*
 * Holds one horde result; the copy constructor duplicates each field, so later changes to the copy
 * leave the source alone, and Score is copied in its stored form.
 */
namespace Tarnwick.Game.Progression;

/// <summary>One horde leaderboard entry; <see cref="Score"/> is held scrambled.</summary>
public class LeaderboardProgress
{
    public string Leaderboard = "";
    public double Score;
    public int WavesSurvived;
    public int InvadersSlain;

    public LeaderboardProgress()
    {
    }

    public LeaderboardProgress(LeaderboardProgress other)
    {
        Leaderboard = other.Leaderboard;
        Score = other.Score;
        WavesSurvived = other.WavesSurvived;
        InvadersSlain = other.InvadersSlain;
    }
}
