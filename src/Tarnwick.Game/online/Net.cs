using Tarnwick.Platform;

namespace Tarnwick.Game.Online;

/// <summary>
/// The account layer. The game plays offline: every request returns at once and changes nothing; what is
/// left is the state start-up polls each frame.
/// </summary>
public class Net : Singleton<Net>
{
    public States State = States.None;
    public bool IsCompleted;
    public bool IsErrorGettingBalacing;
    public bool IsServerUp;
    public bool IsEnemiesCompleted;
    public bool IsTowersCompleted;
    public bool IsSpellsCompleted;
    public bool IsSocialCompleted;
    public bool IsYoutubeUrlsCompleted;
    public bool IsFBLogin;
    public string usernameUser = "";
    public string passwordUser = "";
    public string fbID = "";
    public string fbToken = "";
    public string title = "";
    public string message = "";
    public string versionApp = "";

    /// <summary>True when the operating system reports a network.</summary>
    public bool HasInternet => Engine.Device.HasInternet;

    public void ResetResponses()
    {
        IsErrorGettingBalacing = false;
        IsFBLogin = false;
        IsCompleted = false;
        IsEnemiesCompleted = false;
        IsTowersCompleted = false;
        IsSpellsCompleted = false;
        IsSocialCompleted = false;
        State = States.None;
        passwordUser = "";
        usernameUser = "";
        fbID = "";
        fbToken = "";
    }

    // Requests: nothing is sent from this game.
    public void LogIn(string username, string password) { }
    public void GetOnlineCampaignLevel(string levelName) { }
    public void GetOnlineHordeLevel() { }
    public void GetOnlineArenaLevel(string levelName) { }
    public void GetEnemiesValue() { }
    public void GetTowersValue() { }
    public void GetSpellsValue() { }
    public void GetSocialValue() { }
    public void GetYoutubeLinksValue() { }
}
