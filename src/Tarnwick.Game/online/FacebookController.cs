using System.Globalization;
using Tarnwick.Game.Data;
using Tarnwick.Platform;

namespace Tarnwick.Game.Online;

/// <summary>
/// Sharing on the social network. Nothing is sent from this game: each share prepares what a connection
/// would send, keeps it in <see cref="LastPrepared"/> and tells the player that sharing needs an account.
/// </summary>
public class FacebookController : Singleton<FacebookController>
{
    public const string NeedsAccountTitle = "Sharing";
    public const string NeedsAccountMessage = "Sharing needs an online account. Nothing was sent: the game plays offline.";

    private List<string> perms = new() { "public_profile" };
    public string queryFB = "me/?fields=id,email,name,first_name,last_name,gender,birthday,location,locale";
    // The friend counts are filled by the social library; nothing is sent from this game.
    public int InvitedFriends;
    public int UninvitedFriends;

    /// <summary>The game's web site; a deployment setting.</summary>
    public string websiteUrl = "";

    /// <summary>The text or address the last share prepared.</summary>
    [NonSerialized] public string LastPrepared = "";

    public void FBLogin()
    {
    }

    public static string ShareScoreText(int score) =>
        "My best score at Tarnwick is  " + score.ToString(CultureInfo.InvariantCulture) + " points.";

    public static string ShareLeaderboardText(int score) =>
        "My best score at Tarnwick - Horde Mode is  " + score.ToString(CultureInfo.InvariantCulture) + " points.";

    public string AchievementPicture(AchievementName achievement) =>
        websiteUrl + "/assets/img/achievements/" + achievement + ".png";

    public void FBShare(int score) => Prepared(ShareScoreText(score));

    public void FBShareLeaderboard(int score, string photoURL) => Prepared(ShareLeaderboardText(score));

    public void FBShareAchievement(AchievementName achievement) => Prepared(AchievementPicture(achievement));

    public void FBShareGame()
    {
    }

    private void Prepared(string what)
    {
        LastPrepared = what;
        UI.NotificationController.Instance?.MessageNotification(NeedsAccountMessage, NeedsAccountTitle, null);
    }
}
