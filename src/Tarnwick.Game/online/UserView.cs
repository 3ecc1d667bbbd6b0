namespace Tarnwick.Game.Online;

/// <summary>One leaderboard row as the online service would deliver it.</summary>
public class UserView
{
    public string leaderboard = "";
    public double score;
    // The weekly and monthly scores come with a row's JSON; the views show the all-time score.
    public double scoreWeekly;
    public double scoreMonthly;
    public int invadersSlain;
    public int wavesSurvived;
    public int index;
    public string username = "";

    public UserView()
    {
    }

    public UserView(string username, int invaders, int waves, double score)
    {
        this.username = username;
        invadersSlain = invaders;
        wavesSurvived = waves;
        this.score = score;
    }

    // The fields are what a row's JSON binds by name; the views read the row through these properties.
    public string Leaderboard { get => leaderboard; set => leaderboard = value; }
    public int Index { get => index; set => index = value; }
    public string Username { get => username; set => username = value; }
    public int InvadersSlain { get => invadersSlain; set => invadersSlain = value; }
    public int WavesSurvived { get => wavesSurvived; set => wavesSurvived = value; }
    public double Score { get => score; set => score = value; }
}
