using Tarnwick.Game.Data;
using Tarnwick.Platform;
using Tarnwick.Platform.Storage;

namespace Tarnwick.Game.Online;

/// <summary>The source of leaderboard rows. No service answers in this game, so every list stays empty.</summary>
public class LeaderboardController : Singleton<LeaderboardController>
{
    // The rows a board request asks for, once there is a service to ask.
    public const byte maxUsers = 10;

    public LeaderboardType leaderboardType = LeaderboardType.hordeHighscoreWeekly;
    public bool usersDownload;
    public Dictionary<LeaderboardType, List<UserView>> users = Enum.GetValues<LeaderboardType>().ToDictionary(t => t, _ => new List<UserView>());
    public bool InProgress = true;

    /// <summary>The request that would be sent for the current type.</summary>
    [NonSerialized] private Dictionary<string, string> lastRequest = new();

    /// <summary>A copy of the rows that arrived for the current type; none ever arrive in this game.</summary>
    public List<UserView> LeaderboardUsers() => new(users[leaderboardType]);

    public void UpdateUsers()
    {
        usersDownload = false;
        InProgress = true;
        users[leaderboardType] = new List<UserView>();
        AddLeaderboardUsers();
    }

    private void AddLeaderboardUsers() =>
        lastRequest = new Dictionary<string, string> { ["leaderboardTypeRequest"] = leaderboardType.ToString() };

    public void AddUsersTop10(string jsonUserRank) => users[leaderboardType].Add(JsonRecord.Deserialize<UserView>(jsonUserRank));
}
