using System.Collections;
using Tarnwick.Game.Story;
using Tarnwick.Platform;

namespace Tarnwick.Game.Online;

/// <summary>
/// The account layer. The game plays offline: every request returns at once and changes nothing; what is
/// left is the state start-up polls each frame and the remembered login.
/// </summary>
public class Net : Singleton<Net>
{
    /// <summary>How long a view waits for an answer (real seconds) before it settles for offline play.</summary>
    public const float AnswerTimeoutSeconds = 3f;

    public States State = States.None;
    public bool IsCompleted;
    private bool isErrorGettingBalacing;
    public bool IsServerUp;
    private bool isEnemiesCompleted;
    private bool isTowersCompleted;
    private bool isSpellsCompleted;
    private bool isSocialCompleted;
    public bool IsYoutubeUrlsCompleted;
    public bool IsFBLogin;
    public string usernameUser = "";
    public string passwordUser = "";
    public string fbID = "";
    public string fbToken = "";
    public string title = "";
    public string message = "";
    public string versionApp = "";

    /// <summary>The login view's version check went unanswered in this run; it is not waited for again.</summary>
    [NonSerialized] public bool VersionCheckUnanswered;

    // Deployment settings, empty in this build: with no service address the game knows nothing can answer.
    public string backendRestUrl = "";
    public string screenshotStorageUrl = "";

    /// <summary>True when the operating system reports a network.</summary>
    public bool HasInternet => Engine.Device.HasInternet;

    /// <summary>True when a request could be answered at all: a network and a configured service. Without a
    /// service nothing ever answers, so a view can show its offline state at once instead of waiting.</summary>
    public bool CanBeAnswered => HasInternet && !string.IsNullOrWhiteSpace(backendRestUrl);

    public void ResetResponses()
    {
        isErrorGettingBalacing = false;
        IsFBLogin = false;
        IsCompleted = false;
        isEnemiesCompleted = false;
        isTowersCompleted = false;
        isSpellsCompleted = false;
        isSocialCompleted = false;
        State = States.None;
        passwordUser = "";
        usernameUser = "";
        fbID = "";
        fbToken = "";
    }

    // Requests: nothing is sent from this game.
    public void SetAmazonStorage() { }
    public void LogIn(string username, string password) { }
    public void LoginFB(string? nameFB, string idFB, string tokenFB, DateTime experationToken) { }
    public void SignUp(IReadOnlyDictionary<string, string> parameters) { }
    public void PostObject(string fileName, byte[] bytes) { }
    public void GetOnlineCampaignLevel(string levelName) { }
    public void GetOnlineHordeLevel() { }
    public void GetOnlineArenaLevel(string levelName) { }
    public void GetEnemiesValue() { }
    public void GetTowersValue() { }
    public void GetSpellsValue() { }
    public void GetSocialValue() { }
    public void GetYoutubeLinksValue() { }
    public void IncrementPoolOption(string optionName) { }

    /// <summary>A bad address is told at once; a good one would be sent, which here changes nothing.</summary>
    public void ResetPassword(string email)
    {
        if (InputValidation.IsEmailValid(email)) return;
        title = "";
        message = Messages.Get(EnumType.ErrorMessages.NotEmailValid);
        State = States.Notification;
        IsCompleted = true;
    }

    // Kept for an online build; start-up plays offline and does not run it.
    /// <summary>Fetches the online game data in order; with no server it never passes its first wait.</summary>
    public IEnumerator GetOnlineGameValues()
    {
        IsCompleted = false;
        var gm = GameManager.Instance;
        GetEnemiesValue();
        yield return new WaitUntil(() => isEnemiesCompleted);
        if (isErrorGettingBalacing) gm?.EnemiesValueDefault();
        GetTowersValue();
        yield return new WaitUntil(() => isTowersCompleted);
        if (isErrorGettingBalacing) gm?.TowersValueDefault();
        GetSpellsValue();
        yield return new WaitUntil(() => isSpellsCompleted);
        if (isErrorGettingBalacing) gm?.SpellsValueDefault();
        GetSocialValue();
        yield return new WaitUntil(() => isSocialCompleted);
        GetYoutubeLinksValue();
        yield return new WaitUntil(() => IsYoutubeUrlsCompleted);
        if (isErrorGettingBalacing) gm?.YoutubeUrlsDefault();
        isErrorGettingBalacing = false;
        IsCompleted = true;
        State = States.OpenMain;
    }

    /// <summary>Remembers who logged in. The password is never written: only the user name is kept.</summary>
    public void SaveUserCredentials() => Credentials.Remember(Engine.Preferences, usernameUser, fbID: null);

    /// <summary>Remembers the social identity; its token is a secret and stays in memory.</summary>
    public void SaveFBToken() => Credentials.Remember(Engine.Preferences, username: null, fbID);

    /// <summary>Forgets every stored credential.</summary>
    public void DeleteUserCredentials() => Credentials.Forget(Engine.Preferences);
}
